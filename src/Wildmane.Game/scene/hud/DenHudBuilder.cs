using System.Numerics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The two action menus a den switches between, and the nest progress panel. Outside, the field actions (rage,
/// tracking and the radar) show; inside a den they give way to the den's own: the herd page, where the travel herd
/// is chosen and foals are bred.
/// </summary>
public static class DenHudBuilder
{
    /// <summary>Builds both menus and the panel; returns the outside menu, for the field actions to be built in.</summary>
    public static Transform Build(Transform controls, Transform canvas, SimManager m)
    {
        var outside = Stretched(controls, "Outside Actions");
        m.outsideActions = outside.gameObject;
        var den = Stretched(controls, "Den Actions");
        m.denActions = den.gameObject;
        IconButton(den.transform, "Herd", SimManager.KnownDenSprite, TopRight, new Vector2(-12f, 266f), 54f, m.ShowWolfpackPanel, "Herd", captionLeft: true);
        den.gameObject.SetActive(false);
        BuildNestProgress(canvas, m);
        return outside.transform;
    }

    /// <summary>"k/9" over the nest being built, lent to one nest at a time.</summary>
    private static void BuildNestProgress(Transform canvas, SimManager m)
    {
        var panel = Panel(canvas, "Nest Progress", TopLeft, Vector2.Zero, new Vector2(120f, 64f));
        panel.rect.pivot = Centre;
        Label(panel.transform, "Caption", "Nest", TopCentre, new Vector2(0f, 4f), new Vector2(120f, 22f), 16f, color: AccentColor);
        m.denCompleteLabel = Label(panel.transform, "Count", "0/9", TopCentre, new Vector2(0f, 26f), new Vector2(120f, 32f), 26f);
        var follow = panel.gameObject.AddComponent<FollowTarget>();
        m.denCompletePanel = follow;
        panel.gameObject.SetActive(false);
    }
}
