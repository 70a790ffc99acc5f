/*
 * Presses Pee on the flat pad and follows the controls it takes away, the particle effect and
 * collider it turns on, and the return of all of these once MarkingTime has passed. Free sums up
 * the three control flags. The refusal cases set one hindering state each and expect the press to
 * leave everything as it was.
 */
namespace Wildmane.Game.Tests.Player;

/// <summary>Marking holds the animal still for 1.5 s, and a second press within that time does nothing.</summary>
public sealed class MarkingTests
{
    private readonly PlayerPad pad = PlayerPad.Started();
    private PlayerController P => pad.Player;

    private bool Free => P.canPee && P.canAct && P.canMove;

    [Fact]
    public void MarkingHoldsStillForItsTimeAndDropsThePreyHeld()
    {
        // Prey in the mouth and a run under way give the marking something to end.
        var prey = pad.Manager.GetDinosaurs([10], false)[0];
        P.GrabPrey(prey, false, 1);
        P.isRunning = true;
        P.Pee();

        // Stricter than a false Free: each of the three flags must be off, not just one.
        Assert.False(P.canPee || P.canAct || P.canMove);
        Assert.True(P.peeParticleEffect!.gameObject.activeSelf);
        Assert.True(P.peeCollider!.enabled);
        Assert.False(P.isRunning);
        Assert.False(P.carryingPrey);
        Assert.Null(prey.transform.Parent);

        pad.World.RunSeconds(PlayerController.MarkingTime + 0.1f);
        Assert.True(Free);
        Assert.False(P.peeParticleEffect.gameObject.activeSelf);
        Assert.False(P.peeCollider.enabled);
    }

    [Fact]
    public void ASecondPressWithinTheMarkingDoesNothing()
    {
        P.Pee();
        pad.World.RunSeconds(1f);
        P.Pee();
        // Had the second press counted, the animal would be held until 2.5 s.
        pad.World.RunSeconds(0.6f);
        Assert.True(Free);
    }

    [Theory]
    [InlineData("in the air")]
    [InlineData("swimming")]
    [InlineData("no energy")]
    [InlineData("dead")]
    public void NoMarking(string state)
    {
        switch (state)
        {
            case "in the air": P.isGrounded = false; break;
            case "swimming": P.isSwimming = true; break;
            case "no energy": pad.Manager.energyAmount = 0f; break;
            default: P.isAlive = false; break;
        }

        P.Pee();
        // Setting the state by hand leaves the control flags true, even for the dead animal, so a
        // false one here would come from the press.
        Assert.True(Free);
        Assert.False(P.peeParticleEffect!.gameObject.activeSelf);
    }

    [Fact]
    public void MarkingEndsStealth()
    {
        P.ToggleStealthMode();
        Assert.True(P.isStealthed);
        P.Pee();
        Assert.False(P.isStealthed);
    }
}
