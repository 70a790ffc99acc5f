using Wildmane.Engine.Graphics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Rendering;

/// <summary>A directional light shining along its object's forward direction (the sun or the moon).</summary>
public sealed class Light : Behaviour
{
    public Color color { get; set; } = Color.White;
    public float intensity { get; set; } = 1f;

    /// <summary>Soft shadows on or off (a setting the player can switch).</summary>
    public bool softShadows { get; set; }

    protected internal override void OnEnable() => RenderRegistry.Of(scene).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(scene).Remove(this);
}
