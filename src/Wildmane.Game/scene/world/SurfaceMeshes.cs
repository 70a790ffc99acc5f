using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>Flat, upward-facing meshes for water and ice: round discs in rings and strips along a course.</summary>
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
            Vector2 before = Direction(points[Math.Max(0, i - 1)], points[Math.Max(1, i)]);
            Vector2 after = Direction(points[Math.Min(points.Count - 2, i)], points[Math.Min(points.Count - 1, i + 1)]);
            Vector2 tangent = Vector2.Normalize(before + after);
            var side = new Vector2(tangent.Y, -tangent.X);
            // Keep the full width across a bend.
            float stretch = 1f / MathF.Max(0.3f, Vector2.Dot(tangent, after));
            Vector2 offset = side * halfWidth * stretch;
            positions.Add(points[i] + new Vector3(offset.X, 0f, offset.Y));
            positions.Add(points[i] - new Vector3(offset.X, 0f, offset.Y));
        }

        var indices = new List<int>();
        for (int i = 0; i + 1 < points.Count; i++)
        {
            int a = 2 * i;
            // The +side vertex is on the right of the direction of travel; wind the quad to face up.
            indices.AddRange([a, a + 1, a + 3, a, a + 3, a + 2]);
        }

        return Flat(name, positions, indices);
    }

    private static Vector2 Direction(Vector3 from, Vector3 to) => Vector2.Normalize(new Vector2(to.X - from.X, to.Z - from.Z));

    private static Mesh Flat(string name, List<Vector3> positions, List<int> indices)
    {
        var normals = new Vector3[positions.Count];
        Array.Fill(normals, Vector3.UnitY);
        return new Mesh(name, [.. positions], normals, [.. indices]);
    }
}
