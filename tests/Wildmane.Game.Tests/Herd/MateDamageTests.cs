/*
 * Drives the herd manager through blows, falls, revival and the freeing of a slot, and checks what
 * is left in its per-slot arrays, on the mates and on the revival dials. MateHit takes the health
 * off, while the other tests call MateKilled directly to bring a mate down. From there the dial
 * runs on world time, so tests step the world forward before reading it. Two tests compare the
 * thread's allocation counter around the dial's work.
 */
using Wildmane.Engine.Scenes;
using Wildmane.Engine.UI;

namespace Wildmane.Game.Tests.Herd;

/// <summary>Blows on a mate, its fall and its revival dial, what a fallen member is left out of, and a slot freed while its mate is down.</summary>
public sealed class MateDamageTests
{
    /// <summary>
    /// Seconds for a carrier to walk up and take hold. The slot test below shows a real grab done
    /// within this time, so a grab still missing after it was refused, not late.
    /// </summary>
    private const float ApproachAndGrab = 2.5f;

    /// <summary>
    /// The fraction of a softened blow is dropped: 100 / 1.1 is 90.9 and takes 90 off 200, and 1 /
    /// 1.1 is 0.9 and takes nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 110, false)]  // softened: 100 / 1.1 deals 90
    [InlineData(10, 1, 200, false)]    // softened to nothing, yet the herd is sent at the attacker
    [InlineData(0, 199, 1, false)]
    [InlineData(0, 200, 0, true)]      // brought to 0 exactly: down
    public void ABlowIsSoftenedByTheFirstStatAndAMateLeftStandingRalliesTheHerd(int firstStat, int blow, int health, bool down)
    {
        var herd = new FoalHerd();
        var m = herd.Manager;
        // The stat array is indexed by pack index, and mate slot 0 finds its own through entry 1,
        // one past the slot number.
        m.stat_1_EffectIncreaseAmount[m.packIndexOrganization[1]] = firstStat;
        // Both values are set so that the expected health does not hang on the mate's level.
        m.mateMaxHealth[0] = m.mateCurrentHealth[0] = 200;
        var attacker = herd.Wild.Place(1, 20f);

        Assert.Equal(down, m.MateHit(attacker.gameObject, blow, 0));

        Assert.Equal(health, m.mateCurrentHealth[0]);
        Assert.Equal(!down, m.mateAliveStatus[0]);
        // Mate 4 was not hit, so its fight shows whether the blow reached the rest of the herd.
        var fight = herd.Mate(4).myAggressiveBehavior!;
        Assert.Equal(!down, fight.enabled);
        if (!down) Assert.Same(attacker.transform, fight.targetTransform);
    }

    [Fact]
    public void ABlowOnAFallenMateChangesNothingAndReportsItDown()
    {
        var herd = new FoalHerd();
        var m = herd.Manager;
        m.MateKilled(0);
        var attacker = herd.Wild.Place(1, 20f);
        Assert.True(m.MateHit(attacker.gameObject, 50, 0));
        // The test never writes the health itself, so the 0 comes from the calls above.
        Assert.Equal(0, m.mateCurrentHealth[0]);
        Assert.False(herd.Mate(4).myAggressiveBehavior!.enabled);
    }

