using System.Numerics;

namespace Wildmane.Engine.UI;

/// <summary>Scales a rect between two scales; its children scale with it.</summary>
public sealed class ScaleTween : UiValueTween<UiRect, Vector2>
{
    public ScaleTween()
    {
        from = Vector2.One;
        to = Vector2.One;
    }

    /// <summary>Scales the rect from its scale now to the given one.</summary>
    public static ScaleTween Begin(UiRect rect, float duration, Vector2 scale) => Begin<ScaleTween>(rect, duration, scale);

    protected override Vector2 Read(UiRect target) => target.scale;

    protected override void Write(UiRect target, Vector2 value) => target.scale = value;

    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
}
