/*
 * Lays out the skill page once and wires it to SimManager: widgets that change later are stored in
 * the manager's fields, and the buttons call back into the same manager. Build makes the page,
 * then fills it through BuildStats, BuildTrees and BuildDetail, which share no state with each
 * other except through that manager. The two calls that choose the opening view come last, once
 * the tree panels, icons and detail labels have been assigned. Trees and upgrades are numbered
 * from 1 in DisplaySkillInfo but from 0 in the arrays.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The menu's skill page: the four stats with their pips and raise buttons on the left; on the right the three
/// skill trees, one page each with its ten upgrades, and the detail view of the chosen upgrade with its unlock button.
/// </summary>
public static class SkillPageBuilder
{
    /// <summary>
    /// Left edge of the right-hand half. The stats columns end at 402 (the raise button at 362 plus
    /// its width of 40), so a smaller value soon runs the two halves together.
    /// </summary>
    private const float TreesLeft = 440f;
    /// <summary>
    /// Pitch of the upgrade grid, not the size of a cell: cells are 104 by 90, which leaves gaps of
    /// 8 across and 6 down.
    /// </summary>
    private static readonly Vector2 UpgradeCell = new(112f, 96f);
    private const int UpgradesPerRow = 5;

    public static GameObject Build(Transform menu, SimManager m)
    {
        var page = MenuBuilder.Page(menu, "Skills");
        BuildStats(page.transform, m);
        BuildTrees(page.transform, m);
        BuildDetail(page.transform, m);
        // Selects the first tree by its index from 0, while the next line names the same tree as 1
        // and its first upgrade as 1.
        m.ToggleSkillPanel(0);
        m.DisplaySkillInfo(1, 1);
        return page.gameObject;
    }

    private static void BuildStats(Transform t, SimManager m)
    {
        Label(t, "Stats Heading", "Stats", TopLeft, Vector2.Zero, new Vector2(200f, 36f), 30f, TextAlign.Left, AccentColor);
        Label(t, "Stat Points Name", "Points", TopLeft, new Vector2(200f, 6f), new Vector2(100f, 28f), 20f, TextAlign.Right);
        m.statPointsAvailable = Label(t, "Stat Points", "+0", TopLeft, new Vector2(310f, 4f), new Vector2(60f, 30f), 24f, TextAlign.Left, AccentColor);

        string[] names = ["Health", "Attack", "Speed", "Critical"];
        // Runs parallel to the names, so entry s must raise the stat shown in row s; a new stat
        // needs an entry in both arrays and room in the manager's stat arrays.
        Action[] raises = [m.IncreaseStat1, m.IncreaseStat2, m.IncreaseStat3, m.IncreaseStat4];
        for (int s = 0; s < names.Length; s++)
        {
            // Rows are 64 apart below the heading: 60, 124, 188 and 252.
            float y = 60f + s * 64f;
            Label(t, names[s] + " Stat", names[s], TopLeft, new Vector2(0f, y), new Vector2(110f, 32f), 22f, TextAlign.Left);
            var pips = new Sprite[10];
            for (int i = 0; i < pips.Length; i++)
            {
                // Ten pips at a step of 20 start at 110; the last spans 290 to 308 and just clears
                // the level label at 314.
                pips[i] = Sprite(t, $"{names[s]} Pip {i}", "toggleNormal", TopLeft, new Vector2(110f + i * 20f, y + 7f), new Vector2(18f, 18f));
            }

            m.statIncreaseSprites[s] = pips;
            m.statEffectAmountLabels[s] = Label(t, names[s] + " Level", "+0", TopLeft, new Vector2(314f, y), new Vector2(46f, 32f), 20f, TextAlign.Left, AccentColor);
            TextButton(t, names[s] + " Raise", "+", TopLeft, new Vector2(362f, y - 4f), new Vector2(40f, 40f), raises[s], 26f);
        }
    }

    private static void BuildTrees(Transform t, SimManager m)
    {
        Label(t, "Skills Heading", "Skills", TopLeft, new Vector2(TreesLeft, 0f), new Vector2(200f, 36f), 30f, TextAlign.Left, AccentColor);
        Label(t, "Skill Points Name", "Points", TopLeft, new Vector2(TreesLeft + 200f, 6f), new Vector2(100f, 28f), 20f, TextAlign.Right);
        m.skillPointsAvailableLabel = Label(t, "Skill Points", "+0", TopLeft, new Vector2(TreesLeft + 310f, 4f), new Vector2(60f, 30f), 24f, TextAlign.Left, AccentColor);

        var trees = SkillTable.Trees;
        // One handler per tree, in table order. A fourth tree in the table would index past the
        // end of this array and throw, so the two must grow together.
        Action[] shows = [m.ShowSkills1, m.ShowSkills2, m.ShowSkills3];
        m.skillSubPanels = new GameObject[trees.Count];
        for (int tree = 0; tree < trees.Count; tree++)
        {
            TextButton(t, "Tree " + SkillTable.TreeNames[tree], SkillTable.TreeNames[tree], TopLeft, new Vector2(TreesLeft + tree * 170f, 44f), new Vector2(160f, 40f), shows[tree], 18f);
            // The trees' groups lie on the same spot, so they are told apart only by which one is
            // active. Each measures 560 by 192, two rows of five, and ends at 288, above the
            // detail panel at 300.
            var sub = Group(t, SkillTable.TreeNames[tree], TopLeft, new Vector2(TreesLeft, 96f), new Vector2(UpgradeCell.X * UpgradesPerRow, UpgradeCell.Y * 2f));
            var icons = new Sprite[trees[tree].Count];
            // The array index plus 1 becomes the number that the click handler passes on, while
            // the icon is stored under the index from 0.
            for (int i = 0; i < icons.Length; i++) icons[i] = UpgradeButton(sub.transform, m, tree + 1, i + 1, trees[tree][i]);
            m.skillUpgradeIcons[tree] = icons;
            m.skillSubPanels[tree] = sub.gameObject;
        }
    }

    /// <summary>One upgrade of a tree: its icon (faded until unlocked), its level and name; a click shows its details.</summary>
    private static Sprite UpgradeButton(Transform sub, SimManager m, int tree, int number, SkillClass upgrade)
    {
        // Turns the number into a grid place, filling rows from the left: number 7 gives index 6,
        // column 1 and row 1, so the cell sits at (112, 96).
        int i = number - 1;
        var cell = Group(sub, upgrade.skillName, TopLeft, new Vector2(i % UpgradesPerRow * UpgradeCell.X, i / UpgradesPerRow * UpgradeCell.Y), new Vector2(104f, 90f));
        var back = Sprite(cell.transform, "Background", "rounded", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(60f, 60f), new Color(0.22f, 0.18f, 0.13f, 0.9f));
        // The button is attached to this plate, so the plate has to take the pointer hits.
        back.raycastTarget = true;
        var icon = Sprite(back.transform, "Icon", upgrade.skillIcon, Centre, Vector2.Zero, new Vector2(40f, 40f));
        Label(back.transform, "Level", number.ToString(System.Globalization.CultureInfo.InvariantCulture), TopLeft, new Vector2(3f, 1f), new Vector2(24f, 16f), 13f, TextAlign.Left, AccentColor);
        Label(cell.transform, "Name", upgrade.skillName, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(110f, 24f), 15f);
        // The handler captures this call's own parameters, so each button keeps its own tree and
        // number although the callers loop.
        back.gameObject.AddComponent<Button>().Clicked += () => m.DisplaySkillInfo(tree, number);
        return icon;
    }

    private static void BuildDetail(Transform t, SimManager m)
    {
        var detail = Panel(t, "Skill Detail", TopLeft, new Vector2(TreesLeft, 300f), new Vector2(560f, 200f), new Color(0.12f, 0.1f, 0.08f, 0.8f));
        var d = detail.transform;
        m.curSkillIcon = Sprite(d, "Icon", "icon_bite", TopLeft, new Vector2(16f, 16f), new Vector2(64f, 64f));
        m.curSkillTitleLabel = Label(d, "Title", "", TopLeft, new Vector2(96f, 16f), new Vector2(300f, 32f), 24f, TextAlign.Left, AccentColor);
        var description = Label(d, "Description", "", TopLeft, new Vector2(96f, 56f), new Vector2(300f, 130f), 18f, TextAlign.Left);
        // Matches the label's width, so long text breaks inside its column instead of running
        // under the unlock button at 410.
        description.wrapWidth = 300f;
        description.verticalAlignment = TextVerticalAlign.Top;
        m.curSkillDescriptionLabel = description;

        var unlock = TextButton(d, "Unlock", "unlock", TopLeft, new Vector2(410f, 20f), new Vector2(130f, 50f), m.UnlockCurrentSkill);
        // The manager's existing button object is given the new button's background and caption to
        // work with, so it must have been created before this page is built.
        m.skillIncreaseButton.backgroundImage = unlock.GetComponent<Sprite>();
        m.skillIncreaseButton.signLabel = unlock.GetComponentInChildren<Label>();
    }
}
