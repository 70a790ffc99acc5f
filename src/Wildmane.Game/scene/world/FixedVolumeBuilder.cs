using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The sunlit spots, tar pits, frozen places and cave shelters of <see cref="FixedVolumeTable"/>, standing on the
/// ground. All but the tar are trigger volumes on the trigger layer; the tar is a thin solid slab the animal
/// stands in, its top just over the ground at its centre.
/// </summary>
internal static class FixedVolumeBuilder
{
    /// <summary>How high the sunlit, frozen and sheltered columns rise, from a little under the ground.</summary>
    public const float ColumnHeight = 20f;

    private const float ColumnSink = 2f;
    private const float TarThickness = 1f;
    private const float TarLift = 0.05f;

    public static void Build(MapObjects objects, WorldTerrain terrain, WorldMaterials materials, Transform parent)
    {
        var sunrays = objects.Group("Sun Rays", parent).transform;
        for (int i = 0; i < FixedVolumeTable.Sunrays.Count; i++)
        {
            Column(objects, terrain, new RoundPlace("Sunray " + i, FixedVolumeTable.Sunrays[i], FixedVolumeTable.SunrayRadius), "Sunray", sunrays);
        }

        var frozen = objects.Group("Frozen Places", parent).transform;
        foreach (var place in FixedVolumeTable.FrozenPlaces) Column(objects, terrain, place, "FrozenZone", frozen);

        var shelters = objects.Group("Shelters", parent).transform;
        for (int i = 0; i < FixedVolumeTable.Shelters.Count; i++)
        {
            var shelter = Column(objects, terrain, FixedVolumeTable.Shelters[i], "WeatherBlocker", shelters);
            shelter.AddComponent<IndexScript>().myIndex = FixedVolumeTable.FirstShelter + i;
        }

        var tar = objects.Group("Tar Pits", parent).transform;
        for (int i = 0; i < FixedVolumeTable.TarPits.Count; i++) TarPit(objects, terrain, materials, "Tar Pit " + i, FixedVolumeTable.TarPits[i], tar);
    }

    private static GameObject Column(MapObjects objects, WorldTerrain terrain, RoundPlace place, string tag, Transform parent)
    {
        var centre = terrain.GroundPoint(place.Centre) + new Vector3(0f, ColumnHeight * 0.5f - ColumnSink, 0f);
        return objects.Volume(place.Name, tag, Layers.Trigger, centre, VolumeShape.Cylinder, MapObjects.Round(place.Radius, ColumnHeight), true, parent);
    }

    private static void TarPit(MapObjects objects, WorldTerrain terrain, WorldMaterials materials, string name, Vector2 at, Transform parent)
    {
        var top = terrain.GroundPoint(at) + new Vector3(0f, TarLift, 0f);
        var pit = objects.Volume(name, "Tarpit", Layers.Obstacle, top - new Vector3(0f, TarThickness * 0.5f, 0f), VolumeShape.Cylinder, MapObjects.Round(FixedVolumeTable.TarPitRadius, TarThickness), false, parent);
        var surface = objects.Group("Tar Surface", pit.transform);
        surface.transform.Position = top;
        MapObjects.AddRenderer(surface, SurfaceMeshes.Disc(name + " Surface", FixedVolumeTable.TarPitRadius), materials.Tar);
    }
}
