using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Rendering;

/// <summary>
/// Static renderers merged by ground cell, material and size into one mesh each, so that thousands of props
/// cost a few draws. Small props are merged apart from big ones, so that their batches can be left out at a
/// distance where they would cover only a few pixels. Each batch also has a far form, every member a plain
/// low round blob filling its box in its own colour, drawn where the detail could not be seen anyway, and a farther
/// form of four-sided blobs.
/// A thing built of parts (a tree: a trunk with its crown on an object below it) goes as one: the base is judged
/// by the size of the whole, so it leaves the view with its parts, and far away its blob is drawn with theirs, so
/// a far tree keeps its trunk instead of a crown floating on nothing.
/// A group is rebuilt only when its members change (one disabled, a material swapped, ...).
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private const float CellSize = 125f;

    /// <summary>The size class of the small props: grass tufts and the like.</summary>
    private const int PlantClass = 0;

    private static readonly Mesh BlobMesh = Primitives.Sphere(0.5f, 6, 3, "Far blob");

    /// <summary>
    /// The blob of a thin thing (a trunk, a post, a log), a couple of pixels thick where far forms are drawn, and of
    /// every thicker thing in the farther form: four sides round its length fill the same pixels as six, with a third fewer
    /// triangles.
    /// </summary>
    private static readonly Mesh FourSidedBlobMesh = Primitives.Sphere(0.5f, 4, 3, "Far four-sided blob");

    /// <summary>
    /// The blob of a thin thing in the farther form, under a pixel thick: three open sides, whose ends never show,
    /// fill the same pixels as four closed ones with well under half the triangles.
    /// </summary>
    private static readonly Mesh SliverBlobMesh = Primitives.Tube(0.5f, 0.5f, 1f, 3, "Far sliver blob");

    /// <summary>
    /// Beyond this many times the distance where far forms begin, batches take their farther form: there the biggest
    /// things (tree crowns) span some 10 pixels and smaller ones fewer.
    /// </summary>
    private const float FartherShare = 2f;

    /// <summary>Blobs at most this thick (metres) across their own height are thin: 2 pixels at 320 m.</summary>
    private const float ThinThickness = 1f;

    private readonly Dictionary<BatchKey, Batch> batches = [];

    /// <summary>What a frame reads of each batch to pick it, side by side in one array, so the walk misses no cache.</summary>
    private Candidate[] candidates = [];
    private readonly Dictionary<Mesh, Color> meanColors = new(ReferenceEqualityComparer.Instance);
    private int version = -1;
    private float density = 1f;

    public int Count => batches.Count;

    /// <summary>Merges what changed; <paramref name="plantDensity"/> is the share of the plants (the small props) kept.</summary>
    public void Sync(RenderRegistry registry, float plantDensity)
    {
        if (registry.StaticVersion == version && plantDensity == density) return;
        version = registry.StaticVersion;
        density = plantDensity;

        var groups = new Dictionary<BatchKey, List<Member>>();
        foreach (var r in registry.Renderers)
        {
            if (!r.isStatic || r.mesh is null || r.sharedMaterial is null) continue;
            var c = r.WorldBounds.Center;
            var seen = WholeBounds(r, out bool isBase);
            int sizeClass = PropSize.ClassOf(seen);
            if (sizeClass == PlantClass && !Kept(c, plantDensity)) continue;
            var key = new BatchKey((int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize), r.sharedMaterial, sizeClass);
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
            list.Add(new Member(r, r.mesh, PropSize.ReachOf(seen), isBase, BaseOf(r)));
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
        candidates = [.. batches.Values.Select(batch => new Candidate(batch.Bounds, batch.Reach, batch.Key.SizeClass == PlantClass, batch))];
    }

    /// <summary>
    /// The batches in view, opaque and transparent apart; beyond <paramref name="farDistance"/> in their far form and
    /// beyond twice that in their farther form, plants no further than <paramref name="plantDistance"/>.
    /// </summary>
    public void Collect(in DrawView view, float farDistance, float plantDistance, List<DrawItem> opaque, List<DrawItem> transparent)
    {
        foreach (ref readonly var candidate in candidates.AsSpan())
        {
            // Most batches are out of reach, the cheaper test: it goes first.
            float distance = view.DistanceTo(candidate.Bounds);
            float reach = view.Reach(candidate.Reach);
            if (candidate.IsPlant) reach = MathF.Min(reach, plantDistance);
            if (distance > reach || !view.Frustum.Intersects(candidate.Bounds)) continue;
            var batch = candidate.Batch;
            var material = batch.Key.Material;
            var form = distance > farDistance * FartherShare ? batch.Farther : distance > farDistance ? batch.Far : batch.Near;
            // Bases far away are drawn with their parts' far forms.
            if (form is null) continue;
            var item = new DrawItem(form.Gpu, MaterialLook.Tint(material), MaterialLook.Snow(material), distance);
            (material.transparent ? transparent : opaque).Add(item);
        }
    }

    public void Dispose()
    {
        foreach (var batch in batches.Values) batch.Dispose();
        batches.Clear();
        candidates = [];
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
            var baseBlob = m.Base is { mesh: { } baseMesh } b ? new Blob(baseMesh.Bounds, b.WorldMatrix, MeanColor(baseMesh)) : (Blob?)null;
            placements[i] = new Placement(m.Mesh, m.Renderer.WorldMatrix, m.IsBase ? null : new Blob(m.Mesh.Bounds, m.Renderer.WorldMatrix, MeanColor(m.Mesh)), baseBlob);
            reach = MathF.Max(reach, m.Reach);
        }

        return new BatchPlan(key, members, placements, reach);
    }

    private static Batch Build(BatchPlan plan)
    {
        var near = new MeshCombiner();
        var far = new MeshCombiner();
        var farther = new MeshCombiner();
        foreach (var p in plan.Placements)
        {
            near.Add(p.Mesh, p.World);
            if (p.Own is { } own) AddBlob(far, farther, own);
            if (p.OfBase is { } ofBase) AddBlob(far, farther, ofBase);
        }

        var key = plan.Key;
        string name = $"{key.Material.name} cell {key.X},{key.Z} size {key.SizeClass}";
        var nearMesh = near.Build(name);
        var farMesh = far.Build(name + " far");
        var fartherMesh = farther.Build(name + " farther");
        var farForm = far.TriangleCount > 0 ? new LazyGpuMesh(() => farMesh) : null;
        var fartherForm = farther.TriangleCount > 0 ? new LazyGpuMesh(() => fartherMesh) : null;
        return new Batch(key, plan.Members, nearMesh.Bounds, new LazyGpuMesh(() => nearMesh), farForm, fartherForm, plan.Reach);
    }

    private static void AddBlob(MeshCombiner far, MeshCombiner farther, Blob blob)
    {
        var box = blob.Box;
        var world = Matrix4x4.CreateScale(Vector3.Max(box.Size, new Vector3(1e-3f))) * Matrix4x4.CreateTranslation(box.Center) * blob.World;
        far.Add(BlobFor(world, farther: false), world, blob.MeanColor);
        farther.Add(BlobFor(world, farther: true), world, blob.MeanColor);
    }

    /// <summary>
    /// The unit blob a box placed by <paramref name="world"/> is drawn with in the far or the farther form, by its
    /// thickness in the world.
    /// </summary>
    internal static Mesh BlobFor(in Matrix4x4 world, bool farther)
    {
        // The rows are the blob's axes in the world: the first and third span it across its height.
        float thickness = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), new Vector3(world.M31, world.M32, world.M33).Length());
        bool thin = thickness <= ThinThickness;
        if (farther) return thin ? SliverBlobMesh : FourSidedBlobMesh;
        return thin ? FourSidedBlobMesh : BlobMesh;
    }

    /// <summary>Whether a plant standing here is among the share kept: the same plants at every frame and every level.</summary>
    private static bool Kept(Vector3 position, float share)
    {
        if (share >= 1f) return true;
        uint h = unchecked((uint)(int)MathF.Floor(position.X * 7.31f) * 73856093u ^ (uint)(int)MathF.Floor(position.Z * 7.31f) * 19349663u);
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65536f < share;
    }

    /// <summary>
    /// The box a static renderer is judged by: its own with those of the static renderers below it; whether there
    /// are any, which makes it the base of a thing of parts.
    /// </summary>
    private static BoundingBox WholeBounds(MeshRenderer r, out bool isBase)
    {
        var bounds = r.WorldBounds;
        isBase = false;
        foreach (var part in r.gameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (ReferenceEquals(part, r) || !part.isStatic || part.mesh is null) continue;
            isBase = true;
            var b = part.WorldBounds;
            bounds = new BoundingBox(Vector3.Min(bounds.Min, b.Min), Vector3.Max(bounds.Max, b.Max));
        }

        return bounds;
    }

    /// <summary>The static renderer on the object right above, whose far form this part draws with its own.</summary>
    private static MeshRenderer? BaseOf(MeshRenderer r) =>
        r.transform.Parent?.gameObject.GetComponent<MeshRenderer>() is { isStatic: true, mesh: not null } b ? b : null;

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

    private readonly record struct Candidate(BoundingBox Bounds, float Reach, bool IsPlant, Batch Batch);

    /// <summary>A static renderer in a batch: how far it is worth drawing, whether it is a base, and the base it stands on.</summary>
    private readonly record struct Member(MeshRenderer Renderer, Mesh Mesh, float Reach, bool IsBase, MeshRenderer? Base);

    /// <summary>A member's mesh where it stands, its own far blob (none for a base) and its base's.</summary>
    private readonly record struct Placement(Mesh Mesh, Matrix4x4 World, Blob? Own, Blob? OfBase);

    /// <summary>A far blob: the box of a mesh, where it stands, in the mesh's mean colour.</summary>
    private readonly record struct Blob(BoundingBox Box, Matrix4x4 World, Color MeanColor);

    private sealed record BatchPlan(BatchKey Key, List<Member> Members, Placement[] Placements, float Reach);

    /// <summary>
    /// Merged members, near, far and farther forms (uploaded when first drawn; bases alone have no far forms), drawn
    /// while the batch is within the reach of its biggest member.
    /// </summary>
    private sealed record Batch(BatchKey Key, List<Member> Members, BoundingBox Bounds, LazyGpuMesh Near, LazyGpuMesh? Far, LazyGpuMesh? Farther, float Reach)
        : IDisposable
    {
        public void Dispose()
        {
            Near.Dispose();
            Far?.Dispose();
            Farther?.Dispose();
        }
    }
}
