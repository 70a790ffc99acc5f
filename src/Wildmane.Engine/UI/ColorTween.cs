using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.UI;

/// <summary>Tints a widget between two colours.</summary>
public sealed class ColorTween : UiValueTween<Widget, Color>
{
    public ColorTween()
    {
        from = Color.White;
        to = Color.White;
    }

    /// <summary>Tints the widget from its colour now to the given one.</summary>
    public static ColorTween Begin(Widget widget, float duration, Color color) => Begin<ColorTween>(widget, duration, color);

    protected override Color Read(Widget target) => target.color;

    protected override void Write(Widget target, Color value) => target.color = value;

    protected override Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
