using System.Numerics;
using static Wildmane.Ui.IconGeometry;

namespace Wildmane.Ui;

/// <summary>The symbols of the map page and its button: a known den, an unknown place, the player's arrow, a folded map.</summary>
internal static class IconMapSymbols
{
    /// <summary>A house: a roof over a walled room with a door.</summary>
    public static Func<Vector2, bool> House() =>
        Cut(
            Union(
                Polygon(new(-0.95f, -0.05f), new(0f, -0.9f), new(0.95f, -0.05f)),
                Box(new(0f, 0.42f), new(0.68f, 0.5f))),
            Box(new(0f, 0.62f), new(0.2f, 0.32f)));

    /// <summary>A question mark in a ring: a place not yet found.</summary>
    public static Func<Vector2, bool> Hidden() =>
        Union(
            Ring(Vector2.Zero, 0.92f, 0.74f),
            Cut(Ring(new(0f, -0.22f), 0.36f, 0.18f), Box(new(-0.3f, 0.02f), new(0.3f, 0.2f))),
            Box(new(0f, 0.24f), new(0.09f, 0.14f)),
            Disc(new(0f, 0.56f), 0.11f));

    /// <summary>An arrow pointing up, the way the animal faces.</summary>
    public static Func<Vector2, bool> PlayerArrow() =>
        Polygon(new(0f, -0.95f), new(0.7f, 0.85f), new(0f, 0.45f), new(-0.7f, 0.85f));

    /// <summary>A map folded in three panels.</summary>
    public static Func<Vector2, bool> FoldedMap() =>
        Union(
            Polygon(new(-0.9f, -0.6f), new(-0.3f, -0.8f), new(-0.3f, 0.6f), new(-0.9f, 0.8f)),
            Polygon(new(-0.22f, -0.8f), new(0.22f, -0.6f), new(0.22f, 0.8f), new(-0.22f, 0.6f)),
            Polygon(new(0.3f, -0.6f), new(0.9f, -0.8f), new(0.9f, 0.6f), new(0.3f, 0.8f)));
}
