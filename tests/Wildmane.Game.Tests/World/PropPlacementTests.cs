/*
 * Runs a started world and measures where its GrassMover props end up, how they are scaled and
 * which material or particles the zone gives them. Most tests take a world from Quiet, move the
 * animal with Teleport, let simulated seconds pass so that the movers can follow, and then compare
 * positions with Across. The manager's view distance, quality and zone indexes are set directly
 * and steer the outcome. The last test moves the animal step by step instead and counts allocated
 * bytes.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Terrains;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Tests.World;

/// <summary>How the travelling props are spread round the animal, what they look like once placed, and the puffs the feet kick up.</summary>
public sealed class PropPlacementTests
{
    /// <summary>The world a few seconds after its start with no wild animals, its spawners held back.</summary>
    private static WorldHost Quiet()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        m.enemySpawnCollider!.enabled = false;
        // The spawn collider is switched off first so that no new animals replace those returned
        // here. The spread hands over a copy of the list, so changes to allEnemiesList cannot
        // disturb a walk through it.
        m.ReturnDinosaurs([.. m.allEnemiesList]);
        world.RunSeconds(2f);
        return world;
    }

    /// <summary>
    /// Water spawners are left out even if they carry the tag, so lilies do not enter the counts of
    /// land props.
    /// </summary>
    private static List<GrassMover> WithMover(WorldHost world, string tag) =>
        [.. world.Scene.FindAll<GrassMover>().Where(g => g.myMoverTag == tag && !g.isWaterSpawner)];

    /// <summary>
    /// Distance over the ground with height left out, so slopes do not count: (0, 5, 0) and (3, 0,
    /// 4) are 5 apart.
    /// </summary>
    private static float Across(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>
    /// The height passed in is ignored; the animal is put half a unit above the terrain at that X
    /// and Z.
    /// </summary>
    private static void Teleport(WorldHost world, Vector3 to)
    {
        var terrain = world.Scene.Services.Get<TerrainSet>();
        world.Manager.curPlayer.transform.Position = to with { Y = terrain.SampleHeight(to) + 0.5f };
    }

    [Theory]
    [InlineData(0, 65f)]
    [InlineData(2, 110f)]
    [InlineData(4, 190f)]
    public void TheViewDistanceSetsHowFarThePropsSpreadRoundTheAnimal(int level, float radius)
    {
        var world = Quiet();
        var m = world.Manager;
        m.viewDistanceIndex = level;
        // Setting the index alone is not enough: this call carries it over to the two colliders.
        // Level 0 gives 65 for the far props and 32.5 for the tufts.
        m.ManageViewDistance();
        Assert.Equal(radius, m.faunaMoveCollider!.radius);
        Assert.Equal(radius / 2f, m.faunaMoveCloseCollider!.radius);

        var far = new Vector3(150f, 0f, -330f);
        Teleport(world, far);
        // The jump leaves the props behind, and they need this time to be placed again round the
        // new spot.
        world.RunSeconds(20f);
        var player = m.curPlayer.transform.Position;
        // One still looking for its ground stays where it was meanwhile.
        var spread = WithMover(world, PropTags.FaunaMoverFar).Select(p => Across(p.transform.Position, player)).ToList();
        int within = spread.Count(d => d <= radius);
        Assert.True(within >= spread.Count * 0.9f, $"{within} of {spread.Count} props within {radius}");
        // Placed again at the rim ahead: the farthest come close to it.
        Assert.True(spread.Max() > radius * 0.8f, $"the farthest prop only {spread.Max()} away");
        var tufts = WithMover(world, PropTags.FaunaMoverClose).Select(p => Across(p.transform.Position, player)).ToList();
        Assert.Equal(80, tufts.Count);
        // Unlike the far props, the tufts are allowed no stragglers: all 80 must lie within half
        // the radius.
        Assert.All(tufts, d => Assert.True(d <= radius / 2f, $"a tuft {d} from the animal"));
    }

    /// <summary>
    /// The current zone is 1 in both cases. At quality 0 the tuft still has material 0, at quality
    /// 2 it takes material 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // the lowest quality keeps the material the tuft has
    [InlineData(2, 1)]
    public void ATuftPlacedAgainTakesItsZonesGrassAboveTheLowestQualityAndGrowsIn(int quality, int expectedZone)
    {
        var world = Quiet();
        var m = world.Manager;
        m.qualityIndex = quality;
        m.curZoneIndex = 1;
        var tuft = WithMover(world, PropTags.FaunaMoverClose).First();
        var before = tuft.transform.Position;
        // A call to Reposition may leave the tuft where it is, so it is repeated until the tuft
        // has really moved.
        world.RunUntil(() =>
        {
            tuft.Reposition();
            return Across(tuft.transform.Position, before) > 0.01f;
        }, 10f, "the tuft's new place");
        Assert.Same(tuft.altZoneMaterials[expectedZone], tuft.myRenderer!.sharedMaterial);
        // This has to be read straight after the move, before the tuft has had time to grow to
        // lerpedSizeY.
        Assert.True(tuft.lerpBody!.LocalScale.Y < 0.5f, "the tuft did not start flat");
        world.RunSeconds(1.2f);
        Assert.Equal(tuft.lerpedSizeY, tuft.lerpBody.LocalScale.Y, 3);
    }

    [Fact]
    public void WaterLiliesFloatOnTheWaterNearTheAnimal()
    {
        var world = Quiet();
        var lake = LakeTable.Lakes[0];
        // Four units beyond the lake's edge along X, so the animal stands outside the circle with
        // the water close by.
        Teleport(world, new Vector3(lake.X + lake.Radius + 4f, 0f, lake.Z));
        world.RunSeconds(15f);
        var player = world.Manager.curPlayer.transform.Position;
        var lilies = world.Scene.FindAll<GrassMover>().Where(g => g.isWaterSpawner).ToList();
        Assert.Equal(12, lilies.Count);
        var near = lilies.Where(l => Across(l.transform.Position, player) <= world.Manager.faunaMoveRadius).ToList();
        // Assert.All passes on an empty list, so this makes sure there are lilies to judge.
        Assert.NotEmpty(near);
        Assert.All(near, l => Assert.InRange(l.transform.Position.Y, lake.Surface, lake.Surface + 0.2f));
    }

    [Fact]
    public void AShakeBeforeThePropStartedSwellsFromItsRestScaleAndSettlesJustWider()
    {
        var world = Quiet();
        var bush = new GameObject(world.Scene, "Bush");
        var body = new GameObject(world.Scene, "Body", bush.transform);
        body.transform.LocalScale = new Vector3(2f, 3f, 2f);
        var mover = bush.AddComponent<GrassMover>();
        mover.lerpBody = body.transform;

        // No step has run since the component was added, so the shake has to find the rest scale
        // of (2, 3, 2) by itself. Width and depth settle at 2.1 while the height returns to 3.
        mover.ShakePlant();
        world.RunSeconds(1f);
        var rest = body.transform.LocalScale;
        Assert.Equal(2.1f, rest.X, 3);
        Assert.Equal(3f, rest.Y, 3);
        Assert.Equal(2.1f, rest.Z, 3);
    }

    [Theory]
    [InlineData(0, TerrainLayers.MeadowGrass)]
    [InlineData(1, TerrainLayers.MeadowGrass)]
    [InlineData(2, TerrainLayers.Snow)]
    [InlineData(3, TerrainLayers.Mud)]
    public void TheFeetKickUpThePuffOfTheZoneAndTheGround(int zone, int layer)
    {
        var world = Quiet();
        var m = world.Manager;
        m.curZoneIndex = zone;
        var puff = m.GetFootDebrisParticles(layer);
        // The puff is looked up by zone first and by ground layer second.
        Assert.Same(m.biomeDebrisParticleSystems[zone].textureParticleSystems[layer], puff);
        // Grass scatters the zone's own grass.
        if (layer == TerrainLayers.MeadowGrass) Assert.Equal(ZonePalette.Grass[zone], puff!.color);
        // Count is one past the last layer, and such a layer must give null instead of an index
        // error.
        Assert.Null(m.GetFootDebrisParticles(TerrainLayers.Count));
    }

    /// <summary>Running straight across the meadows, the props left behind are placed again ahead without making garbage.</summary>
    [Fact]
    public void PropsPlacedAgainAsTheAnimalRunsMakeNoGarbage()
    {
        var world = Quiet();
        var player = world.Manager.curPlayer.transform;
        var start = player.Position;
        var terrain = world.Scene.Services.Get<TerrainSet>();
        var props = world.Scene.FindAll<GrassMover>().Where(g => g.myMoverTag is not null).ToList();
        int frame = 0;
        // The frame counter lives outside this function, so a second call carries on from where
        // the first one stopped and the animal does not jump back.
        void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                var at = start + new Vector3(++frame * WorldHost.Step * 8f, 0f, 0f);
                player.Position = at with { Y = terrain.SampleHeight(at) + 0.5f };
                world.RunSteps(1);
            }
        }

        // Warm-up: what is allocated only on first use has to happen before the measurement
        // starts.
        Run(600);
        // This list allocates, so it is built before the counter is read.
        var before = props.Select(p => p.transform.Position).ToList();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Run(300);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Equal(0, allocated);
        // Without this check the zero above could come from props that never moved. At least 20
        // must have shifted by more than 20 units.
        int moved = props.Where((p, i) => Across(p.transform.Position, before[i]) > 20f).Count();
        Assert.True(moved >= 20, $"only {moved} props were placed again");
    }
}
