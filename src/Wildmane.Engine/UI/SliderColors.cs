using Wildmane.Engine.Graphics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>
/// Colours a slider's fill by its value: the colours are spread evenly from value 0 (first) to 1 (last)
/// and blended between; applied after every frame's update.
/// </summary>
public sealed class SliderColors : Behaviour
{
    private Slider? chosen;

    public Slider? slider
    {
        get => chosen is { IsDestroyed: false } ? chosen : chosen = GetComponent<Slider>();
        set => chosen = value;
    }

    public List<Color> colors { get; } = [];

    /// <summary>The colour for a value 0..1.</summary>
    public Color Evaluate(float value)
    {
        if (colors.Count == 0) return Color.White;
        float v = Math.Clamp(value, 0f, 1f) * (colors.Count - 1);
        int i = (int)v;
        return i + 1 < colors.Count ? Color.Lerp(colors[i], colors[i + 1], v - i) : colors[^1];
    }

    protected internal override void LateUpdate()
    {
        if (slider is { } s && colors.Count > 0) s.fillColor = Evaluate(s.value);
    }
}
