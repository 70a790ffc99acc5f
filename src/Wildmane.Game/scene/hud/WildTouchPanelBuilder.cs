using System.Numerics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The panel that floats over a tapped wild animal: send the herd against it, or set the herd around it. Hidden until a tap.</summary>
public static class WildTouchPanelBuilder
{
    private static readonly Vector2 ButtonSize = new(104f, 36f);
    private const float Gap = 6f;

    public static void Build(Transform canvas, SimManager m)
    {
        (string Caption, Action Act)[] actions = [("Attack", m.AttackTouchTarget), ("Surround", m.SurroundTouchTarget)];
        var size = new Vector2((actions.Length * (ButtonSize.X + Gap)) + Gap, ButtonSize.Y + (2f * Gap));
        // The pivot is the bottom middle, so the panel stands on the point above the animal.
        var root = Group(canvas, "Wild Animal Actions", Vector2.Zero, Vector2.Zero, size, BottomCentre);
        root.gameObject.AddComponent<Panel>().color = PanelColor;
        m.touchActionsFollow = root.gameObject.AddComponent<FollowTarget>();
        for (int i = 0; i < actions.Length; i++)
        {
            var at = new Vector2(Gap + (i * (ButtonSize.X + Gap)), Gap);
            TextButton(root.transform, actions[i].Caption, actions[i].Caption, TopLeft, at, ButtonSize, actions[i].Act, 18f);
        }

        root.gameObject.SetActive(false);
        m.touchActionsPanel = root.gameObject;
    }
}
