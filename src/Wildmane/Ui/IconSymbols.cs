/*
 * Builds each symbol as a test that answers whether a point of the icon's square (−1..1 both ways,
 * y down) lies inside the shape. The methods hold no state and take no size: they join, cut and
 * mirror the primitives of IconGeometry, and IconShapes calls them once per icon name while
 * filling its table. Since the coordinates are fixed numbers, parts meet only because their
 * extents overlap, so moving one part can open a seam or close a gap elsewhere in the same symbol.
 */
using System.Numerics;
using static Wildmane.Ui.IconGeometry;

namespace Wildmane.Ui;

/// <summary>The meter and button symbols of the HUD: bold, few parts, so that they read at 22 px.</summary>
internal static class IconSymbols
{
    /// <summary>
    /// The lobes reach 0.47 from centres at 0.43, so they overlap by 0.04 past the middle and meet
    /// in a notch near y = −0.49. The polygon starts lower, at −0.3, to leave that notch open, and
    /// its side corners lie just inside the discs so that they do not stick out.
    /// </summary>
    public static Func<Vector2, bool> Heart() =>
        Union(
            Disc(new Vector2(-0.43f, -0.3f), 0.47f),
            Disc(new Vector2(0.43f, -0.3f), 0.47f),
            Polygon(new(-0.87f, -0.16f), new(0f, 0.88f), new(0.87f, -0.16f), new(0f, -0.3f)));

    /// <summary>
    /// The points must stay in outline order; the last repeats the first and adds only an edge of
    /// no length.
    /// </summary>
    public static Func<Vector2, bool> Lightning() =>
        Polygon(new(0.3f, -0.95f), new(-0.6f, 0.12f), new(-0.04f, 0.12f), new(-0.3f, 0.95f), new(0.6f, -0.18f), new(0.06f, -0.18f), new(0.3f, -0.95f));

    /// <summary>A tuft of three grass blades.</summary>
    public static Func<Vector2, bool> GrassTuft() =>
        Union(
            Tapered(new(0f, 0.72f), new(0.05f, -0.1f), new(-0.05f, -0.9f), 0.2f),
            Tapered(new(-0.15f, 0.72f), new(-0.45f, 0.15f), new(-0.85f, -0.45f), 0.17f),
            Tapered(new(0.15f, 0.72f), new(0.45f, 0.15f), new(0.85f, -0.35f), 0.17f),
            Box(new(0f, 0.8f), new(0.42f, 0.1f), 0.08f));

    public static Func<Vector2, bool> WaterDrop() => Drop(new Vector2(0f, 0.3f), 0.58f, new Vector2(0f, -0.95f));

    /// <summary>A flame with a gap round its inner tongue.</summary>
    public static Func<Vector2, bool> Flame()
    {
        var outer = Union(
            Drop(new Vector2(0f, 0.35f), 0.6f, new Vector2(0.08f, -0.95f)),
            Drop(new Vector2(-0.3f, 0.3f), 0.35f, new Vector2(-0.62f, -0.42f)),
            Drop(new Vector2(0.32f, 0.3f), 0.33f, new Vector2(0.62f, -0.3f)));
        // Its round part ends at 0.55 + 0.4 = 0.95, level with the outer flame's 0.35 + 0.6, so
        // the gap runs down to the bottom edge.
        var gap = Drop(new Vector2(0f, 0.55f), 0.4f, new Vector2(0f, -0.3f));
        var core = Drop(new Vector2(0f, 0.6f), 0.26f, new Vector2(0f, 0.02f));
        // The core is joined after the cut; put into the outer flame before it, the gap would
        // remove it too.
        return Union(Cut(outer, gap), core);
    }

    /// <summary>
    /// The small disc is a glint that floats free: its far side is about 0.39 from the big ring's
    /// centre, within the hole of 0.44.
    /// </summary>
    public static Func<Vector2, bool> Bubbles() =>
        Union(
            Ring(new Vector2(-0.25f, 0.32f), 0.6f, 0.44f),
            Disc(new Vector2(-0.45f, 0.14f), 0.12f),
            Ring(new Vector2(0.5f, -0.38f), 0.38f, 0.24f),
            Ring(new Vector2(-0.35f, -0.7f), 0.25f, 0.12f));

