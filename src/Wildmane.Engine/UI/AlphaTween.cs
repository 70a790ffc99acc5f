namespace Wildmane.Engine.UI;

/// <summary>Fades a widget between two alphas.</summary>
public sealed class AlphaTween : UiValueTween<Widget, float>
{
    public AlphaTween()
    {
        from = 1f;
        to = 1f;
    }

    /// <summary>Fades the widget from its alpha now to the given one.</summary>
    public static AlphaTween Begin(Widget widget, float duration, float alpha) => Begin<AlphaTween>(widget, duration, alpha);

    protected override float Read(Widget target) => target.alpha;

    protected override void Write(Widget target, float value) => target.alpha = value;

    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
}
