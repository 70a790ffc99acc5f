/*
 * Calls the controller's harm methods on a fight pad and reads the outcome in two places:
 * curHealth on the manager, and the flags for eating, stealth and control on the controller. The
 * last test reaches the same outcome through a coyote's bite in a separate WildWorld.
 */
using Wildmane.Game.Tests.Wildlife;

namespace Wildmane.Game.Tests.Player;

/// <summary>Harm to the played animal: shown on the animal and taken off its health by the simulation core.</summary>
public sealed class HurtTests
{
    private readonly FightPad fight = new();
    private PlayerController P => fight.P;
    private SimManager M => fight.Manager;

    [Fact]
    public void AHitTakesTheAmountOffTheHealth()
    {
        int before = M.curHealth;
        P.HurtPlayer(7, true);
        Assert.Equal(before - 7, M.curHealth);
    }

    [Fact]
    public void TheDeadAndTheSleepingAreNotHurt()
    {
        // Sleep clears isAlive as well, so this one flag stands for both the dead and the
        // sleeping.
        P.isAlive = false;
        int before = M.curHealth;
        P.HurtPlayer(7, false);
        Assert.Equal(before, M.curHealth);
    }

    [Fact]
    public void AShareOfTheMaximumHealthIsTruncated()
    {
        M.maxHealth = 250;
        M.curHealth = 250;
        P.HitForHealthPercentage(0.1f);
        // A tenth of 250 is 25, which leaves 225.
        Assert.Equal(225, M.curHealth);
    }

    [Fact]
    public void AHitInterruptsEatingAndEndsStealth()
    {
        P.isEating = true;
        // One step puts something in the bar; otherwise the zero checked after the hit would prove
        // nothing.
        P.eatBar.Step(true);
        P.ToggleStealthMode();
        Assert.True(P.isStealthed);
        P.HurtPlayer(1, false);
        Assert.False(P.isEating);
        Assert.Equal(0f, P.eatCompletionAmount);
        Assert.False(P.isStealthed);
    }

    [Fact]
    public void AHitDuringAPounceLeavesTheControlsWithThePounce()
    {
        P.BeginPounce(fight.Enemy());
        P.HurtPlayer(1, false);
        Assert.False(P.canAct);
    }

    [Fact]
    public void AWildAnimalsBlowIsAHitOnThePlayedAnimal()
    {
        var wild = WildWorld.Started();
        var player = wild.Manager.Player;
        var coyote = wild.Place(1, 2.5f);
        WildWorld.Bite(coyote, 1);
        // Stealth begins only after the bite is set up, so its end must come from the two seconds
        // run below.
        player.ToggleStealthMode();
        Assert.True(player.isStealthed);
        int before = wild.Manager.curHealth;
        wild.World.RunSeconds(2f);
        Assert.True(wild.Manager.curHealth < before);
        Assert.False(player.isStealthed);
    }
}
