/*
 * Feeds pointer and touch states to a UiHost and checks which control the canvas finds and which
 * button events follow. The second argument of Pointer says whether the finger is down, so a tap
 * is a call with true and then one with false, and a slide is several with true. Buttons made by
 * MakeButton write their events to one shared log, so a test can check both their order and that
 * nothing else happened. What a touch may do is settled where it begins; later movement only
 * decides whether its release is also a click.
 */
using System.Numerics;
using Wildmane.Engine.Input;
using Wildmane.Engine.UI;

namespace Wildmane.Engine.Tests.UI;

public sealed class InputTests
{
    private readonly UiHost hud = new();
    /// <summary>
    /// Events of all logged buttons in the order they came, as "name.event".
    /// </summary>
    private readonly List<string> log = [];

    /// <summary>
    /// Hooks up the events before any input arrives, so the log holds the button's full sequence.
    /// </summary>
    private Button MakeButton(string name, UiRect rect)
    {
        var button = UiHost.Add<Button>(rect);
        button.Pressed += () => log.Add(name + ".press");
        button.Released += () => log.Add(name + ".release");
        button.Clicked += () => log.Add(name + ".click");
        return button;
    }

    [Fact]
    public void TheTopMostControlTakesTheTouch()
    {
        MakeButton("under", UiHost.Box(hud.Root, "Under", 100f, 100f, 200f, 200f));
        var over = UiHost.Box(hud.Root, "Over", 150f, 150f, 50f, 50f);
        MakeButton("over", over);

        Assert.Equal(over.gameObject, hud.Canvas.ControlAt(new Vector2(160f, 160f)));
        hud.Pointer(new Vector2(160f, 160f), true);
        hud.Pointer(new Vector2(160f, 160f), false);
        // (120, 120) is inside the large button only, so this second tap shows that it works where
        // it is not covered.
        hud.Pointer(new Vector2(120f, 120f), true);
        hud.Pointer(new Vector2(120f, 120f), false);

        Assert.Equal(["over.press", "over.release", "over.click", "under.press", "under.release", "under.click"], log);
    }

    /// <summary>
    /// (20, 20) is inside the parent and the child, (60, 60) inside all three, and (300, 300)
    /// inside the parent only. A later sibling of the parent also beats the parent's child.
    /// </summary>
    [Fact]
    public void AChildIsOverItsParentAndALaterSiblingOverAnEarlierOne()
    {
        var parent = UiHost.Box(hud.Root, "Parent", 0f, 0f, 400f, 400f);
        UiHost.Add<Button>(parent);
        var child = UiHost.Box(parent.transform, "Child", 0f, 0f, 100f, 100f);
        UiHost.Add<Button>(child);
        var laterSibling = UiHost.Box(hud.Root, "Later", 50f, 50f, 100f, 100f);
        UiHost.Add<Button>(laterSibling);

        Assert.Equal(child.gameObject, hud.Canvas.ControlAt(new Vector2(20f, 20f)));
        Assert.Equal(laterSibling.gameObject, hud.Canvas.ControlAt(new Vector2(60f, 60f)));
        Assert.Equal(parent.gameObject, hud.Canvas.ControlAt(new Vector2(300f, 300f)));
    }

    [Fact]
    public void OnlyShownEnabledControlsInsideTheirClipAreHit()
    {
        var clipRect = UiHost.Box(hud.Root, "Clip", 0f, 0f, 100f, 100f);
        UiHost.Add<Panel>(clipRect).clipChildren = true;
        var spilling = UiHost.Box(clipRect.transform, "Spilling", 50f, 50f, 200f, 200f);
        UiHost.Add<Button>(spilling);
        // A sprite takes no touches unless raycastTarget is set, so this one is passed over and
        // the next is found.
        var plainSprite = UiHost.Box(hud.Root, "Sprite", 300f, 0f, 100f, 100f);
        UiHost.Add<Sprite>(plainSprite);
        var targetSprite = UiHost.Box(hud.Root, "Target", 500f, 0f, 100f, 100f);
        UiHost.Add<Sprite>(targetSprite).raycastTarget = true;
        var hidden = UiHost.Box(hud.Root, "Hidden", 700f, 0f, 100f, 100f);
        UiHost.Add<Button>(hidden);
        hidden.gameObject.SetActive(false);
        var disabled = UiHost.Box(hud.Root, "Disabled", 900f, 0f, 100f, 100f);
        UiHost.Add<Button>(disabled).enabled = false;

        // The button spans 50 to 250 and the clip 0 to 100, so 75 is inside both.
        Assert.Equal(spilling.gameObject, hud.Canvas.ControlAt(new Vector2(75f, 75f)));
        Assert.Null(hud.Canvas.ControlAt(new Vector2(150f, 150f))); // inside the button, outside its clip
        Assert.Null(hud.Canvas.ControlAt(new Vector2(350f, 50f)));
        Assert.Equal(targetSprite.gameObject, hud.Canvas.ControlAt(new Vector2(550f, 50f)));
        Assert.Null(hud.Canvas.ControlAt(new Vector2(750f, 50f)));
        Assert.Null(hud.Canvas.ControlAt(new Vector2(950f, 50f)));
    }

    [Fact]
    public void ReleasingOffTheButtonReleasesItWithoutAClick()
    {
        MakeButton("b", UiHost.Box(hud.Root, "B", 100f, 100f, 100f, 100f));

        hud.Pointer(new Vector2(150f, 150f), true);
        // Moving off while down logs nothing yet; the release comes when the finger lifts, and
        // without a click because it lifts outside.
        hud.Pointer(new Vector2(600f, 600f), true);
        hud.Pointer(new Vector2(600f, 600f), false);

        Assert.Equal(["b.press", "b.release"], log);
    }

