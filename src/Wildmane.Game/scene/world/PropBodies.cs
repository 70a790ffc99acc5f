using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The looks of the small props the played animal eats, digs, shakes and picks up: each a few coloured shapes
/// under a root that carries the prop's tag and the trigger its reaches touch. Shapes and materials are made
/// once per process and shared.
/// </summary>
internal static class PropBodies
{
    public const string RockName = "Rock";
    public const string BodyName = "Body";

    private static readonly Lazy<Shapes> shapes = new(() => new Shapes());

    private sealed class Shapes
    {
        public readonly Mesh Ball = Primitives.Sphere(1f, 10, 7, "Prop Ball");
        public readonly Mesh Log = Primitives.Cylinder(1f, 1f, 8, "Prop Log");
        public readonly Material Earth = new("Dug Earth", Color.FromHex("6A4A30"));
        public readonly Material Grey = new("Flip Rock", Color.FromHex("8A8680"));
        public readonly Material Leaves = new("Bush Leaves", Color.FromHex("3E7A34"));
        public readonly Material Berries = new("Bush Berries", Color.FromHex("C8283C"));
        public readonly Material Bark = new("Bark", Color.FromHex("5C4430"));
        public readonly Material Crown = new("Hive Tree Crown", Color.FromHex("4A8A3A"));
        public readonly Material Hive = new("Beehive", Color.FromHex("D8A040"));
        public readonly Material Apple = new("Fruit", Color.FromHex("D83A2A"));
        public readonly Material Shell = new("Nut Shell", Color.FromHex("8A5A2E"));
        public readonly Material Wood = new("Wood", Color.FromHex("7A5A38"));
        public readonly Material Stone = new("Stone", Color.FromHex("9A9890"));
        public readonly Material Pad = new("Lily Pad", Color.FromHex("3E8A3A"));
        public readonly Material Bloom = new("Lily Bloom", Color.FromHex("F0D8E8"));
        public readonly Material Scent = new("Scent", Color.FromHex("E8E0B0"));
    }

    private static Shapes S => shapes.Value;

    public static Template DigSpot() => Prop("Dig Spot", PropTags.DigSpot, 0.9f, root =>
        Part(root, "Mound", S.Ball, S.Earth, new Vector3(0f, 0.02f, 0f), new Vector3(0.8f, 0.18f, 0.7f)));

    /// <summary>The rock stands in its own child so that it can roll off the spot.</summary>
    public static Template FlipRock() => Prop("Flip Rock", PropTags.FlipRock, 1f, root =>
    {
        var rock = new GameObject(root.scene, RockName, root.transform);
        Part(rock, "Stone", S.Ball, S.Grey, new Vector3(0f, 0.22f, 0f), new Vector3(0.55f, 0.3f, 0.45f));
    });

    public static Template Bush() => Prop("Fruit Bush", PropTags.ShakeSpot, 1.3f, root =>
    {
        var body = new GameObject(root.scene, BodyName, root.transform);
        Part(body, "Leaves", S.Ball, S.Leaves, new Vector3(0f, 0.6f, 0f), new Vector3(0.9f, 0.65f, 0.9f));
        foreach (var p in (Vector3[])[new(0.55f, 0.7f, 0.3f), new(-0.4f, 0.9f, 0.45f), new(0.1f, 0.55f, -0.75f), new(-0.6f, 0.5f, -0.3f)])
        {
            Part(body, "Berries", S.Ball, S.Berries, p, new Vector3(0.11f));
        }
    });

    /// <summary>A small broadleaf tree without a trigger of its own (the hive's reach is added round its foot).</summary>
    public static Template HiveTree() => new("Beehive Tree", scene =>
    {
        var tree = new GameObject(scene, "Beehive Tree");
        Part(tree, "Trunk", S.Log, S.Bark, new Vector3(0f, 1.6f, 0f), new Vector3(0.22f, 3.2f, 0.22f));
        Part(tree, "Crown", S.Ball, S.Crown, new Vector3(0f, 3.9f, 0f), new Vector3(1.7f, 1.4f, 1.7f));
        return tree;
    });

