using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.UI;

/// <summary>
/// A container: an optional background (its colour; clear draws nothing), an alpha that multiplies into
/// everything below it, and optionally a clip that cuts its children to its rect.
/// </summary>
public sealed class Panel : Widget
{
    private float groupAlpha = 1f;

    public Panel()
    {
        color = Color.Clear;
    }

    /// <summary>The alpha of the panel and everything below it (not the background colour's own alpha).</summary>
    public override float alpha
    {
        get => groupAlpha;
        set => groupAlpha = Math.Clamp(value, 0f, 1f);
    }

    public bool clipChildren { get; set; }

    internal override void Emit(UiDrawList list, in UiNode node)
    {
        if (color.a > 0f) list.AddRect(node, new UiBox(0f, 0f, node.Size.X, node.Size.Y), color);
    }
}
