using System.Numerics;
using Wildmane.Engine.Input;

namespace Wildmane.Engine.UI;

/// <summary>
/// Turns the frame's touches into button presses, drags, releases and clicks, and remembers which
/// touches began on a control. A touch stays held through the frame in which it ends, so that whoever
/// reads the touches after the HUD still sees it as taken.
/// </summary>
internal sealed class UiInputRouter
{
    private readonly List<Hold> holds = [];

    // Where the pointer stood at the frame's routing, on which canvas: whether a control lies under it takes a walk of
    // the whole tree, made only when it is asked, once per routing.
    private UiCanvas? pointerCanvas;
    private Vector2 pointerPoint;
    private bool pointerOverControl;
    private bool pointerChecked = true;

    /// <summary>Whether a control lay under the pointer when the frame's touches were routed.</summary>
    public bool IsPointerOverControl
    {
        get
        {
            if (!pointerChecked)
            {
                pointerOverControl = pointerCanvas!.ControlAt(pointerPoint) is not null;
                pointerChecked = true;
            }

            return pointerOverControl;
        }
    }

    /// <summary>The screen position (pixels, y down) of the last touch handled.</summary>
    public Vector2 LastTouchPosition { get; private set; }

    public bool IsHeld(int fingerId) => IndexOf(fingerId, includeEnded: true) >= 0;

    public void Route(UiCanvas canvas, TouchInput input)
    {
        holds.RemoveAll(static h => h.Ended);
        ReleaseLost(input);
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++) Handle(canvas, touches[i]);
        pointerCanvas = canvas;
        pointerPoint = canvas.ScreenToCanvas(input.PointerPosition);
        pointerChecked = false;
    }

    private void Handle(UiCanvas canvas, Touch touch)
    {
        LastTouchPosition = touch.position;
        int index = IndexOf(touch.fingerId, includeEnded: false);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                // A new touch on a finger still held means its end was missed: let the old press go first.
                if (index >= 0) End(index, click: false);
                Begin(canvas, touch);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (index >= 0 && holds[index].Button is { IsDestroyed: false } dragged && touch.deltaPosition != Vector2.Zero)
                {
                    dragged.Drag(touch.deltaPosition / canvas.Scale);
                }

                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (index >= 0)
                {
                    var button = holds[index].Button;
                    bool over = touch.phase == TouchPhase.Ended && button is { isActiveAndEnabled: true }
                        && canvas.ButtonAt(canvas.ScreenToCanvas(touch.position)) == button;
                    End(index, over);
                }

                break;
        }
    }

    private void Begin(UiCanvas canvas, Touch touch)
    {
        var point = canvas.ScreenToCanvas(touch.position);
        var hit = canvas.ControlAt(point);
        if (hit is null) return;
        var button = UiCanvas.ButtonOf(hit);
        if (button is not null && button.IsPressed) button = null; // another finger has it
        holds.Add(new Hold(touch.fingerId, button, false));
        button?.Press();
    }

    private void End(int index, bool click)
    {
        var hold = holds[index];
        holds[index] = hold with { Ended = true };
        if (hold.Button is { IsDestroyed: false } button) button.Release(click);
    }

    /// <summary>Lets go of holds whose finger no longer appears without having ended.</summary>
    private void ReleaseLost(TouchInput input)
    {
        for (int i = 0; i < holds.Count; i++)
        {
            if (!HasFinger(input, holds[i].FingerId)) End(i, click: false);
        }

        holds.RemoveAll(static h => h.Ended);
    }

    private static bool HasFinger(TouchInput input, int fingerId)
    {
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].fingerId == fingerId) return true;
        }

        return false;
    }

    private int IndexOf(int fingerId, bool includeEnded)
    {
        for (int i = 0; i < holds.Count; i++)
        {
            if (holds[i].FingerId == fingerId && (includeEnded || !holds[i].Ended)) return i;
        }

        return -1;
    }

    private readonly record struct Hold(int FingerId, Button? Button, bool Ended);
}
