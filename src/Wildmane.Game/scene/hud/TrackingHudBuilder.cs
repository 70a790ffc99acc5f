using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The rage, tracking and night-vision buttons below the menu, view and map buttons at the screen's right (neither has a cooldown
/// overlay: a rage cannot be raised again while it lasts, and tracking starts afresh; night vision shows only at night), and the radar left of them,
/// hidden until tracking runs it.
/// </summary>
public static class TrackingHudBuilder
{
    private const float ButtonDiameter = 54f;
    private const float RadarSize = 180f;
    private const float BlipSize = 9f;

    /// <summary>Blip colours by temperament: aggressive, neutral, evasive.</summary>
    private static readonly Color[] BlipColors = [new(0.95f, 0.3f, 0.25f), new(0.98f, 0.85f, 0.3f), new(0.4f, 0.75f, 1f)];

    public static (Button Rage, Button Track, Button NightVision) Build(Transform controls, SimManager m, PlayerController player)
    {
        var rage = IconButton(controls, "Rage", "icon_rage", TopRight, new Vector2(-12f, 266f), ButtonDiameter, player.Enrage, "Rage [X]", captionLeft: true);
        var track = IconButton(controls, "Track", "icon_track", TopRight, new Vector2(-12f, 336f), ButtonDiameter, player.BeginTracking, "Track [K]", captionLeft: true);
        var nightVision = IconButton(controls, "Night Vision", "icon_view", TopRight, new Vector2(-12f, 406f), ButtonDiameter, m.ToggleNightVision, "Night Vision [N]", captionLeft: true);
        m.nightVisionButton = nightVision.gameObject;
        m.nightVisionButton.SetActive(false);
        BuildRadar(controls, m);
        return (rage, track, nightVision);
    }

    private static void BuildRadar(Transform controls, SimManager m)
    {
        var panel = Sprite(controls, "Radar", "circle", TopRight, new Vector2(-150f, 56f), new Vector2(RadarSize, RadarSize), new Color(0.05f, 0.12f, 0.06f, 0.6f));
        var ring = Sprite(panel.transform, "Ring", "ring", Centre, Vector2.Zero, new Vector2(RadarSize, RadarSize), new Color(0.3f, 0.95f, 0.35f, 0.5f));
        m.radarRingAlphaTween = FadeTween(ring, 0f, 1f, 0.6f);
        var holder = Group(panel.transform, "Blips", Centre, Vector2.Zero, Vector2.Zero, Centre);
        for (int k = 0; k < SimManager.RadarBlipCount; k++)
        {
            var blip = Sprite(holder.transform, "Blip " + k, "circle", Centre, Vector2.Zero, new Vector2(BlipSize, BlipSize));
            blip.rect.pivot = Centre;
            blip.gameObject.SetActive(false);
            m.radarBlips.Add(blip);
        }

        Sprite(panel.transform, "Self", "mapPlayer", Centre, Vector2.Zero, new Vector2(16f, 16f));
        m.blipHolder = holder;
        m.blipColors = BlipColors;
        m.radarPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
    }
}
