using System.Numerics;
using static Wildmane.Ui.IconGeometry;

namespace Wildmane.Ui;

/// <summary>The symbols of the flight and view buttons, drawn like the other button symbols.</summary>
internal static class IconFlightSymbols
{
    /// <summary>Two raised wings over a small body.</summary>
    public static Func<Vector2, bool> Wings() =>
        Union(
            Tapered(new(-0.12f, 0.1f), new(-0.5f, -0.55f), new(-0.95f, -0.2f), 0.16f, 0.3f),
            Tapered(new(0.12f, 0.1f), new(0.5f, -0.55f), new(0.95f, -0.2f), 0.16f, 0.3f),
            Ellipse(new(0f, 0.3f), new(0.2f, 0.45f)));

    /// <summary>Two chevrons pointing up (<paramref name="up"/>) or down.</summary>
    public static Func<Vector2, bool> Chevrons(bool up)
    {
        float s = up ? 1f : -1f;
        Func<Vector2, bool> One(float y) => Stroke(0.17f, new(-0.62f, (y + 0.3f) * s), new(0f, (y - 0.3f) * s), new(0.62f, (y + 0.3f) * s));
        return Union(One(-0.3f), One(0.3f));
    }

    /// <summary>An arrow coming down onto a bar of ground.</summary>
    public static Func<Vector2, bool> LandingArrow() =>
        Union(
            Polygon(new(0f, 0.5f), new(-0.6f, -0.1f), new(0.6f, -0.1f)),
            Box(new(0f, -0.5f), new(0.2f, 0.42f)),
            Box(new(0f, 0.8f), new(0.85f, 0.12f), 0.12f));

    /// <summary>An open eye.</summary>
    public static Func<Vector2, bool> Eye() =>
        Union(
            Cut(Ellipse(Vector2.Zero, new(0.95f, 0.55f)), Ellipse(Vector2.Zero, new(0.78f, 0.4f))),
            Disc(Vector2.Zero, 0.3f));
}
