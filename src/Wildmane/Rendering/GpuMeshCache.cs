using EngineMesh = Wildmane.Engine.Rendering.Mesh;

namespace Wildmane.Rendering;

/// <summary>Each scene mesh uploaded once, on first use; all of them dropped when the scene changes.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<int, GpuMesh> uploaded = [];

    public int Count => uploaded.Count;

    public GpuMesh Get(EngineMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh.Id, out var gpu))
        {
            gpu = new GpuMesh(mesh);
            uploaded[mesh.Id] = gpu;
        }

        return gpu;
    }

    public void Clear()
    {
        foreach (var gpu in uploaded.Values) gpu.Dispose();
        uploaded.Clear();
    }

    public void Dispose() => Clear();
}
