using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The fight's panel at the foot of the screen, between the stick and the buttons (the top holds the needs, the
/// experience bar and the minimap): the boss's name over its health bar. Returns the name label.
/// </summary>
public static class BossHudBuilder
{
    public static Label Build(SimManager m)
    {
        var panel = Panel(m.allGUIObjects!.transform, "Boss Panel", BottomCentre, new Vector2(0f, -24f), new Vector2(520f, 74f));
        var name = Label(panel.transform, "Boss Name", "", TopCentre, new Vector2(0f, 6f), new Vector2(500f, 28f), 22f, TextAlign.Center, AccentColor);
        m.bossHealthSlider = Slider(panel.transform, "Boss Health", TopCentre, new Vector2(0f, 40f), new Vector2(480f, 22f), new Color(0.85f, 0.2f, 0.2f));
        m.bossUIPanel = panel.gameObject;
        panel.gameObject.SetActive(false);
        return name;
    }
}
