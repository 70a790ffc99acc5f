/*
 * Measures meshes from their raw index and position arrays, so that the tests need not rely on the
 * code that built them. Each check steps through the indices three at a time and fetches the
 * triangle's points with Corners.
 */
using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Engine.Tests.Rendering;

/// <summary>Geometric facts about meshes that the tests compare against.</summary>
internal static class MeshChecks
{
    /// <summary>The enclosed volume by the divergence theorem: positive only when a closed mesh's triangles face outward.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        // Each term is six times the signed volume of the tetrahedron from the origin to the
        // triangle, hence the division by 6 at the end. Summing in double keeps the cancelling
        // terms from losing precision.
        double sum = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            sum += Vector3.Dot(a, Vector3.Cross(b, c));
        }

        return (float)(sum / 6.0);
    }

    /// <summary>Triangles whose winding disagrees with the normals stored at their corners.</summary>
    public static int TrianglesAgainstNormals(Mesh mesh)
    {
        int wrong = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable facing; DegenerateTriangles counts
            // these with the same limit.
            if (face.LengthSquared() < 1e-12f) continue;
            var stored = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            // Only the sign matters, so the summed normals need no normalizing. A perpendicular or
            // zero sum counts as wrong.
            if (Vector3.Dot(face, stored) <= 0f) wrong++;
        }

        return wrong;
    }

    public static int DegenerateTriangles(Mesh mesh)
    {
        int count = 0;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-12f) count++;
        }

        return count;
    }

    /// <summary>
    /// firstIndex is a place in Indices, a multiple of three, and not a vertex number.
    /// </summary>
    public static (Vector3 A, Vector3 B, Vector3 C) Corners(Mesh mesh, int firstIndex) =>
        (mesh.Positions[mesh.Indices[firstIndex]], mesh.Positions[mesh.Indices[firstIndex + 1]], mesh.Positions[mesh.Indices[firstIndex + 2]]);

    /// <summary>
    /// Yields in index order, which lets a caller compare the order of triangles as well as the
    /// set.
    /// </summary>
    public static IEnumerable<(Vector3, Vector3, Vector3)> Triangles(Mesh mesh)
    {
        for (int t = 0; t < mesh.Indices.Length; t += 3) yield return Corners(mesh, t);
    }
}
