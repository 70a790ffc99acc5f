using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The HUD manager's own widgets: the boss power icons on the attributes page, the geyser and fire hold
/// buttons with their bars (shown when the animal stands at a geyser or a fire), and the highlight marker.
/// </summary>
public static class GuiWidgetsBuilder
{
    public const int BossPowerCount = 4;

    /// <summary>A power not yet won shows dim; a won one is lit white.</summary>
    public static readonly Color LockedPowerColor = new(0.35f, 0.33f, 0.3f, 0.8f);


    /// <summary>Returns the geyser and fire hold buttons, which the played animal shows at their objects.</summary>
    public static (Button Geyser, Button Fire) Build(Transform controls, Transform canvas, Transform attributesPage, GUIManager gui)
    {
        BuildBossPowers(attributesPage, gui);
        (var geyser, gui.geyserSlider) = HoldButton(controls, "Geyser", "icon_oxygen", new Vector2(-360f, -130f), gui.StartGeyserInteract, gui.StopGeyserInteract);
        (var fire, gui.fireSlider) = HoldButton(controls, "Fire", "icon_warmth", new Vector2(-440f, -130f), gui.StartFireInteract, gui.StopFireInteract);

        var marker = Sprite(canvas, "Button Highlight", "ring", Centre, Vector2.Zero, new Vector2(86f, 86f), AccentColor);
        gui.buttonHighlightEffect = marker.transform;
        marker.gameObject.SetActive(false);
        return (geyser, fire);
    }

    private static void BuildBossPowers(Transform page, GUIManager gui)
    {
        Label(page, "Powers", "Powers", TopLeft, new Vector2(560f, 400f), new Vector2(300f, 32f), 24f, TextAlign.Left, AccentColor);
        Action[] tips = [gui.BossPowerTip0, gui.BossPowerTip1, gui.BossPowerTip2, gui.BossPowerTip3];
        for (int i = 0; i < BossPowerCount; i++)
        {
            var icon = IconButton(page, $"Boss Power {i}", "Star", TopLeft, new Vector2(560f + i * 64f, 440f), 54f, tips[i]);
            var star = icon.transform.Find("Icon")!.gameObject.GetComponent<Sprite>()!;
            star.color = LockedPowerColor;
            gui.bossPowerSprites.Add(star);
        }
    }

    /// <summary>A hidden button that fills its bar while held.</summary>
    private static (Button Button, Slider Bar) HoldButton(Transform parent, string name, string icon, Vector2 position, Action start, Action stop)
    {
        var button = IconButton(parent, name, icon, BottomRight, position, 62f, caption: name);
        button.Pressed += start;
        button.Released += stop;
        var bar = Slider(button.transform, "Bar", BottomCentre, new Vector2(0f, 30f), new Vector2(62f, 8f), new Color(0.55f, 0.85f, 1f), 0f);
        button.gameObject.SetActive(false);
        return (button, bar);
    }
}
