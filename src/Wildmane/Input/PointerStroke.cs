using System.Numerics;

namespace Wildmane.Input;

/// <summary>
/// The button pressed at <see cref="Start"/> on frame <see cref="From"/>, moved evenly to <see cref="End"/> over
/// <see cref="MoveFrames"/> frames and let go there on the frame after; a click is a stroke that does not move.
/// </summary>
internal sealed record PointerStroke(int From, Vector2 Start, Vector2 End, int MoveFrames, int Line)
{
    /// <summary>The frame the button is let go.</summary>
    public int Until => From + MoveFrames + 1;

    public bool ActsAt(int frame) => frame >= From && frame <= Until;

    public bool DownAt(int frame) => frame < Until;

    public Vector2 PositionAt(int frame) =>
        MoveFrames == 0 ? End : Vector2.Lerp(Start, End, Math.Clamp((frame - From) / (float)MoveFrames, 0f, 1f));
}