    public static Template Beehive() => new("Beehive", scene =>
    {
        var hive = new GameObject(scene, "Beehive");
        Part(hive, "Comb", S.Ball, S.Hive, new Vector3(0f, -0.25f, 0f), new Vector3(0.24f, 0.32f, 0.24f));
        return hive;
    });

    public static Template Fruit() => Prop("Fruit", PropTags.Fruit, 0.35f, root =>
        Part(root, "Apple", S.Ball, S.Apple, new Vector3(0f, 0.12f, 0f), new Vector3(0.12f)));

    public static Template Nut() => Prop("Nut", PropTags.Nut, 0.35f, root =>
    {
        foreach (var p in (Vector3[])[new(0f, 0.06f, 0f), new(0.1f, 0.06f, 0.05f), new(-0.05f, 0.06f, 0.1f)])
        {
            Part(root, "Nut", S.Ball, S.Shell, p, new Vector3(0.07f, 0.06f, 0.06f));
        }
    });

    public static Template Wood() => Prop("Wood", PropTags.Wood, 0.6f, root =>
    {
        var stick = Part(root, "Stick", S.Log, S.Wood, new Vector3(0f, 0.08f, 0f), new Vector3(0.08f, 0.9f, 0.08f));
        stick.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    });

    public static Template Stone() => Prop("Stone", PropTags.Stone, 0.5f, root =>
        Part(root, "Pebble", S.Ball, S.Stone, new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.14f, 0.18f)));

    /// <summary>A grass tuft whose body takes the zone's grass; it has no reach, the close volume keeps it near.</summary>
    public static Template GrassTuft(Material material) => new("Grass Tuft", scene =>
    {
        var tuft = new GameObject(scene, "Grass Tuft");
        var body = new GameObject(scene, BodyName, tuft.transform);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.mesh = PropMeshes.Shared.Tuft;
        renderer.sharedMaterial = material;
        return tuft;
    });

    /// <summary>A pad with a bloom, floating on the water's top.</summary>
    public static Template WaterLily() => new("Water Lily", scene =>
    {
        var lily = new GameObject(scene, "Water Lily");
        var body = new GameObject(scene, BodyName, lily.transform);
        Part(body, "Pad", S.Ball, S.Pad, new Vector3(0f, 0.01f, 0f), new Vector3(0.45f, 0.02f, 0.45f));
        Part(body, "Bloom", S.Ball, S.Bloom, new Vector3(0.1f, 0.06f, 0.05f), new Vector3(0.09f, 0.06f, 0.09f));
        // Floating pads drift about a little on the water.
        body.AddComponent<RandomlyRotatePeriodically>();
        return lily;
    });

    /// <summary>A scent on the ground the animal can sniff; its wisps rise while it can.</summary>
    public static Template SniffSpot() => Prop("Sniff Spot", PropTags.SniffSpot, 0.8f, root =>
        Part(root, "Scent Mark", S.Ball, S.Scent, new Vector3(0f, 0.01f, 0f), new Vector3(0.3f, 0.02f, 0.3f)));

    /// <summary>A root with the prop's tag and a trigger of the radius given, resting on the ground; the look is added under it.</summary>
    private static Template Prop(string name, string tag, float reach, Action<GameObject> look) => new(name, scene =>
    {
        var root = new GameObject(scene, name) { tag = tag, layer = Layers.Pickup };
        look(root);
        var trigger = root.AddComponent(new SphereCollider { radius = reach, center = new Vector3(0f, reach * 0.5f, 0f) });
        trigger.isTrigger = true;
        return root;
    });

    public static GameObject Part(GameObject owner, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var part = new GameObject(owner.scene, name, owner.transform);
        part.transform.LocalPosition = position;
        part.transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return part;
    }
}
