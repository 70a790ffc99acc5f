using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.UI;

/// <summary>
/// A bar showing a value 0..1: a background and a fill covering the value's share of the rect. Each part
/// is a sprite when it has a sprite name, else a plain rectangle; both are tinted by the widget's colour.
/// </summary>
public sealed class Slider : Widget
{
    private float current;

    public float value
    {
        get => current;
        set => current = Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection direction { get; set; }
    public Color backgroundColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    public Color fillColor { get; set; } = Color.White;
    public string? backgroundSprite { get; set; }
    public string? fillSprite { get; set; }

    internal override void Emit(UiDrawList list, in UiNode node)
    {
        var box = new UiBox(0f, 0f, node.Size.X, node.Size.Y);
        EmitPart(list, node, box, backgroundSprite, backgroundColor * color, FillMethod.None, 1f);
        if (current <= 0f) return;
        var method = direction == SliderDirection.LeftToRight ? FillMethod.Horizontal : FillMethod.Vertical;
        EmitPart(list, node, box, fillSprite, fillColor * color, method, current);
    }

    private static void EmitPart(UiDrawList list, in UiNode node, UiBox box, string? sprite, Color tint, FillMethod method, float amount)
    {
        if (string.IsNullOrEmpty(sprite)) list.AddRect(node, UiDrawList.Crop(box, method, amount), tint);
        else list.AddSprite(node, box, sprite, tint, method, amount);
    }
}
