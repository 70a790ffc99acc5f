/*
 * Drives the battle panel in a simulated fight and compares each direction's sprite with the
 * manager's base, highlight, attack and dodge colours. A test locks on through the player
 * controller or raises a blow through the manager, lets the world run for some steps or seconds,
 * then reads the panel. Durations are pinned by looking once before and once after the expected
 * end, so the order of raising, running and checking matters.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;

namespace Wildmane.Game.Tests.Player;

/// <summary>The battle-direction panel: shown while locked on, lit after the stick, flashed by a coming blow and a dodge.</summary>
public sealed class BattlePanelTests
{
    /// <summary>
    /// These index battleSprites and are also the direction handed to the blow and reaction calls,
    /// so they must agree with the manager's own numbering.
    /// </summary>
    private const int Left = 0;
    private const int Right = 1;
    private const int Back = 2;

    private readonly FightPad fight = new();
    private PlayerController P => fight.P;
    private SimManager M => fight.Manager;

    /// <summary>The sprite's colour, to the tween's rounding.</summary>
    private void AssertColor(Color expected, int direction)
    {
        // The four channel differences are summed, so the limit of 0.001 covers the whole colour
        // rather than each channel.
        var c = M.battleSprites[direction].color;
        Assert.True(MathF.Abs(c.r - expected.r) + MathF.Abs(c.g - expected.g) + MathF.Abs(c.b - expected.b) + MathF.Abs(c.a - expected.a) < 1e-3f,
            $"direction {direction} is {c}, not {expected}");
    }

    private void LockOn() => P.LockOnToEnemy(fight.Enemy().gameObject);

    [Fact]
    public void ThePanelShowsExactlyWhileLockedOn()
    {
        Assert.False(M.battlePanel!.activeSelf);
        LockOn();
        Assert.True(M.battlePanel.activeSelf);
        P.ManualUnlockFromEnemy();
        Assert.False(M.battlePanel.activeSelf);
    }

    [Theory]
    [InlineData(-40f, 0f, Left)]
    [InlineData(40f, 0f, Right)]
    [InlineData(0f, -40f, Back)]
    [InlineData(-40f, -40f, Left)]
    [InlineData(0f, 0f, -1)]
    public void LockedOnTheStickLightsAtMostOneSide(float x, float y, int lit)
    {
        LockOn();
        P.moveInput = new Vector2(x, y);
        // The frame reads the stick, the next physics step lights the panel.
        fight.Pad.World.RunSteps(2);
        // A lit value of -1 matches no index, so a centred stick demands the base colour
        // everywhere. The diagonal (-40, -40) expects Left alone: the sideways pull wins the tie
        // over Back.
        for (int d = 0; d < SimManager.BattleDirectionCount; d++)
        {
            AssertColor(d == lit ? M.battleSpriteHighlightColor : M.battleSpriteBaseColor, d);
        }
    }

    [Fact]
    public void AComingBlowFlashesItsSideForASecondWhateverTheStickDoes()
    {
        LockOn();
        M.EnemyAttacked(5, Right);
        // 0.9 s lies inside the flash and 0.9 + 0.2 = 1.1 s beyond it, which brackets the one
        // second.
        fight.Pad.World.RunSeconds(0.9f);
        AssertColor(M.battleSpriteAttackColor, Right);
        AssertColor(M.battleSpriteBaseColor, Left);
        fight.Pad.World.RunSeconds(0.2f);
        AssertColor(M.battleSpriteBaseColor, Right);
    }

    [Theory]
    [InlineData(Back, Back, false)]
    [InlineData(Left, Back, true)]
    public void ADodgeFlashesTheSideReactedTo(int attacked, int reacted, bool autoDodge)
    {
        LockOn();
        P.autoDodgeEnabled = autoDodge;
        M.EnemyAttacked(5, attacked);
        M.PlayerReacted(reacted);
        // The dodge flash is still on at 0.3 s and over by 0.6 s, so it is shorter than a blow's
        // flash and ends in the base colour.
        fight.Pad.World.RunSeconds(0.3f);
        AssertColor(M.battleSpriteDodgeColor, reacted);
        if (attacked != reacted) AssertColor(M.battleSpriteAttackColor, attacked);
        fight.Pad.World.RunSeconds(0.3f);
        AssertColor(M.battleSpriteBaseColor, reacted);
    }

    [Fact]
    public void AWrongReactionLeavesTheBlowsFlash()
    {
        LockOn();
        M.EnemyAttacked(5, Left);
        M.PlayerReacted(Right);
        fight.Pad.World.RunSeconds(0.3f);
        AssertColor(M.battleSpriteAttackColor, Left);
        AssertColor(M.battleSpriteBaseColor, Right);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ABossBlowShowsThePanelForItsWindow(bool lockedOn, bool shownAfter)
    {
        // Without a lock-on the blow itself opens the panel and its end, checked at 0.5 + 0.6 =
        // 1.1 s, closes it; an existing lock-on must keep it open.
        if (lockedOn) LockOn();
        M.BossAttacked(40, Back);
        Assert.True(M.battlePanel!.activeSelf);
        Assert.True(P.enemyIsAttacking);
        fight.Pad.World.RunSeconds(0.5f);
        AssertColor(M.battleSpriteAttackColor, Back);
        fight.Pad.World.RunSeconds(0.6f);
        Assert.Equal(shownAfter, M.battlePanel.activeSelf);
        Assert.False(P.enemyIsAttacking);
    }

    [Fact]
    public void ABossBlowDodgedByTheStickIsDodged()
    {
        M.BossAttacked(40, Left);
        P.moveInput = new Vector2(-40f, 0f);
        fight.Pad.World.RunSteps(1);
        Assert.True(M.CheckIfEnemysAttackDodged());
    }
}