    [Fact]
    public void TheDialCoversTheFallenMatesPlaceCountsDownAndRevivesIt()
    {
        var herd = new HerdWorld();
        var m = herd.World.Manager;
        var dial = m.mateDeathTimers[HerdWorld.Follower]!;
        m.mateCurrentHealth[HerdWorld.Follower] = 0;
        m.MateKilled(HerdWorld.Follower);
        Assert.True(dial.gameObject.activeSelf);
        // The dial is found by mate slot but the panel by its place among the followers, so the
        // two indices differ in meaning.
        Assert.Equal(UiRect.Of(m.followerPanels[0]!).position + dial.panelOffset, UiRect.Of(dial.gameObject).position);

        // One step takes a sliver off the 30 seconds, and the label drops the fraction: 29.98
        // already reads 0:29.
        herd.World.RunSteps(1);
        Assert.Equal("0:29", dial.timerLabel!.text);
        Assert.True(dial.timerSprite!.fillAmount is < 1f and > 0.99f);

        // The step already run is subtracted, so 24.5 seconds have passed and 5.5 remain. Half a
        // second from either change of label, a stray step cannot alter the text.
        herd.World.RunSeconds(24.5f - WorldHost.Step);
        Assert.Equal("0:05", dial.timerLabel.text);
        // The hand turns with the time used up: with 5.5 of 30 seconds left it stands near 294
        // degrees.
        Assert.Equal(360f * (1f - (dial.timeLeft / dial.startTime)), dial.timerHand!.rotation, 3);
        Assert.False(m.mateAliveStatus[HerdWorld.Follower]);

        // This brings the total to 30.1 seconds, just past the end of the countdown.
        herd.World.RunSeconds(5.6f);
        Assert.False(dial.gameObject.activeSelf);
        // The time is put back on finishing, so the next fall starts from a full dial.
        Assert.Equal(dial.startTime, dial.timeLeft);
        Assert.True(m.mateAliveStatus[HerdWorld.Follower]);
        Assert.Equal(m.mateMaxHealth[HerdWorld.Follower], m.mateCurrentHealth[HerdWorld.Follower]);
        var mate = herd.Mate(HerdWorld.Follower);
        Assert.True(mate.gameObject.activeSelf && mate.isFollowing && mate.canAct);
    }

    /// <summary>The dial shown for the first time in play already holds its labels.</summary>
    [Fact]
    public void TheDialsFirstShowingAllocatesNothing()
    {
        var herd = new HerdWorld();
        var dial = herd.World.Manager.mateDeathTimers[HerdWorld.Follower]!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The dial is started directly rather than through MateKilled, so the measurement holds
        // nothing of the fall itself.
        dial.StartCountdown(null);
        // The difference is taken before any assertion, since assertions may allocate too.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(dial.gameObject.activeSelf);
    }

