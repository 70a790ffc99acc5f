/*
 * Checks how a follower leaves the travel herd and comes back to it. A HerdWorld supplies one
 * following mate and one kept back; a member is sent home either by giving its place to another or
 * by calling ReturnHome. The tests then run the world and judge by the mate's distance, its
 * sitting flag and its enabled behaviours.
 */
namespace Wildmane.Game.Tests.Herd;

/// <summary>A member sent home from the travel herd walks to the home den and sits there; without a den it stays.</summary>
public sealed class ReturnHomeTests
{
    [Fact]
    public void AMemberReplacedInItsTravelPlaceWalksToTheHomeDenAndSits()
    {
        var herd = new HerdWorld();
        var manager = herd.World.Manager;
        var leaving = herd.Mate(HerdWorld.Follower);
        var joining = herd.Mate(HerdWorld.KeptBack);
        herd.Stand(1f);
        var den = manager.GetDenCenter()!.Position;
        float distance = HerdWorld.Flat(den, leaving.transform.Position);
        // The mate must start well outside the 5.5 units accepted below, or ending near the den
        // would not show that it walked there.
        Assert.True(distance > 10f, $"the mate starts {distance} from the den");

        manager.UpdateFollowingIndex(0, manager.packIndexOrganization[HerdWorld.KeptBack + 1]);
        Assert.False(leaving.isFollowing);
        Assert.True(joining.isFollowing);

        // The limit is the straight walking time plus 20 seconds for turning and sitting down: 30
        // units at a speed of 3 would allow 30 seconds.
        herd.World.RunUntil(() => leaving.myAnimator!.GetBool("isSitting"), (distance / leaving.myFollowBehavior!.walkSpeed) + 20f, "the mate sent home sitting down");
        Assert.True(HerdWorld.Flat(den, leaving.transform.Position) <= 5.5f);
        Assert.Equal(0, HerdWorld.RunningBehaviours(leaving));

        // The player walking off fetches it no more.
        var sat = leaving.transform.Position;
        herd.WalkPlayer(yaw: 0f, speed: 6f, seconds: 4f);
        Assert.True(HerdWorld.Flat(sat, leaving.transform.Position) < 0.3f);
    }

    [Fact]
    public void WithoutADenAMemberSentHomeStaysWhereItIs()
    {
        var herd = new HerdWorld();
        var leaving = herd.Mate(HerdWorld.Follower);
        herd.Stand(1f);
        // The list is emptied before the mate is sent home, so ReturnHome finds no den to walk to.
        herd.World.Manager.denList = [];
        leaving.ReturnHome();
        var at = leaving.transform.Position;
        herd.WalkPlayer(yaw: 0f, speed: 6f, seconds: 5f);
        Assert.False(leaving.isFollowing);
        Assert.False(leaving.myFollowBehavior!.enabled);
        Assert.True(HerdWorld.Flat(at, leaving.transform.Position) < 0.3f);
    }

    [Fact]
    public void AMemberAtHomeGetsUpWhenItJoinsTheTravelHerdAgain()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        herd.Stand(1f);
        mate.Sit();
        mate.FollowPlayer();
        Assert.False(mate.myAnimator!.GetBool("isSitting"));
        Assert.True(mate.myIdleBehavior!.enabled);
    }
}
