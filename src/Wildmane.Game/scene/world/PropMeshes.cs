using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The shared meshes of the map's props, each built once per process: meshes never change, and renderers
/// sharing one are drawn together. Trees stand on their origin and come as a trunk and a crown, since the
/// crown takes the seasons' leaf material.
/// </summary>
internal sealed class PropMeshes
{
    private const int TrunkSides = 6;
    private const int CrownSegments = 6;
    private const int CrownRings = 4;

    private static readonly Lazy<PropMeshes> shared = new(() => new PropMeshes());

    private readonly Mesh[] trunks;
    private readonly Mesh[] crowns;

    private PropMeshes()
    {
        var shapes = Enum.GetValues<TreeShape>();
        trunks = [.. shapes.Select(BuildTrunk)];
        crowns = [.. shapes.Select(BuildCrown)];
        Rock = Primitives.Sphere(1f, 7, 4, "Boulder");
        Tuft = BuildTuft();
        EdibleTuft = BuildEdibleTuft();
    }

    public static PropMeshes Shared => shared.Value;

    public Mesh Trunk(TreeShape shape) => trunks[(int)shape];

    public Mesh Crown(TreeShape shape) => crowns[(int)shape];

    /// <summary>A unit boulder, centred on its origin: scale it into shape.</summary>
    public Mesh Rock { get; }

    public Mesh Tuft { get; }

    /// <summary>A thick clump, larger than a plain tuft, standing on its origin.</summary>
    public Mesh EdibleTuft { get; }

    private static Mesh BuildTrunk(TreeShape shape) => shape switch
    {
        TreeShape.Oak => Standing("Oak Trunk", Primitives.Frustum(0.35f, 0.22f, 3.4f, TrunkSides)),
        TreeShape.Acacia => Standing("Acacia Trunk", Primitives.Frustum(0.25f, 0.15f, 3.8f, TrunkSides)),
        TreeShape.Broadleaf => Standing("Broadleaf Trunk", Primitives.Frustum(0.4f, 0.26f, 5.6f, TrunkSides)),
        TreeShape.Conifer => Standing("Conifer Trunk", Primitives.Frustum(0.3f, 0.2f, 2.4f, TrunkSides)),
        _ => Standing("Swamp Trunk", Primitives.Frustum(0.9f, 0.28f, 5.4f, TrunkSides)),
    };

    private static Mesh BuildCrown(TreeShape shape)
    {
        var c = new MeshCombiner();
        switch (shape)
        {
            case TreeShape.Oak:
                Blob(c, 2.2f, new(0f, 4.6f, 0f), Vector3.One);
                Blob(c, 1.6f, new(1.3f, 4.1f, 0.4f), Vector3.One);
                Blob(c, 1.5f, new(-1.1f, 4.3f, -0.6f), Vector3.One);
                break;
            case TreeShape.Acacia:
                Blob(c, 3f, new(0f, 4f, 0f), new(1f, 0.28f, 1f));
                Blob(c, 1.8f, new(1.2f, 3.6f, -0.8f), new(1f, 0.3f, 1f));
                break;
            case TreeShape.Broadleaf:
                Blob(c, 2.8f, new(0f, 6.8f, 0f), new(1f, 1.15f, 1f));
                Blob(c, 2f, new(1f, 5.7f, 0.7f), Vector3.One);
                break;
            case TreeShape.Conifer:
                c.Add(Primitives.Cone(2.4f, 3.2f, CrownSegments), Matrix4x4.CreateTranslation(0f, 3.2f, 0f));
                c.Add(Primitives.Cone(1.9f, 2.8f, CrownSegments), Matrix4x4.CreateTranslation(0f, 4.9f, 0f));
                c.Add(Primitives.Cone(1.3f, 2.4f, CrownSegments), Matrix4x4.CreateTranslation(0f, 6.4f, 0f));
                break;
            default:
                // A ragged canopy in uneven clumps, hanging low on one side.
                Blob(c, 2f, new(0f, 5.8f, 0f), new(1.2f, 0.7f, 1.2f));
                Blob(c, 1.8f, new(1.6f, 5.1f, 0.6f), new(1f, 0.9f, 1f));
                Blob(c, 1.5f, new(-1.3f, 4.6f, -0.9f), new(1f, 1.1f, 1f));
                break;
        }

        return c.Build(shape + " Crown");
    }

    private static void Blob(MeshCombiner c, float radius, Vector3 centre, Vector3 squash) =>
        c.Add(Primitives.Sphere(radius, CrownSegments, CrownRings), Matrix4x4.CreateScale(squash) * Matrix4x4.CreateTranslation(centre));

    /// <summary>Three thin blades leaning out from one root.</summary>
    private static Mesh BuildTuft()
    {
        var blade = Primitives.Cone(0.07f, 0.8f, 4);
        var c = new MeshCombiner();
        for (int i = 0; i < 3; i++)
        {
            var lean = Matrix4x4.CreateTranslation(0f, 0.4f, 0f) * Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateRotationY(i * MathF.Tau / 3f);
            c.Add(blade, lean);
        }

        return c.Build("Grass Tuft");
    }

    /// <summary>An outer ring of blades leaning out and an inner ring standing nearly upright.</summary>
    private static Mesh BuildEdibleTuft()
    {
        var outer = Primitives.Cone(0.1f, 1.1f, 4);
        var inner = Primitives.Cone(0.12f, 1.3f, 4);
        var c = new MeshCombiner();
        for (int i = 0; i < 7; i++)
        {
            c.Add(outer, Matrix4x4.CreateTranslation(0f, 0.55f, 0f) * Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateRotationY(i * MathF.Tau / 7f));
        }

        for (int i = 0; i < 4; i++)
        {
            c.Add(inner, Matrix4x4.CreateTranslation(0f, 0.65f, 0f) * Matrix4x4.CreateRotationX(0.15f) * Matrix4x4.CreateRotationY((i + 0.5f) * MathF.Tau / 4f));
        }

        return c.Build("Edible Grass");
    }

    /// <summary>A primitive centred on its origin, lifted so that it stands on the ground.</summary>
    private static Mesh Standing(string name, Mesh centred)
    {
        var c = new MeshCombiner();
        c.Add(centred, Matrix4x4.CreateTranslation(0f, centred.Bounds.Size.Y * 0.5f, 0f));
        return c.Build(name);
    }
}
