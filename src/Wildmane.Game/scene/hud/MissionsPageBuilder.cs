/*
 * Lays out one row per mission and hands its three text labels to SimManager, which must already
 * hold label arrays of at least MissionCount entries. The texts start empty, and the page is
 * returned active; MenuBuilder hides it with the others.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The menu's missions page: one row per kill mission with its task, its progress and its reward.</summary>
public static class MissionsPageBuilder
{
    private static readonly Color RowColor = new(0.3f, 0.26f, 0.2f, 0.8f);

    public static GameObject Build(Transform menu, SimManager m)
    {
        var page = MenuBuilder.Page(menu, "Missions");
        Label(page.transform, "Heading", "Missions", TopLeft, Vector2.Zero, new Vector2(400f, 36f), 30f, TextAlign.Left, AccentColor);
        for (int i = 0; i < SimManager.MissionCount; i++)
        {
            // Rows are 84 apart and 72 high, which leaves 12 between them. Row 4 ends at 56 + 336
            // + 72 = 464, so five rows fit the page's 520 and a sixth would not.
            var row = Panel(page.transform, "Mission " + i, TopLeft, new Vector2(0f, 56f + i * 84f), new Vector2(760f, 72f), RowColor);
            var t = row.transform;
            Sprite(t, "Icon", "StarEmpty", TopLeft, new Vector2(14f, 14f), new Vector2(44f, 44f));
            m.missionTextLabels[i] = Label(t, "Task", "", TopLeft, new Vector2(72f, 18f), new Vector2(420f, 36f), 24f, TextAlign.Left);
            m.missionProgessLabels[i] = Label(t, "Progress", "", TopLeft, new Vector2(500f, 18f), new Vector2(110f, 36f), 24f, TextAlign.Right);
            m.missionExperienceLabels[i] = Label(t, "Reward", "", TopLeft, new Vector2(630f, 18f), new Vector2(110f, 36f), 24f, TextAlign.Right, AccentColor);
        }

        return page.gameObject;
    }
}
