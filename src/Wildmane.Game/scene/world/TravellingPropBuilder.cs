using System.Numerics;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Wildlife;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The recycled props that travel with the played animal: grass tufts close around it, dig spots and flip rocks
/// (each over its critter spawner), sniff spots, fruit bushes, beehive trees, snacks, fruit, nuts, wood, stone
/// and water lilies. Each is first placed around the animal on its allowed ground (the lilies on water); the
/// volume on the animal places it ahead again once it is left behind. The dig spots and flip rocks are built
/// at the critter sites of the spawner layout, the rest deep under the spawn point, out of every reach until
/// their first placement.
/// </summary>
internal static class TravellingPropBuilder
{
    private const int GrassTufts = 80, SniffSpots = 4, WaterLilies = 12;
    private const int ShakeSpots = 8, BeehiveTrees = 6, Snacks = 12, Fruits = 10, Nuts = 8, Woods = 10, Stones = 10;
    private const float HiveHeight = 2.6f;
    private const float WaitingDepth = 100f;

    private static readonly int[] ShakeLayers = [TerrainLayers.MeadowGrass, TerrainLayers.DryGrass, TerrainLayers.ForestFloor];
    private static readonly int[] WoodlandLayers = [TerrainLayers.MeadowGrass, TerrainLayers.ForestFloor];
    private static readonly int[] StoneLayers = [TerrainLayers.Dirt, TerrainLayers.Sand, TerrainLayers.Rock];

    /// <summary>By zone: the tufts grow on meadow and dry grass in the plains, on meadow grass in the north, and on the forest floor too in the mire.</summary>
    private static readonly int[][] TuftLayers =
    [
        [TerrainLayers.MeadowGrass, TerrainLayers.DryGrass], [TerrainLayers.MeadowGrass], [TerrainLayers.MeadowGrass],
        [TerrainLayers.MeadowGrass, TerrainLayers.ForestFloor],
    ];

    public static void Build(Scene scene, SimManager manager, Vector3 spawn, IReadOnlyList<Material> zoneGrass)
    {
        var root = new GameObject(scene, "Travelling Props").transform;
        var waiting = spawn - new Vector3(0f, WaitingDepth, 0f);
        var mover = manager.faunaMoveCollider = Mover(scene, manager, "Fauna Mover Far", PropTags.FaunaMoverFar);
        var close = manager.faunaMoveCloseCollider = Mover(scene, manager, "Fauna Mover Close", PropTags.FaunaMoverClose);
        manager.SetFaunaMoverRadius(manager.viewDistanceIndex);
        var tuft = PropBodies.GrassTuft(zoneGrass[0]);
        for (int i = 0; i < GrassTufts; i++) GrassTuft(close, Made(tuft, scene, waiting, root), zoneGrass);
        var fruit = new GameObject(scene, "Fruit Manager", root).AddComponent<FruitManager>();
        fruit.fruitTemplate = PropBodies.Fruit();

        var layout = SpawnerLayout.Shared;
        foreach (var site in layout.DigSpotCritters) Travelling(mover, DigSpot(scene, site.Position, root), SpawnerLayout.DigLayers);
        foreach (var site in layout.FlipRockCritters) Travelling(mover, FlipRock(scene, site.Position, root), SpawnerLayout.FlipRockLayers);
        var sniff = PropBodies.SniffSpot();
        Many(SniffSpots, () => SniffSpot(sniff, scene, waiting, root), mover, ShakeLayers);
        Many(ShakeSpots, () => ShakeSpot(scene, waiting, root, fruit), mover, ShakeLayers);
        Many(BeehiveTrees, () => BeehiveTree(scene, waiting, root), mover, WoodlandLayers);
        var snack = CarryObjectTemplates.Snack();
        Many(Snacks, () => Made(snack, scene, waiting, root), mover, ShakeLayers);
        Many(Fruits, () => Made(fruit.fruitTemplate, scene, waiting, root), mover, WoodlandLayers);
        var (nut, wood, stone) = (PropBodies.Nut(), PropBodies.Wood(), PropBodies.Stone());
        Many(Nuts, () => Made(nut, scene, waiting, root), mover, WoodlandLayers);
        Many(Woods, () => Made(wood, scene, waiting, root), mover, WoodlandLayers);
        Many(Stones, () => Made(stone, scene, waiting, root), mover, StoneLayers);
        var lily = PropBodies.WaterLily();
        Many(WaterLilies, () => Made(lily, scene, waiting, root), mover, []).ForEach(l => l.isWaterSpawner = true);
    }

    private static FaunaMover Mover(Scene scene, SimManager manager, string name, string tag) =>
        new GameObject(scene, name, manager.curPlayer.transform) { tag = tag, layer = Layers.Trigger }.AddComponent<FaunaMover>();

