using System.Numerics;

namespace Wildmane.Game.Tests.Player;

/// <summary>When a bite becomes a pounce, the pounce in slow motion, and what its completion deals.</summary>
public sealed class PounceTests
{
    private const int Bear = 3;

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
        p.cameraIsLocked = !situation.Contains("free camera");
        if (situation.Contains("locked on")) p.LockOnToEnemy(fight.Enemy(new Vector3(3f, 0f, 0f)).gameObject);
        if (situation.Contains("carrying")) p.carryingPrey = true;

        p.BiteEnemy(enemy.gameObject);

        Assert.Equal(pounces, p.tempPounceObject == enemy.gameObject);
        Assert.Equal(!pounces, FightPad.Taken(enemy) > 0);
    }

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
    public void APounceSlowsTimeTakesControlAndEndsWithHalfItsTargetsScored()
    {
        var fight = new FightPad();
        var p = fight.P;
        var enemy = fight.Enemy();
        p.attackDamage = 10;
        p.BeginPounce(enemy);
        var time = fight.Pad.World.Scene.Time;
        Assert.Equal(0.02f, time.timeScale);
        Assert.Equal(0.0004f, time.fixedDeltaTime, 6);
        Assert.False(p.canAct);
        Assert.False(p.myCamController!.enabled);

        // The stand-in taps score after a second of real time.
        fight.Pad.World.RunSeconds(1.1f);
        Assert.Equal(1f, time.timeScale);
        Assert.Equal(0.02f, time.fixedDeltaTime);
        Assert.Equal(50, FightPad.Taken(enemy));
        Assert.True(p.myCamController.enabled);
        Assert.Null(p.tempPounceObject);
        fight.Pad.World.RunSeconds(0.3f);
        Assert.True(p.canAct);
    }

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
