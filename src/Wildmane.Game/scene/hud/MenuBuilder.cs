/*
 * Builds the whole menu once, hidden, and stores each panel, label and sprite that must change
 * later in SimManager, whose methods the buttons call. Build makes the menu panel first, since the
 * tabs and most pages are its children, then the pages, and switches them off at the end. The
 * settings page, the reset prompt and the first-run pages hang on the canvas instead, so hiding
 * the menu does not hide them. Several label arrays on SimManager are filled in place and must
 * exist before Build runs.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>The game menu: its tabs and pages (attributes, herd, skills, achievements, info, settings, missions), the reset prompt and the first-run pages.</summary>
public static class MenuBuilder
{
    /// <summary>
    /// Fits inside the 1040 by 640 menu: the 84 drop below the tab row plus 520 of height comes to
    /// 604.
    /// </summary>
    private static readonly Vector2 PageSize = new(1000f, 520f);

    /// <summary>Seven tabs share the row left of the close button.</summary>
    private const float TabStep = 126f;

    public static void Build(Transform canvas, SimManager m, GUIManager gui)
    {
        var menu = Panel(canvas, "Game Menu", Centre, Vector2.Zero, new Vector2(1040f, 640f), new Color(0.07f, 0.06f, 0.05f, 0.88f));
        m.hudPanel = menu.gameObject;

        // Tabs, handlers and stored sprites are matched by index alone, so a tab that is moved or
        // added must change in both lists at the same place.
        string[] tabs = ["Attributes", "Herd", "Skills", "Achievements", "Info", "Settings", "Missions"];
        Action[] opens = [m.ShowAttributesPanel, m.ShowWolfpackPanel, m.ShowSkillPanel, m.ShowAchievementPanel, m.ShowInfoPanel, m.ShowSettingsPanel, m.ShowMissionsPanel];
        m.gameMenuButtons = new Sprite[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The last tab starts at 20 + 6 * 126 = 776 and is 118 wide, so the row ends at 894
            // and leaves the rest of the 1040 to the close button.
            var tab = TextButton(menu.transform, tabs[i], tabs[i], TopLeft, new Vector2(20f + i * TabStep, 16f), new Vector2(TabStep - 8f, 44f), opens[i], 19f);
            // The sprite sits on the button's own object; it is kept so that a tab's look can be
            // changed after building.
            m.gameMenuButtons[i] = tab.GetComponent<Sprite>()!;
        }

        TextButton(menu.transform, "Close", "Close", new Vector2(1f, 0f), new Vector2(-20f, 16f), new Vector2(110f, 44f), m.ToggleHUDPanel);

        m.attributesPanel = BuildAttributes(menu.transform, m);
        m.packPanel = HerdPageBuilder.Build(menu.transform, canvas, m, gui);
        m.achievementPanel = BuildAchievements(menu.transform, m);
        m.skillPanel = SkillPageBuilder.Build(menu.transform, m);
        m.infoPanel = BuildInfo(menu.transform, m);
        m.missionsPanel = MissionsPageBuilder.Build(menu.transform, m);
        m.settingsPanel = SettingsPageBuilder.Build(canvas, m, gui);
        // Hidden only after all of them are built. The settings page is not in this list because
        // it is no child of the menu, so its first state is left to its own builder.
        foreach (var page in (GameObject?[])[m.attributesPanel, m.packPanel, m.achievementPanel, m.skillPanel, m.infoPanel, m.missionsPanel]) page!.SetActive(false);
        menu.gameObject.SetActive(false);

        // Parented to the canvas, so the prompt can show whether or not the menu is open.
        BuildResetPrompt(canvas, m);
        BuildInstructions(canvas, m);
    }

    /// <summary>
    /// Gives every page that uses it the same place and size, MissionsPageBuilder's included. They
    /// lie on top of each other, so only one should be active at a time.
    /// </summary>
    internal static UiRect Page(Transform menu, string name) => Group(menu, name, TopCentre, new Vector2(0f, 84f), PageSize);

    private static GameObject BuildAttributes(Transform menu, SimManager m)
    {
        var page = Page(menu, "Attributes");
        var t = page.transform;
        Label(t, "Heading", "Attributes", TopLeft, new Vector2(0f, 0f), new Vector2(400f, 36f), 30f, TextAlign.Left, AccentColor);
        m.rankLabel = Label(t, "Rank", "Newcomer", TopLeft, new Vector2(0f, 40f), new Vector2(400f, 28f), 22f, TextAlign.Left);
        // An array with a single badge: index 0 is its only valid place.
        m.rankDisplaySprites = [Sprite(t, "Rank Badge", "rank0", TopLeft, new Vector2(410f, 6f), new Vector2(56f, 56f))];

        // The order is tied to the two assignments after the loop, which pick the value labels by
        // number: "Critical" is entry 4 and becomes stats_critLabel. Values start empty until the
        // game writes them.
        string[] names = ["Level", "Health", "Experience", "Attack", "Critical", "Dodge", "Defence", "Speed"];
        var values = new Label[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            Label(t, names[i] + " Name", names[i], TopLeft, new Vector2(0f, 90f + i * 40f), new Vector2(200f, 32f), 22f, TextAlign.Left);
            values[i] = Label(t, names[i] + " Value", "", TopLeft, new Vector2(210f, 90f + i * 40f), new Vector2(260f, 32f), 22f, TextAlign.Left, AccentColor);
        }

        (m.stats_levelLabel, m.stats_healthLabel, m.stats_experienceLabel, m.stats_attackLabel) = (values[0], values[1], values[2], values[3]);
        (m.stats_critLabel, m.stats_dodgeLabel, m.stats_defenseLabel, m.stats_speedLabel) = (values[4], values[5], values[6], values[7]);

        // The index is also the number in the sprite's name and the place in materialLabels:
        // "Wood" is 2, so it uses "material2" and materialLabels[2].
        string[] materials = ["Fur", "Feathers", "Wood", "Stone"];
        Label(t, "Materials", "Materials", TopLeft, new Vector2(560f, 90f), new Vector2(300f, 32f), 24f, TextAlign.Left, AccentColor);
        for (int i = 0; i < materials.Length; i++)
        {
            Sprite(t, materials[i] + " Icon", "material" + i, TopLeft, new Vector2(560f, 130f + i * 40f), new Vector2(32f, 32f));
            Label(t, materials[i] + " Name", materials[i], TopLeft, new Vector2(600f, 130f + i * 40f), new Vector2(160f, 32f), 20f, TextAlign.Left);
            m.materialLabels[i] = Label(t, materials[i] + " Count", SimManager.CountText(0), TopLeft, new Vector2(760f, 130f + i * 40f), new Vector2(80f, 32f), 20f, TextAlign.Right);
        }

        Label(t, "Treats", "Treats", TopLeft, new Vector2(560f, 300f), new Vector2(300f, 32f), 24f, TextAlign.Left, AccentColor);
        // The existing array's length decides how many treats are shown. Each takes 110 units, so
        // treat 1 has its icon at 670 and its count at 714.
        for (int i = 0; i < m.treatCountLabels.Length; i++)
        {
            Sprite(t, $"Treat {i} Icon", $"treat0_{i}", TopLeft, new Vector2(560f + i * 110f, 340f), new Vector2(40f, 40f));
            var count = Label(t, $"Treat {i} Count", SimManager.CountText(0), TopLeft, new Vector2(604f + i * 110f, 344f), new Vector2(60f, 32f), 20f, TextAlign.Left);
            // First counted up at a kill in play: its room is made now.
            count.ReserveText(HudText.Room);
            m.treatCountLabels[i] = count;
        }

        return page.gameObject;
    }

    private static GameObject BuildAchievements(Transform menu, SimManager m)
    {
        var page = Page(menu, "Achievements");
        Label(page.transform, "Heading", "Achievements", TopLeft, Vector2.Zero, new Vector2(400f, 36f), 30f, TextAlign.Left, AccentColor);
        var list = AchievementTable.Achievements;
        // Stops at the shorter of the table and the SimManager array, so extra entries on either
        // side are skipped without an error.
        for (int i = 0; i < list.Count && i < m.gameAchievements.Length; i++)
        {
            // Four cells to a row: i = 5 gives column 1, row 1, so x = 250 and y = 46 + 66 = 112.
            // Seven rows, 28 cells, end at 500 and still fit the page's 520.
            var cell = Panel(page.transform, list[i].Name, TopLeft, new Vector2(i % 4 * 250f, 46f + i / 4 * 66f), new Vector2(240f, 58f), new Color(0.3f, 0.26f, 0.2f, 0.8f));
            m.gameAchievements[i].backgroundSprite = Sprite(cell.transform, "Background", "rounded", TopLeft, Vector2.Zero, new Vector2(240f, 58f), new Color(0.45f, 0.35f, 0.2f, 0.9f));
            m.gameAchievements[i].starSprite = Sprite(cell.transform, "Star", "StarEmpty", TopLeft, new Vector2(8f, 9f), new Vector2(40f, 40f));
            Label(cell.transform, "Name", list[i].Name, TopLeft, new Vector2(54f, 6f), new Vector2(180f, 24f), 18f, TextAlign.Left);
            Label(cell.transform, "Reward", $"{list[i].ExperienceGain} XP", TopLeft, new Vector2(54f, 30f), new Vector2(180f, 22f), 15f, TextAlign.Left, AccentColor);
        }

        return page.gameObject;
    }

    private static GameObject BuildInfo(Transform menu, SimManager m)
    {
        var page = Page(menu, "Info");
        var texts = InfoTexts.Pages;
        m.info_subPanels = new GameObject[texts.Count];
        // Six handlers for six pages. The loop runs over the texts, so a seventh page without a
        // handler would index past the end and throw.
        Action[] shows = [m.ShowInfo1, m.ShowInfo2, m.ShowInfo3, m.ShowInfo4, m.ShowInfo5, m.ShowInfo6];
        for (int i = 0; i < texts.Count; i++)
        {
            TextButton(page.transform, "Tab " + texts[i].Title, texts[i].Title, TopLeft, new Vector2(0f, i * 56f), new Vector2(200f, 48f), shows[i], 18f);
            // All sub-panels share this spot right of the tabs and are left active here, so
            // showing one means hiding the others.
            var sub = Group(page.transform, texts[i].Title, TopLeft, new Vector2(230f, 0f), new Vector2(760f, 500f));
            Label(sub.transform, "Title", texts[i].Title, TopLeft, Vector2.Zero, new Vector2(760f, 36f), 28f, TextAlign.Left, AccentColor);
            var body = Label(sub.transform, "Body", texts[i].Body, TopLeft, new Vector2(0f, 48f), new Vector2(760f, 440f), 20f, TextAlign.Left);
            body.wrapWidth = 760f;
            body.verticalAlignment = TextVerticalAlign.Top;
            m.info_subPanels[i] = sub.gameObject;
        }

        // Placed from the page count: with six pages it sits at 356, below the last tab's end at
        // 328.
        TextButton(page.transform, "More Games", "More Games", TopLeft, new Vector2(0f, texts.Count * 56f + 20f), new Vector2(200f, 48f), m.MoreGames, 18f);

        return page.gameObject;
    }

    private static void BuildResetPrompt(Transform canvas, SimManager m)
    {
        var prompt = Panel(canvas, "Reset Prompt", Centre, Vector2.Zero, new Vector2(520f, 220f), new Color(0.12f, 0.05f, 0.04f, 0.95f));
        var text = Label(prompt.transform, "Question", "Start this herd over? Its members, levels and looks will be lost.", TopCentre, new Vector2(0f, 24f), new Vector2(480f, 90f), 22f);
        text.wrapWidth = 480f;
        // The anchor is the prompt's bottom middle, so negative y lifts the buttons. Centres 180
        // apart and widths of 150 leave a gap of 30.
        TextButton(prompt.transform, "Yes", "Reset", new Vector2(0.5f, 1f), new Vector2(-90f, -24f), new Vector2(150f, 50f), m.ResetData);
        TextButton(prompt.transform, "No", "Cancel", new Vector2(0.5f, 1f), new Vector2(90f, -24f), new Vector2(150f, 50f), m.CancelReset);
        m.resetPromptPanel = prompt.gameObject;
        prompt.gameObject.SetActive(false);
    }

    private static void BuildInstructions(Transform canvas, SimManager m)
    {
        var pages = InfoTexts.Instructions;
        m.instructionsPanels = new GameObject[pages.Count];
        for (int i = 0; i < pages.Count; i++)
        {
            var panel = Panel(canvas, "Instructions " + i, Centre, new Vector2(0f, -40f), new Vector2(640f, 300f), new Color(0.07f, 0.06f, 0.05f, 0.92f));
            Label(panel.transform, "Title", pages[i].Title, TopCentre, new Vector2(0f, 20f), new Vector2(600f, 40f), 30f, color: AccentColor);
            var body = Label(panel.transform, "Body", pages[i].Body, TopCentre, new Vector2(0f, 76f), new Vector2(600f, 150f), 21f);
            body.wrapWidth = 600f;
            bool last = i == pages.Count - 1;
            // All pages call the same handler with no page number, so SimManager has to keep track
            // of which one is showing.
            TextButton(panel.transform, "Next", last ? "Let's go!" : "Next", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(180f, 50f), m.NextInstruction);
            m.instructionsPanels[i] = panel.gameObject;
            panel.gameObject.SetActive(false);
        }
    }
}
