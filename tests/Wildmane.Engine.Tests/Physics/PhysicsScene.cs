/*
 * Gives the physics tests a small scene with a physics world and builders for ground, walls,
 * characters, loose bodies and triggers. The constructor makes the scene first and takes the world
 * belonging to it, and builders add their objects to that same scene. Tests place objects, then
 * call Run or RunSeconds to move time on, and read the bodies or query World directly.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Terrains;

namespace Wildmane.Engine.Tests.Physics;

/// <summary>A bare scene with a physics world, stepped one physics step per frame, and builders for what the tests stand on.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// Seconds of real time handed to the scene per frame. Changing the scene's time scale changes
    /// how much game time a frame covers.
    /// </summary>
    public const float Step = 0.02f;
    public const int TerrainLayer = 1;
    public const int ObstacleLayer = 2;
    public const int WaterLayer = 4;
    public const int PlayerLayer = 6;

    public PhysicsScene()
    {
        Scene = new Scene("Physics", 0, new MemoryPreferenceStore(), new GameRandom(1));
        World = PhysicsWorld.Of(Scene);
    }

    public Scene Scene { get; }

    public PhysicsWorld World { get; }

    /// <summary>
    /// Sets one bit per layer: layers 1 and 2 give 2 | 4 = 6, repeats change nothing, and no layers
    /// give 0.
    /// </summary>
    public static int Mask(params int[] layers) => layers.Aggregate(0, static (mask, layer) => mask | (1 << layer));

    public void Run(int steps)
    {
        for (int i = 0; i < steps; i++) Scene.Frame(Step);
    }

    /// <summary>
    /// Rounded, not cut off, because a float quotient may fall just under the whole number: 0.5 s
    /// must give 25 steps.
    /// </summary>
    public void RunSeconds(float seconds) => Run((int)MathF.Round(seconds / Step));

    /// <summary>A square height field with its corner at origin, heights from a function of the world x and z.</summary>
    public Terrain Ground(Vector3 origin, float size, int resolution, Func<float, float, float> height)
    {
        var heights = new float[resolution * resolution];
        // There is one cell fewer than samples: 41 samples over 40 m are 1 m apart. The resolution
        // must be at least 2, or this divides by zero.
        float cell = size / (resolution - 1);
        for (int j = 0; j < resolution; j++)
        {
            // Rows run along z and columns along x. The function gives world heights, while the
            // terrain stores them relative to its origin, so origin.Y is taken off.
            for (int i = 0; i < resolution; i++) heights[j * resolution + i] = height(origin.X + i * cell, origin.Z + j * cell) - origin.Y;
        }

        var obj = new GameObject(Scene, "Ground", origin) { layer = TerrainLayer, tag = "Ground" };
        var terrain = obj.AddComponent<Terrain>();
        terrain.data = new TerrainData(resolution, size, heights, 1, new byte[1]);
        obj.AddComponent<TerrainCollider>();
        return terrain;
    }

    /// <summary>
    /// Reaches from -50 to 50 on both axes. The height is both origin and surface, so the stored
    /// samples come out as zero.
    /// </summary>
    public Terrain FlatGround(float height = 0f) => Ground(new Vector3(-50f, height, -50f), 100f, 51, (_, _) => height);

    /// <summary>An upright character body: a vertical capsule that cannot tip over.</summary>
    public Rigidbody Walker(Vector3 position, float radius = 0.5f, float height = 2f, string name = "Walker")
    {
        var obj = new GameObject(Scene, name, position) { layer = PlayerLayer };
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        var body = obj.AddComponent<Rigidbody>();
        body.constraints = RigidbodyConstraints.FreezeRotation;
        return body;
    }

    /// <summary>
    /// Has no rotation constraints, unlike Walker, so contacts and torques can spin it.
    /// </summary>
    public Rigidbody LooseBall(Vector3 position, float radius = 0.5f, string name = "Ball")
    {
        var obj = new GameObject(Scene, name, position);
        obj.AddComponent<SphereCollider>().radius = radius;
        return obj.AddComponent<Rigidbody>();
    }

    public Rigidbody LooseBox(Vector3 position, Vector3 size, string name = "Crate")
    {
        var obj = new GameObject(Scene, name, position);
        obj.AddComponent<BoxCollider>().size = size;
        return obj.AddComponent<Rigidbody>();
    }

    public BoxCollider Wall(Vector3 centre, Vector3 size, string name = "Wall", int layer = ObstacleLayer)
    {
        var obj = new GameObject(Scene, name, centre) { layer = layer, tag = "Wall" };
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>
    /// On the default layer raycasts do not find the sphere even when they ask for triggers; a test
    /// that queries it must pass another layer.
    /// </summary>
    public SphereCollider TriggerSphere(Vector3 centre, float radius, string name, int layer = PhysicsWorld.TriggerLayer)
    {
        var obj = new GameObject(Scene, name, centre) { layer = layer };
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = true;
        return sphere;
    }
}
