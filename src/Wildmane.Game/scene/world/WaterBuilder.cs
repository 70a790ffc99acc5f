using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The lakes ("Water" volumes with a "Water Surface" skin), the frozen tarn ("Ice" under a "FrozenZone"),
/// the river and the stream ("River" boxes along them) and the flood plane over the meadows.
/// </summary>
internal sealed class WaterBuilder(MapObjects objects, WorldMaterials materials, Transform parent)
{
    /// <summary>Water volumes reach this far below the deepest bed.</summary>
    private const float VolumeSlack = 1f;

    private const float SkinThickness = 0.2f;
    private const float IceThickness = 0.5f;

    /// <summary>The cold around the tarn reaches past its shore and well above the ice.</summary>
    private const float FrozenReach = 15f;

    private const float FrozenHeight = 20f;

    /// <summary>Visible water reaches a little past the wet bed, under the dry banks, so no gap shows at the shore.</summary>
    private const float SurfaceOverlap = 2f;

    /// <summary>The flood's sheet is cut into cells this wide, near the ground's own, so fog does not smear across it.</summary>
    private const float FloodCell = 20f;

    private readonly Transform group = objects.Group("Water", parent).transform;

    public IReadOnlyList<WaterBody> Build()
    {
        var bodies = new List<WaterBody>();
        foreach (var lake in LakeTable.Lakes) bodies.Add(lake.Frozen ? Tarn(lake) : Lake(lake));
        bodies.Add(Course(WaterCourseTable.LongRiver));
        bodies.Add(Course(WaterCourseTable.HighlandStream));
        return bodies;
    }

    /// <summary>The plane over the flood meadows, with a thin "River" trigger along each stretch.</summary>
    public Transform BuildFloodPlane()
    {
        var meadow = WaterCourseTable.RiverMeadows;
        var river = WaterCourseTable.LongRiver;
        var plane = objects.Group("Flood Plane", group);
        plane.transform.Position = new Vector3(0f, river.Surface, 0f);
        for (int i = meadow.FromPoint; i < meadow.ToPoint; i++)
        {
            SegmentBox("Flood Stretch " + i, river.Points[i], river.Points[i + 1], meadow.OuterDistance, river.Surface - SkinThickness * 0.5f, SkinThickness, plane.transform);
        }

        FloodSurface(plane, meadow, river);
        return plane.transform;
    }

    /// <summary>
    /// The flood's water, moving with the plane. It is hidden while the plane rests, level with the river's own
    /// surface under the meadows; the weather shows it when a flood comes.
    /// </summary>
    private void FloodSurface(GameObject plane, FloodMeadow meadow, WaterCourse river)
    {
        var surface = objects.Group("Flood Surface", plane.transform);
        Vector3[] points = [.. river.Points.Skip(meadow.FromPoint).Take(meadow.ToPoint - meadow.FromPoint + 1).Select(p => At(p, 0f))];
        var renderer = MapObjects.AddRenderer(surface, SurfaceMeshes.Sheet("Flood Surface", points, meadow.OuterDistance, FloodCell), materials.Water);
        renderer.isStatic = false;
        renderer.enabled = false;
    }

    private WaterBody Lake(Lake lake)
    {
        float height = lake.Depth + VolumeSlack;
        var water = objects.Volume(lake.Name, "Water", Layers.Water, new(lake.X, lake.Surface - height * 0.5f, lake.Z), VolumeShape.Cylinder, MapObjects.Round(lake.Radius, height), true, group);
        var skin = objects.Volume("Water Surface", "Water Surface", Layers.Water, lake.SurfaceCenter, VolumeShape.Cylinder, MapObjects.Round(lake.Radius, SkinThickness), true, water.transform);
        var look = lake.Zone == ZoneTable.Mirefen ? materials.MireWater : materials.Water;
        MapObjects.AddRenderer(skin, SurfaceMeshes.Disc(lake.Name + " Surface", lake.Radius + SurfaceOverlap), look);
        return new WaterBody(lake.Name, WaterKind.Water, water, lake.Surface, FishSpawnerPoints(lake), lake.FishSpecies);
    }

