/*
 * Drives scale, colour and alpha tweens through whole frames of a UiHost and checks the values
 * they leave on their widgets. The constructor gives each test a popup with a one-second
 * ScaleTween from zero to one and a counter fed by its Finished event. A test starts a play or
 * enables the tween, runs frames of 0.02 s, then reads the popup's X scale, so 25 frames are half
 * the tween and 50 the whole.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Tweening;
using Wildmane.Engine.UI;

namespace Wildmane.Engine.Tests.UI;

public sealed class UiTweenTests
{
    private readonly UiHost hud = new();
    private readonly UiRect popup;
    private readonly ScaleTween open;
    private int finished;

    public UiTweenTests()
    {
        popup = UiHost.Box(hud.Root, "Popup", 0f, 0f, 100f, 100f);
        open = popup.gameObject.AddComponent<ScaleTween>();
        open.from = Vector2.Zero;
        open.to = Vector2.One;
        open.duration = 1f;
        open.Finished += () => finished++;
    }

    private float ScaleNow => popup.scale.X;

    [Fact]
    public void ATweenRestsUntilPlayedAndAFinishedPlayDisablesItAndReportsOnce()
    {
        Assert.False(open.enabled);
        hud.Frame(10);
        Assert.Equal(1f, ScaleNow); // untouched while resting

        open.PlayForward();
        hud.Frame(25);
        Assert.Equal(0.5f, ScaleNow, 4);
        Assert.True(open.enabled);

        // The 55 frames in all make 1.1 s, so the scale must stop at exactly 1 and the spare
        // frames must not raise Finished again.
        hud.Frame(30);
        Assert.Equal(1f, ScaleNow);
        Assert.False(open.enabled);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void PlayingInReverseRunsBackFromWhereTheTweenStands()
    {
        open.PlayForward();
        hud.Frame(25); // halfway open

        open.PlayReverse();
        // Ten frames take 0.2 off the 0.5 reached; a reverse that started from the far end would
        // read 0.8 here.
        hud.Frame(10);
        Assert.Equal(0.3f, ScaleNow, 4);
        Assert.Equal(0, finished);

        hud.Frame(15);
        Assert.Equal(0f, ScaleNow);
        Assert.False(open.enabled);
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ResetGoesBackToTheStartAtOnceAndReplaysTheWholeAnimationAfterAnyPlay(bool resetFirst)
    {
        open.PlayForward();
        hud.Frame(40);
        open.PlayReverse(); // closing, as a popup does before it is shown again
        hud.Frame(10);

        // Both orders of reset and play must end alike: the scale, at 0.6 after 40 frames up and
        // 10 down, drops to 0 before another frame runs.
        if (resetFirst) open.ResetToBeginning();
        open.PlayForward();
        if (!resetFirst) open.ResetToBeginning();
        Assert.Equal(0f, ScaleNow);

        hud.Frame(25);
        Assert.Equal(0.5f, ScaleNow, 4);
        Assert.True(open.enabled);
    }

    [Fact]
    public void TheDelayHoldsThePlayBackAndRunsOnUnscaledTime()
    {
        open.delay = 0.5f;
        // The popup rests at scale 1, so the reset to 0 is what makes the wait visible.
        open.ResetToBeginning();
        hud.Scene.Time.timeScale = 0f; // the game is paused; the HUD still animates

        open.PlayForward();
        hud.Frame(25);
        Assert.Equal(0f, ScaleNow, 4);

        hud.Frame(25);
        Assert.Equal(0.5f, ScaleNow, 4);
    }

    [Fact]
    public void APingPongTweenTurnsAtBothEndsAndPlaysUntilDisabled()
    {
        open.loop = UiTweenLoop.PingPong;
        open.ResetToBeginning();
        open.enabled = true; // "enabled means pulsing"

        hud.Frame(75); // 1.5 s: up, then halfway down
        Assert.Equal(0.5f, ScaleNow, 3);
        Assert.True(open.IsReversed);

        hud.Frame(50); // 2.5 s: down, then halfway up
        Assert.Equal(0.5f, ScaleNow, 3);
        Assert.False(open.IsReversed);
        Assert.Equal(0, finished);

        open.enabled = false;
        hud.Frame(10);
        Assert.Equal(0.5f, ScaleNow, 3);
    }

    [Fact]
    public void ATweenOnAHiddenObjectWaitsAndCarriesOnWhenShown()
    {
        open.PlayForward();
        hud.Frame(25);
        popup.gameObject.SetActive(false);
        // These 50 frames would finish the play if time counted while the popup is hidden.
        hud.Frame(50);
        Assert.Equal(0.5f, ScaleNow, 4);

        popup.gameObject.SetActive(true);
        hud.Frame(25);
        Assert.Equal(1f, ScaleNow);
    }

    [Fact]
    public void BeginTweensAWidgetFromItsCurrentValueWithTheGivenEasing()
    {
        var knob = UiHost.Add<Sprite>(UiHost.Box(hud.Root, "Knob", 0f, 0f, 10f, 10f));
        knob.color = new Color(1f, 1f, 1f, 0.2f);

        var tween = ColorTween.Begin(knob, 0.1f, Color.White);
        tween.ease = Ease.InQuad;
        hud.Frame(); // 0.02 of 0.1 s: eased 0.04

        // The time share is 0.02 / 0.1 = 0.2, squared to 0.04, so alpha is 0.232. The easing is
        // set after Begin but before the first frame.
        Assert.Equal(0.2f + 0.8f * 0.04f, knob.color.a, 4);
        hud.Frame(5);
        Assert.Equal(Color.White, knob.color);

        AlphaTween.Begin(knob, 1f, 0f);
        hud.Frame(25);
        Assert.Equal(0.5f, knob.alpha, 4);
    }
}
