using System.Numerics;

namespace Wildmane.Engine.UI;

/// <summary>Moves a rect between two offsets from its anchor.</summary>
public sealed class PositionTween : UiValueTween<UiRect, Vector2>
{
    /// <summary>Moves the rect from its offset now to the given one.</summary>
    public static PositionTween Begin(UiRect rect, float duration, Vector2 position) => Begin<PositionTween>(rect, duration, position);

    protected override Vector2 Read(UiRect target) => target.position;

    protected override void Write(UiRect target, Vector2 value) => target.position = value;

    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
}
