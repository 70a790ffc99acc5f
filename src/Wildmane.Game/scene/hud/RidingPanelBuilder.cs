using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The ride's HUD above the lower theatre bar: the ride meter, the time left and the bite button to mash. It sits on
/// the canvas itself, as the ride hides the in-play HUD.
/// </summary>
public static class RidingPanelBuilder
{
    /// <summary>Builds the hidden panel and gives back its bite button.</summary>
    public static Button Build(Transform canvas, SimManager m)
    {
        var panel = Panel(canvas, "Riding", BottomCentre, new Vector2(0f, -96f), new Vector2(560f, 110f));
        var t = panel.transform;
        Label(t, "Title", "Hold on! Bite as fast as you can", TopLeft, new Vector2(16f, 10f), new Vector2(400f, 26f), 20f, TextAlign.Left, AccentColor);
        m.ridingMeter_Slider = Slider(t, "Ride Meter", TopLeft, new Vector2(16f, 48f), new Vector2(400f, 20f), new Color(0.85f, 0.3f, 0.25f), 0f);
        m.ridingTiming_Slider = Slider(t, "Time Left", TopLeft, new Vector2(16f, 82f), new Vector2(400f, 8f), AccentColor);
        var bite = IconButton(t, "Bite", "icon_paw", TopRight, new Vector2(-36f, 8f), 76f, m.AddToRideMeter, "Bite! [Space]");
        m.ridingPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
        return bite;
    }
}
