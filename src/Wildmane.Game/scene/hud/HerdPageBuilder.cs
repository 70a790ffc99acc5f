/*
 * Lays out the menu's herd page and stores the widgets that change later in fields of SimManager.
 * Build makes the page, the tab buttons, the two columns of slots and the three tab bodies, in
 * that order, and returns the page object. Marker, Cell and Lock are building blocks open to the
 * whole assembly; the slot buttons here use Cell and Lock. The slot arrays are filled by index, so
 * they must already exist on the manager, while the tab sprite and column arrays are created here.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The menu's herd page: its three tabs (appearance, travel herd, relationships) in the middle and the ten herd
/// buttons, one per pack ID, in a column on each side.
/// </summary>
public static class HerdPageBuilder
{
    /// <summary>
    /// The page is laid out across as left column 0 to 110, tab body 120 to 880, right column 890
    /// to 1000. The right column's place is computed from this width and TabSize.X, so it follows a
    /// change to either.
    /// </summary>
    private const float ColumnWidth = 110f;
    private const float TabTop = 52f;
    /// <summary>
    /// Five of these at the spacing of 94 used in BuildHerdButtons end at 4 * 94 + 86 = 462, just
    /// inside the column height of 468.
    /// </summary>
    private static readonly Vector2 HerdButtonSize = new(ColumnWidth, 86f);
    private static readonly Vector2 TabSize = new(760f, 468f);
    private static readonly Color MarkerColor = AccentColor with { a = 0.75f };
    private static readonly Color CellColor = new(0.16f, 0.13f, 0.1f, 0.85f);

    public static GameObject Build(Transform menu, Transform canvas, SimManager m, GUIManager gui)
    {
        var page = MenuBuilder.Page(menu, "Herd");
        var t = page.transform;
        BuildTabButtons(t, m);
        BuildHerdButtons(t, m, gui);
        m.customizationPanel = AppearanceTabBuilder.Build(t, m);
        NameKeyboardBuilder.Build(t, m);
        // These two tabs are built inside a hidden rect from Tab, whereas the appearance builder
        // is given the page's own transform.
        m.companionsPanel = TravelHerdTabBuilder.Build(Tab(t, "Travel Herd"), m, gui);
        m.relationshipsPanel = RelationshipsTabBuilder.Build(Tab(t, "Relationships"), canvas, gui);
        return page.gameObject;
    }

    /// <summary>A frame drawn behind a widget of the given size; moved onto the selected one.</summary>
    internal static UiRect Marker(Transform parent, string name, Vector2 size)
    {
        const float Border = 4f;
        var marker = Group(parent, name, TopLeft, Vector2.Zero, size);
        // The frame sticks out by the border on each side: for a 110 by 86 button it is 118 by 94,
        // placed at (-4, -4). The group itself keeps the widget's size, so giving it the widget's
        // position lines the two up.
        Panel(marker.transform, "Frame", TopLeft, new Vector2(-Border, -Border), size + new Vector2(2f * Border), MarkerColor);
        return marker;
    }

    /// <summary>A dark cell that acts on a click: a place, a column or a herd button.</summary>
    internal static Button Cell(Transform parent, string name, Vector2 position, Vector2 size, Action onClick)
    {
        var cell = TextButton(parent, name, "", TopLeft, position, size, onClick);
        // TextButton puts its background sprite on the button's own object, so this recolours the
        // background and not a child.
        cell.GetComponent<Sprite>()!.color = CellColor;
        return cell;
    }

    /// <summary>A dark cover with a padlock (and the opening level, if given) that takes the clicks of what it covers.</summary>
    internal static GameObject Lock(Transform parent, string name, Vector2 position, Vector2 size, int? level)
    {
        var cover = Panel(parent, name, TopLeft, position, size, new Color(0.05f, 0.04f, 0.03f, 0.8f));
        cover.raycastTarget = true;
        // The padlock is 0.6 of the shorter side, 51.6 on a 110 by 86 button. Without a level it
        // is centred, (86 - 51.6) / 2 = 17.2 from the top; with one it moves up to 10, leaving the
        // bottom line for the text.
        float icon = MathF.Min(size.X, size.Y) * 0.6f;
        Sprite(cover.transform, "Padlock", "lock", TopCentre, new Vector2(0f, level is null ? (size.Y - icon) / 2f : 10f), new Vector2(icon), AccentColor);
        if (level is { } at) Label(cover.transform, "Level", $"Level {at}", TopCentre, new Vector2(0f, size.Y - 26f), new Vector2(size.X, 20f), 15f);
        return cover.gameObject;
    }

    private static void BuildTabButtons(Transform t, SimManager m)
    {
        string[] names = ["Appearance", "Travel Herd", "Relationships"];
        // Matched to names by index, as is the sprite array below, so a new tab needs its entry at
        // the same place in both lists.
        Action[] opens = [m.ShowCustomizationPanel, m.ShowCompanionsPanel, m.ShowRelationshipsPanel];
        m.wolfpackMenuButtons = new Sprite[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var tab = TextButton(t, "Tab " + names[i], names[i], TopLeft, new Vector2(215f + i * 190f, 0f), new Vector2(180f, 40f), opens[i], 18f);
            m.wolfpackMenuButtons[i] = tab.GetComponent<Sprite>()!;
        }
    }

    private static void BuildHerdButtons(Transform t, SimManager m, GUIManager gui)
    {
        // Indexed by slot, so the list needs at least NaturalSlotCount entries; with fewer, the
        // loop below would run past its end.
        Action[] taps =
        [
            gui.DisplayInfoAnimal0, gui.DisplayInfoAnimal1, gui.DisplayInfoAnimal2, gui.DisplayInfoAnimal3, gui.DisplayInfoAnimal4,
            gui.DisplayInfoAnimal5, gui.DisplayInfoAnimal6, gui.DisplayInfoAnimal7, gui.DisplayInfoAnimal8, gui.DisplayInfoAnimal9,
        ];
        const int PerColumn = SimManager.NaturalSlotCount / 2;
        var left = Group(t, "Herd Left", TopLeft, new Vector2(0f, TabTop), new Vector2(ColumnWidth, TabSize.Y));
        var right = Group(t, "Herd Right", TopLeft, new Vector2(ColumnWidth + TabSize.X + 20f, TabTop), new Vector2(ColumnWidth, TabSize.Y));
        m.animalSelectPanels = [left.gameObject, right.gameObject];
        for (int c = 0; c < SimManager.NaturalSlotCount; c++)
        {
            var column = c < PerColumn ? left : right;
            // The remainder restarts the rows in the second column: with five per column, slot 7
            // goes right at row 2, 188 from the top.
            var button = Cell(column.transform, $"Herd Button {c}", new Vector2(0f, c % PerColumn * 94f), HerdButtonSize, taps[c]);
            var filled = Group(button.transform, "Filled", TopLeft, Vector2.Zero, HerdButtonSize);
            m.packspotAnimalIcons[c] = Sprite(filled.transform, "Portrait", "cat0_0_0", TopCentre, new Vector2(0f, 4f), new Vector2(60f, 60f));
            // Same place and size as the portrait, and made after it, so the mane lies on top;
            // move or resize the two together.
            m.packspotAnimalManeIcons[c] = Sprite(filled.transform, "Mane", "mane0_0_0", TopCentre, new Vector2(0f, 4f), new Vector2(60f, 60f));
            m.animalNameLabels[c] = Label(filled.transform, "Name", "", TopCentre, new Vector2(0f, 64f), new Vector2(ColumnWidth - 6f, 20f), 15f);
            m.packspotFilledPanels[c] = filled.gameObject;
            filled.gameObject.SetActive(false);
            // Slot 0 has no lock, so locks and unlock levels are stored one index lower than their
            // slot: slot 1 uses entry 0. The lock is made last, so that it covers the filled
            // panel.
            if (c > 0) m.packspotLockObjects[c - 1] = Lock(button.transform, "Lock", Vector2.Zero, HerdButtonSize, SimManager.PlaceUnlockLevels[c - 1]);
        }
    }

    private static UiRect Tab(Transform t, string name)
    {
        var tab = Group(t, name, TopLeft, new Vector2(ColumnWidth + 10f, TabTop), TabSize);
        tab.gameObject.SetActive(false);
        return tab;
    }
}
