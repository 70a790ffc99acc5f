using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.UI;
using Wildmane.Game.Scenes.World;
using static Wildmane.Game.Scenes.Hud.HudKit;

namespace Wildmane.Game.Scenes.Hud;

/// <summary>
/// The map page: the world as a square with the dens placed on it and the played animal's arrow, and beside it
/// the list of dens with a travel button for each known one. A known den's icon travels there too.
/// </summary>
public static class MapPageBuilder
{
    private static readonly Color GroundColor = new(0.16f, 0.2f, 0.26f, 0.95f);
    internal static readonly Color BossColor = new(0.92f, 0.32f, 0.26f);
    internal static readonly Color QuestColor = new(0.98f, 0.9f, 0.35f);
    private const float MapSide = 420f;
    private const float IconSide = 34f;
    private const float ListLeft = 480f;

    public static void Build(Transform canvas, SimManager m)
    {
        // Left of the middle, so the travel hint at the upper right stays readable beside it.
        var page = Panel(canvas, "Map", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(860f, 540f), new Color(0.07f, 0.06f, 0.05f, 0.92f));
        var t = page.transform;
        Label(t, "Heading", "Map", TopLeft, new Vector2(24f, 16f), new Vector2(300f, 40f), 30f, TextAlign.Left, AccentColor);
        TextButton(t, "Close", "Close", new Vector2(1f, 0f), new Vector2(-20f, 16f), new Vector2(120f, 44f), m.ShowMapPanel);

        var ground = Panel(t, "Ground", TopLeft, new Vector2(24f, 84f), new Vector2(MapSide, MapSide), GroundColor);
        // The world's middle sits at the square's centre; icons are placed from there in map units.
        var origin = Group(ground.transform, "Origin", Centre, Vector2.Zero, Vector2.Zero).transform;
        MapDrawing.Draw(origin, m.mapBounds);
        m.bossMapIcons = BossIcons(origin, IconSide);
        m.questMapIcons = QuestIcons(origin, IconSide * 0.7f);
        Action[] travels = [m.TeleportToDen0, m.TeleportToDen1, m.TeleportToDen2, m.TeleportToDen3, m.TeleportToDen4, m.TeleportToDen5];
        var dens = DenTable.Dens;
        int count = Math.Min(dens.Count, travels.Length);
        (m.denMapIcons, m.denMapButtons) = (new Sprite[count], new Button[count]);
        (m.denListLabels, m.denListButtons) = (new Label[count], new Button[count]);
        for (int i = 0; i < count; i++)
        {
            var icon = Icon(origin, dens[i].Name, SimManager.HiddenDenSprite, IconSide, AccentColor);
            var tap = icon.gameObject.AddComponent<Button>();
            tap.Clicked += travels[i];
            (m.denMapIcons[i], m.denMapButtons[i]) = (icon, tap);

            float y = 84f + i * 58f;
            m.denListLabels[i] = Label(t, dens[i].Name + " Name", dens[i].Name, TopLeft, new Vector2(ListLeft, y), new Vector2(220f, 44f), 21f, TextAlign.Left);
            m.denListButtons[i] = TextButton(t, dens[i].Name + " Travel", "Travel", TopLeft, new Vector2(ListLeft + 230f, y), new Vector2(140f, 44f), travels[i], 19f);
        }

        m.map_PlayerIconTransform = Sprite(origin, "Player", "mapPlayer", Centre, Vector2.Zero, new Vector2(26f, 26f), Color.White).rect;
        m.map_PlayerIconTransform.pivot = Centre;
        m.mapPanel = page.gameObject;
        page.gameObject.SetActive(false);
    }

    /// <summary>One icon per boss arena, placed by the map from the bosses' spawn points.</summary>
    internal static Sprite[] BossIcons(Transform parent, float side) =>
        [.. ArenaTable.Arenas.Select(arena => Icon(parent, arena.Name, SimManager.BossMapSprite, side, BossColor))];

    /// <summary>Quest marks by pack ID and mark, hidden until a quest shows them.</summary>
    internal static Sprite[][] QuestIcons(Transform parent, float side) =>
        [.. Enumerable.Range(0, SimManager.NaturalSlotCount).Select(p =>
            Enumerable.Range(0, SimManager.QuestIconsPerPack).Select(s => Icon(parent, $"Quest {p} {s}", SimManager.QuestMapSprite, side, QuestColor, shown: false)).ToArray())];

    internal static Sprite Icon(Transform parent, string name, string sprite, float side, Color color, bool shown = true)
    {
        var icon = Sprite(parent, name, sprite, Centre, Vector2.Zero, new Vector2(side, side), color);
        icon.rect.pivot = Centre;
        icon.gameObject.SetActive(shown);
        return icon;
    }
}
