using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Game;
using static Wildmane.Ui.IconGeometry;

namespace Wildmane.Ui;

/// <summary>
/// The drawn icons of the sprite atlas, by the names the HUD asks for: each is a test of whether a point of
/// the icon's square (−1..1 both ways, y down) lies inside the shape. White shapes; the HUD tints them.
/// </summary>
internal static class IconShapes
{
    private const int MaterialCount = 4;
    private const float WheelRadius = 0.95f;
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
        // Sleep is a crescent moon; landing in a tree a crown on its trunk.
        ("icon_sleep", Cut(Disc(Vector2.Zero, 0.85f), Disc(new Vector2(0.38f, -0.3f), 0.68f))),
        ("icon_tree", Union(Disc(new Vector2(0f, -0.3f), 0.6f), Box(new Vector2(0f, 0.5f), new Vector2(0.14f, 0.42f)))),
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
        // A padlock: the shackle's arch over a body with a keyhole.
        ("lock", Union(
            Intersect(Ring(new(0f, -0.25f), 0.5f, 0.32f), p => p.Y <= -0.2f),
            Box(new(-0.41f, -0.12f), new(0.09f, 0.1f)), Box(new(0.41f, -0.12f), new(0.09f, 0.1f)),
            Cut(Box(new(0f, 0.4f), new(0.66f, 0.5f), 0.12f), Disc(new(0f, 0.28f), 0.12f), Box(new(0f, 0.5f), new(0.05f, 0.16f))))),
    ];

    // Names that look alike share one shape object, so that the atlas paints it once.
    private static readonly Func<Vector2, bool>[] Materials = [.. Enumerable.Range(0, MaterialCount).Select(IconItems.Material)];

    private static readonly IconFamily[] Families =
    [
        IconFamily.Of("rank", IconBadges.RankCount, IconBadges.Rank),
        IconFamily.Of("material", MaterialCount, i => Materials[i]),
        IconFamily.Of("collectableMat", MaterialCount, i => Materials[i]),
        IconFamily.Of("treat", TreatRows, TreatsPerRow, IconItems.Treat),
    ];

    /// <summary>Icons drawn in colour: the colour wheels' spectrum, within a disc, as the game samples it.</summary>
    public static readonly IReadOnlyList<(string Name, Func<Vector2, Color?> Colour)> Coloured =
    [
        (ColorSpectrum.SpriteName, p => p.Length() <= WheelRadius ? ColorSpectrum.At(p) : null),
    ];

    public static readonly IReadOnlyList<(string Name, Func<Vector2, bool> Inside)> All =
        [.. Single, .. Families.SelectMany(family => family.Icons()), .. IconPortraits.All()];
}
