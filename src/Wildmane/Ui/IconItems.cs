using System.Numerics;
using static Wildmane.Ui.IconGeometry;

namespace Wildmane.Ui;

/// <summary>The things the animal gathers and eats: the four materials and the three rows of treats.</summary>
internal static class IconItems
{
    /// <summary>Fur tuft, feather, wood log, stone, in the materials' order.</summary>
    public static Func<Vector2, bool> Material(int index) => index switch
    {
        0 => FurTuft(),
        1 => Feather(),
        2 => WoodLog(),
        _ => Stone(),
    };

    /// <summary>Row 0 apple, carrot, oat cake; row 1 meat strip, bone, fish; row 2 fig, berries, honeycomb.</summary>
    public static Func<Vector2, bool> Treat(int row, int index) => (row * 3 + index) switch
    {
        0 => Apple(),
        1 => Carrot(),
        2 => OatCake(),
        3 => MeatStrip(),
        4 => Bone(),
        5 => Fish(),
        6 => Fig(),
        7 => Berries(),
        _ => Honeycomb(),
    };

    /// <summary>A lock of fur: strands from one root, curling over at the top.</summary>
    private static Func<Vector2, bool> FurTuft()
    {
        var strands = Union(
            Tapered(new(-0.05f, 0.8f), new(-0.55f, -0.75f), new(0.45f, -0.72f), 0.24f, 0.3f),
            Tapered(new(0.1f, 0.8f), new(0.05f, -0.3f), new(0.7f, -0.3f), 0.2f, 0.3f),
            Tapered(new(-0.2f, 0.8f), new(-0.95f, 0.05f), new(-0.6f, -0.45f), 0.17f, 0.3f),
            Tapered(new(0.2f, 0.8f), new(0.45f, 0.35f), new(0.85f, 0.2f), 0.15f, 0.3f));
        return Union(strands, Ellipse(new(0.02f, 0.8f), new(0.26f, 0.12f)));
    }

    /// <summary>A slanted vane split by its shaft, with a notch in one edge and the quill below.</summary>
    private static Func<Vector2, bool> Feather()
    {
        const float Slant = 0.7f;
        var vane = Ellipse(new(0.12f, -0.12f), new(0.36f, 0.88f), Slant);
        var shaft = Turned(Box(new(0f, -0.05f), new(0.04f, 0.8f)), Slant);
        var notch = Turned(Polygon(new(-0.5f, -0.1f), new(-0.1f, 0.05f), new(-0.5f, 0.1f)), Slant);
        var quill = Stroke(0.06f, new(-0.2f, 0.22f), new(-0.8f, 0.8f));
        return Union(Cut(vane, shaft, Moved(notch, new(0.12f, -0.12f))), quill);
    }

    /// <summary>A log seen from the side, its near end showing a growth ring.</summary>
    private static Func<Vector2, bool> WoodLog()
    {
        var body = Union(Box(new(0.1f, 0f), new(0.65f, 0.45f)), Ellipse(new(0.75f, 0f), new(0.2f, 0.45f)));
        var end = new Vector2(-0.55f, 0f);
        var face = Cut(Ellipse(end, new(0.26f, 0.45f)), Ring(end, 0.2f, 0.11f));
        var bark = Union(Box(new(0.25f, -0.16f), new(0.3f, 0.035f)), Box(new(0.4f, 0.18f), new(0.25f, 0.035f)));
        return Union(Cut(body, Ellipse(end, new(0.34f, 0.55f)), bark), face);
    }

    /// <summary>A small flat stone resting on a bigger one.</summary>
    private static Func<Vector2, bool> Stone()
    {
        var top = new Vector2(-0.08f, -0.32f);
        return Union(
            Cut(Ellipse(new(0f, 0.42f), new(0.88f, 0.45f)), Ellipse(top, new(0.62f, 0.42f))),
            Ellipse(top, new(0.52f, 0.32f), -0.12f));
    }

    private static Func<Vector2, bool> Apple() =>
        Union(
            Cut(
                Union(Disc(new(-0.27f, 0.18f), 0.62f), Disc(new(0.27f, 0.18f), 0.62f)),
                Disc(new(0f, -0.48f), 0.16f),
                Ellipse(new(-0.4f, 0.05f), new(0.08f, 0.2f), 0.3f)),
            Stroke(0.07f, new(0f, -0.4f), new(0.08f, -0.9f)),
            Ellipse(new(0.38f, -0.72f), new(0.25f, 0.1f), -0.5f));

    private static Func<Vector2, bool> Carrot()
    {
        var root = Union(
            Polygon(new(-0.85f, 0.85f), new(0.05f, -0.5f), new(0.5f, -0.05f)),
            Disc(new(0.28f, -0.28f), 0.32f));
        var rings = Union(
            Stroke(0.04f, new(-0.05f, -0.05f), new(0.15f, 0.15f)),
            Stroke(0.04f, new(-0.38f, 0.3f), new(-0.22f, 0.45f)));
        var leaves = Union(
            Tapered(new(0.38f, -0.4f), new(0.4f, -0.7f), new(0.3f, -0.95f), 0.1f),
            Tapered(new(0.45f, -0.38f), new(0.7f, -0.65f), new(0.95f, -0.7f), 0.1f),
            Tapered(new(0.45f, -0.3f), new(0.75f, -0.35f), new(0.95f, -0.2f), 0.09f));
        return Union(Cut(root, rings), leaves);
    }

