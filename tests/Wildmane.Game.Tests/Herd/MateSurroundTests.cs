/*
 * Sends a mate along a list of spots around an animal and checks the walk and where it ends. Spot
 * makes bare scene objects at ground height, which serve both as waypoints and as the animal.
 * SurroundAnimal hands the path to the mate's follow behaviour, and the simulated clock then
 * carries the mate along it. The second test sets one blocking flag at a time and expects the same
 * call to change nothing.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>Mates close in on an animal along a path of spots around it and stand facing it at the last.</summary>
public sealed class MateSurroundTests
{
    private static Transform Spot(HerdWorld herd, Vector3 at)
    {
        var spot = new GameObject(herd.World.Scene, "Surround Spot");
        spot.transform.Position = at with { Y = herd.GroundAt(at) };
        return spot.transform;
    }

    [Fact]
    public void TheMateWalksTheSpotsInOrderAndStandsFacingTheAnimalAtTheLast()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var start = mate.transform.Position;
        // The path turns a corner: 25 along X, then 25 along Z. The animal stands 25 along Z from
        // the start, so the mate ends 25 to its side and must turn to face it.
        var path = new[] { Spot(herd, start + new Vector3(25f, 0f, 0f)), Spot(herd, start + new Vector3(25f, 0f, 25f)) };
        var animal = Spot(herd, start + new Vector3(0f, 0f, 25f));
        mate.SurroundAnimal(path, animal);
        var follow = mate.myFollowBehavior!;
        Assert.True(follow.enabled && follow.isSurrounding && follow.lockedOn);
        Assert.Equal(1, HerdWorld.RunningBehaviours(mate));

        bool reachedFirst = false;
        // The result is latched with |= because the mate has left the first spot by the end, when
        // a single check would fail.
        herd.Stand(20f, () => reachedFirst |= HerdWorld.Flat(mate.transform.Position, path[0].Position) <= follow.followDistance);
        Assert.True(reachedFirst);
        Assert.Same(path[1], follow.curSurroundWaypoint);
        Assert.True(HerdWorld.Flat(mate.transform.Position, path[1].Position) <= follow.followDistance + 0.5f);
        Assert.Equal(MateFollowBehavior.Directions.still, follow.mateMovementState);
        var toAnimal = animal.Position - mate.transform.Position;
        // Height is dropped so that only the heading counts, and DeltaAngle wraps, so 359 against
        // 1 is 2 degrees and not 358.
        float facing = Angles.DeltaAngle(mate.transform.EulerAngles.Y, Angles.YawOf(toAnimal with { Y = 0f }));
        Assert.True(MathF.Abs(facing) < 5f, $"facing off by {facing}");
    }

    [Theory]
    [InlineData(false, false, false)] // busy
    [InlineData(true, true, false)]   // carried
    [InlineData(true, false, true)]   // racing
    public void AMateThatCannotGoDoesNotSurround(bool canAct, bool grabbed, bool racing)
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        mate.canAct = canAct;
        mate.isGrabbed = grabbed;
        mate.isRacing = racing;
        mate.SurroundAnimal([Spot(herd, mate.transform.Position + new Vector3(20f, 0f, 0f))], herd.Player);
        Assert.False(mate.myFollowBehavior!.isSurrounding);
    }
}
