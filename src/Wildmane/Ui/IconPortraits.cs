using System.Numerics;
using static Wildmane.Ui.IconGeometry;

namespace Wildmane.Ui;

/// <summary>
/// The herd portraits: a horse-like head in side view, facing left, and the mane laid over it. Coats share one
/// shape since the HUD tints them; younger ages are drawn smaller, standing on the same neck base.
/// </summary>
internal static class IconPortraits
{
    public const int AgeCount = 3;
    public const int CoatCount = 10;

    /// <summary>Where the neck leaves the picture; smaller heads shrink towards it.</summary>
    private static readonly Vector2 NeckBase = new(0.3f, 0.95f);

    /// <summary>The crest of the neck, from the poll down its back, which the mane grows from.</summary>
    private static readonly Vector2[] Crest = [new(0.32f, -0.7f), new(0.58f, -0.5f), new(0.7f, -0.1f), new(0.76f, 0.5f)];

    public static Func<Vector2, bool> Head(int age)
    {
        var neck = Polygon(
            new(0f, -0.5f), Crest[0], Crest[1], Crest[2], Crest[3], new(0.83f, 0.95f), new(-0.04f, 0.95f),
            new(0.02f, 0.5f), new(0.05f, 0.22f));
        var face = Polygon(new(0.12f, -0.64f), new(-0.72f, 0.02f), new(-0.6f, 0.38f), new(0.05f, 0.22f), new(0.3f, -0.3f));
        var head = Union(
            neck,
            face,
            Disc(new(0.14f, -0.42f), 0.25f),
            Disc(new(0.12f, -0.08f), 0.36f),
            Ellipse(new(-0.6f, 0.18f), new(0.24f, 0.22f)),
            Polygon(new(0.12f, -0.58f), new(0.26f, -1f), new(0.34f, -0.56f)),
            Polygon(new(0.3f, -0.62f), new(0.46f, -0.94f), new(0.48f, -0.56f)));
        var features = Union(
            Ellipse(new(-0.04f, -0.3f), new(0.075f, 0.06f)),
            Ellipse(new(-0.7f, 0.1f), new(0.05f, 0.075f), 0.4f),
            Stroke(0.025f, new(-0.82f, 0.3f), new(-0.55f, 0.32f)));
        return ForAge(Cut(head, features), age);
    }

    /// <summary>Strands falling back from the crest, and a forelock over the brow.</summary>
    public static Func<Vector2, bool> Mane(int age)
    {
        const int Strands = 6;
        var parts = new List<Func<Vector2, bool>> { Stroke(0.1f, Crest) };
        for (int i = 0; i < Strands; i++)
        {
            var root = AlongCrest(i / (float)Strands);
            parts.Add(Tapered(root, root + new Vector2(0.14f, 0.06f), root + new Vector2(0.2f, 0.3f), 0.12f));
        }

        parts.Add(Tapered(new(0.32f, -0.7f), new(0.12f, -0.62f), new(-0.02f, -0.42f), 0.11f));
        return ForAge(Union(parts.ToArray()), age);
    }

    private static Vector2 AlongCrest(float t)
    {
        float at = t * (Crest.Length - 1);
        int piece = Math.Min((int)at, Crest.Length - 2);
        return Vector2.Lerp(Crest[piece], Crest[piece + 1], at - piece);
    }

    private static Func<Vector2, bool> ForAge(Func<Vector2, bool> shape, int age) => Scaled(shape, 1f - 0.12f * age, NeckBase);
}