    /// <summary>A round biscuit with a crimped edge and pricked holes.</summary>
    private static Func<Vector2, bool> OatCake()
    {
        Func<Vector2, bool> crimped = p => p.Length() <= 0.82f + 0.07f * MathF.Cos(12f * MathF.Atan2(p.Y, p.X));
        return Cut(
            crimped,
            Ring(Vector2.Zero, 0.66f, 0.58f),
            Disc(Vector2.Zero, 0.09f),
            Disc(new(-0.3f, -0.25f), 0.09f),
            Disc(new(0.3f, -0.25f), 0.09f),
            Disc(new(-0.3f, 0.25f), 0.09f),
            Disc(new(0.3f, 0.25f), 0.09f));
    }

    /// <summary>A wavy strip of dried meat with a streak of fat.</summary>
    private static Func<Vector2, bool> MeatStrip()
    {
        Func<Vector2, bool> strip = p =>
        {
            var q = Rotate(p, MathF.PI / 4f);
            float wave = 0.12f * MathF.Sin(q.X * 5f);
            return MathF.Abs(q.X) <= 0.95f && MathF.Abs(q.Y - wave) <= 0.3f;
        };
        Func<Vector2, bool> streak = p =>
        {
            var q = Rotate(p, MathF.PI / 4f);
            float wave = 0.12f * MathF.Sin(q.X * 5f);
            return MathF.Abs(q.X) <= 0.6f && MathF.Abs(q.Y - wave + 0.04f) <= 0.045f;
        };
        return Cut(strip, streak);
    }

    /// <summary>A bone lying slantwise, two knobs at each end.</summary>
    private static Func<Vector2, bool> Bone()
    {
        var a = new Vector2(-0.5f, 0.5f);
        var b = new Vector2(0.5f, -0.5f);
        var across = new Vector2(0.17f, 0.17f);
        var along = new Vector2(0.08f, -0.08f);
        return Union(
            Stroke(0.17f, a, b),
            Disc(a - along + across, 0.23f),
            Disc(a - along - across, 0.23f),
            Disc(b + along + across, 0.23f),
            Disc(b + along - across, 0.23f));
    }

    private static Func<Vector2, bool> Fish()
    {
        var body = Ellipse(new(-0.15f, 0f), new(0.68f, 0.42f));
        var tail = Polygon(new(0.4f, 0f), new(0.95f, -0.5f), new(0.82f, 0f), new(0.95f, 0.5f));
        var eye = Disc(new(-0.5f, -0.08f), 0.08f);
        var gill = Ring(new(-0.62f, 0f), 0.36f, 0.3f);
        return Union(Cut(body, eye, Intersect(gill, p => p.X > -0.4f)), tail);
    }

    /// <summary>A fig: round below, narrowing to a short stem.</summary>
    private static Func<Vector2, bool> Fig() =>
        Union(
            Cut(
                Drop(new Vector2(0f, 0.25f), 0.62f, new Vector2(0.12f, -0.7f)),
                Tapered(new(-0.38f, 0.0f), new(-0.45f, 0.35f), new(-0.2f, 0.62f), 0.05f, 0.5f)),
            Stroke(0.08f, new(0.1f, -0.65f), new(0.2f, -0.86f)));

    /// <summary>Three glossy berries on forked stems.</summary>
    private static Func<Vector2, bool> Berries()
    {
        Vector2[] centres = [new(-0.42f, 0.42f), new(0.42f, 0.42f), new(0f, -0.05f)];
        var fruit = Union(centres.Select(c => Cut(Disc(c, 0.36f), Disc(c + new Vector2(-0.13f, -0.13f), 0.08f))).ToArray());
        var top = new Vector2(0.15f, -0.9f);
        var stems = Union(centres.Select(c => Stroke(0.05f, c - new Vector2(0f, 0.3f), top)).ToArray());
        return Union(fruit, stems, Ellipse(new(0.45f, -0.8f), new(0.26f, 0.1f), 0.3f));
    }

    /// <summary>Seven hexagonal cells, one in the middle and six around it.</summary>
    private static Func<Vector2, bool> Honeycomb()
    {
        const float Pitch = 0.58f;
        var cells = new List<Func<Vector2, bool>> { Hexagon(Vector2.Zero, Pitch * 0.52f) };
        for (int i = 0; i < 6; i++)
        {
            float angle = MathF.PI / 6f + i * MathF.PI / 3f;
            cells.Add(Hexagon(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Pitch, Pitch * 0.52f));
        }

        return Union(cells.ToArray());
    }
}
