using System.Numerics;

namespace Wildmane.Engine.Input;

/// <summary>
/// Touches, the primary pointer and held keys of the current frame. The program feeds it from the mouse
/// (the primary pointer and touch 0) and the keyboard; tests feed it directly.
/// </summary>
public sealed class TouchInput
{
    private readonly List<Touch> touches = [];
    private readonly HashSet<string> held = new(StringComparer.Ordinal);
    private readonly HashSet<string> pressedThisFrame = new(StringComparer.Ordinal);
    private readonly HashSet<string> releasedThisFrame = new(StringComparer.Ordinal);
    private readonly List<char> typedThisFrame = [];
    private bool pointerDownLastFrame;
    private Vector2 pointerLastFrame;

    public IReadOnlyList<Touch> Touches => touches;
    public int touchCount => touches.Count;

    /// <summary>The primary pointer position in screen pixels, y down.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }

    /// <summary>Mouse wheel or pinch movement this frame.</summary>
    public float Scroll { get; private set; }

    public Touch GetTouch(int index) => touches[index];

    /// <summary>Sets the primary pointer for this frame; it is also touch 0 while held.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        // Edges and movement are measured against the last frame, so feeding twice in a frame keeps them.
        PointerPosition = position;
        PointerHeld = down;
        PointerPressed = down && !pointerDownLastFrame;
        PointerReleased = !down && pointerDownLastFrame;
        touches.RemoveAll(static t => t.fingerId == 0);
        if (down || PointerReleased)
        {
            var phase = PointerPressed ? TouchPhase.Began
                : PointerReleased ? TouchPhase.Ended
                : position != pointerLastFrame ? TouchPhase.Moved : TouchPhase.Stationary;
            touches.Insert(0, new Touch(0, phase, position, PointerPressed ? Vector2.Zero : position - pointerLastFrame));
        }
    }

    /// <summary>Adds a further touch (for tests of several fingers).</summary>
    public void AddTouch(Touch touch) => touches.Add(touch);

    public void SetScroll(float amount) => Scroll = amount;

    /// <summary>Marks a named key (for example "W", "Space", "Shift") held or not this frame.</summary>
    public void SetKey(string key, bool down)
    {
        if (down && held.Add(key)) pressedThisFrame.Add(key);
        if (!down && held.Remove(key)) releasedThisFrame.Add(key);
    }

    /// <summary>While set (a text field has the keyboard), no named key reads as held, pressed or let go.</summary>
    public bool keysCaptured { get; set; }

    public bool GetKey(string key) => !keysCaptured && held.Contains(key);
    public bool GetKeyDown(string key) => !keysCaptured && pressedThisFrame.Contains(key);
    public bool GetKeyUp(string key) => !keysCaptured && releasedThisFrame.Contains(key);

    /// <summary>Characters typed this frame, in order: letters and spaces as typed, '\b' back, '\n' enter, '\u001b' escape.</summary>
    public IReadOnlyList<char> Typed => typedThisFrame;

    public const char Backspace = '\b';
    public const char Enter = '\n';
    public const char Escape = '\u001b';

    public void Type(char c) => typedThisFrame.Add(c);

    internal void EndFrame()
    {
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        typedThisFrame.Clear();
        touches.RemoveAll(static t => t.phase is TouchPhase.Ended or TouchPhase.Canceled);
        // A finger that is not reported again next frame is still down where it was.
        for (int i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { phase = TouchPhase.Stationary, deltaPosition = Vector2.Zero };
        }

        pointerDownLastFrame = PointerHeld;
        pointerLastFrame = PointerPosition;
        Scroll = 0f;
        PointerPressed = false;
        PointerReleased = false;
    }
}