    [Fact]
    public void SlidingOntoAButtonDoesNotPressIt()
    {
        MakeButton("b", UiHost.Box(hud.Root, "B", 100f, 100f, 100f, 100f));

        hud.Pointer(new Vector2(600f, 600f), true);
        // The finger went down on empty space, so it has no button to press, and lifting over one
        // is no click either.
        hud.Pointer(new Vector2(150f, 150f), true);
        hud.Pointer(new Vector2(150f, 150f), false);

        Assert.Empty(log);
    }

    [Fact]
    public void ATouchOnAWidgetBelowTheButtonPressesTheButton()
    {
        var buttonRect = UiHost.Box(hud.Root, "B", 100f, 100f, 100f, 100f);
        MakeButton("b", buttonRect);
        // The icon is a touch target of its own and lies over the button at the touched point. The
        // press goes up from it to the button above it in the tree.
        UiHost.Add<Sprite>(UiHost.Box(buttonRect.transform, "Icon", 0f, 0f, 50f, 50f)).raycastTarget = true;

        hud.Pointer(new Vector2(110f, 110f), true);
        hud.Pointer(new Vector2(110f, 110f), false);

        Assert.Equal(["b.press", "b.release", "b.click"], log);
    }

    [Fact]
    public void DragsReportTheFingersMovementInCanvasUnits()
    {
        var big = new UiHost(2560, 1440); // two pixels per unit
        var button = UiHost.Add<Button>(UiHost.Box(big.Root, "Stick", 0f, 0f, 400f, 400f));
        var drags = new List<Vector2>();
        button.Dragged += drags.Add;

        big.Pointer(new Vector2(100f, 100f), true);
        big.Pointer(new Vector2(100f, 100f), true); // still: no drag
        // Points are given in canvas units here. The first drag is (130 - 100, 90 - 100), the
        // second (900 - 130, 900 - 90), each measured from the point before.
        big.Pointer(new Vector2(130f, 90f), true);
        big.Pointer(new Vector2(900f, 900f), true); // off the button: still its drag
        big.Pointer(new Vector2(900f, 900f), false);
        big.Pointer(new Vector2(950f, 950f), false);

        Assert.Equal([new Vector2(30f, -10f), new Vector2(770f, 810f)], drags);
        // The last touch position is in pixels, 900 x 2. The later call at 950 has no finger down,
        // so it does not change it.
        Assert.Equal(new Vector2(1800f, 1800f), big.Canvas.LastTouchPosition);
    }

    [Fact]
    public void ATouchThatBeganOnAControlIsHeldUntilTheFrameAfterItEnds()
    {
        // A plain sprite as touch target is enough to hold a touch; no button is needed.
        UiHost.Add<Sprite>(UiHost.Box(hud.Root, "Backdrop", 0f, 0f, 200f, 200f)).raycastTarget = true;

        hud.Pointer(new Vector2(50f, 50f), true);
        Assert.True(hud.Canvas.IsTouchHeldByControl(0));
        Assert.True(hud.Canvas.IsPointerOverControl);

        hud.Pointer(new Vector2(600f, 600f), true); // slides off: still held
        Assert.True(hud.Canvas.IsTouchHeldByControl(0));
        Assert.False(hud.Canvas.IsPointerOverControl);

        // The frame in which the finger lifts still counts as held, so code that asks during that
        // frame sees the touch as the hud's. The next frame frees it.
        hud.Pointer(new Vector2(600f, 600f), false);
        Assert.True(hud.Canvas.IsTouchHeldByControl(0));

        hud.Pointer(new Vector2(600f, 600f), false);
        Assert.False(hud.Canvas.IsTouchHeldByControl(0));
    }

    [Fact]
    public void ATouchThatBeganOffTheHudIsFreeEvenOverAControl()
    {
        UiHost.Add<Button>(UiHost.Box(hud.Root, "B", 0f, 0f, 200f, 200f));

        // Begins on empty space and then slides over the button. Being over a control and being
        // held by one are separate answers: only the first follows the finger.
        hud.Pointer(new Vector2(600f, 600f), true);
        hud.Pointer(new Vector2(50f, 50f), true);

        Assert.False(hud.Canvas.IsTouchHeldByControl(0));
        Assert.True(hud.Canvas.IsPointerOverControl);
    }

    [Fact]
    public void ASecondFingerDoesNotPressAButtonTheFirstHolds()
    {
        var rect = UiHost.Box(hud.Root, "B", 0f, 0f, 200f, 200f);
        MakeButton("b", rect);
        var at = new Vector2(50f, 50f);

        hud.Touches((0, TouchPhase.Began, at));
        hud.Touches((0, TouchPhase.Stationary, at), (1, TouchPhase.Began, at));
        // The first finger's lift gives the release and the click. The second is still down on the
        // button but does not take the press over, and its own lift logs nothing.
        hud.Touches((0, TouchPhase.Ended, at), (1, TouchPhase.Stationary, at));
        hud.Touches((1, TouchPhase.Ended, at));

        Assert.True(hud.Canvas.IsTouchHeldByControl(1)); // it began on the button, though without pressing it
        Assert.Equal(["b.press", "b.release", "b.click"], log);
    }

    [Fact]
    public void AButtonHiddenWhileHeldIsStillReleasedButNotClicked()
    {
        var rect = UiHost.Box(hud.Root, "B", 0f, 0f, 200f, 200f);
        MakeButton("b", rect);

        hud.Pointer(new Vector2(50f, 50f), true);
        // Hidden between press and lift. The release must still come, or code that acts while the
        // button is down would never stop; the click is dropped although the finger has not moved.
        rect.gameObject.SetActive(false);
        hud.Pointer(new Vector2(50f, 50f), false);

        Assert.Equal(["b.press", "b.release"], log);
    }
}
