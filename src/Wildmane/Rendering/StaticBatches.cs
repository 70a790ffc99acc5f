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

        // The scene is read here, on the drawing thread; the merging runs on all cores.
        var plans = groups.Where(group => !batches.ContainsKey(group.Key)).Select(group => Plan(group.Key, group.Value)).ToArray();
        var built = new Batch[plans.Length];
        Parallel.For(0, plans.Length, i => built[i] = Build(plans[i]));
        foreach (var batch in built) batches[batch.Key] = batch;
    }

    /// <summary>The batches in view, opaque and transparent apart; beyond <paramref name="farDistance"/> in their far form.</summary>
    public void Collect(in DrawView view, float farDistance, List<DrawItem> opaque, List<DrawItem> transparent)
    {
        foreach (var (key, batch) in batches)
        {
            if (!view.Frustum.Intersects(batch.Bounds)) continue;
            float distance = view.DistanceTo(batch.Bounds);
            if (distance > view.Reach(batch.Reach)) continue;
            var material = key.Material;
            var item = new DrawItem((distance > farDistance ? batch.Far : batch.Near).Gpu, MaterialLook.Tint(material), MaterialLook.Snow(material), distance);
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

    /// <summary>Where each member stands and how it looks from far away, read from the scene.</summary>
    private BatchPlan Plan(BatchKey key, List<Member> members)
    {
        var placements = new Placement[members.Count];
        float reach = 0f;
        for (int i = 0; i < members.Count; i++)
        {
            var m = members[i];
            placements[i] = new Placement(m.Mesh, m.Renderer.WorldMatrix, MeanColor(m.Mesh));
            reach = MathF.Max(reach, PropSize.ReachOf(m.Renderer.WorldBounds));
        }

        return new BatchPlan(key, members, placements, reach);
    }

    private static Batch Build(BatchPlan plan)
    {
        var near = new MeshCombiner();
        var far = new MeshCombiner();
        foreach (var p in plan.Placements)
        {
            near.Add(p.Mesh, p.World);
            var box = p.Mesh.Bounds;
            far.Add(Blob, Matrix4x4.CreateScale(Vector3.Max(box.Size, new Vector3(1e-3f))) * Matrix4x4.CreateTranslation(box.Center) * p.World, p.MeanColor);
        }

        var key = plan.Key;
        string name = $"{key.Material.name} cell {key.X},{key.Z} size {key.SizeClass}";
        var nearMesh = near.Build(name);
        var farMesh = far.Build(name + " far");
        return new Batch(key, plan.Members, nearMesh.Bounds, new LazyGpuMesh(() => nearMesh), new LazyGpuMesh(() => farMesh), plan.Reach);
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

    private readonly record struct Placement(Mesh Mesh, Matrix4x4 World, Color MeanColor);

    private sealed record BatchPlan(BatchKey Key, List<Member> Members, Placement[] Placements, float Reach);

    /// <summary>
    /// Merged members, near and far forms (uploaded when first drawn), drawn while the batch is within the
    /// reach of its biggest member.
    /// </summary>
    private sealed record Batch(BatchKey Key, List<Member> Members, BoundingBox Bounds, LazyGpuMesh Near, LazyGpuMesh Far, float Reach) : IDisposable
    {
        public void Dispose()
        {
            Near.Dispose();
            Far.Dispose();
        }
    }
}