    /// <summary>An open jaw: two gums with long fangs and small teeth between them.</summary>
    public static Func<Vector2, bool> Jaw()
    {
        var upperGum = Tapered(new(-0.82f, -0.3f), new(0f, -1.05f), new(0.82f, -0.3f), 0.16f, 0.5f, 0.12f);
        var lowerGum = Tapered(new(-0.76f, 0.45f), new(0f, 1.05f), new(0.76f, 0.45f), 0.15f, 0.5f, 0.11f);
        // Fangs and teeth are placed on the left only, and Symmetric supplies their partners on
        // the right.
        var upperFang = Polygon(new(-0.72f, -0.42f), new(-0.42f, -0.62f), new(-0.48f, 0.2f));
        var lowerFang = Polygon(new(-0.6f, 0.55f), new(-0.3f, 0.72f), new(-0.32f, 0.08f));
        var upperTooth = Polygon(new(-0.2f, -0.7f), new(0f, -0.72f), new(-0.1f, -0.4f));
        var lowerTooth = Polygon(new(-0.18f, 0.78f), new(0f, 0.8f), new(-0.09f, 0.5f));
        return Symmetric(Union(upperGum, lowerGum, upperFang, lowerFang, upperTooth, lowerTooth));
    }

    /// <summary>Three curved claw slashes from top right to bottom left.</summary>
    public static Func<Vector2, bool> ClawMarks()
    {
        // The offset is nearly square to the slashes' direction, so they lie side by side instead
        // of sliding along each other.
        var apart = new Vector2(0.38f, 0.22f);
        Func<Vector2, bool> Slash(float k) =>
            Tapered(new Vector2(0.45f, -0.7f) + k * apart, new Vector2(0.08f, 0f) + k * apart, new Vector2(-0.5f, 0.62f) + k * apart, 0.15f, 0.45f);
        return Union(Slash(-1f), Slash(0f), Slash(1f));
    }

    /// <summary>
    /// The shaft starts at −0.28, inside the head that ends at −0.22, and stops at 0.44, clear of
    /// the ground bar that begins at 0.61.
    /// </summary>
    public static Func<Vector2, bool> UpArrow() =>
        Union(
            Polygon(new(0f, -0.95f), new(-0.68f, -0.22f), new(0.68f, -0.22f)),
            Box(new(0f, 0.08f), new(0.22f, 0.36f)),
            Box(new(0f, 0.74f), new(0.85f, 0.13f), 0.13f));

    /// <summary>Two chevrons pointing forwards.</summary>
    public static Func<Vector2, bool> DoubleChevron()
    {
        Func<Vector2, bool> Chevron(float x) => Stroke(0.17f, new(x - 0.38f, -0.68f), new(x + 0.28f, 0f), new(x - 0.38f, 0.68f));
        return Union(Chevron(-0.22f), Chevron(0.42f));
    }

    public static Func<Vector2, bool> Cross() =>
        Union(Box(Vector2.Zero, new(0.3f, 0.85f), 0.12f), Box(Vector2.Zero, new(0.85f, 0.3f), 0.12f));

    /// <summary>
    /// The toes mirror each other in both position and tilt, so change them in pairs.
    /// </summary>
    public static Func<Vector2, bool> PawPrint() =>
        Union(
            Ellipse(new(0f, 0.42f), new(0.48f, 0.4f)),
            Ellipse(new(-0.72f, -0.12f), new(0.18f, 0.25f), -0.45f),
            Ellipse(new(-0.27f, -0.62f), new(0.19f, 0.27f), -0.12f),
            Ellipse(new(0.27f, -0.62f), new(0.19f, 0.27f), 0.12f),
            Ellipse(new(0.72f, -0.12f), new(0.18f, 0.25f), 0.45f));

    /// <summary>
    /// The rounding equals the half height, 0.14, which makes the bars' ends half circles.
    /// </summary>
    public static Func<Vector2, bool> ThreeBars() =>
        Union(
            Box(new(0f, -0.6f), new(0.85f, 0.14f), 0.14f),
            Box(Vector2.Zero, new(0.85f, 0.14f), 0.14f),
            Box(new(0f, 0.6f), new(0.85f, 0.14f), 0.14f));

    /// <summary>A drop falling into two waves.</summary>
    public static Func<Vector2, bool> DropOverWaves() =>
        Union(
            Drop(new Vector2(0f, -0.12f), 0.36f, new Vector2(0f, -0.95f)),
            Wave(0.45f),
            Wave(0.78f));

    public static Func<Vector2, bool> StarOutline() =>
        Cut(Star(Vector2.Zero, 0.95f, 0.42f), Star(new Vector2(0f, 0.04f), 0.5f, 0.22f));

    /// <summary>A filled pip for a taken step; the empty one is its outline.</summary>
    public static Func<Vector2, bool> Pip(bool lit) =>
        lit ? Disc(Vector2.Zero, 0.8f) : Ring(Vector2.Zero, 0.8f, 0.52f);

    public static Func<Vector2, bool> Button() => Box(Vector2.Zero, new(0.95f, 0.95f), 0.5f);

    /// <summary>A wavy band across the icon at height <paramref name="y"/>.</summary>
    private static Func<Vector2, bool> Wave(float y) =>
        p => MathF.Abs(p.X) <= 0.85f && MathF.Abs(p.Y - y - 0.09f * MathF.Sin(p.X * 7f)) <= 0.09f;
}
