using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Rendering;

/// <summary>
/// Static renderers merged by ground cell, material and size into one mesh each, so that thousands of props
/// cost a few draws. Small props are merged apart from big ones, so that their batches can be left out at a
/// distance where they would cover only a few pixels. Each batch also has a far form, every member a plain
/// low round blob filling its box in its own colour, drawn where the detail could not be seen anyway.
/// A group is rebuilt only when its members change (one disabled, a material swapped, ...).
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private const float CellSize = 125f;

    private static readonly Mesh Blob = Primitives.Sphere(0.5f, 6, 3, "Far blob");

    private readonly Dictionary<BatchKey, Batch> batches = [];
    private readonly Dictionary<Mesh, Color> meanColors = new(ReferenceEqualityComparer.Instance);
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
            batch.Dispose();
            batches.Remove(key);
        }

        foreach (var (key, members) in groups)
        {
            if (!batches.ContainsKey(key)) batches[key] = Build(key, members);
        }
    }

    /// <summary>The batches in view, opaque and transparent apart; beyond <paramref name="farDistance"/> in their far form.</summary>
    public void Collect(in DrawView view, float farDistance, List<DrawItem> opaque, List<DrawItem> transparent)
    {
        foreach (var (key, batch) in batches)
        {
            if (!view.Frustum.Intersects(batch.Near.Bounds)) continue;
            float distance = view.DistanceTo(batch.Near.Bounds);
            if (distance > view.Reach(batch.Reach)) continue;
            var material = key.Material;
            var item = new DrawItem(distance > farDistance ? batch.Far : batch.Near, MaterialLook.Tint(material), MaterialLook.Snow(material), distance);
            (material.transparent ? transparent : opaque).Add(item);
        }
    }

    public void Dispose()
    {
        foreach (var batch in batches.Values) batch.Dispose();
        batches.Clear();
        meanColors.Clear();
        version = -1;
    }

    private Batch Build(BatchKey key, List<Member> members)
    {
        var near = new MeshCombiner();
        var far = new MeshCombiner();
        float reach = 0f;
        foreach (var m in members)
        {
            var world = m.Renderer.WorldMatrix;
            near.Add(m.Mesh, world);
            var box = m.Mesh.Bounds;
            far.Add(Blob, Matrix4x4.CreateScale(Vector3.Max(box.Size, new Vector3(1e-3f))) * Matrix4x4.CreateTranslation(box.Center) * world, MeanColor(m.Mesh));
            reach = MathF.Max(reach, PropSize.ReachOf(m.Renderer.WorldBounds));
        }

        string name = $"{key.Material.name} cell {key.X},{key.Z} size {key.SizeClass}";
        return new Batch(members, new GpuMesh(near.Build(name)), new GpuMesh(far.Build(name + " far")), reach);
    }

    private Color MeanColor(Mesh mesh)
    {
        if (meanColors.TryGetValue(mesh, out var mean)) return mean;
        mean = Color.White;
        if (mesh.Colors is { Length: > 0 } colors)
        {
            float r = 0f, g = 0f, b = 0f;
            foreach (var c in colors)
            {
                r += c.r;
                g += c.g;
                b += c.b;
            }

            mean = new Color(r / colors.Length, g / colors.Length, b / colors.Length);
        }

        meanColors[mesh] = mean;
        return mean;
    }

    private readonly record struct BatchKey(int X, int Z, Material Material, int SizeClass);

    private readonly record struct Member(MeshRenderer Renderer, Mesh Mesh);

    /// <summary>Merged members, near and far forms, drawn while the batch is within the reach of its biggest member.</summary>
    private sealed record Batch(List<Member> Members, GpuMesh Near, GpuMesh Far, float Reach) : IDisposable
    {
        public void Dispose()
        {
            Near.Dispose();
            Far.Dispose();
        }
    }
}
