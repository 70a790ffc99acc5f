using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;
using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Herd;

/// <summary>
/// A started world with two saved mates: slot 0 in the travel herd, slot 2 kept back from it. Without a saved
/// roster the game makes the roster afresh and keeps the saved travel herd.
/// </summary>
internal sealed class HerdWorld
{
    public const int Follower = 0;
    public const int KeptBack = 2;

    public HerdWorld(bool savedRoster = true)
    {
        var herd = SavedHerd.InSlot(slot: 1, kind: 0);
        if (savedRoster) herd.Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9);
        herd.Member(0, level: 5)
            .Member(1, level: 5)
            .Member(3, level: 5)
            .Mate(Follower)
            .Mate(KeptBack)
            .Follower(0, 1);
        World = WorldHost.Started(herd.Store);
    }

    public WorldHost World { get; }
    public Transform Player => World.Manager.curPlayer.transform;

    public MateBehaviorController Mate(int slot) => World.Manager.MateAt(slot)!;

    /// <summary>The terrain height under a point.</summary>
    public float GroundAt(Vector3 point)
    {
        var from = point with { Y = 1000f };
        Assert.True(PhysicsWorld.Of(World.Scene).Raycast(from, -Vector3.UnitY, out var hit, 2000f, 1 << Layers.Terrain));
        return hit.point.Y;
    }

    /// <summary>Walks the played animal straight along its heading, on the ground, one frame per step; checks each step.</summary>
    public void WalkPlayer(float yaw, float speed, float seconds, Action? eachStep = null)
    {
        Player.Rotation = Angles.Yaw(yaw);
        // The walk is scripted straight through whatever stands in the way, so the played body must not collide.
        Player.gameObject.GetComponent<PlayerController>()!.bodyCollider.enabled = false;
        float rad = yaw * MathF.PI / 180f;
        var direction = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
        int steps = (int)MathF.Round(seconds / WorldHost.Step);
        for (int i = 0; i < steps; i++)
        {
            var next = Player.Position + (direction * speed * WorldHost.Step);
            Player.Position = next with { Y = GroundAt(next) };
            World.RunSteps(1);
            eachStep?.Invoke();
        }
    }

    public void Stand(float seconds, Action? eachStep = null)
    {
        int steps = (int)MathF.Round(seconds / WorldHost.Step);
        for (int i = 0; i < steps; i++)
        {
            World.RunSteps(1);
            eachStep?.Invoke();
        }
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    public static int RunningBehaviours(MateBehaviorController mate) =>
        (mate.myIdleBehavior!.enabled ? 1 : 0) + (mate.myFollowBehavior!.enabled ? 1 : 0) + (mate.myAggressiveBehavior!.enabled ? 1 : 0);
}
