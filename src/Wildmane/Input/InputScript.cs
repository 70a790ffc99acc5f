namespace Wildmane.Input;

/// <summary>Key holds and pointer strokes by frame, played into the same feed as the mouse and keyboard.</summary>
internal sealed class InputScript(IReadOnlyList<KeyHold> keys, IReadOnlyList<PointerStroke> strokes)
{
    public static readonly InputScript Empty = new([], []);

    public IReadOnlyList<KeyHold> Keys { get; } = keys;
    public IReadOnlyList<PointerStroke> Strokes { get; } = strokes;

    /// <summary>What the script does on <paramref name="frame"/>, counted from 1 like the window's frames.</summary>
    public ScriptedFrame At(int frame)
    {
        var held = Keys.Where(k => k.HeldAt(frame)).Select(k => k.Name).ToHashSet(StringComparer.Ordinal);
        var stroke = Strokes.FirstOrDefault(s => s.ActsAt(frame));
        return stroke is null
            ? new ScriptedFrame(held, null, false)
            : new ScriptedFrame(held, stroke.PositionAt(frame), stroke.DownAt(frame));
    }
}
