using System.Numerics;
using static Wildmane.Ui.IconGeometry;

namespace Wildmane.Ui;

/// <summary>
/// The drawn icons of the sprite atlas, by the names the HUD asks for: each is a test of whether a point of
/// the icon's square (−1..1 both ways, y down) lies inside the shape. White shapes; the HUD tints them.
/// </summary>
internal static class IconShapes
{
    private const int MaterialCount = 4;
    private const int TreatRows = 3;
    private const int TreatsPerRow = 3;

    private static readonly (string Name, Func<Vector2, bool> Inside)[] Single =
    [
        ("circle", Disc(Vector2.Zero, 0.92f)),
        ("ring", Ring(Vector2.Zero, 0.92f, 0.62f)),
        ("square", Box(Vector2.Zero, new Vector2(0.92f))),
        ("rounded", Box(Vector2.Zero, new Vector2(0.92f), 0.3f)),
        ("button1", IconSymbols.Button()),
        ("Star", Star(Vector2.Zero, 0.95f, 0.4f)),
        ("StarEmpty", IconSymbols.StarOutline()),
        ("toggleLit", IconSymbols.Pip(lit: true)),
        ("toggleNormal", IconSymbols.Pip(lit: false)),
        ("icon_heart", IconSymbols.Heart()),
        ("icon_energy", IconSymbols.Lightning()),
        ("icon_hunger", IconSymbols.GrassTuft()),
        ("icon_thirst", IconSymbols.WaterDrop()),
        ("icon_warmth", IconSymbols.Flame()),
        ("icon_oxygen", IconSymbols.Bubbles()),
        ("icon_bite", IconSymbols.Jaw()),
        ("icon_swipe", IconSymbols.ClawMarks()),
        ("icon_jump", IconSymbols.UpArrow()),
        ("icon_run", IconSymbols.DoubleChevron()),
        ("icon_heal", IconSymbols.Cross()),
        ("icon_paw", IconSymbols.PawPrint()),
        ("digIcon", IconSymbols.PawPrint()),
        ("bushIcon", IconSymbols.GrassTuft()),
        ("icon_menu", IconSymbols.ThreeBars()),
        ("icon_drink", IconSymbols.DropOverWaves()),
        ("icon_fly", IconFlightSymbols.Wings()),
        ("icon_up", IconFlightSymbols.Chevrons(up: true)),
        ("icon_down", IconFlightSymbols.Chevrons(up: false)),
        ("icon_land", IconFlightSymbols.LandingArrow()),
        ("icon_view", IconFlightSymbols.Eye()),
        ("icon_map", IconMapSymbols.FoldedMap()),
        // Rage bursts out; tracking is a pointer in a ring.
        ("icon_rage", Star(Vector2.Zero, 0.95f, 0.5f, 9)),
        ("icon_track", Union(Ring(Vector2.Zero, 0.95f, 0.78f), Polygon(new(0f, -0.62f), new(0.42f, 0.5f), new(0f, 0.26f), new(-0.42f, 0.5f)))),
        ("houseIcon", IconMapSymbols.House()),
        ("hiddenObject", IconMapSymbols.Hidden()),
        ("mapPlayer", IconMapSymbols.PlayerArrow()),
        ("bossIcon", IconSymbols.ClawMarks()),
        ("questMark", Star(Vector2.Zero, 0.95f, 0.45f)),
        // The quest button shows its quest's status.
        ("readyToStart", Star(Vector2.Zero, 0.95f, 0.4f)),
        ("inProgress", Ring(Vector2.Zero, 0.92f, 0.62f)),
        ("completed", Disc(Vector2.Zero, 0.92f)),
        ("failed", Box(Vector2.Zero, new Vector2(0.8f))),
        ("idle", Ring(Vector2.Zero, 0.5f, 0.3f)),
    ];

    // Names that look alike share one shape object, so that the atlas paints it once.
    private static readonly Func<Vector2, bool>[] Materials = [.. Enumerable.Range(0, MaterialCount).Select(IconItems.Material)];
    private static readonly Func<Vector2, bool>[] Heads = [.. Enumerable.Range(0, IconPortraits.AgeCount).Select(IconPortraits.Head)];
    private static readonly Func<Vector2, bool>[] Manes = [.. Enumerable.Range(0, IconPortraits.AgeCount).Select(IconPortraits.Mane)];

    private static readonly IconFamily[] Families =
    [
        IconFamily.Of("rank", IconBadges.RankCount, IconBadges.Rank),
        IconFamily.Of("material", MaterialCount, i => Materials[i]),
        IconFamily.Of("collectableMat", MaterialCount, i => Materials[i]),
        IconFamily.Of("treat", TreatRows, TreatsPerRow, IconItems.Treat),
        IconFamily.Of("cat", IconPortraits.AgeCount, IconPortraits.CoatCount, (age, _) => Heads[age]),
        IconFamily.Of("mane", IconPortraits.AgeCount, IconPortraits.CoatCount, (age, _) => Manes[age]),
    ];

    public static readonly IReadOnlyList<(string Name, Func<Vector2, bool> Inside)> All =
        [.. Single, .. Families.SelectMany(family => family.Icons())];
}
