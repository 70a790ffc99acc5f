using System.Numerics;
using Raylib_cs;
using Wildmane.Engine.Rendering;
using BoundingBox = Wildmane.Engine.Rendering.BoundingBox;
using EngineMesh = Wildmane.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Wildmane.Rendering;

/// <summary>A mesh uploaded to the graphics card, in as many parts as the 16-bit index limit needs.</summary>
internal sealed class GpuMesh : IDisposable
{
    private readonly RlMesh[] parts;

    public GpuMesh(EngineMesh mesh)
    {
        Bounds = mesh.Bounds;
        TriangleCount = mesh.TriangleCount;
        // A mesh without triangles uploads nothing and draws nothing.
        parts = mesh.TriangleCount == 0 ? [] : [.. MeshSplitter.Split(mesh).Select(Upload)];
    }

    public BoundingBox Bounds { get; }
    public int TriangleCount { get; }
    public ReadOnlySpan<RlMesh> Parts => parts;

    public void Dispose()
    {
        for (int i = 0; i < parts.Length; i++) Raylib.UnloadMesh(parts[i]);
    }

    private static RlMesh Upload(EngineMesh mesh)
    {
        var rl = new RlMesh(mesh.Positions.Length, mesh.TriangleCount);
        rl.AllocVertices();
        rl.AllocNormals();
        rl.AllocIndices();
        mesh.Positions.AsSpan().CopyTo(rl.VerticesAs<Vector3>());
        mesh.Normals.AsSpan().CopyTo(rl.NormalsAs<Vector3>());
        var indices = rl.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Indices.Length; i++) indices[i] = (ushort)mesh.Indices[i];
        if (mesh.Colors is { } colors)
        {
            rl.AllocColors();
            var bytes = rl.ColorsAs<byte>();
            for (int v = 0; v < colors.Length; v++)
            {
                bytes[v * 4] = ColorBytes.Channel(colors[v].r);
                bytes[v * 4 + 1] = ColorBytes.Channel(colors[v].g);
                bytes[v * 4 + 2] = ColorBytes.Channel(colors[v].b);
                bytes[v * 4 + 3] = ColorBytes.Channel(colors[v].a);
            }
        }

        Raylib.UploadMesh(ref rl, false);
        DropCpuCopy(ref rl);
        return rl;
    }

    /// <summary>
    /// Frees the vertex arrays once they are on the card: drawing reads only the card's buffers, and a mesh is never
    /// read back or changed. The indices stay, as the drawing layer draws a mesh indexed only while it has them.
    /// </summary>
    private static unsafe void DropCpuCopy(ref RlMesh rl)
    {
        Raylib.MemFree(rl.Vertices);
        Raylib.MemFree(rl.Normals);
        Raylib.MemFree(rl.Colors);
        rl.Vertices = null;
        rl.Normals = null;
        rl.Colors = null;
    }
}
