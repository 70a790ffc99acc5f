/*
 * Checks how a mate's controller changes from one behaviour to another, when it refuses to, and
 * how its size and tag are worked out. The switching tests call the controller's methods and read
 * the result at once, without running the clock. RunningBehaviours counts the enabled behaviours,
 * which should be one after each change. The growth test needs no world, since LevelScale is
 * static.
 */
namespace Wildmane.Game.Tests.Herd;

/// <summary>The hub runs one behaviour at a time and keeps to its guards; a mate's looks follow its level, age and gender.</summary>
public sealed class MateSwitchingTests
{
    [Fact]
    public void FightingReplacesFollowingAndStoppingGoesBackToIdle()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var target = herd.World.Manager.curPlayer;
        mate.StartFighting(target, forceTargetChange: false);
        Assert.True(mate.myAggressiveBehavior!.enabled);
        Assert.Equal(1, HerdWorld.RunningBehaviours(mate));
        Assert.Same(target.transform, mate.Fight.targetTransform);

        // The mate's own object serves as a second target, as it only has to differ from the
        // first. Unforced, the fight keeps the player; forced, it moves over.
        var other = mate.gameObject;
        mate.StartFighting(other, forceTargetChange: false);
        Assert.Same(target.transform, mate.Fight.targetTransform);
        mate.StartFighting(other, forceTargetChange: true);
        Assert.Same(other.transform, mate.Fight.targetTransform);

        mate.StopFighting();
        Assert.True(mate.myIdleBehavior!.enabled);
        Assert.Equal(1, HerdWorld.RunningBehaviours(mate));
    }

    [Theory]
    [InlineData(false, false, false)] // acting disabled
    [InlineData(true, true, false)]   // racing
    [InlineData(true, false, true)]   // carried
    public void FollowPlayerIsRefusedWhileTheMateCannotGo(bool canAct, bool racing, bool grabbed)
    {
        var herd = new HerdWorld();
        // The kept-back mate does not follow to begin with, so a false isFollowing afterwards
        // shows that the call was refused.
        var mate = herd.Mate(HerdWorld.KeptBack);
        mate.canAct = canAct;
        mate.isRacing = racing;
        mate.isGrabbed = grabbed;
        mate.FollowPlayer();
        Assert.False(mate.isFollowing);
        Assert.False(mate.myIdleBehavior!.following);
    }

    [Fact]
    public void AnUnhatchedMateDoesNotFight()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.KeptBack);
        mate.isHatched = false;
        // The target change is forced, so the refusal can come only from the mate being unhatched
        // and not from the rule that keeps an earlier target.
        mate.StartFighting(herd.World.Manager.curPlayer, forceTargetChange: true);
        Assert.False(mate.myAggressiveBehavior!.enabled);
    }

    /// <summary>
    /// Growth is 0.2 for 35 levels: level 36 gives 1.2 and level 71 gives 1.4, where it stops, so
    /// level 200 gives 1.4 too.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(36, 1.2f)]
    [InlineData(71, 1.4f)]
    [InlineData(200, 1.4f)]
    public void MatesGrowWithTheirLevelUpToACap(int level, float scale) =>
        Assert.Equal(scale, MateBehaviorController.LevelScale(level), 4);

    /// <summary>
    /// The age and gender factors multiply. Gender 1 alone gives 0.95, and age 2 with gender 1
    /// gives 0.55 x 0.95 = 0.5225. The level is 1 throughout, so growth adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, "Mate")]
    [InlineData(0, 1, 0.95f, "Mate")]
    [InlineData(1, 0, 0.75f, "Mate")]
    [InlineData(2, 1, 0.5225f, "Puppy")]
    public void AgeAndGenderSizeTheModelAndTheFoalIsTaggedApart(int age, int gender, float scale, string tag)
    {
        var mate = new HerdWorld().Mate(HerdWorld.KeptBack);
        mate.SetMateDetails(0, null, null, 0, null, null, age, gender, 1);
        Assert.Equal(tag, mate.tag);
        var size = mate.myAnimator!.transform.LocalScale;
        Assert.Equal(scale, size.X, 4);
        Assert.Equal(size.X, size.Y);
        Assert.Equal(size.X, size.Z);
    }
}
