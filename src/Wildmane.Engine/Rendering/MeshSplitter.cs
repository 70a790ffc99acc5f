/*
 * Walks the triangles once, copying their vertices into shared buffers that Flush turns into a
 * part and empties when the next triangle would not fit. A vertex used in several parts is copied
 * into each, and one that no triangle uses is dropped when a mesh is cut.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Rendering;

/// <summary>Cuts a mesh into parts that each stay under a vertex limit (the drawing layer indexes with 16 bits).</summary>
public static class MeshSplitter
{
    public const int SixteenBitLimit = 65535;

    /// <summary>The mesh itself when it fits, else parts holding whole triangles, in order.</summary>
    public static IReadOnlyList<Mesh> Split(Mesh mesh, int maxVertices = SixteenBitLimit)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices));
        if (mesh.Positions.Length <= maxVertices) return [mesh];

        var parts = new List<Mesh>();
        var remap = new Dictionary<int, int>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = mesh.Colors is null ? null : new List<Color>();
        var indices = new List<int>();
        var src = mesh.Indices;
        for (int t = 0; t < src.Length; t += 3)
        {
            // A repeated new corner counts twice, which can only end a part early. At the default
            // limit with 65533 vertices held, two new corners still fit; three start another part.
            int fresh = 0;
            for (int k = 0; k < 3; k++)
            {
                if (!remap.ContainsKey(src[t + k])) fresh++;
            }

            // Flushing empties remap, so corners the old part already held are copied again below.
            if (positions.Count + fresh > maxVertices) Flush();
            for (int k = 0; k < 3; k++)
            {
                int old = src[t + k];
                if (!remap.TryGetValue(old, out int now))
                {
                    now = positions.Count;
                    remap[old] = now;
                    positions.Add(mesh.Positions[old]);
                    normals.Add(mesh.Normals[old]);
                    colors?.Add(mesh.Colors![old]);
                }

                indices.Add(now);
            }
        }

        Flush();
        return parts;

        void Flush()
        {
            // A large mesh without triangles ends here and yields an empty list.
            if (indices.Count == 0) return;
            // The spreads copy the buffers, so clearing them leaves the finished part intact.
            parts.Add(new Mesh($"{mesh.Name} part {parts.Count}", [.. positions], [.. normals], [.. indices], colors is null ? null : [.. colors]));
            remap.Clear();
            positions.Clear();
            normals.Clear();
            colors?.Clear();
            indices.Clear();
        }
    }
}
