using System.Numerics;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The calls button among the action buttons, and the small panel of the three calls it pops up above itself.
/// Each call button carries its cooldown overlay; the panel grows in from nothing and shrinks away again.
/// </summary>
public static class CallsPanelBuilder
{
    private static readonly Vector2 CentreLeft = new(0f, 0.5f);
    private const float CallDiameter = 56f;
    private const float CallGap = 80f;

    public static void Build(Transform controls, SimManager m, PlayerController player)
    {
        IconButton(controls, "Calls", "icon_paw", BottomRight, new Vector2(-260f, -230f), 62f, player.ShowSoundButtons, "Calls");

        var panel = Panel(controls, "Calls Panel", BottomRight, new Vector2(-260f, -330f), new Vector2(3f * CallGap + 16f, 96f));
        var t = panel.transform;
        m.roarCooldownSprite = CallButton(t, "Roar", "icon_bite", 0, player.Roar);
        m.growlCooldownSprite = CallButton(t, "Growl", "icon_swipe", 1, player.Growl);
        m.barkCooldownSprite = CallButton(t, "Bark", "icon_paw", 2, player.Bark);
        panel.rect.scale = Vector2.Zero;
        player.soundPanel = panel.gameObject;
        player.soundsScaleTween = PopTween(panel.rect, 0.25f, Vector2.Zero, Vector2.One);
        player.soundsScaleTween.enabled = false;
    }

    private static SkillButton CallButton(Transform panel, string name, string icon, int slot, Action call) =>
        InPlayHudBuilder.Cooldown(IconButton(panel, name, icon, CentreLeft, new Vector2(20f + slot * CallGap, -14f), CallDiameter, call, name));
}
