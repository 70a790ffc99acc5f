using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>How a mate turns toward where it heads, and turns away from what blocks it.</summary>
public sealed class MateSteeringTests
{
    [Theory]
    [InlineData(350f, 10f, 354.8f)]   // across north: the short way, up through 360
    [InlineData(10f, 350f, 5.2f)]     // and back down through 0
    [InlineData(90f, -100f, 94.8f)]   // a heading below 0 is read as 260, 170 degrees on
    [InlineData(100f, 100.5f, 100.5f)]
    public void TurnsTheShortWayTowardItsHeading(float yaw, float wanted, float expected)
    {
        var mate = new HerdWorld().Mate(HerdWorld.KeptBack);
        mate.transform.Rotation = Angles.Yaw(yaw);
        mate.Drive(wanted, turn: true, groundSpeed: 0f, dt: 0.02f); // 240 degrees a second: 4.8 a step
        Assert.Equal(expected, mate.transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void AFollowingMateTurnsAsideFromAWallAcrossItsWay()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        herd.Stand(1f);
        // A wall across the way, 3 m ahead of the mate, as the player walks off beyond it.
        var p = mate.transform.Position;
        var wall = new GameObject(herd.World.Scene, "Wall") { tag = "Wall", layer = Layers.Obstacle };
        wall.transform.Position = p + new Vector3(0f, 1f, 3f);
        wall.AddComponent<BoxCollider>().size = new Vector3(8f, 3f, 0.5f);

        bool avoided = false;
        herd.WalkPlayer(yaw: 0f, speed: 6f, seconds: 6f, () => avoided |= mate.isAvoidingObstacle);
        Assert.True(avoided);
        Assert.True(mate.myFollowBehavior!.enabled);
    }
}
