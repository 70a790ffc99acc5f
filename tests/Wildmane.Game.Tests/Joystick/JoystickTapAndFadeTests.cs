/*
 * Checks two timed behaviours of the stick, the double tap that calls a named method on a target
 * object and the fading of its widgets. Time passes only through the HUD's 0.02 s frames, so waits
 * are whole frame counts. Both run on real time, which the tests show by changing the scene's time
 * scale.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Joystick;

public sealed class JoystickTapAndFadeTests
{
    private readonly JoystickHud hud = new();

    /// <summary>
    /// Waits first, then spends one frame on the press and one on the release.
    /// </summary>
    private void Tap(float secondsAfter)
    {
        hud.Seconds(secondsAfter);
        hud.Press(JoystickHud.Home);
        hud.Release(JoystickHud.Home);
    }

    [Fact]
    public void TwoQuickPressesCallTheReceiverOnceAndAThirdQuickOneAgain()
    {
        var receiver = new GameObject(hud.Scene, "Receiver").AddComponent<TapReceiver>();
        hud.Stick.doubleTapMessageTarget = receiver.gameObject;
        hud.Stick.doubleTabMethodeName = nameof(TapReceiver.Sprint);

        // A press pairs with the one just before it, even if that one already completed a double
        // tap, so three quick presses give two calls. The 0.8 s wait is too long to pair.
        Tap(1f);
        Tap(0.36f); // the release frame makes it 0.38 s after the press
        Assert.Equal(1, receiver.calls);
        Tap(0.36f);
        Assert.Equal(2, receiver.calls);
        Tap(0.8f);
        Assert.Equal(2, receiver.calls);
    }

    [Fact]
    public void ADoubleTapWithoutReceiverOnlyWarns()
    {
        Tap(1f);
        Tap(0.36f);

        // The first, single tap must not add a warning of its own.
        Assert.Single(hud.Scene.Log.Lines, l => l == UIJoystick.NoReceiverWarning);
    }

    [Fact]
    public void TheDoubleTapWindowRunsOnTheRealClock()
    {
        var receiver = new GameObject(hud.Scene, "Receiver").AddComponent<TapReceiver>();
        hud.Stick.doubleTapMessageTarget = receiver.gameObject;
        hud.Stick.doubleTabMethodeName = nameof(TapReceiver.Sprint);
        // On game time the waits of 1 s and 0.36 s would shrink to 0.1 s and 0.036 s; the result
        // must be the same as at full speed.
        hud.Scene.Time.timeScale = 0.1f;

        Tap(1f);
        Tap(0.36f);

        Assert.Equal(1, receiver.calls);
    }

    [Fact]
    public void TheIdleStickFadesAndAPressLightsItUp()
    {
        var widgets = hud.Stick.widgetsToFade;
        hud.Seconds(1.6f);
        Assert.All(widgets, w => Assert.Equal(0.2f, w.alpha, 3));

        hud.Press(JoystickHud.Home);
        hud.Seconds(0.12f);
        Assert.All(widgets, w => Assert.Equal(1f, w.alpha, 3));
        hud.Seconds(2f); // held: no fade
        Assert.All(widgets, w => Assert.Equal(1f, w.alpha, 3));

        hud.Release(JoystickHud.Home);
        // At 0.9 s after the release the fade has not begun, and by 1.6 s it is complete at 0.2.
        hud.Seconds(0.9f);
        Assert.All(widgets, w => Assert.Equal(1f, w.alpha, 3));
        hud.Seconds(0.7f);
        Assert.All(widgets, w => Assert.Equal(0.2f, w.alpha, 3));
    }

    [Fact]
    public void TheFadeRunsWhileTheGameIsPaused()
    {
        hud.Scene.Time.timeScale = 0f;

        hud.Seconds(1.6f);

        Assert.All(hud.Stick.widgetsToFade, w => Assert.Equal(0.2f, w.alpha, 3));
    }

    [Fact]
    public void KeysLightTheStickUpAndLettingGoFadesItAgain()
    {
        hud.Seconds(1.6f);
        hud.Keys(true, "A");
        hud.Seconds(0.12f);
        Assert.All(hud.Stick.widgetsToFade, w => Assert.Equal(1f, w.alpha, 3));

        hud.Keys(false, "A");
        hud.Seconds(1.6f);
        Assert.All(hud.Stick.widgetsToFade, w => Assert.Equal(0.2f, w.alpha, 3));
        Assert.Equal(Vector2.Zero, hud.Stick.position);
    }

    /// <summary>
    /// The stick finds Sprint by its name on the object, so the counter shows how often the message
    /// arrived.
    /// </summary>
    private sealed class TapReceiver : Behaviour
    {
        public int calls;

        public void Sprint() => calls++;
    }
}