    private WaterBody Tarn(Lake lake)
    {
        var ice = objects.Volume(lake.Name, "Ice", Layers.Obstacle, lake.SurfaceCenter - new Vector3(0f, IceThickness * 0.5f, 0f), VolumeShape.Cylinder, MapObjects.Round(lake.Radius + SurfaceOverlap, IceThickness), false, group);
        var surface = objects.Group("Ice Surface", ice.transform);
        surface.transform.Position = lake.SurfaceCenter;
        MapObjects.AddRenderer(surface, SurfaceMeshes.Disc(lake.Name + " Ice", lake.Radius + SurfaceOverlap), materials.Ice);
        objects.Volume("Frozen Zone", "FrozenZone", Layers.Trigger, lake.SurfaceCenter + new Vector3(0f, FrozenHeight * 0.5f - IceThickness, 0f), VolumeShape.Cylinder, MapObjects.Round(lake.Radius + FrozenReach, FrozenHeight), true, ice.transform);
        return new WaterBody(lake.Name, WaterKind.Ice, ice, lake.Surface, [], []);
    }

    /// <summary>One "River" box per stretch at that stretch's surface, and a drawn surface along the course.</summary>
    private WaterBody Course(WaterCourse course)
    {
        var root = objects.Group(course.Name, group);
        float height = course.Depth + VolumeSlack;
        for (int i = 0; i < course.SegmentCount; i++)
        {
            float surface = course.SegmentSurface(i);
            SegmentBox("Stretch " + i, course.Points[i], course.Points[i + 1], course.HalfWidth, surface - height * 0.5f, height, root.transform);
            if (course.Stepped) DrawSurface(root, course, [At(course.Points[i], surface), At(course.Points[i + 1], surface)]);
        }

        if (!course.Stepped) DrawSurface(root, course, [.. course.Points.Select(p => At(p, course.Surface))]);
        float mouth = course.SegmentSurface(course.SegmentCount - 1);
        return new WaterBody(course.Name, WaterKind.River, root, mouth, [], []);
    }

    /// <summary>The strip's points are world points: its owner must sit at the world origin unturned.</summary>
    private void DrawSurface(GameObject owner, WaterCourse course, Vector3[] points)
    {
        var surface = objects.Group("Surface", owner.transform);
        MapObjects.AddRenderer(surface, SurfaceMeshes.Strip(course.Name + " Surface", points, course.HalfWidth + SurfaceOverlap), materials.Water);
    }

    /// <summary>A "River" box over the stretch from a to b, as wide as twice the half-width, its centre at the given height.</summary>
    private GameObject SegmentBox(string name, Vector3 a, Vector3 b, float halfWidth, float centreY, float height, Transform owner)
    {
        var along = new Vector3(b.X - a.X, 0f, b.Z - a.Z);
        var centre = new Vector3((a.X + b.X) * 0.5f, centreY, (a.Z + b.Z) * 0.5f);
        var size = new Vector3(2f * halfWidth, height, along.Length());
        return objects.Volume(name, "River", Layers.Water, centre, VolumeShape.Box, size, true, owner, Angles.YawOf(along));
    }

    private static Vector3 At(Vector3 ground, float y) => new(ground.X, y, ground.Z);


    /// <summary>Spawners evenly round the lake, halfway out and halfway down.</summary>
    private static Vector3[] FishSpawnerPoints(Lake lake) =>
    [
        .. Enumerable.Range(0, lake.FishSpawners).Select(k =>
        {
            float a = MathF.Tau * k / lake.FishSpawners;
            return new Vector3(lake.X + MathF.Sin(a) * lake.Radius * 0.5f, lake.Surface - lake.Depth * 0.5f, lake.Z + MathF.Cos(a) * lake.Radius * 0.5f);
        }),
    ];
}
