using System.Numerics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// What each kind of den looks like, built once per process in the den's own frame: centre at the origin,
/// the open side towards +z, everything kept clear of the den's inside so the herd can gather there.
/// </summary>
internal sealed class DenMeshes
{
    private static readonly Lazy<DenMeshes> shared = new(() => new DenMeshes());
    private readonly Mesh[] meshes;

    private DenMeshes()
    {
        meshes = [.. Enum.GetValues<DenShape>().Select(Build)];
        NestMarker = BuildNestMarker();
    }

    public static DenMeshes Shared => shared.Value;

    /// <summary>Where a nest is to be built: a few twigs laid out flat in a ring.</summary>
    public Mesh NestMarker { get; }

    public Mesh For(DenShape shape) => meshes[(int)shape];

    private static Mesh BuildNestMarker()
    {
        var c = new MeshCombiner();
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            c.Add(Primitives.Cylinder(0.1f, 2f, 4), Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(MathF.Sin(a) * 2.5f, 0.1f, MathF.Cos(a) * 2.5f));
        }

        return c.Build("Nest Marker");
    }

    private static Mesh Build(DenShape shape)
    {
        var c = new MeshCombiner();
        switch (shape)
        {
            case DenShape.Overhang:
                // A rock mass at the back, a ledge jutting out over the den, boulders propping it.
                Lump(c, 6f, new(0f, 0f, -9f), new(1.5f, 1.1f, 0.8f));
                Lump(c, 7f, new(0f, 6.5f, -3f), new(1.1f, 0.22f, 0.85f));
                Lump(c, 3.5f, new(-8f, 0f, -2f), new(0.9f, 1.3f, 1.3f));
                Lump(c, 3f, new(8f, 0f, -3f), new(1f, 1.4f, 1.2f));
                break;
            case DenShape.Mound:
                Lump(c, 7f, new(0f, 0f, -9f), new(1.3f, 0.75f, 0.8f));
                Lump(c, 4.5f, new(-8.5f, 0f, -3f), new(0.8f, 0.7f, 1.2f));
                Lump(c, 4.5f, new(8.5f, 0f, -3f), new(0.8f, 0.7f, 1.2f));
                break;
            case DenShape.RootHollow:
                c.Add(Primitives.Frustum(4.5f, 2.8f, 7f, 10), Matrix4x4.CreateTranslation(0f, 3.5f, -9.5f));
                for (int i = 0; i < 5; i++)
                {
                    float yaw = (i - 2) * 0.9f + MathF.PI;
                    var root = Matrix4x4.CreateRotationX(MathF.PI / 2f - 0.25f) * Matrix4x4.CreateTranslation(0f, 0.6f, 4.5f) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(0f, 0f, -9.5f);
                    c.Add(Primitives.Frustum(0.8f, 0.3f, 9f, 6), root);
                }

                break;
            case DenShape.Cave:
                // A hill of rock hollowed out: back, sides and a heavy roof, boulders at the mouth.
                Lump(c, 7f, new(0f, 0f, -10f), new(1.6f, 1.3f, 0.8f));
                Lump(c, 5f, new(-9.5f, 0f, -2f), new(0.8f, 1.5f, 1.6f));
                Lump(c, 5f, new(9.5f, 0f, -2f), new(0.8f, 1.5f, 1.6f));
                Lump(c, 8f, new(0f, 8.5f, -3f), new(1.25f, 0.35f, 1f));
                Lump(c, 3f, new(-9f, 0f, 6.5f), Vector3.One);
                Lump(c, 2.5f, new(9.5f, 0f, 6f), Vector3.One);
                break;
            default:
                // A ring of twigs in two layers, crossing each other.
                for (int layer = 0; layer < 2; layer++)
                {
                    for (int i = 0; i < 12; i++)
                    {
                        float a = (i + layer * 0.5f) * MathF.Tau / 12f;
                        var twig = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationY(a + 0.3f * (layer * 2 - 1))
                            * Matrix4x4.CreateTranslation(MathF.Sin(a) * 3.2f, 0.25f + layer * 0.3f, MathF.Cos(a) * 3.2f);
                        c.Add(Primitives.Cylinder(0.14f, 3.2f, 5), twig);
                    }
                }

                break;
        }

        return c.Build(shape + " Den");
    }

    private static void Lump(MeshCombiner c, float radius, Vector3 foot, Vector3 squash) =>
        c.Add(Primitives.Sphere(radius, 10, 6), Matrix4x4.CreateScale(squash) * Matrix4x4.CreateTranslation(foot));
}
