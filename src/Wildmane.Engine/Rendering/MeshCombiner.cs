using System.Numerics;
using Wildmane.Engine.Graphics;

namespace Wildmane.Engine.Rendering;

/// <summary>
/// Merges meshes placed by their own transforms and tints into one mesh, so that a prop made of many parts
/// (a tree, a den, a fence) is drawn with one call.
/// </summary>
public sealed class MeshCombiner
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>Adds a mesh placed by <paramref name="transform"/> (local to the combined mesh), its colours multiplied by the tint.</summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        int first = positions.Count;
        // Normals go through the inverse transpose so that stretched parts keep their shading right.
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        for (int v = 0; v < mesh.Positions.Length; v++)
        {
            positions.Add(Vector3.Transform(mesh.Positions[v], transform));
            var n = Vector3.TransformNormal(mesh.Normals[v], normalMatrix);
            normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
            colors.Add(mesh.Colors is { } own ? own[v] * tint : tint);
        }

        // A mirroring transform turns the triangles inside out; swap two corners to keep them facing outward.
        bool mirrored = transform.GetDeterminant() < 0f;
        var src = mesh.Indices;
        for (int i = 0; i < src.Length; i += 3)
        {
            indices.Add(first + src[i]);
            indices.Add(first + (mirrored ? src[i + 2] : src[i + 1]));
            indices.Add(first + (mirrored ? src[i + 1] : src[i + 2]));
        }
    }

    public void Add(Mesh mesh, Matrix4x4 transform) => Add(mesh, transform, Color.White);

    public Mesh Build(string name) => new(name, [.. positions], [.. normals], [.. indices], [.. colors]);

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        indices.Clear();
    }
}
