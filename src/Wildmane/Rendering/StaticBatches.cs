using Wildmane.Engine.Rendering;

namespace Wildmane.Rendering;

/// <summary>
/// Static renderers merged by ground cell, material and size into one mesh each, so that thousands of props
/// cost a few draws. Small props are merged apart from big ones, so that their batches can be left out at a
/// distance where they would cover only a few pixels. A group is rebuilt only when its members change (one
/// disabled, a material swapped, ...).
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private const float CellSize = 125f;

    private readonly Dictionary<BatchKey, Batch> batches = [];
    private int version = -1;

    public int Count => batches.Count;

    public void Sync(RenderRegistry registry)
    {
        if (registry.StaticVersion == version) return;
        version = registry.StaticVersion;

        var groups = new Dictionary<BatchKey, List<Member>>();
        foreach (var r in registry.Renderers)
        {
            if (!r.isStatic || r.mesh is null || r.sharedMaterial is null) continue;
            var bounds = r.WorldBounds;
            var c = bounds.Center;
            var key = new BatchKey((int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize), r.sharedMaterial, PropSize.ClassOf(bounds));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
            list.Add(new Member(r, r.mesh));
        }

        foreach (var (key, batch) in batches.ToList())
        {
            if (groups.TryGetValue(key, out var members) && batch.Members.SequenceEqual(members)) continue;
            batch.Mesh.Dispose();
            batches.Remove(key);
        }

        foreach (var (key, members) in groups)
        {
            if (!batches.ContainsKey(key)) batches[key] = Build(key, members);
        }
    }

    /// <summary>The batches in view, opaque and transparent apart.</summary>
    public void Collect(in DrawView view, List<DrawItem> opaque, List<DrawItem> transparent)
    {
        foreach (var (key, batch) in batches)
        {
            if (!view.Frustum.Intersects(batch.Mesh.Bounds)) continue;
            float distance = view.DistanceTo(batch.Mesh.Bounds);
            if (distance > view.Reach(PropSize.ReachOfClass(key.SizeClass))) continue;
            var material = key.Material;
            var item = new DrawItem(batch.Mesh, MaterialLook.Tint(material), MaterialLook.Snow(material), distance);
            (material.transparent ? transparent : opaque).Add(item);
        }
    }

    public void Dispose()
    {
        foreach (var batch in batches.Values) batch.Mesh.Dispose();
        batches.Clear();
        version = -1;
    }

    private static Batch Build(BatchKey key, List<Member> members)
    {
        var combiner = new MeshCombiner();
        foreach (var m in members) combiner.Add(m.Mesh, m.Renderer.WorldMatrix);
        return new Batch(members, new GpuMesh(combiner.Build($"{key.Material.name} cell {key.X},{key.Z} size {key.SizeClass}")));
    }

    private readonly record struct BatchKey(int X, int Z, Material Material, int SizeClass);

    private readonly record struct Member(MeshRenderer Renderer, Mesh Mesh);

    private sealed record Batch(List<Member> Members, GpuMesh Mesh);
}