    [Fact]
    public void CountingDownAllocatesNothing()
    {
        var herd = new HerdWorld();
        herd.World.Manager.MateKilled(HerdWorld.Follower);
        // Past the mate's leaving, so that only the dial changes in the frames measured.
        herd.World.RunSeconds(9f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The dial goes from about 21 to 17 seconds left, so the label changes several times while
        // measured.
        herd.World.RunSeconds(4f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Without a dial still running, zero bytes would prove nothing.
        Assert.True(herd.World.Manager.mateDeathTimers[HerdWorld.Follower]!.gameObject.activeSelf);
    }

    [Fact]
    public void ARestartBringsEveryMateBackAtFullHealth()
    {
        var herd = new HerdWorld();
        var m = herd.World.Manager;
        m.mateCurrentHealth[HerdWorld.Follower] = 1;
        m.MateKilled(HerdWorld.KeptBack);

        // A second world is started from the same store, with one mate wounded and another down in
        // the first.
        var restarted = WorldHost.Started(herd.World.Store).Manager;

        Assert.All(restarted.mateAliveStatus, Assert.True);
        Assert.Equal(restarted.mateMaxHealth[HerdWorld.Follower], restarted.mateCurrentHealth[HerdWorld.Follower]);
        Assert.Equal(restarted.mateMaxHealth[HerdWorld.KeptBack], restarted.mateCurrentHealth[HerdWorld.KeptBack]);
    }

    public enum HerdAction { PackAttack, CarriedByAMate, CarryingAnother, PickedUpByThePlayer, Treat }

    [Theory]
    [InlineData(HerdAction.PackAttack)]
    [InlineData(HerdAction.CarriedByAMate)]
    [InlineData(HerdAction.CarryingAnother)]
    [InlineData(HerdAction.PickedUpByThePlayer)]
    [InlineData(HerdAction.Treat)]
    public void AFallenMemberTakesNoPartInTheHerdsActions(HerdAction action)
    {
        var herd = new FoalHerd();
        var m = herd.Manager;
        // The fallen member must be the one the action needs: the carrier in slot 4, the foal for
        // the player's grab, otherwise the mate in slot 0.
        int downSlot = action is HerdAction.CarryingAnother ? 4 : action is HerdAction.PickedUpByThePlayer ? FoalHerd.Foal : 0;
        var down = herd.Mate(downSlot);
        m.MateKilled(downSlot);
        // The treat is placed for each action, so the last assertion can be shared; only the Treat
        // case offers it.
        var treat = new GameObject(herd.World.Scene, "Treat") { tag = "Snack" };
        treat.transform.Position = herd.Wild.PointAhead(3f);

        switch (action)
        {
            case HerdAction.PackAttack:
                m.PackAttack(herd.Wild.Place(1, 20f).gameObject, true);
                break;
            case HerdAction.CarriedByAMate:
                // HaveMateHold takes no argument, so the tap has to come first to choose who is to
                // be carried.
                herd.Tap(down);
                m.HaveMateHold();
                break;
            case HerdAction.CarryingAnother:
                herd.Tap(herd.Mate(FoalHerd.Foal));
                m.HaveMateHold();
                break;
            case HerdAction.PickedUpByThePlayer:
                m.Player.GrabBaby(down.gameObject);
                break;
            case HerdAction.Treat:
                down.EatTreat(treat, destroyTreat: true);
                break;
        }

        // A refused action shows only after the time in which an accepted one would have finished.
        herd.World.RunSeconds(ApproachAndGrab);
        Assert.False(down.myAggressiveBehavior!.enabled);
        Assert.False(down.isGrabbed);
        Assert.False(down.carryingPrey);
        Assert.Null(m.Player.curPrey);
        Assert.True(treat.Present());
    }

    [Fact]
    public void ASlotFreedWhileItsMateIsDownDropsItsLoadAndStartsFresh()
    {
        var herd = new FoalHerd();
        var m = herd.Manager;
        var carrier = herd.Mate(4);
        var foal = herd.Mate(FoalHerd.Foal);
        carrier.InitiateCarryPrey(foal.gameObject);
        herd.World.RunSeconds(ApproachAndGrab);
        Assert.True(foal.isGrabbed);
        // A value other than zero, so that the reset at the end can be seen.
        m.mateCurExperience[4] = 700;
        m.MateKilled(4);
        // Fallen, it dropped the foal; carried again before it leaves, the foal must not go with it.
        foal.Released();
        // A carry is recorded on both sides, the carrier's prey and flag and the foal's grabbed
        // state, so all of them are set by hand here.
        carrier.curPrey = foal.gameObject;
        carrier.carryingPrey = true;
        foal.Grabbed(carrier.gameObject);

        // The slot is freed while the carrier still exists, so the foal can be let go before its
        // holder is destroyed.
        m.FreeMateSlot(4);
        herd.World.Scene.Destroy(carrier.gameObject);
        // The steps let the destruction play out; a foal still attached would be lost with its
        // carrier by the checks below.
        herd.World.RunSteps(2);

        Assert.False(foal.isGrabbed);
        Assert.True(foal.gameObject.Present() && foal.gameObject.activeSelf);
        Assert.False(m.mateDeathTimers[4]!.gameObject.activeSelf);
        Assert.Equal(m.mateDeathTimers[4]!.startTime, m.mateDeathTimers[4]!.timeLeft);
        Assert.True(m.mateAliveStatus[4]);
        Assert.Equal(m.mateMaxHealth[4], m.mateCurrentHealth[4]);
        Assert.Equal(0, m.mateCurExperience[4]);
    }
}
