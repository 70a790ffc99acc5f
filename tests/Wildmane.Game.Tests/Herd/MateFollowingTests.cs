/*
 * Walks or stands the played animal for set times and watches what its mates do meanwhile. A
 * travelling mate should pass from its idle behaviour to following and back again once it reaches
 * its formation place, while a mate kept back should do neither. HerdWorld moves the player and
 * runs the callbacks during the walk, so passing states can be caught and not just the end result.
 */
namespace Wildmane.Game.Tests.Herd;

/// <summary>Mates of the travel herd go to their formation places around the played animal; mates kept back stay put.</summary>
public sealed class MateFollowingTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFollowingMateClosesOnItsPlaceWhenThePlayerWalksOffAndStopsThere(bool savedRoster)
    {
        var herd = new HerdWorld(savedRoster);
        var mate = herd.Mate(HerdWorld.Follower);
        herd.Stand(1f);
        herd.WalkPlayer(yaw: 90f, speed: 5f, seconds: 12f);
        // The player covers about 60 units, so a mate that stayed behind would fail this clearly.
        Assert.True(HerdWorld.Flat(mate.transform.Position, herd.Player.Position) < 25f, "the mate kept up with the walking player");
        Assert.True(mate.myFollowBehavior!.enabled);

        // It hands back to its idle behaviour (which may then wander) once it stands at its place.
        float? handedBackAt = null;
        // Only the first moment of handing back is recorded, because the idle mate may wander off
        // its place afterwards.
        herd.Stand(6f, () =>
        {
            if (handedBackAt is not null || mate.myFollowBehavior!.enabled) return;
            var place = herd.World.Manager.FollowPointOf(herd.Player, HerdWorld.Follower);
            handedBackAt = HerdWorld.Flat(mate.transform.Position, place);
        });
        Assert.NotNull(handedBackAt);
        Assert.True(handedBackAt <= mate.myFollowBehavior!.followDistance, $"the mate stopped {handedBackAt} from its place");
        Assert.True(mate.myIdleBehavior!.enabled);
    }

    [Fact]
    public void AMateRunsAtMostOneBehaviourAndStaysOnTheGroundWhileItFollows()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        bool followed = false;
        // Run throughout the walk, because two behaviours overlapping for a moment or a brief sink
        // into the ground would not show at the end.
        void Check()
        {
            Assert.True(HerdWorld.RunningBehaviours(mate) <= 1);
            followed |= mate.myFollowBehavior!.enabled;
            var p = mate.transform.Position;
            Assert.InRange(p.Y - herd.GroundAt(p), -0.2f, 0.6f);
        }

        herd.Stand(1f, Check);
        // The legs differ in heading and pace, so the mate has to start, turn, slow down and stop
        // under the check.
        herd.WalkPlayer(yaw: 0f, speed: 6f, seconds: 8f, Check);
        herd.WalkPlayer(yaw: 270f, speed: 3f, seconds: 6f, Check);
        herd.Stand(4f, Check);
        // Guards the test itself: a mate that only idled would pass the checks without following.
        Assert.True(followed, "the mate handed over to its follow behaviour");
    }

    [Fact]
    public void AMateKeptBackFromTheTravelHerdStaysWhereItIs()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.KeptBack);
        herd.Stand(1f);
        var start = mate.transform.Position;
        herd.WalkPlayer(yaw: 180f, speed: 6f, seconds: 8f);
        herd.Stand(2f);
        // The player went about 48 units, and the small allowance leaves room for settling but not
        // for a step after it.
        Assert.True(HerdWorld.Flat(start, mate.transform.Position) < 0.3f);
        Assert.False(mate.isFollowing);
        Assert.False(mate.myFollowBehavior!.enabled);
    }

    [Fact]
    public void AFollowingMateStandsBesideAPlayerThatDoesNotMove()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        herd.Stand(5f);
        Assert.False(mate.myFollowBehavior!.enabled);
        // The bound is loose because an idle mate may still wander a little.
        Assert.True(HerdWorld.Flat(mate.transform.Position, herd.Player.Position) < 20f);
    }
}
