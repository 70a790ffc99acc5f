using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>A behaviour of the HUD that works on its object's rect, which it adds when missing.</summary>
public abstract class UiBehaviour : Behaviour
{
    private UiRect? ownRect;

    public UiRect rect => ownRect is { IsDestroyed: false } ? ownRect : ownRect = UiRect.Of(gameObject);

    protected internal override void Awake() => _ = rect;
}
