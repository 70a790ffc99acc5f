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

    /// <summary>Local +z looks out of the mouth; the scoring volume fills the goal behind its line.</summary>
    private static void Goal(Scene scene, Transform root, Vector3 at, float yaw)
    {
        var goal = new GameObject(scene, "Goal", root) { layer = Layers.Trigger };
        goal.transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        var frame = new Material("Goal Frame", Color.FromHex("F2F2EE"));
        var net = new Material("Goal Net", new Color(0.95f, 0.95f, 0.95f, 0.35f)) { transparent = true };
        var cube = Primitives.Cube("Goal Part");
        foreach (float side in (float[])[-1f, 1f])
        {
            Solid(goal, "Post", cube, frame, new Vector3(side * GoalHalfWidth, GoalHeight * 0.5f, 0f), new Vector3(2f * PostRadius, GoalHeight, 2f * PostRadius));
            Solid(goal, "Side Net", cube, net, new Vector3(side * GoalHalfWidth, GoalHeight * 0.5f, -GoalDepth * 0.5f), new Vector3(0.05f, GoalHeight, GoalDepth));
        }

        Solid(goal, "Bar", cube, frame, new Vector3(0f, GoalHeight, 0f), new Vector3(2f * (GoalHalfWidth + PostRadius), 2f * PostRadius, 2f * PostRadius));
        Solid(goal, "Back Net", cube, net, new Vector3(0f, GoalHeight * 0.5f, -GoalDepth), new Vector3(2f * GoalHalfWidth, GoalHeight, 0.05f));
        var mouth = goal.AddComponent(new BoxCollider { center = new Vector3(0f, GoalHeight * 0.5f, -GoalDepth * 0.5f), size = new Vector3(2f * GoalHalfWidth, GoalHeight, GoalDepth) });
        mouth.isTrigger = true;
        var cheer = goal.AddComponent<AudioSource>();
        (cheer.clip, cheer.spatialBlend, cheer.playOnAwake) = (scene.Services.Get<AudioClipLibrary>().Get(SoundNames.Success), 1f, false);
        goal.AddComponent<GoalScript>().myAudio = cheer;
    }

    private static void Solid(GameObject goal, string name, Mesh cube, Material look, Vector3 position, Vector3 size)
    {
        var part = PropBodies.Part(goal, name, cube, look, position, size);
        part.layer = Layers.Obstacle;
        part.GetComponent<MeshRenderer>()!.isStatic = true;
        part.AddComponent(new BoxCollider { size = Vector3.One });
    }

    /// <summary>A light loose ball: the animal's body shoves it along, and it rolls on.</summary>
    private static void Ball(Scene scene, Transform root, Vector3 ground)
    {
        var ball = new GameObject(scene, "Soccer Ball", root) { tag = GoalScript.BallTag };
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
