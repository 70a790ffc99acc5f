/*
 * Announces blows through the manager, answers them with reactions or stick flicks, and reads the
 * outcome from didPlayerDodge on the manager and enemyIsAttacking on the player. EnemyAttacked has
 * to come first, because it opens the window in which a reaction counts. Most cases skip the
 * animal that would strike; the last lets a real coyote bite, so the announcement and the blow
 * come from the fight itself.
 */
using System.Numerics;
using Wildmane.Game.Tests.Wildlife;

namespace Wildmane.Game.Tests.Player;

/// <summary>The dodge window an announced blow opens, the reactions that dodge it, and the heal a dodge gives.</summary>
public sealed class DodgeTests
{
    private const int Coyote = 1;
    private readonly FightPad fight = new();
    private PlayerController P => fight.P;
    private SimManager M => fight.Manager;

    /// <summary>
    /// Sides are 0 for left, 1 for right and 2 for down, as the flick cases below show. In the row
    /// with reactions 0 and 2 against side 2, the wrong first answer neither dodges nor closes the
    /// window, so the second still succeeds.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 }, false, true)]
    [InlineData(1, new[] { 1 }, false, true)]
    [InlineData(2, new[] { 2 }, false, true)]
    [InlineData(1, new[] { 0 }, false, false)]
    [InlineData(2, new[] { 0, 2 }, false, true)]
    [InlineData(0, new[] { 2 }, true, true)]
    public void AReactionToTheAnnouncedSideOrUnderAutoDodgeDodges(int attackSide, int[] reactions, bool autoDodge, bool dodged)
    {
        P.autoDodgeEnabled = autoDodge;
        M.EnemyAttacked(5, attackSide);
        Assert.True(P.enemyIsAttacking);
        foreach (int side in reactions) M.PlayerReacted(side);
        Assert.Equal(dodged, M.didPlayerDodge);
        Assert.Equal(!dodged, P.enemyIsAttacking);
    }

    [Theory]
    [InlineData(-40f, 0f, 0)]
    [InlineData(40f, 0f, 1)]
    [InlineData(0f, -40f, 2)]
    public void AStickFlickInTheWindowIsAReaction(float x, float y, int side)
    {
        M.EnemyAttacked(5, side);
        P.moveInput = new Vector2(x, y);
        fight.Pad.World.RunSteps(1);
        Assert.True(M.didPlayerDodge);
        Assert.False(P.enemyIsAttacking);
    }

    [Fact]
    public void TheWindowClosesASecondAfterTheAnnouncement()
    {
        M.EnemyAttacked(5, 0);
        // The checks at 0.9 and 1.1 seconds bracket the one-second limit without depending on the
        // exact step at which it closes.
        fight.Pad.World.RunSeconds(0.9f);
        Assert.True(P.enemyIsAttacking);
        fight.Pad.World.RunSeconds(0.2f);
        Assert.False(P.enemyIsAttacking);
        Assert.False(M.didPlayerDodge);
    }

    /// <summary>
    /// A twentieth of 250 is 12.5, which reaches the health as 12. Level 0 heals nothing, and
    /// levels 9 and 10 give 14.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 12)]
    [InlineData(8, 12)]
    [InlineData(9, 14)]
    [InlineData(10, 14)]
    public void ADodgeHealsATwentiethOfTheMaximumHealthWithTheSkill(int ability3Level, int gain)
    {
        M.maxHealth = 250;
        // Well below the maximum, so a full health bar cannot cut the gain short.
        M.curHealth = 100;
        P.ability3Level = ability3Level;
        M.EnemyAttacked(5, 1);
        M.PlayerReacted(1);
        Assert.Equal(100 + gain, M.curHealth);
    }

    [Fact]
    public void AWildAnimalsBlowIsDodgedByAFlickToItsSide()
    {
        var wild = WildWorld.Started();
        var player = wild.Manager.Player;
        var coyote = wild.Place(Coyote, 2.5f);
        WildWorld.Bite(coyote, 1);
        wild.World.RunUntil(() => player.enemyIsAttacking, 1f, "the coyote's blow");
        // The side is read from the announcement and the flick is built to match, so the test
        // holds whichever side the coyote picks.
        int side = wild.Manager.curEnemyAttackDirection;
        player.moveInput = side switch { 0 => new Vector2(-40f, 0f), 1 => new Vector2(40f, 0f), _ => new Vector2(0f, -40f) };
        int before = wild.Manager.curHealth;
        wild.World.RunSteps(1);
        player.moveInput = Vector2.Zero;
        Assert.True(wild.Manager.didPlayerDodge);
        // Runs past the one-second window, so a blow that still landed after the dodge would show
        // as lost health.
        wild.World.RunSeconds(1.2f);
        Assert.Equal(before, wild.Manager.curHealth);
    }
}
