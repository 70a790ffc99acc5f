using System.Numerics;

namespace Wildmane.Ui;

/// <summary>
/// The drawn icons of the sprite atlas, by the names the HUD asks for: each is a test of whether a point of
/// the icon's square (−1..1 both ways, y down) lies inside the shape. White shapes; the HUD tints them.
/// </summary>
internal static class IconShapes
{
    public static readonly IReadOnlyList<(string Name, Func<Vector2, bool> Inside)> All =
    [
        ("circle", p => p.LengthSquared() <= 0.92f * 0.92f),
        ("ring", p => p.Length() is <= 0.92f and >= 0.62f),
        ("square", p => MathF.Abs(p.X) <= 0.92f && MathF.Abs(p.Y) <= 0.92f),
        ("rounded", p => RoundedSquare(p, 0.92f, 0.3f)),
        ("Star", p => InsideStar(p, 0.95f, 0.4f)),
    ];

    private static bool RoundedSquare(Vector2 p, float half, float corner)
    {
        var q = Vector2.Max(Vector2.Abs(p) - new Vector2(half - corner), Vector2.Zero);
        return MathF.Abs(p.X) <= half && MathF.Abs(p.Y) <= half && q.Length() <= corner;
    }

    /// <summary>A five-pointed star with a point at the top.</summary>
    private static bool InsideStar(Vector2 p, float outer, float inner)
    {
        // Fold the point into one tenth of the turn and test it against that tip's edge.
        float angle = MathF.Atan2(p.X, -p.Y);
        float sector = MathF.Tau / 10f;
        float a = ((angle % (2 * sector)) + 2 * sector) % (2 * sector);
        if (a > sector) a = 2 * sector - a;
        var tip = new Vector2(0f, outer);
        var notch = new Vector2(MathF.Sin(sector) * inner, MathF.Cos(sector) * inner);
        var folded = new Vector2(MathF.Sin(a), MathF.Cos(a)) * p.Length();
        var edge = notch - tip;
        return edge.X * (folded.Y - tip.Y) - edge.Y * (folded.X - tip.X) <= 0f;
    }
}
