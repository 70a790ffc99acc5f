using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>Flat, upward-facing meshes for water and ice: round discs in rings, and strips and wide sheets along a course.</summary>
internal static class SurfaceMeshes
{
    private const int DiscSegments = 48;

    /// <summary>A disc of the given radius at y 0, in concentric rings about <paramref name="ringWidth"/> apart so that fog and light vary across it.</summary>
    public static Mesh Disc(string name, float radius, float ringWidth = 15f)
    {
        int rings = Math.Max(1, (int)MathF.Ceiling(radius / ringWidth));
        var positions = new List<Vector3> { Vector3.Zero };
        for (int r = 1; r <= rings; r++)
        {
            float ringRadius = radius * r / rings;
            for (int s = 0; s < DiscSegments; s++)
            {
                float a = MathF.Tau * s / DiscSegments;
                positions.Add(new Vector3(MathF.Sin(a) * ringRadius, 0f, MathF.Cos(a) * ringRadius));
            }
        }

        var indices = new List<int>();
        for (int s = 0; s < DiscSegments; s++) indices.AddRange([0, 1 + s, 1 + (s + 1) % DiscSegments]);
        for (int r = 1; r < rings; r++)
        {
            int inner = 1 + (r - 1) * DiscSegments;
            int outer = 1 + r * DiscSegments;
            for (int s = 0; s < DiscSegments; s++)
            {
                int next = (s + 1) % DiscSegments;
                indices.AddRange([inner + s, outer + s, outer + next, inner + s, outer + next, inner + next]);
            }
        }

        return Flat(name, positions, indices);
    }

    /// <summary>
    /// A strip of the given half-width along ground points, at each point's own height; corners are mitred
    /// so the strip stays one piece where the course turns.
    /// </summary>
    public static Mesh Strip(string name, IReadOnlyList<Vector3> points, float halfWidth)
    {
        var positions = new List<Vector3>();
        for (int i = 0; i < points.Count; i++)
        {
            var offset = Mitre(points, i, halfWidth);
            positions.Add(points[i] + offset);
            positions.Add(points[i] - offset);
        }

        return Flat(name, positions, Grid(points.Count, 2));
    }

    /// <summary>
    /// A strip like <see cref="Strip"/> cut into cells about <paramref name="cell"/> wide both along and across, so
    /// that fog and light vary over a wide sheet as they do over the ground under it.
    /// </summary>
    public static Mesh Sheet(string name, IReadOnlyList<Vector3> points, float halfWidth, float cell)
    {
        int across = Math.Max(1, (int)MathF.Ceiling(2f * halfWidth / cell));
        var positions = new List<Vector3>();
        int rows = 0;
        for (int i = 0; i < points.Count; i++)
        {
            var mitre = Mitre(points, i, halfWidth);
            if (i > 0)
            {
                // The rows between two corners stand square to their stretch.
                var along = points[i] - points[i - 1];
                int steps = Math.Max(1, (int)MathF.Ceiling(new Vector2(along.X, along.Z).Length() / cell));
                var direction = Direction(points[i - 1], points[i]);
                var square = new Vector3(direction.Y, 0f, -direction.X) * halfWidth;
                for (int k = 1; k < steps; k++, rows++) Row(positions, points[i - 1] + along * k / steps, square, across);
            }

            Row(positions, points[i], mitre, across);
            rows++;
        }

        return Flat(name, positions, Grid(rows, across + 1));
    }

    /// <summary>The offset from a course point to the strip's +side edge, stretched so the width holds across a bend.</summary>
    private static Vector3 Mitre(IReadOnlyList<Vector3> points, int i, float halfWidth)
    {
        Vector2 before = Direction(points[Math.Max(0, i - 1)], points[Math.Max(1, i)]);
        Vector2 after = Direction(points[Math.Min(points.Count - 2, i)], points[Math.Min(points.Count - 1, i + 1)]);
        Vector2 tangent = Vector2.Normalize(before + after);
        var side = new Vector2(tangent.Y, -tangent.X);
        float stretch = 1f / MathF.Max(0.3f, Vector2.Dot(tangent, after));
        Vector2 offset = side * halfWidth * stretch;
        return new Vector3(offset.X, 0f, offset.Y);
    }

    /// <summary>One row of points from the +side edge to the other side.</summary>
    private static void Row(List<Vector3> positions, Vector3 centre, Vector3 edge, int across)
    {
        for (int j = 0; j <= across; j++) positions.Add(centre + edge * (1f - 2f * j / across));
    }

    /// <summary>Quads between rows of <paramref name="columns"/> points each, the first point of a row on the +side.</summary>
    private static List<int> Grid(int rows, int columns)
    {
        var indices = new List<int>();
        for (int r = 0; r + 1 < rows; r++)
        {
            for (int j = 0; j + 1 < columns; j++)
            {
                int a = r * columns + j;
                int b = a + columns;
                // The +side vertex is on the right of the direction of travel; wind the quad to face up.
                indices.AddRange([a, a + 1, b + 1, a, b + 1, b]);
            }
        }

        return indices;
    }

    private static Vector2 Direction(Vector3 from, Vector3 to) => Vector2.Normalize(new Vector2(to.X - from.X, to.Z - from.Z));

    private static Mesh Flat(string name, List<Vector3> positions, List<int> indices)
    {
        var normals = new Vector3[positions.Count];
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh(name, [.. positions], normals, [.. indices]);
    }
}
