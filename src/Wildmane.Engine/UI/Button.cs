using System.Numerics;

namespace Wildmane.Engine.UI;

/// <summary>
/// A control on its object's rect: touches on it (or on widgets below it in the tree) press it.
/// The release always follows the press, even when the finger slid off; the click only when the finger
/// is lifted over the button. Drags report the finger's movement in canvas units while pressed.
/// One finger at a time presses a button. The keyboard can press and release it the same way.
/// </summary>
public sealed class Button : UiBehaviour
{
    public bool IsPressed { get; private set; }

    public event Action? Pressed;
    public event Action? Released;
    public event Action? Clicked;
    public event Action<Vector2>? Dragged;

    public void Press()
    {
        if (IsPressed) return;
        IsPressed = true;
        Pressed?.Invoke();
    }

    /// <summary>Ends the press; with click, the press counts as a click.</summary>
    public void Release(bool click)
    {
        if (!IsPressed) return;
        IsPressed = false;
        Released?.Invoke();
        if (click) Clicked?.Invoke();
    }

    public void Drag(Vector2 delta)
    {
        if (IsPressed) Dragged?.Invoke(delta);
    }
}
