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

    /// <summary>
    /// Four sides in place of eight for far limbs and the like, a twelfth wider so that they look as thick on
    /// average as the eight-sided ones (the same perimeter).
    /// </summary>
    private const float FourSidedWidth = 1.082f;

    /// <summary>Three sides in place of eight for the farthest, with the same perimeter.</summary>
    private const float ThreeSidedWidth = 1.178f;

    /// <summary>A ball for where a part spans a few pixels, where any roundish form fills the same pixels.</summary>
    private static readonly Mesh Pebble = Primitives.Sphere(0.5f, 4, 3, "Body Pebble");

    /// <summary>A ball of twenty triangles, as round as the bead on screen (a thirtieth wider: the same mean width).</summary>
    private static readonly Mesh Gem = Primitives.Icosahedron(0.5f * 1.031f, "Body Gem");

    private static readonly FarForms BallFar = new(Primitives.Sphere(0.5f, 8, 5, "Body Round"), Gem, Pebble);
    private static readonly FarForms BeadFar = new(Gem, Pebble);
    private static readonly FarForms LimbFar = Sided(Limb, 0.35f, 0.5f);
    private static readonly FarForms TaperFar = Sided(Taper, 0.5f, 0.25f);
    private static readonly FarForms SpikeFar = Sided(Spike, 0.5f, 0f);
    private static readonly FarForms RodFar = Sided(Rod, 0.5f, 0.5f);

    /// <summary>
    /// What a part made of the solid is drawn as where it is ever smaller on screen: the balls ever coarser, the
    /// segments and cones four-sided, then three open sides where a couple of pixels thick (their ends sit in the
    /// parts they join, or are too small to show); none for a mesh that is none of the solids.
    /// </summary>
    public static FarForms? FarFormsOf(Mesh mesh) =>
        ReferenceEquals(mesh, Ball) ? BallFar
        : ReferenceEquals(mesh, Bead) ? BeadFar
        : ReferenceEquals(mesh, Limb) ? LimbFar
        : ReferenceEquals(mesh, Taper) ? TaperFar
        : ReferenceEquals(mesh, Spike) ? SpikeFar
        : ReferenceEquals(mesh, Rod) ? RodFar
        : null;

    /// <summary>The solid as it is while it spans some 48 pixels, then four-sided, then three open sides.</summary>
    private static FarForms Sided(Mesh solid, float bottomRadius, float topRadius) =>
        new(
            solid,
            Primitives.Frustum(bottomRadius * FourSidedWidth, topRadius * FourSidedWidth, 1f, 4, solid.Name + " far"),
            Primitives.Tube(bottomRadius * ThreeSidedWidth, topRadius * ThreeSidedWidth, 1f, 3, solid.Name + " farthest"));
}
