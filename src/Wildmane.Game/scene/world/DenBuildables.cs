/*
 * Builds a den's buildable objects from two fixed tables, one for nests and one for every other
 * den shape. The public Build picks the table and makes one object per row; the private overload
 * gives it a trigger, a marker ring, a finished look drawn by the row's own method, and a
 * BuildableObject that refers to them all. Both forms exist from the start, with the finished one
 * switched off. Meshes and materials come from one lazily made set that all dens share.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// What the herd can build inside each den: bedding, a trough and a lookout stone in the dens, a lining and a perch
/// in the nests. Each stands as a faint ring of marker pebbles until built, and carries the "BuildObject" reach the
/// animal's build reach touches.
/// </summary>
internal static class DenBuildables
{
    private const float Reach = 1.6f;
    private const float PanelHeight = 2.2f;

    /// <summary>One buildable: its name, fur/feather/wood/stone needed, its spot in the den's frame and its built look.</summary>
    private sealed record Buildable(string Name, int[] Materials, Vector3 Spot, Action<GameObject> Look);

    /// <summary>
    /// Made on first use and then shared, so more dens add no meshes or materials. Changing one of
    /// these materials changes it in each den.
    /// </summary>
    private static readonly Lazy<Looks> looks = new(() => new Looks());

    private sealed class Looks
    {
        public readonly Mesh Ball = Primitives.Sphere(1f, 10, 7, "Buildable Ball");
        public readonly Mesh Box = Primitives.Cube("Buildable Box");
        public readonly Mesh Log = Primitives.Cylinder(1f, 1f, 8, "Buildable Log");
        public readonly Material Marker = new("Build Marker", Color.FromHex("D8CFA8"));
        public readonly Material Fur = new("Bedding Fur", Color.FromHex("B89A6A"));
        public readonly Material Straw = new("Bedding Straw", Color.FromHex("D8C078"));
        public readonly Material Stone = new("Built Stone", Color.FromHex("8E8A82"));
        public readonly Material Water = new("Trough Water", Color.FromHex("3C7AA8"));
        public readonly Material Feathers = new("Lining Feathers", Color.FromHex("EEE8DC"));
        public readonly Material Wood = new("Built Wood", Color.FromHex("6E5034"));
    }

    private static Looks L => looks.Value;

    /// <summary>
    /// Amounts run fur, feather, wood, stone: [4, 0, 2, 0] asks for 4 fur and 2 wood. A row's
    /// position becomes its build index, so reordering rows renumbers the objects.
    /// </summary>
    private static readonly Buildable[] DenObjects =
    [
        new("Soft Bedding", [4, 0, 2, 0], new Vector3(0f, 0f, -4.5f), SoftBedding),
        new("Water Trough", [0, 0, 3, 4], new Vector3(4.5f, 0f, -2f), WaterTrough),
        new("Lookout Stone", [0, 2, 6, 6], new Vector3(-4.5f, 0f, 3.5f), LookoutStone),
    ];

    private static readonly Buildable[] NestObjects =
    [
        new("Feather Lining", [0, 4, 2, 0], Vector3.Zero, FeatherLining),
        new("Perch Branch", [0, 0, 5, 0], new Vector3(4.5f, 0f, -2f), PerchBranch),
    ];

    /// <summary>The buildables of the den, unbuilt, in the order of their build index.</summary>
    public static BuildableObject[] Build(Scene scene, DenShape shape, Transform centre)
    {
        var table = shape == DenShape.Nest ? NestObjects : DenObjects;
        var built = new BuildableObject[table.Length];
        for (int b = 0; b < table.Length; b++) built[b] = Build(scene, table[b], b, centre);
        return built;
    }

    private static BuildableObject Build(Scene scene, Buildable spec, int index, Transform centre)
    {
        var root = new GameObject(scene, spec.Name, centre) { tag = PropTags.BuildObject, layer = Layers.Pickup };
        // The spot is given in the den's frame, so it goes through the centre's transform and
        // turns with the den.
        root.transform.SetPositionAndRotation(centre.TransformPoint(spec.Spot), centre.Rotation);
        // Raised by half its radius, the sphere spans -0.8 to 2.4 in height, and its 1.6 radius
        // takes in the marker ring at 1.1.
        var reach = root.AddComponent(new SphereCollider { radius = Reach, center = new Vector3(0f, Reach * 0.5f, 0f) });
        reach.isTrigger = true;

        var unbuilt = new GameObject(scene, "Unbuilt", root.transform);
        for (int i = 0; i < 6; i++)
        {
            // Six pebbles, 60 degrees apart: number 0 lies at (0, 1.1) on the ground and number 1
            // at about (0.95, 0.55).
            float a = i * MathF.Tau / 6f;
            PropBodies.Part(unbuilt, "Marker", L.Ball, L.Marker, new Vector3(MathF.Sin(a) * 1.1f, 0.05f, MathF.Cos(a) * 1.1f), new Vector3(0.16f, 0.1f, 0.16f));
        }

        var builtLook = new GameObject(scene, "Built", root.transform);
        spec.Look(builtLook);
        // They stand still for good; a build only swaps which form is drawn.
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>()) renderer.isStatic = true;
        // Switched off only after the loop above, so the search for renderers runs while both
        // forms are still active.
        builtLook.SetActive(false);

        var panelSpot = new GameObject(scene, "Build Panel Spot", root.transform);
        panelSpot.transform.LocalPosition = new Vector3(0f, PanelHeight, 0f);

        var buildable = root.AddComponent<BuildableObject>();
        buildable.myBuildIndex = index;
        buildable.myBuildName = spec.Name;
        // Copied, so that each object owns its amounts and a change to them cannot reach the
        // shared table.
        buildable.requiredMaterialAmounts = [.. spec.Materials];
        buildable.unbuiltObject = unbuilt;
        buildable.builtObject = builtLook;
        buildable.guiButtonPosition = panelSpot.transform;
        return buildable;
    }

    private static void SoftBedding(GameObject at)
    {
        PropBodies.Part(at, "Straw", L.Ball, L.Straw, new Vector3(0f, 0.08f, 0f), new Vector3(1.5f, 0.16f, 1.1f));
        PropBodies.Part(at, "Pelts", L.Ball, L.Fur, new Vector3(0.1f, 0.2f, 0f), new Vector3(1.1f, 0.14f, 0.8f));
    }

    private static void WaterTrough(GameObject at)
    {
        PropBodies.Part(at, "Basin", L.Box, L.Stone, new Vector3(0f, 0.3f, 0f), new Vector3(2.2f, 0.6f, 1f));
        // Smaller than the basin and centred just above its top at 0.6, so the water shows inside
        // a stone rim instead of being hidden in the box.
        PropBodies.Part(at, "Water", L.Box, L.Water, new Vector3(0f, 0.62f, 0f), new Vector3(1.9f, 0.05f, 0.75f));
    }

    private static void LookoutStone(GameObject at)
    {
        PropBodies.Part(at, "Base", L.Ball, L.Stone, new Vector3(0f, 0.5f, 0f), new Vector3(1.3f, 0.7f, 1.2f));
        PropBodies.Part(at, "Slab", L.Box, L.Stone, new Vector3(0f, 1.15f, 0f), new Vector3(1.6f, 0.2f, 1.3f));
        PropBodies.Part(at, "Post", L.Log, L.Wood, new Vector3(0.6f, 1.9f, 0.4f), new Vector3(0.08f, 1.4f, 0.08f));
    }

    private static void FeatherLining(GameObject at)
    {
        PropBodies.Part(at, "Lining", L.Log, L.Feathers, new Vector3(0f, 0.08f, 0f), new Vector3(2.6f, 0.12f, 2.6f));
        // Wider than the lining but lower, so the twigs show only as a rim around the feathers.
        PropBodies.Part(at, "Twigs", L.Log, L.Wood, new Vector3(0f, 0.04f, 0f), new Vector3(2.9f, 0.06f, 2.9f));
    }

    private static void PerchBranch(GameObject at)
    {
        PropBodies.Part(at, "Post", L.Log, L.Wood, new Vector3(0f, 1.1f, 0f), new Vector3(0.16f, 2.2f, 0.16f));
        var bar = PropBodies.Part(at, "Branch", L.Log, L.Wood, new Vector3(0f, 2.2f, 0f), new Vector3(0.1f, 2f, 0.1f));
        // The cylinder stands along y, so a quarter turn about z lays it level across the top of
        // the post, at 2.2.
        bar.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
    }
}
