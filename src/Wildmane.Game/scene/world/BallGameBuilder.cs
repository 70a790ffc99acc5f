using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Sound;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// A goal on the open grass by the start, its mouth turned to the spawn, and a ball lying between them for the
/// animal to push in. Posts, bar and net are solid, so a ball stays in the goal or bounces off its frame.
/// </summary>
internal static class BallGameBuilder
{
    public static readonly Vector2 GoalSpot = new(100f, -300f);

    private const float GoalHalfWidth = 2.5f;
    private const float GoalHeight = 2f;
    private const float GoalDepth = 1.5f;
    private const float PostRadius = 0.1f;

    /// <summary>How far in front of the goal's mouth the ball lies at the start.</summary>
    private const float BallDistance = 10f;

    private const float BallRadius = 0.35f;
    private const float BallMass = 0.4f;

    /// <summary>The grass slows a rolling ball.</summary>
    private const float BallDrag = 0.2f;

    private const float BallSpinDrag = 1f;

    public static void Build(Scene scene, Vector3 spawn)
    {
        var terrain = WorldTerrain.Shared;
        var toSpawn = Vector2.Normalize(new Vector2(spawn.X, spawn.Z) - GoalSpot);
        var root = new GameObject(scene, "Ball Game").transform;
        Goal(scene, root, terrain.GroundPoint(GoalSpot), MathF.Atan2(toSpawn.X, toSpawn.Y));
        Ball(scene, root, terrain.GroundPoint(GoalSpot + toSpawn * BallDistance));
    }

    /// <summary>
    /// Local +z looks out of the mouth; the scoring volume fills the goal behind its line. The frame and the net
    /// are drawn as one mesh each, and only the posts and the back of the net stop a ball.
    /// </summary>
    private static void Goal(Scene scene, Transform root, Vector3 at, float yaw)
    {
        var goal = new GameObject(scene, "Goal", root) { layer = Layers.Trigger };
        goal.transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        var cube = Primitives.Cube("Goal Part");
        var frame = new MeshCombiner();
        var net = new MeshCombiner();
        var back = (Centre: new Vector3(0f, GoalHeight * 0.5f, -GoalDepth), Size: new Vector3(2f * GoalHalfWidth, GoalHeight, 0.05f));
        net.Add(cube, Box(back.Centre, back.Size));
        foreach (float side in (float[])[-1f, 1f])
        {
            var post = (Centre: new Vector3(side * GoalHalfWidth, GoalHeight * 0.5f, 0f), Size: new Vector3(2f * PostRadius, GoalHeight, 2f * PostRadius));
            frame.Add(cube, Box(post.Centre, post.Size));
            net.Add(cube, Box(new Vector3(side * GoalHalfWidth, GoalHeight * 0.5f, -GoalDepth * 0.5f), new Vector3(0.05f, GoalHeight, GoalDepth)));
            Stop(goal, post.Centre, post.Size);
        }

        frame.Add(cube, Box(new Vector3(0f, GoalHeight, 0f), new Vector3(2f * (GoalHalfWidth + PostRadius), 2f * PostRadius, 2f * PostRadius)));
        Stop(goal, back.Centre, back.Size);
        Drawn(goal, "Goal Frame", frame.Build("Goal Frame"), new Material("Goal Frame", Color.FromHex("F2F2EE")));
        Drawn(goal, "Goal Net", net.Build("Goal Net"), new Material("Goal Net", new Color(0.95f, 0.95f, 0.95f, 0.35f)) { transparent = true });
        var mouth = goal.AddComponent(new BoxCollider { center = new Vector3(0f, GoalHeight * 0.5f, -GoalDepth * 0.5f), size = new Vector3(2f * GoalHalfWidth, GoalHeight, GoalDepth) });
        mouth.isTrigger = true;
        var cheer = goal.AddComponent<AudioSource>();
        (cheer.clip, cheer.spatialBlend, cheer.playOnAwake) = (scene.Services.Get<AudioClipLibrary>().Get(SoundNames.Success), 1f, false);
        goal.AddComponent<GoalScript>().myAudio = cheer;
    }

    private static Matrix4x4 Box(Vector3 centre, Vector3 size) => Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre);

    /// <summary>A solid box of the goal's, on an object of its own so that the ball meets it as an obstacle.</summary>
    private static void Stop(GameObject goal, Vector3 centre, Vector3 size)
    {
        var part = new GameObject(goal.scene, "Goal Stop", goal.transform) { layer = Layers.Obstacle };
        part.transform.LocalPosition = centre;
        part.AddComponent(new BoxCollider { size = size });
    }

    private static void Drawn(GameObject goal, string name, Mesh mesh, Material look)
    {
        var part = new GameObject(goal.scene, name, goal.transform);
        var renderer = part.AddComponent<MeshRenderer>();
        (renderer.mesh, renderer.sharedMaterial, renderer.isStatic) = (mesh, look, true);
    }

    /// <summary>A light loose ball: the animal's body shoves it along, and it rolls on.</summary>
    private static void Ball(Scene scene, Transform root, Vector3 ground)
    {
        var ball = new GameObject(scene, "Soccer Ball", root) { tag = GoalScript.BallTag, layer = Layers.Ball };
        var physics = PhysicsWorld.Of(scene);
        foreach (int passing in (int[])[Layers.Herd, Layers.Wild, Layers.Senses, Layers.MateMouth]) physics.IgnoreLayerCollision(Layers.Ball, passing);
        ball.transform.Position = ground + new Vector3(0f, BallRadius, 0f);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Sphere(BallRadius, 12, 8, "Soccer Ball");
        renderer.sharedMaterial = new Material("Soccer Ball", Color.FromHex("FAFAF5"));
        ball.AddComponent(new SphereCollider { radius = BallRadius });
        var body = ball.AddComponent<Rigidbody>();
        body.mass = BallMass;
        (body.drag, body.angularDrag) = (BallDrag, BallSpinDrag);
        ball.AddComponent<SoccerBall>().myRigidbody = body;
    }
}
