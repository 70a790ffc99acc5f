using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The floating panels over wild animals: a level badge, health, carcass and alert bars, damage numbers and the
/// offer button. They are built hidden, below the rest of the HUD, and handed out to animals near the played animal.
/// </summary>
public static class FloatingPanelsBuilder
{
    /// <summary>How many animals can show a panel at once.</summary>
    public const int PanelCount = 12;

    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 PanelSize = new(150f, 36f);
    private static readonly Vector2 BarSize = new(108f, 10f);
    private static readonly Vector2 BarPosition = new(38f, 0f);

    /// <summary>The meter's colour by temperament: hostile red, the one that may join blue, shy yellow.</summary>
    private static readonly Color[] AlertColors = [new(0.92f, 0.25f, 0.2f), new(0.3f, 0.55f, 1f), new(0.98f, 0.82f, 0.3f)];
    private static readonly Color CalmColor = new(0.95f, 0.95f, 0.95f);

    public static void Build(Transform canvas, SimManager m)
    {
        var holder = Stretched(canvas, "Floating Panels");
        for (int i = 0; i < PanelCount; i++) m.allHUDElements.Add(Panel(holder.transform, $"Floating Panel {i}", m));
        m.bossHUDElements = Panel(holder.transform, "Boss Panel", m);
    }

    private static HUDFollowElements Panel(Transform parent, string name, SimManager m)
    {
        // The pivot is the bottom middle, so the panel stands on the followed point above the animal.
        var root = Group(parent, name, Vector2.Zero, Vector2.Zero, PanelSize, BottomCentre);
        var panel = root.gameObject.AddComponent<HUDFollowElements>();
        panel.followScript = root.gameObject.AddComponent<FollowTarget>();

        panel.levelOutlineSprite = Sprite(root.transform, "Level Badge", "circle", Left, Vector2.Zero, new Vector2(32f, 32f), new Color(0.1f, 0.09f, 0.08f, 0.75f));
        panel.levelLabel = Label(panel.levelOutlineSprite.transform, "Level", "1", Centre, Vector2.Zero, new Vector2(32f, 28f), 16f, color: AccentColor);

        panel.healthSlider = Bar(root.transform, "Health", new Color(0.85f, 0.2f, 0.2f));
        panel.healthPanel = panel.healthSlider.gameObject;
        panel.eatenSlider = Bar(root.transform, "Eaten", new Color(0.75f, 0.55f, 0.35f));
        panel.eatenPanel = panel.eatenSlider.gameObject;
        panel.myAlertSystem = AlertMeter(root.transform);
        panel.alertPanel = panel.myAlertSystem.gameObject;

        // The offer button stands beside the bars: above them it would leave the screen whenever the camera is close.
        var offer = IconButton(root.transform, "Interact", "icon_paw", Right, new Vector2(52f, 0f), 44f, caption: "[F]");
        offer.Clicked += panel.SetCurrentBondTarget;
        offer.Clicked += m.InteractWithEnemy;
        panel.interactButton = offer.gameObject;

        var damage = Group(root.transform, "Damage", TopCentre, Vector2.Zero, new Vector2(10f, 10f));
        panel.damageLabel = damage.gameObject.AddComponent<FloatingText>();
        panel.damageLabel.fontSize = 24f;
        // A blow of every mate and of the played animal at once, before the first has faded.
        panel.damageLabel.Prepare(SimManager.MateSlotCount + 1);

        panel.healthPanel.SetActive(false);
        panel.eatenPanel.SetActive(false);
        panel.alertPanel.SetActive(false);
        panel.interactButton.SetActive(false);
        root.gameObject.SetActive(false);
        return panel;
    }

    private static Slider Bar(Transform parent, string name, Color fill) => Slider(parent, name, Left, BarPosition, BarSize, fill);

    /// <summary>A bar that fills from white toward the temperament's colour as the animal grows alert.</summary>
    private static AlertUIController AlertMeter(Transform parent)
    {
        var bar = Bar(parent, "Alert", CalmColor);
        bar.value = 0f;
        var colors = bar.gameObject.AddComponent<SliderColors>();
        colors.slider = bar;
        colors.colors.Add(CalmColor);
        colors.colors.Add(AlertColors[1]);
        var meter = bar.gameObject.AddComponent<AlertUIController>();
        meter.myAlertSlider = bar;
        meter.myAlertSliderColors = colors;
        meter.alertColors.AddRange(AlertColors);
        return meter;
    }
}
