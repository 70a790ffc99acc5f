namespace Wildmane.Engine.UI;

/// <summary>
/// A picture from the generated atlas, by name, tinted by its colour and optionally filled only in part.
/// Without a name it draws nothing; what an unknown name shows is up to whoever draws the commands.
/// </summary>
public sealed class Sprite : Widget
{
    private float fill = 1f;

    public string? spriteName { get; set; }

    public FillMethod fillMethod { get; set; }

    /// <summary>0..1, used by <see cref="fillMethod"/>.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    internal override void Emit(UiDrawList list, in UiNode node)
    {
        if (string.IsNullOrEmpty(spriteName)) return;
        list.AddSprite(node, new UiBox(0f, 0f, node.Size.X, node.Size.Y), spriteName, color, fillMethod, fill);
    }
}
