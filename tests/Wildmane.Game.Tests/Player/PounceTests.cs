/*
 * Drives the pounce from the bite that starts it to the damage or kill that ends it. BiteEnemy
 * decides whether a leap becomes a pounce, BeginPounce slows the scene and shows the manager's
 * targets, taps go through HitPounceTarget, and the end, by the last tap or by the clock, settles
 * the damage. Some tests call PounceFinished or PerfectPounce directly to check the outcome
 * without tapping. The test methods build their own FightPad, so time scale, panel and statistics
 * do not leak from one to the next.
 */
using System.Numerics;

namespace Wildmane.Game.Tests.Player;

/// <summary>When a bite becomes a pounce, the pounce in slow motion, and what its completion deals.</summary>
public sealed class PounceTests
{
    private const int Bear = 3;

    /// <summary>
    /// The words of a row are its setup: the test searches the text for "airborne", "jumping",
    /// "forward", "back", "sideways", "free camera", "locked on" and "carrying". Rewording a row
    /// can therefore change what it tests. A jump pounces with the stick forward, or sideways under
    /// a free camera; being airborne is enough by itself unless the animal is locked on or carrying
    /// prey.
    /// </summary>
    public static TheoryData<string, bool> Choices => new()
    {
        { "standing", false },
        { "airborne", true },
        { "jumping, stick forward", true },
        { "jumping, locked camera, stick back", false },
        { "jumping, free camera, stick still", false },
        { "jumping, free camera, stick sideways", true },
        { "airborne but locked on", false },
        { "airborne but carrying prey", false },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheBiteChoosesBetweenAPounceAndALockOn(string situation, bool pounces)
    {
        var fight = new FightPad();
        var p = fight.P;
        var enemy = fight.Enemy();
        if (situation.StartsWith("airborne")) p.isGrounded = false;
        if (situation.StartsWith("jumping")) p.myAnimator.SetBool("isJumping", true);
        if (situation.Contains("forward")) p.forceAmount = 1f;
        if (situation.Contains("back")) p.forceAmount = -1f;
        if (situation.Contains("sideways")) p.rotateAmount = 1f;
        // The camera counts as locked unless the row says it is free, so "jumping, stick forward"
        // runs behind a locked camera.
        p.cameraIsLocked = !situation.Contains("free camera");
        // The lock goes to a second animal three units to the side, so damage found on the bitten
        // one comes from the bite and not from locking on.
        if (situation.Contains("locked on")) p.LockOnToEnemy(fight.Enemy(new Vector3(3f, 0f, 0f)).gameObject);
        if (situation.Contains("carrying")) p.carryingPrey = true;

        p.BiteEnemy(enemy.gameObject);

        Assert.Equal(pounces, p.tempPounceObject == enemy.gameObject);
        // A bite that does not pounce hurts at once. A pounce must leave the animal unhurt here,
        // because its damage waits for the completion.
        Assert.Equal(!pounces, FightPad.Taken(enemy) > 0);
    }

    /// <summary>
    /// With canInstaKill off the airborne bite does not fall back to an ordinary one: no pounce
    /// object, no lock and no damage.
    /// </summary>
    [Fact]
    public void ALeapOnAnAnimalThatCannotBePouncedComesToNothing()
    {
        var fight = new FightPad();
        var enemy = fight.Enemy();
        enemy.canInstaKill = false;
        fight.P.isGrounded = false;
        fight.P.BiteEnemy(enemy.gameObject);
        Assert.Null(fight.P.tempPounceObject);
        Assert.False(fight.P.lockedOnEnemy);
        Assert.Equal(0, FightPad.Taken(enemy));
    }

    [Fact]
    public void APounceSlowsTimeShowsATargetPerSpotAndUntappedEndsAfterTenRealSecondsWithNothingAndTheAnimalWalksOn()
    {
        var fight = new FightPad();
        var p = fight.P;
        var m = fight.Manager;
        var enemy = fight.Enemy();
        p.BeginPounce(enemy);
        var time = fight.Pad.World.Scene.Time;
        // The fixed step shrinks with the time scale, 0.02 × 0.02 = 0.0004, so physics still
        // advances in fine steps while time is slowed.
        Assert.Equal(0.02f, time.timeScale);
        Assert.Equal(0.0004f, time.fixedDeltaTime, 6);
        Assert.False(p.canAct);
        Assert.False(p.myCamController!.enabled);
        Assert.True(m.pouncePanel!.activeSelf);
        // The coyote has two pounce spots: targets 1 and 2 follow them, 3 to 5 stay hidden.
        Assert.Equal([true, true, false, false, false], m.pounceTargets.Select(t => t!.gameObject.activeSelf));
        Assert.Same(enemy.pounceTargets[1], m.pounceTargets[1]!.target);

        // RunSeconds counts real seconds whatever the time scale is. After 9.8 s the pounce is
        // still on, and after 10.1 s it must have ended; at a scale of 0.02 those ten seconds are
        // only 0.2 s of game time.
        fight.Pad.World.RunSeconds(9.8f);
        Assert.Equal(0.02f, time.timeScale);
        fight.Pad.World.RunSeconds(0.3f);
        Assert.Equal(1f, time.timeScale);
        Assert.Equal(0.02f, time.fixedDeltaTime);
        Assert.False(m.pouncePanel.activeSelf);
        Assert.Equal(0, FightPad.Taken(enemy));
        Assert.True(p.myCamController.enabled);
        Assert.Null(p.tempPounceObject);
        // The camera is back as soon as the pounce ends, while canAct is read after a further 0.3
        // s.
        fight.Pad.World.RunSeconds(0.3f);
        Assert.True(p.canAct);

        // The leap's pose gives way with the controls: the stick walks the animal on.
        var from = p.transform.Position;
        p.moveInput = new Vector2(0f, 40f);
        fight.Pad.World.RunSeconds(2f);
        Assert.True(Vector3.Distance(from, p.transform.Position) > 1f, $"the stick left the animal in the state {p.myAnimator.GetCurrentStateName()}");
    }

    /// <summary>Closing-ring scales (the target ring is 1) of each spot's tap, the completion, and whether it is perfect.</summary>
    public static TheoryData<float[], float, bool> Taps => new()
    {
        { [1f, 1f, 1f], 1f, true },
        { [1f, 1f, 1.2f], 8f / 9f, false },
        { [1f, 0.85f, 3f], 6f / 9f, false },
        { [1f, 1f], 1f, true },
        { [1.2f, 1.2f], 2f / 3f, false },
        { [1f], 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void EachTapScoresByTheRingsAndTheLastEndsThePounceAtOnce(float[] closeRingScales, float completion, bool perfect)
    {
        var fight = new FightPad();
        var m = fight.Manager;
        var enemy = fight.Enemy();
        fight.P.attackDamage = 10;
        // Three spots, or two as the coyote has; a single tap leaves the second spot untapped.
        if (closeRingScales.Length == 3) enemy.pounceTargets = [.. enemy.pounceTargets, enemy.transform];
        fight.P.BeginPounce(enemy);
        // No steps run between the taps, so the rings cannot move on and each tap is scored at
        // exactly the scale given.
        for (int i = 0; i < closeRingScales.Length; i++) Tap(m, i, closeRingScales[i]);
        Assert.Equal(completion, m.pounceDamageTotal, 4);
        Assert.Equal(completion, m.pounceDamageSlider!.value, 4);

        bool allTapped = closeRingScales.Length == m.pounceMaxAmount;
        // The last tap ends the pounce 0.002 s of game time later: a tenth of a real second.
        fight.Pad.World.RunSeconds(0.2f);
        Assert.Equal(allTapped, !m.pouncePanel!.activeSelf);
        // With a spot untapped the panel is still open and nothing has been dealt, so the checks
        // of the outcome do not apply.
        if (!allTapped) return;
        Assert.Equal(perfect, enemy.dead);
        Assert.Equal(perfect ? 1 : 0, m.statsPounceCount);
        Assert.Equal(perfect ? 1 : 0, fight.Pad.World.Store.GetInt(m.Keys.OfKind("PounceCount")));
        Assert.Equal(perfect, m.gameAchievements[20].isCompleted);
        // Damage is completion × 10 × attackDamage, cut to a whole number: 8/9 gives 88 and 2/3
        // gives 66. A perfect pounce kills instead, so its damage is not compared.
        if (!perfect) Assert.Equal((int)(completion * 10f * 10), FightPad.Taken(enemy));
    }

    /// <summary>
    /// A milestone completes when the count lands on it: 1, 25, 50, 100 and 250 complete
    /// achievements 20 to 24. The whole range is compared, so going from 24 to 25 must complete 21
    /// and leave 20 open, although 25 is past the first milestone.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(24, 21)]
    [InlineData(49, 22)]
    [InlineData(99, 23)]
    [InlineData(249, 24)]
    public void PerfectPouncesCountPerSlotAndKindAndCompleteTheirMilestones(int before, int achievement)
    {
        var fight = new FightPad();
        var m = fight.Manager;
        m.statsPounceCount = before;
        m.PerfectPounce();
        Assert.Equal(before + 1, fight.Pad.World.Store.GetInt(m.Keys.OfKind("PounceCount")));
        Assert.Equal(Enumerable.Range(20, 5).Select(i => i == achievement), Enumerable.Range(20, 5).Select(i => m.gameAchievements[i].isCompleted));
    }

    /// <summary>
    /// Two targets are shown, so key 3 does nothing. Key 1 scores once and hides its target, after
    /// which the same key is ignored. The song's count must stay at 0, as the presses belong to the
    /// pounce.
    /// </summary>
    [Fact]
    public void TheNumberKeysTapOnlyThePounceTargetsShown()
    {
        var fight = new FightPad();
        var m = fight.Manager;
        fight.P.BeginPounce(fight.Enemy());
        PressKey(fight, "3");
        Assert.Equal(0, m.pounceAmount);
        PressKey(fight, "1");
        Assert.Equal(1, m.pounceAmount);
        Assert.False(m.pounceTargets[0]!.gameObject.activeSelf);
        Assert.True(m.pounceDamageTotal > 0f);
        PressKey(fight, "1");
        Assert.Equal(1, m.pounceAmount);
        Assert.Equal(0, m.songCompletionAmount);
    }

    private static void Tap(SimManager m, int index, float closeRingScale)
    {
        // Setting the ring by hand replaces waiting for it to close, so the score does not depend
        // on timing.
        m.pounceTargets[index]!.GetComponent<PounceSliderController>()!.closeRing!.scale = new Vector2(closeRingScale);
        m.HitPounceTarget(index);
    }

    private static void PressKey(FightPad fight, string key)
    {
        var world = fight.Pad.World;
        // The key is held for one step and released for another, so that pressing the same key
        // again is seen as a new press.
        world.Host.Input.SetKey(key, true);
        world.RunSteps(1);
        world.Host.Input.SetKey(key, false);
        world.RunSteps(1);
    }

    /// <summary>
    /// A completion of 0 deals nothing but still has to give normal time back.
    /// </summary>
    [Fact]
    public void APounceWithNoTargetHitDealsNothing()
    {
        var fight = new FightPad();
        var enemy = fight.Enemy();
        fight.P.BeginPounce(enemy);
        fight.P.PounceFinished(0f);
        Assert.Equal(0, FightPad.Taken(enemy));
        Assert.Equal(1f, fight.Pad.World.Scene.Time.timeScale);
    }

    /// <summary>
    /// The kill does not depend on size, only the carrying off does: size 3 dies and stays where it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void APerfectPounceKillsAndCarriesOffPreyUpToMediumSize(int sizeClass, bool grabbed)
    {
        var fight = new FightPad();
        var enemy = fight.Enemy();
        enemy.maxEatLevel = sizeClass;
        fight.P.BeginPounce(enemy);
        fight.P.PounceFinished(1f);
        Assert.True(enemy.dead);
        Assert.Equal(grabbed, fight.P.curPrey == enemy.gameObject);
    }

    /// <summary>
    /// For this kind a perfect pounce leaves the jaws empty: the prey is dead and stunned, and
    /// curPrey stays null.
    /// </summary>
    [Fact]
    public void AKnockBackKindThrowsThePerfectlyPouncedPrey()
    {
        var fight = new FightPad(Bear);
        var enemy = fight.Enemy();
        fight.P.BeginPounce(enemy);
        fight.P.PounceFinished(1f);
        Assert.True(enemy.dead);
        Assert.Null(fight.P.curPrey);
        Assert.True(enemy.stunned);
    }
}
