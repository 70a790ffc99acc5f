/*
 * Takes flyers and a diver through take-off, hover, descent, landing and swimming, watching
 * position, velocity and which of the four HUD buttons are shown. Some tests call the controller's
 * flight methods directly; another presses keys, so that input passes through the HUD buttons as
 * in play. FlightButtons condenses the visible buttons into one tuple, which lets a single
 * comparison catch both a missing button and an extra one. Waiting is done on a condition with a
 * time limit, because the exact step of leaving or touching the ground is not fixed.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.UI;

namespace Wildmane.Game.Tests.Player;

/// <summary>Flying and diving in play: the take-off, hover and landing, their HUD buttons and keys.</summary>
public sealed class FlightTests
{
    private const int Eagle = 8;
    private const int FruitBat = 6;
    private const int Crocodile = 2;

    /// <summary>
    /// Tests the condition before each step and stops as soon as it holds, so later timing starts
    /// from that moment. The final assertion turns a timeout into a failure that reports the
    /// position.
    /// </summary>
    private static void RunUntil(PlayerPad pad, Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds / WorldHost.Step && !done(); i++) pad.World.RunSteps(1);
        Assert.True(done(), $"not reached by {pad.Position}");
    }

    /// <summary>
    /// A button the HUD does not have counts as hidden, the same as an inactive one.
    /// </summary>
    private static bool Shown(GameObject? button) => button is not null && button.activeSelf;

    /// <summary>The buttons shown: take flight, land, up, down.</summary>
    private static (bool TakeFlight, bool Land, bool Up, bool Down) FlightButtons(PlayerController p) =>
        (Shown(p.takeFlightButton), Shown(p.landButton), Shown(p.flyUpButton), Shown(p.flyDownButton));

    /// <summary>
    /// Steps once after each change, so a press and the release that follows it fall on different
    /// steps. Without the step both would happen before the game looked at the input.
    /// </summary>
    private static void Key(PlayerPad pad, string key, bool down)
    {
        pad.World.Host.Input.SetKey(key, down);
        pad.World.RunSteps(1);
    }

    [Theory]
    [InlineData(Eagle)]
    [InlineData(FruitBat)]
    public void ATakeOffLiftsTheFlyerIntoAHoverAndLandBringsItDown(int kind)
    {
        var pad = PlayerPad.Started(kind);
        var p = pad.Player;
        Assert.Equal((true, false, false, false), FlightButtons(p));

        p.TakeFlight();
        RunUntil(pad, () => !p.isGrounded, 1f);
        pad.World.RunSeconds(2f);
        Assert.False(p.isGrounded);
        Assert.Equal((false, true, true, true), FlightButtons(p));
        // Measured two seconds after leaving the ground, when the climb should be over, so it can
        // serve as the reference for the five idle seconds.
        float hover = pad.Position.Y;
        Assert.True(hover > PlayerPad.GroundY + 2f, $"at {pad.Position}");

        // Nothing held: the flyer stays where it is instead of sinking.
        pad.World.RunSeconds(5f);
        Assert.Equal(hover, pad.Position.Y, 0.1f);
        Assert.InRange(p.myRigidbody.velocity.Y, -0.1f, 0.1f);

        p.LandOnGround();
        RunUntil(pad, () => p.isGrounded, 5f);
        pad.World.RunSeconds(1f);
        Assert.Equal(PlayerPad.GroundY, pad.Position.Y, 1);
        Assert.Equal((true, false, false, false), FlightButtons(p));
        Assert.True(p.myRigidbody.useGravity);
    }

    [Fact]
    public void TheFlyButtonsNeverDriveTheBodyFasterThanTheClimbingSpeed()
    {
        var pad = PlayerPad.Started(Eagle);
        var p = pad.Player;
        p.StartFlyUp();
        pad.World.RunSeconds(2f);
        Assert.InRange(p.myRigidbody.velocity.Y, 0f, PlayerController.MaxClimbSpeed);
        // The climb was never stopped, so the downward command must take over from it: the
        // velocity may no longer be positive half a second later.
        p.StartFlyDown();
        pad.World.RunSeconds(0.5f);
        Assert.InRange(p.myRigidbody.velocity.Y, -PlayerController.MaxClimbSpeed, 0f);
    }

    [Fact]
    public void SpaceTakesOffCClimbsDownAndGLandsThroughTheHudButtons()
    {
        var pad = PlayerPad.Started(Eagle);
        var p = pad.Player;
        Key(pad, "Space", true);
        Key(pad, "Space", false);
        RunUntil(pad, () => !p.isGrounded, 1f);
        pad.World.RunSeconds(1.5f);
        float hover = pad.Position.Y;

        // The take-flight button was hidden while its key was held; it must not stay pressed.
        Assert.False(p.takeFlightButton!.GetComponent<Button>()!.IsPressed);

        Key(pad, "C", true);
        pad.World.RunSeconds(0.3f);
        Key(pad, "C", false);
        Assert.True(pad.Position.Y < hover - 0.3f, $"from {hover} to {pad.Position.Y}");
        Assert.False(p.isFlyingDown);

        Key(pad, "G", true);
        Key(pad, "G", false);
        RunUntil(pad, () => p.isGrounded, 5f);

        // A second take-off shows that landing left the hidden and reshown buttons usable.
        Key(pad, "Space", true);
        Key(pad, "Space", false);
        RunUntil(pad, () => !p.isGrounded, 1f);
    }

    [Fact]
    public void AFlyerKilledInTheAirFalls()
    {
        var pad = PlayerPad.Started(Eagle);
        var p = pad.Player;
        p.TakeFlight();
        pad.World.RunSeconds(2f);
        p.PlayerKilled();
        Assert.True(p.myRigidbody.useGravity);
    }

    [Fact]
    public void ADiverHasTheFlyButtonsWhileSwimmingAndHoldsItsDepthWhenLetGo()
    {
        var pad = PlayerPad.Started(Crocodile);
        var p = pad.Player;
        float top = PlayerPad.GroundY + 8f;
        float bottom = PlayerPad.GroundY - 1f;
        // The water reaches from 1 below the ground to 8 above it: centre 3.5 above, height 9.
        pad.Water(new Vector3(PlayerPad.Centre.X, (top + bottom) / 2f, PlayerPad.Centre.Z), new Vector3(40f, top - bottom, 40f));
        // No step has run since the water was added, so the diver still counts as being on land
        // and gets no buttons.
        Assert.Equal((false, false, false, false), FlightButtons(p));
        pad.PlaceAt(new Vector3(PlayerPad.Centre.X, top - 0.5f, PlayerPad.Centre.Z));
        pad.World.RunSteps(3);
        Assert.True(p.isSwimming);
        Assert.Equal((false, false, true, true), FlightButtons(p));

        p.StartFlyDown();
        RunUntil(pad, () => p.isSubmergedInWater, 2f);
        // Sinks a little past the point of submersion, so small drift after letting go does not
        // bring the animal back to the surface.
        pad.World.RunSeconds(0.3f);
        p.StopFlyDown();
        pad.World.RunSeconds(1f);
        // Read a second after the release, once the downward motion has had time to die out; the
        // next three seconds must then hold this depth.
        float depth = pad.Position.Y;
        pad.World.RunSeconds(3f);
        Assert.True(p.isSubmergedInWater);
        Assert.Equal(depth, pad.Position.Y, 0.1f);
    }
}
