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

    /// <summary>The hold buttons of drinking and eating, each with the bar it fills.</summary>
    public Button Drink { get; set; } = null!;
    public Slider DrinkBar { get; set; } = null!;
    public Button Eat { get; set; } = null!;
    public Slider EatBar { get; set; } = null!;

    /// <summary>The dig (or shake) and vine-breaking hold buttons, their bars, and the dig button's changing caption and icon.</summary>
    public Button Dig { get; set; } = null!;
    public Slider DigBar { get; set; } = null!;
    public Label DigCaption { get; set; } = null!;
    public Sprite DigIcon { get; set; } = null!;
    public Button Break { get; set; } = null!;
    public Slider BreakBar { get; set; } = null!;
    public Button Menu { get; set; } = null!;
    public Button Map { get; set; } = null!;
    public Button NextTarget { get; set; } = null!;
    public Button Unlock { get; set; } = null!;
    public Button TakeFlight { get; set; } = null!;
    public Button FlyUp { get; set; } = null!;
    public Button FlyDown { get; set; } = null!;
    public Button Land { get; set; } = null!;
    public Button View { get; set; } = null!;
}