    /// <summary>A tuft kept close round the animal: it takes the zone's grass (above the lowest quality), and grows in.</summary>
    private static void GrassTuft(FaunaMover close, GameObject tuft, IReadOnlyList<Material> zoneGrass)
    {
        var grass = Travelling(close, tuft, TuftLayers);
        grass.lerpBody = tuft.transform.Find(PropBodies.BodyName);
        grass.myRenderer = grass.lerpBody!.gameObject.GetComponent<MeshRenderer>();
        grass.altZoneMaterials = [.. zoneGrass];
        grass.setZoneMat = true;
        grass.lerpSize = true;
    }

    private static GameObject SniffSpot(Template template, Scene scene, Vector3 at, Transform root)
    {
        var spot = Made(template, scene, at, root);
        var wisps = spot.AddComponent<ParticleEffect>();
        wisps.color = new Color(0.95f, 0.92f, 0.75f, 0.7f);
        wisps.size = 0.06f;
        wisps.emissionRate = 6f;
        wisps.lifetime = 1.2f;
        wisps.speed = 0.4f;
        wisps.lift = 0.6f;
        wisps.shapeRadius = 0.25f;
        wisps.Play(looping: true);
        spot.AddComponent<GrassMover>().sniffParticles = wisps;
        return spot;
    }

    private static List<GrassMover> Many(int count, Func<GameObject> make, FaunaMover mover, int[] layers) =>
        [.. Enumerable.Range(0, count).Select(_ => Travelling(mover, make(), layers))];

    /// <summary>The prop gets its mover, which keeps it near the animal on the ground given, the same in every zone.</summary>
    private static GrassMover Travelling(FaunaMover mover, GameObject prop, int[] layers) =>
        Travelling(mover, prop, [.. ZoneTable.Zones.Select(_ => layers)]);

    /// <summary>The prop gets its mover, which keeps it near the animal on the ground given by zone.</summary>
    private static GrassMover Travelling(FaunaMover mover, GameObject prop, int[][] layersByZone)
    {
        var grass = prop.GetComponent<GrassMover>() ?? prop.AddComponent<GrassMover>();
        grass.myMoverTag = mover.gameObject.tag;
        grass.acceptableSpawnTextures = [.. layersByZone.Select(layers => new GrassMover.ZoneTextureIndexArray { zoneSpawnTextures = layers })];
        mover.props.Add(grass);
        return grass;
    }

    private static GameObject Made(Template template, Scene scene, Vector3 at, Transform root) =>
        template.Instantiate(scene, at, Quaternion.Identity, root);

    private static GameObject DigSpot(Scene scene, Vector3 at, Transform root)
    {
        var spot = PropBodies.DigSpot().Instantiate(scene, at, Quaternion.Identity, root);
        spot.AddComponent<GrassMover>().critterSpawner = SpawnerBuilder.CritterSpawner(scene, spot.transform);
        return spot;
    }

    private static GameObject FlipRock(Scene scene, Vector3 at, Transform root)
    {
        var spot = PropBodies.FlipRock().Instantiate(scene, at, Quaternion.Identity, root);
        var grass = spot.AddComponent<GrassMover>();
        grass.myRock = spot.transform.Find(PropBodies.RockName);
        grass.critterSpawner = SpawnerBuilder.CritterSpawner(scene, spot.transform);
        return spot;
    }

    private static GameObject ShakeSpot(Scene scene, Vector3 at, Transform root, FruitManager fruit)
    {
        var bush = PropBodies.Bush().Instantiate(scene, at, Quaternion.Identity, root);
        var grass = bush.AddComponent<GrassMover>();
        grass.lerpBody = bush.transform.Find(PropBodies.BodyName);
        grass.fruitSource = fruit;
        return bush;
    }

    /// <summary>A tree that may carry a hive; the shake reach is a trigger round the trunk's foot.</summary>
    private static GameObject BeehiveTree(Scene scene, Vector3 at, Transform root)
    {
        var tree = PropBodies.HiveTree().Instantiate(scene, at, Quaternion.Identity, root);
        var reach = new GameObject(scene, "Beehive Reach", tree.transform) { tag = PropTags.Beehive, layer = Layers.Pickup };
        reach.AddComponent(new SphereCollider { radius = 1.4f, center = new Vector3(0f, 0.5f, 0f) }).isTrigger = true;
        var hive = PropBodies.Beehive().Instantiate(scene, Vector3.Zero, Quaternion.Identity, tree.transform);
        hive.transform.LocalPosition = new Vector3(0.45f, HiveHeight, 0f);
        var grass = tree.AddComponent<GrassMover>();
        grass.beehive = hive.transform;
        grass.beehiveRenderer = hive.GetComponentInChildren<MeshRenderer>();
        return tree;
    }
}
