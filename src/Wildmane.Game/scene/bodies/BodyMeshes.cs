using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.Bodies;

/// <summary>
/// The few unit solids every body is made of, each sized and placed by its part's transform. Every body shares
/// them, so the program draws all animals with one instanced call per solid. Meshes never change once made.
/// </summary>
public static class BodyMeshes
{
    /// <summary>A ball of diameter 1: torsos, heads, muzzles, paws.</summary>
    public static readonly Mesh Ball = Primitives.Sphere(0.5f, 10, 7, "Body Ball");

    /// <summary>A coarse ball of diameter 1 for small parts (eyes, noses, tufts).</summary>
    public static readonly Mesh Bead = Primitives.Sphere(0.5f, 6, 4, "Body Bead");

    /// <summary>A limb segment 1 long on the y axis, 1 wide at the top and 0.7 at the bottom.</summary>
    public static readonly Mesh Limb = Primitives.Frustum(0.35f, 0.5f, 1f, 8, "Body Limb");

    /// <summary>A segment 1 long on the y axis, 1 wide at the bottom and 0.5 at the top: necks, snouts, tails.</summary>
    public static readonly Mesh Taper = Primitives.Frustum(0.5f, 0.25f, 1f, 8, "Body Taper");

    /// <summary>A cone 1 high on the y axis with a base 1 wide: ears, horns, tusks, beaks, scutes; flattened, a membrane.</summary>
    public static readonly Mesh Spike = Primitives.Cone(0.5f, 1f, 8, "Body Spike");

    /// <summary>A cylinder 1 high and 1 wide: hooves, antler beams.</summary>
    public static readonly Mesh Rod = Primitives.Cylinder(0.5f, 1f, 8, "Body Rod");

    /// <summary>What a part made of the solid is drawn as where it is small on screen: the ball as a bead, the rest as they are.</summary>
    public static Mesh? FarFormOf(Mesh mesh) => ReferenceEquals(mesh, Ball) ? Bead : null;
}
