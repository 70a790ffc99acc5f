using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.UI;

/// <summary>
/// A drawn HUD element on an object with a <see cref="UiRect"/>. It shows while its object is active
/// and it is enabled; with <see cref="raycastTarget"/> it catches touches (a control).
/// </summary>
public abstract class Widget : UiBehaviour
{
    public Color color { get; set; } = Color.White;

    /// <summary>The widget's opacity; for most widgets the alpha of its colour.</summary>
    public virtual float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }

    /// <summary>Catches touches, so that touches on it do not reach the world behind the HUD.</summary>
    public bool raycastTarget { get; set; }

    /// <summary>Adds this widget's draw commands for its place in the tree.</summary>
    internal abstract void Emit(UiDrawList list, in UiNode node);
}
