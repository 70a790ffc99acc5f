using System.Numerics;

namespace Wildmane.Ui;

/// <summary>
/// Building blocks for the atlas icons: simple inside-tests on the icon square (−1..1, y down) and ways of
/// layering them, so that each icon reads as a short list of parts.
/// </summary>
internal static class IconGeometry
{
    public static Func<Vector2, bool> Disc(Vector2 centre, float radius) =>
        p => Vector2.DistanceSquared(p, centre) <= radius * radius;

    public static Func<Vector2, bool> Ring(Vector2 centre, float outer, float inner) =>
        p => Vector2.Distance(p, centre) is var d && d <= outer && d >= inner;

    /// <summary>An ellipse with half-axes <paramref name="radii"/>, turned by <paramref name="turn"/> radians.</summary>
    public static Func<Vector2, bool> Ellipse(Vector2 centre, Vector2 radii, float turn = 0f) =>
        p =>
        {
            var q = Rotate(p - centre, -turn) / radii;
            return q.LengthSquared() <= 1f;
        };

    /// <summary>A box with rounded corners, <paramref name="half"/> its half-size.</summary>
    public static Func<Vector2, bool> Box(Vector2 centre, Vector2 half, float corner = 0f) =>
        p =>
        {
            var d = Vector2.Abs(p - centre);
            if (d.X > half.X || d.Y > half.Y) return false;
            var q = Vector2.Max(d - half + new Vector2(corner), Vector2.Zero);
            return q.LengthSquared() <= corner * corner;
        };

    /// <summary>A polygon by the even-odd rule, so points may go either way round.</summary>
    public static Func<Vector2, bool> Polygon(params Vector2[] points) =>
        Within(points, 0f, p =>
        {
            bool inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var a = points[i];
                var b = points[j];
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            }

            return inside;
        });

    /// <summary>A thick line through the points, its radius going from one given radius to the next along each piece.</summary>
    public static Func<Vector2, bool> Stroke(Vector2[] points, float[] radii) =>
        Within(points, radii.Max(), p =>
        {
            for (int i = 0; i + 1 < points.Length; i++)
            {
                var a = points[i];
                var ab = points[i + 1] - a;
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
                float r = radii[i] + (radii[i + 1] - radii[i]) * t;
                if (Vector2.DistanceSquared(p, a + ab * t) <= r * r) return true;
            }

            return false;
        });

    /// <summary>A line of even thickness through the points.</summary>
    public static Func<Vector2, bool> Stroke(float radius, params Vector2[] points) =>
        Stroke(points, Enumerable.Repeat(radius, points.Length).ToArray());

    /// <summary>
    /// A curved stroke along the quadratic curve from <paramref name="from"/> towards <paramref name="bend"/>
    /// and on to <paramref name="to"/>, thickest at <paramref name="widest"/> (0 start, 1 end) and thinning to
    /// <paramref name="end"/> at both ends.
    /// </summary>
    public static Func<Vector2, bool> Tapered(Vector2 from, Vector2 bend, Vector2 to, float radius, float widest = 0f, float end = 0.02f)
    {
        const int Pieces = 12;
        var points = new Vector2[Pieces + 1];
        var radii = new float[Pieces + 1];
        for (int i = 0; i <= Pieces; i++)
        {
            float t = i / (float)Pieces;
            float u = 1f - t;
            points[i] = u * u * from + 2f * u * t * bend + t * t * to;
            float toPeak = t <= widest ? (widest <= 0f ? 1f : t / widest) : (1f - t) / (1f - widest);
            radii[i] = end + (radius - end) * MathF.Sin(MathF.PI / 2f * toPeak);
        }

        return Stroke(points, radii);
    }

    /// <summary>
    /// A drop: a round end of <paramref name="radius"/> at <paramref name="centre"/> whose sides run straight
    /// to a point at <paramref name="tip"/>.
    /// </summary>
    public static Func<Vector2, bool> Drop(Vector2 centre, float radius, Vector2 tip)
    {
        var toTip = tip - centre;
        float distance = toTip.Length();
        float spread = MathF.Acos(radius / distance);
        var along = toTip / distance * radius;
        return Union(
            Disc(centre, radius),
            Polygon(tip, centre + Rotate(along, spread), centre, centre + Rotate(along, -spread)));
    }

    /// <summary>A star of <paramref name="points"/> tips with one at the top.</summary>
    public static Func<Vector2, bool> Star(Vector2 centre, float outer, float inner, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * r;
        }

        return Polygon(corners);
    }

    /// <summary>A hexagon with flat top and bottom, <paramref name="radius"/> to its corners.</summary>
    public static Func<Vector2, bool> Hexagon(Vector2 centre, float radius) =>
        p =>
        {
            var d = Vector2.Abs(p - centre);
            return d.Y <= radius * 0.8660254f && d.X * 0.8660254f + d.Y * 0.5f <= radius * 0.8660254f;
        };

    public static Func<Vector2, bool> Union(params Func<Vector2, bool>[] parts) =>
        p =>
        {
            foreach (var part in parts)
            {
                if (part(p)) return true;
            }

            return false;
        };

    /// <summary>The shape with the holes taken out of it.</summary>
    public static Func<Vector2, bool> Cut(Func<Vector2, bool> shape, params Func<Vector2, bool>[] holes)
    {
        var any = Union(holes);
        return p => shape(p) && !any(p);
    }

    public static Func<Vector2, bool> Intersect(Func<Vector2, bool> a, Func<Vector2, bool> b) => p => a(p) && b(p);

    /// <summary>The shape grown by <paramref name="scale"/> about <paramref name="anchor"/>.</summary>
    public static Func<Vector2, bool> Scaled(Func<Vector2, bool> shape, float scale, Vector2 anchor) =>
        p => shape(anchor + (p - anchor) / scale);

    /// <summary>The shape turned by <paramref name="turn"/> radians (clockwise on screen) about the centre.</summary>
    public static Func<Vector2, bool> Turned(Func<Vector2, bool> shape, float turn) => p => shape(Rotate(p, -turn));

    public static Func<Vector2, bool> Moved(Func<Vector2, bool> shape, Vector2 offset) => p => shape(p - offset);

    /// <summary>The shape and its mirror image together.</summary>
    public static Func<Vector2, bool> Symmetric(Func<Vector2, bool> half) => p => half(p) || half(new Vector2(-p.X, p.Y));

    /// <summary>
    /// The shape, tested only within the box round <paramref name="points"/> grown by <paramref name="margin"/>:
    /// the atlas samples every icon many times over, and most samples miss most parts.
    /// </summary>
    private static Func<Vector2, bool> Within(Vector2[] points, float margin, Func<Vector2, bool> shape)
    {
        var low = points.Aggregate(Vector2.Min) - new Vector2(margin);
        var high = points.Aggregate(Vector2.Max) + new Vector2(margin);
        return p => p.X >= low.X && p.Y >= low.Y && p.X <= high.X && p.Y <= high.Y && shape(p);
    }

    public static Vector2 Rotate(Vector2 v, float turn)
    {
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
