/*
 * Builds the scene whose rays and steps the benchmark times, and keeps it moving. The constructor
 * does all the building: terrain first, then props and volumes over the whole map, then walkers
 * and loose bodies close together. Everything after the terrain is placed through HeightAt, which
 * looks the ground up in the finished quarters, so that order matters. Callers step Scene
 * themselves and call Drive before a step to set the walkers' velocities.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Terrains;

namespace Wildmane.Bench.Physics;

/// <summary>A world-sized physics scene: terrain quarters, props, trigger volumes, walkers and loose bodies.</summary>
internal sealed class BenchWorld
{
    /// <summary>
    /// Also bit positions: the benchmark shifts 1 by these numbers to build its ray masks.
    /// </summary>
    public const int TerrainLayer = 1;
    public const int ObstacleLayer = 2;
    private const int Walkers = 60;
    private const int LooseBodies = 120;
    private const int Props = 3000;
    private const int Volumes = 200;

    private readonly List<Terrain> quarters = [];
    private readonly List<Rigidbody> walkers = [];

    public BenchWorld(int seed)
    {
        // One generator places everything, so a seed repeats the layout; an extra draw anywhere
        // shifts all that is placed after it.
        var random = new Random(seed);
        Scene = new Scene("Bench", 0, new MemoryPreferenceStore(), new GameRandom(seed));
        Physics = PhysicsWorld.Of(Scene);
        // Four 1000 m squares meet at the origin and cover -1000 to 1000 on both axes, which holds
        // the widest scatter of 950.
        foreach (var corner in new[] { new Vector3(-1000f, 0f, -1000f), new Vector3(-1000f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, -1000f) })
        {
            quarters.Add(Quarter(corner));
        }

        for (int i = 0; i < Props; i++)
        {
            var at = Anywhere(random, 950f);
            var prop = new GameObject(Scene, "Prop", at) { layer = ObstacleLayer };
            prop.AddComponent<BoxCollider>().size = new Vector3(1f + random.NextSingle() * 3f, 2f + random.NextSingle() * 6f, 1f + random.NextSingle() * 3f);
        }

        for (int i = 0; i < Volumes; i++)
        {
            var volume = new GameObject(Scene, "Volume", Anywhere(random, 900f)) { layer = PhysicsWorld.TriggerLayer };
            var sphere = volume.AddComponent<SphereCollider>();
            sphere.radius = 5f + random.NextSingle() * 20f;
            sphere.isTrigger = true;
        }

        // Walkers and loose bodies crowd near the origin, where the played animal and its herd would be.
        for (int i = 0; i < Walkers; i++)
        {
            var at = Anywhere(random, 60f) + new Vector3(0f, 2f, 0f);
            var walker = new GameObject(Scene, "Walker", at) { layer = 7 };
            var capsule = walker.AddComponent<CapsuleCollider>();
            capsule.radius = 0.45f;
            capsule.height = 2f;
            capsule.direction = 2;
            var probe = new GameObject(Scene, "Probe", walker.transform);
            var trigger = probe.AddComponent<SphereCollider>();
            trigger.isTrigger = true;
            var body = walker.AddComponent<Rigidbody>();
            // Drive sets only velocity, so without this a contact could tip the capsule over.
            body.constraints = RigidbodyConstraints.FreezeRotation;
            walkers.Add(body);
        }

        for (int i = 0; i < LooseBodies; i++)
        {
            var at = Anywhere(random, 60f) + new Vector3(0f, 1f + random.NextSingle() * 4f, 0f);
            var loose = new GameObject(Scene, "Loose", at) { layer = ObstacleLayer };
            // Even numbers get spheres and odd ones boxes, sixty of each.
            if (i % 2 == 0) loose.AddComponent<SphereCollider>().radius = 0.3f;
            else loose.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.4f, 0.6f);
            loose.AddComponent<Rigidbody>();
        }

        Vector3 Anywhere(Random r, float extent)
        {
            var p = new Vector3(r.NextSingle() * 2f * extent - extent, 0f, r.NextSingle() * 2f * extent - extent);
            // Needs the quarters built; the height replaces the placeholder zero, and callers add
            // their own drop above it.
            p.Y = HeightAt(p);
            return p;
        }
    }

    public Scene Scene { get; }

    public PhysicsWorld Physics { get; }

    /// <summary>
    /// Throws when no quarter contains the point, so callers must stay within the terrain.
    /// </summary>
    public float HeightAt(Vector3 point) => quarters.First(q => q.Contains(point)).SampleHeight(point);

    public string Describe() => $"{Walkers} walkers, {LooseBodies} loose bodies, {Props} props, {Volumes} trigger volumes";

    /// <summary>Steers the walkers the way the game's controllers do: a velocity set each step, turning slowly.</summary>
    public void Drive(int frame)
    {
        for (int i = 0; i < walkers.Count; i++)
        {
            // Each walker is one radian ahead of the one before and turns 0.01 radian a frame: at
            // frame 100, walker 2 heads at 3 radians, about (0.42, -2.97) m/s in x and z. Vertical
            // speed is kept so that falling goes on.
            float heading = frame * 0.01f + i;
            var v = walkers[i].velocity;
            walkers[i].velocity = new Vector3(MathF.Sin(heading) * 3f, v.Y, MathF.Cos(heading) * 3f);
        }
    }

    /// <summary>
    /// Max cuts off the negative half of the broad wave, so hills only rise; heights stay between
    /// 0.4 and 39.6.
    /// </summary>
    private static float Height(float x, float z) =>
        5f + 4f * MathF.Sin(x / 90f) * MathF.Cos(z / 110f) + 30f * MathF.Max(0f, MathF.Sin(x / 300f + z / 250f)) + 0.6f * MathF.Sin(x * 0.7f + z * 0.3f);

    private Terrain Quarter(Vector3 corner)
    {
        const int resolution = 513;
        const float size = 1000f;
        var heights = new float[resolution * resolution];
        // 513 samples span 512 cells of 1.953125 m, so the last sample lies on the far edge and
        // neighbouring quarters compute the same heights there.
        float cell = size / (resolution - 1);
        for (int j = 0; j < resolution; j++)
        {
            for (int i = 0; i < resolution; i++) heights[j * resolution + i] = Height(corner.X + i * cell, corner.Z + j * cell);
        }

        var obj = new GameObject(Scene, "Terrain", corner) { layer = TerrainLayer, tag = "Ground" };
        var terrain = obj.AddComponent<Terrain>();
        terrain.data = new TerrainData(resolution, size, heights, 1, new byte[1]);
        obj.AddComponent<TerrainCollider>();
        return terrain;
    }
}
