using System.Numerics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The panel that floats over a tapped herd member: the grown mate's games and gestures, or the foal's carrying.
/// It grows in from nothing and shrinks away again, so it is built at zero size.
/// </summary>
public static class MateHoverPanelBuilder
{
    private const int Columns = 5;
    private const float GrowTime = 0.2f;
    private static readonly Vector2 ButtonSize = new(104f, 36f);
    private const float Gap = 6f;

    /// <summary>The grown mate's actions, one row a button, in the order shown.</summary>
    private static (string Caption, Action Act)[] GrownActions(SimManager m) =>
    [
        ("Clean", m.CleanMate),
        ("Treat", m.FeedMateTreat),
        ("Paw", m.PawMate),
        ("Snuggle", m.SnuggleMate),
        ("Wrestle", m.WrestleMate),
        ("Challenge", m.ChallengeMate),
        ("Whinny", m.RoarWithMate),
        ("Sing", m.SingWithMate),
        ("Race", m.RaceMate),
    ];

    private static (string Caption, Action Act)[] BabyActions(SimManager m) =>
    [
        ("Carry", m.HaveMateHold),
        ("Drop", m.MateDropPrey),
    ];

    public static void Build(Transform canvas, SimManager m)
    {
        var grown = GrownActions(m);
        int rows = (grown.Length + Columns - 1) / Columns;
        var size = new Vector2((Columns * (ButtonSize.X + Gap)) + Gap, (rows * (ButtonSize.Y + Gap)) + Gap);
        // The pivot is the bottom middle, so the panel stands on the point above the mate and grows from there.
        var root = Group(canvas, "Mate Actions", Vector2.Zero, Vector2.Zero, size, BottomCentre);
        root.gameObject.AddComponent<Panel>().color = PanelColor;
        var follow = root.gameObject.AddComponent<FollowTarget>();
        m.mateHoverPanelFollow = follow;
        m.hover_GrownActions = Buttons(root.transform, "Grown Actions", size, grown);
        m.hover_BabyActions = Buttons(root.transform, "Baby Actions", size, BabyActions(m));

        var grow = root.gameObject.AddComponent<ScaleTween>();
        grow.from = Vector2.Zero;
        grow.to = Vector2.One;
        grow.duration = GrowTime;
        grow.enabled = false;
        root.scale = Vector2.Zero;
        m.mateHoverPanelScaleTween = grow;
        m.mateHoverPanel = root.gameObject;
    }

    private static GameObject Buttons(Transform parent, string name, Vector2 size, (string Caption, Action Act)[] actions)
    {
        var group = Group(parent, name, TopLeft, Vector2.Zero, size);
        for (int i = 0; i < actions.Length; i++)
        {
            var at = new Vector2(Gap + (i % Columns * (ButtonSize.X + Gap)), Gap + (i / Columns * (ButtonSize.Y + Gap)));
            TextButton(group.transform, actions[i].Caption, actions[i].Caption, TopLeft, at, ButtonSize, actions[i].Act, 18f);
        }

        return group.gameObject;
    }
}
