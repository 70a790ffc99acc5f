using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wildmane.Engine.Rendering;
using BoundingBox = Wildmane.Engine.Rendering.BoundingBox;
using Mesh = Wildmane.Engine.Rendering.Mesh;

namespace Wildmane.Rendering;

/// <summary>
/// Moving things (renderers, particles) grouped by mesh and drawn with one instanced call per group. Each
/// instance's tint rides in the bottom row of its model matrix, which an affine transform leaves unused.
/// </summary>
internal sealed class InstanceBatches
{
    private readonly Dictionary<Mesh, Group> opaque = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, Group> transparent = new(ReferenceEqualityComparer.Instance);
    private readonly List<ShownPart> shownParts = [];

    /// <summary>
    /// A renderer with far forms takes the first beyond this share of the distance it is drawn to, where it spans
    /// fewer than some 48 pixels and the coarser form looks the same, and each next one at twice the distance.
    /// </summary>
    private const float FirstFarShare = 1f / 6f;

    private int frame;

    /// <summary>The instances added since the frame began.</summary>
    public int Count { get; private set; }

    /// <summary>The triangles of the instances added since the frame began.</summary>
    public int Triangles { get; private set; }

    /// <summary>
    /// The parts of things that <see cref="AddRenderers"/> found the frame may show, in view or not, with their world
    /// boxes: what the things' shadows are cast from.
    /// </summary>
    public ReadOnlySpan<ShownPart> ShownParts => CollectionsMarshal.AsSpan(shownParts);

    /// <summary>Empties the groups for a new frame.</summary>
    public void Begin()
    {
        Count = 0;
        Triangles = 0;
        Restart(opaque);
        Restart(transparent);
    }

    /// <summary>Adds the moving renderers in view, each tinted by its material's colour.</summary>
    public void AddRenderers(RenderRegistry registry, in DrawView view)
    {
        frame++;
        shownParts.Clear();
        foreach (var r in registry.MovingRenderers)
        {
            if (r.mesh is null || !MayShow(r, view)) continue;
            var bounds = r.WorldBounds;
            // Half the box's diagonal, as the bounds just asked for left it.
            float radius = r.LastRadius;
            var group = r.cullGroup;
            if (group is not null) shownParts.Add(new ShownPart(group, bounds));
            var material = r.sharedMaterial;
            if (material is null) continue;
            group?.Include(bounds, radius);
            float reach = PropSize.ReachOfRadius(radius);
            float distance = view.DistanceTo(bounds);
            if (distance > view.Reach(reach) || !view.Frustum.Intersects(bounds)) continue;
            Add(FormAt(r, distance / reach), r.WorldMatrix, MaterialLook.InstanceTint(material), material.transparent);
        }
    }

    /// <summary>The renderer's form for where it stands at <paramref name="share"/> of the distance it is drawn to.</summary>
    private static Mesh FormAt(MeshRenderer r, float share)
    {
        if (r.farForms is not { } forms) return r.mesh;
        int step = -1;
        for (float from = FirstFarShare; share > from && step + 1 < forms.Count; from *= 2f) step++;
        return step < 0 ? r.mesh : forms[step];
    }

    /// <summary>
    /// Whether this frame may show the renderer: a thing out of view is skipped whole, and a part of it too small to
    /// see even where the thing comes nearest is skipped alone, both without working out the parts' poses.
    /// </summary>
    private bool MayShow(MeshRenderer r, in DrawView view) =>
        r.cullGroup is not { } group
        || (group.MayBeInView(view.Frustum, view.Position, frame) && PropSize.ReachOfRadius(r.LastRadius * CullGroup.Room) >= group.NearestDistance);

    public void Add(Mesh mesh, Matrix4x4 world, Engine.Graphics.Color tint, bool seeThrough)
    {
        var groups = seeThrough ? transparent : opaque;
        if (!groups.TryGetValue(mesh, out var group)) groups[mesh] = group = new Group(mesh);
        group.Add(InstanceMatrix(world, tint));
        Count++;
        Triangles += mesh.TriangleCount;
    }

    /// <summary>Draws the opaque groups; returns the number of draw calls.</summary>
    public int DrawOpaque(GpuMeshCache meshes, LitShader shader) => Draw(opaque, meshes, shader);

    public int DrawTransparent(GpuMeshCache meshes, LitShader shader) => Draw(transparent, meshes, shader);

    public void Clear()
    {
        Count = 0;
        Triangles = 0;
        shownParts.Clear();
        opaque.Clear();
        transparent.Clear();
    }

    /// <summary>The world matrix in the drawing layer's column order, with the tint in its bottom row.</summary>
    internal static Matrix4x4 InstanceMatrix(Matrix4x4 world, Engine.Graphics.Color tint)
    {
        var m = Matrix4x4.Transpose(world);
        m.M41 = tint.r;
        m.M42 = tint.g;
        m.M43 = tint.b;
        m.M44 = tint.a;
        return m;
    }

    private static void Restart(Dictionary<Mesh, Group> groups)
    {
        // A mesh nobody drew last frame loses its group, so spent meshes do not pile up.
        foreach (var (mesh, group) in groups)
        {
            if (group.Count == 0) groups.Remove(mesh);
            group.Count = 0;
        }
    }

    private static int Draw(Dictionary<Mesh, Group> groups, GpuMeshCache meshes, LitShader shader)
    {
        int calls = 0;
        foreach (var group in groups.Values)
        {
            if (group.Count == 0) continue;
            var gpu = meshes.Get(group.Mesh);
            foreach (var part in gpu.Parts)
            {
                Raylib.DrawMeshInstanced(part, shader.Material, group.Transforms, group.Count);
                calls++;
            }
        }

        return calls;
    }

    /// <summary>A part of a thing the frame may show, and its world box.</summary>
    internal readonly record struct ShownPart(CullGroup Thing, BoundingBox Bounds);

    private sealed class Group(Mesh mesh)
    {
        public Mesh Mesh { get; } = mesh;
        public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];
        public int Count { get; set; }

        public void Add(Matrix4x4 m)
        {
            if (Count == Transforms.Length)
            {
                var bigger = new Matrix4x4[Count * 2];
                Transforms.CopyTo(bigger, 0);
                Transforms = bigger;
            }

            Transforms[Count++] = m;
        }
    }
}
