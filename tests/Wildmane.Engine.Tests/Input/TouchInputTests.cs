/*
 * Checks input as a sequence of frames: SetPointer, SetKey and SetScroll feed the state, the
 * queries read it, and EndFrame closes the frame. Held state survives EndFrame, while presses,
 * releases and scroll do not. Leaving out an EndFrame would make two steps count as one frame. The
 * last test shows the game host making that call itself.
 */
using System.Numerics;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Input;
using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Tests.Input;

public sealed class TouchInputTests
{
    private readonly TouchInput input = new();

    [Fact]
    public void APointerPressHoldAndReleaseIsTouchZeroThroughItsPhases()
    {
        var a = new Vector2(100, 200);
        var b = new Vector2(110, 190);

        // position, held, expected phase (null: no touch), delta
        var frames = new (Vector2 Position, bool Down, TouchPhase? Phase, Vector2 Delta)[]
        {
            (a, true, TouchPhase.Began, Vector2.Zero),
            (b, true, TouchPhase.Moved, b - a),
            (b, true, TouchPhase.Stationary, Vector2.Zero),
            (b, false, TouchPhase.Ended, Vector2.Zero),
            (b, false, null, Vector2.Zero),
        };

        foreach (var (position, down, phase, delta) in frames)
        {
            input.SetPointer(position, down);
            if (phase is null)
            {
                Assert.Equal(0, input.touchCount);
            }
            else
            {
                var touch = Assert.Single(input.Touches);
                // Touch compares by value, so this checks id, phase, position and delta together.
                Assert.Equal(new Touch(0, phase.Value, position, delta), touch);
            }

            input.EndFrame();
        }
    }

    [Fact]
    public void PressAndReleaseEdgesLastOneFrame()
    {
        input.SetPointer(Vector2.Zero, true);
        Assert.True(input.PointerPressed);
        Assert.True(input.PointerHeld);
        input.EndFrame();

        // Feeding the same held state again is not a new press: an edge needs a change from the
        // previous frame.
        input.SetPointer(Vector2.Zero, true);
        Assert.False(input.PointerPressed);
        Assert.True(input.PointerHeld);
        input.EndFrame();

        input.SetPointer(Vector2.Zero, false);
        Assert.True(input.PointerReleased);
        Assert.False(input.PointerHeld);
        input.EndFrame();

        input.SetPointer(Vector2.Zero, false);
        Assert.False(input.PointerReleased);
    }

    [Fact]
    public void AHeldPointerNotFedAgainStaysAsAStationaryTouch()
    {
        input.SetPointer(new Vector2(5, 5), true);
        // No SetPointer follows, so EndFrame alone has to turn Began into Stationary.
        input.EndFrame();

        Assert.True(input.PointerHeld);
        Assert.False(input.PointerPressed);
        Assert.Equal(new Touch(0, TouchPhase.Stationary, new Vector2(5, 5), Vector2.Zero), Assert.Single(input.Touches));
    }

    [Fact]
    public void FeedingThePointerTwiceInAFrameKeepsThePress()
    {
        input.SetPointer(new Vector2(5, 5), true);
        // The second feed moves the pointer and finds it already down, yet must neither clear the
        // press nor turn Began into Moved, or the press would be lost to the scene.
        input.SetPointer(new Vector2(8, 5), true);

        Assert.True(input.PointerPressed);
        Assert.Equal(TouchPhase.Began, Assert.Single(input.Touches).phase);
    }

    [Fact]
    public void KeyEdgesLastOneFrameWhileHeldLastsUntilRelease()
    {
        input.SetKey("Space", true);
        Assert.True(input.GetKeyDown("Space"));
        Assert.True(input.GetKey("Space"));
        input.EndFrame();

        input.SetKey("Space", true);
        Assert.False(input.GetKeyDown("Space"));
        Assert.True(input.GetKey("Space"));
        input.EndFrame();

        input.SetKey("Space", false);
        Assert.True(input.GetKeyUp("Space"));
        Assert.False(input.GetKey("Space"));
        input.EndFrame();

        // No new SetKey is needed here, as EndFrame has already dropped the release edge.
        Assert.False(input.GetKeyUp("Space"));
        Assert.False(input.GetKeyDown("Space"));
    }

    [Fact]
    public void ScrollLastsOneFrame()
    {
        input.SetScroll(2f);
        Assert.Equal(2f, input.Scroll);
        input.EndFrame();
        // Scroll is an amount per frame, so a value left standing would keep scrolling without
        // input.
        Assert.Equal(0f, input.Scroll);
    }

    [Fact]
    public void TheHostEndsTheInputFrameAfterEachSceneFrame()
    {
        var host = new GameHost(new MemoryPreferenceStore(), seed: 1);
        host.RegisterScene(0, "Empty", _ => { });
        host.LoadScene(0);

        // Set before the frame so the scene can see the press while it runs. By the time Frame
        // returns the edge has been spent, but the key is still held.
        host.Input.SetKey("W", true);
        host.Frame(0.02f);

        Assert.False(host.Input.GetKeyDown("W"));
        Assert.True(host.Input.GetKey("W"));
    }
}
