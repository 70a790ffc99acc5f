using System.Numerics;

namespace Wildmane.Engine.Rendering;

/// <summary>
/// Triangles with positions, normals and optional per-vertex colours. A mesh never changes after it is
/// made, so the program uploads it once; <see cref="Id"/> keys that upload.
/// </summary>
public sealed class Mesh
{
    private static int nextId;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices, Graphics.Color[]? colors = null)
    {
        if (normals.Length != positions.Length) throw new ArgumentException("One normal per vertex is needed.", nameof(normals));
        if (colors is not null && colors.Length != positions.Length) throw new ArgumentException("One colour per vertex is needed.", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must form triangles.", nameof(indices));
        Name = name;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        Id = Interlocked.Increment(ref nextId);
        Bounds = BoundingBox.Of(positions);
    }

    public int Id { get; }
    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public int[] Indices { get; }
    public Graphics.Color[]? Colors { get; }
    public BoundingBox Bounds { get; }
    public int TriangleCount => Indices.Length / 3;
}
