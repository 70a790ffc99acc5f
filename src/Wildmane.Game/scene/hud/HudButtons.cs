using Wildmane.Engine.UI;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The in-play action buttons, for the scene to bind to the played animal's actions and keys.</summary>
public sealed class HudButtons
{
    public Button Attack { get; set; } = null!;
    public Button Attack2 { get; set; } = null!;
    public Button Jump { get; set; } = null!;

    /// <summary>The jump button's cooldown overlay: no jump while it runs.</summary>
    public SkillButton JumpCooldown { get; set; } = null!;
    public Button Run { get; set; } = null!;
    public Button Heal { get; set; } = null!;
    public Button Interact { get; set; } = null!;
    public Button Menu { get; set; } = null!;
    public Button NextTarget { get; set; } = null!;
    public Button Unlock { get; set; } = null!;
}
