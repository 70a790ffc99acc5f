using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Builds each den on its flattened pad: the "Den" trigger box, the egg and landing spots, the "PeeMarker"
/// out in front, the den's visible shape and what can be built in it.
/// </summary>
internal static class DenBuilder
{
    public const float PeeMarkerRadius = 2f;

    /// <summary>Past the den box's far corners (half-diagonal under 11).</summary>
    private const float NestProximityRadius = 16f;

    private const float NestInfoHeight = 4f;
    private const float PreyPenRadius = 4f;

    public static IReadOnlyList<DenSite> Build(MapObjects objects, WorldTerrain terrain, WorldMaterials materials, Transform parent)
    {
        var group = objects.Group("Dens", parent);
        return [.. DenTable.Dens.Select(den => Build(objects, den, terrain.Field.PadLevel(den.Index), materials, group.transform))];
    }

    private static DenSite Build(MapObjects objects, DenSpec den, float level, WorldMaterials materials, Transform parent)
    {
        var centre = objects.Point(den.Name, new Vector3(den.X, level, den.Z), den.Yaw, parent);
        var volume = objects.Volume("Den", "Den", Layers.Trigger, Local(centre, 0f, DenTable.VolumeSize.Y * 0.5f, 0f), VolumeShape.Box, DenTable.VolumeSize, true, centre, den.Yaw);
        volume.AddComponent<IndexScript>().myIndex = den.Index;

        var eggs = new Transform[DenTable.EggSpotCount];
        eggs[0] = objects.Point("Egg Spot 0", centre.Position, den.Yaw, centre);
        for (int k = 1; k < eggs.Length; k++) eggs[k] = RingSpot(objects, "Egg Spot " + k, centre, den.Yaw, DenTable.EggRingRadius, (k - 1) * 360f / (eggs.Length - 1));

        var lands = new Transform[DenTable.LandSpotCount];
        for (int k = 0; k < lands.Length; k++) lands[k] = RingSpot(objects, "Land Spot " + k, centre, den.Yaw, DenTable.LandRingRadius, k * 360f / lands.Length);

        // Outside the den box, in front of its open side.
        float markerDistance = DenTable.VolumeSize.Z * 0.5f + DenTable.PeeMarkerDistance;
        var marker = objects.Volume("Pee Marker", "PeeMarker", Layers.Trigger, Local(centre, 0f, PeeMarkerRadius, markerDistance), VolumeShape.Sphere, new Vector3(2f * PeeMarkerRadius), true, centre);

        var look = den.Shape switch
        {
            DenShape.Nest => materials.Twigs,
            DenShape.Cave or DenShape.Overhang => materials.Rock[den.Zone],
            _ => materials.Earth,
        };
        var shape = objects.Visual(den.Shape + " Shape", DenMeshes.Shared.For(den.Shape), look, centre.Position, centre.Rotation, Vector3.One, centre);
        var nestMarker = den.Shape == DenShape.Nest
            ? objects.Visual("Nest Marker", DenMeshes.Shared.NestMarker, materials.Twigs, centre.Position, centre.Rotation, Vector3.One, centre)
            : null;
        var nest = AddNest(volume, den, shape, nestMarker);
        if (!nest.isBuilt) AddNestProximity(objects, nest, centre);
        var shelter = den.Index < DenTable.WeatherShelters
            ? objects.Volume("Weather Blocker", "WeatherBlocker", Layers.Trigger, volume.transform.Position, VolumeShape.Box, DenTable.VolumeSize, true, centre, den.Yaw)
            : null;
        if (shelter is not null) shelter.AddComponent<IndexScript>().myIndex = den.Index;
        var pen = den.PreyPen ? objects.Point("Prey Pen Spawn", Local(centre, -DenTable.PreyPenSide, 0f, 0f), den.Yaw, centre) : null;
        if (pen is not null) AddPreyPen(objects, pen);
        var buildables = DenBuildables.Build(objects.Scene, den.Shape, centre);
        return new DenSite(den, centre, volume, eggs, lands, marker, shape, nestMarker, shelter, pen, buildables);
    }

    /// <summary>
    /// Every den is a nest to the birds that do not hang. The dens that are no nests stand built, so those birds may
    /// come in; a nest den shows its marker until nine twigs have built it.
    /// </summary>
    private static NestScript AddNest(GameObject volume, DenSpec den, GameObject shape, GameObject? nestMarker)
    {
        var nest = volume.AddComponent<NestScript>();
        nest.myIndex = den.Index;
        nest.isBuilt = den.Shape != DenShape.Nest;
        if (nest.isBuilt) return nest;
        nest.nestObject = shape;
        nest.markerObject = nestMarker;
        shape.SetActive(false);
        return nest;
    }

    /// <summary>
    /// The sphere round a nest that shows its progress; it encloses the den box, so the panel is up before a twig
    /// can be delivered.
    /// </summary>
    private static void AddNestProximity(MapObjects objects, NestScript nest, Transform centre)
    {
        var sphere = objects.Volume("Nest Proximity", "Untagged", Layers.Trigger, Local(centre, 0f, DenTable.VolumeSize.Y * 0.5f, 0f), VolumeShape.Sphere, new Vector3(2f * NestProximityRadius), true, centre);
        sphere.AddComponent<NestPlayerProximityDetect>().myNestScript = nest;
        nest.infoDisplayObject = objects.Point("Nest Info", Local(centre, 0f, NestInfoHeight, 0f), 0f, centre);
    }

    /// <summary>The pen's trap and the sphere round it that opens its door to the played animal.</summary>
    private static void AddPreyPen(MapObjects objects, Transform spawn)
    {
        var door = objects.Volume("Prey Pen", "Untagged", Layers.Trigger, spawn.Position + new Vector3(0f, PreyPenRadius * 0.5f, 0f), VolumeShape.Sphere, new Vector3(2f * PreyPenRadius), true, spawn);
        var trap = door.AddComponent<DenPreyTrap>();
        trap.spawnTransform = spawn;
        trap.allPreyAnimals = DenTable.PenPrey;
    }

    /// <summary>A spot on a ring round the den centre, angle measured from the den's facing, facing outwards.</summary>
    private static Transform RingSpot(MapObjects objects, string name, Transform centre, float denYaw, float radius, float angle)
    {
        float a = angle * Angles.Deg2Rad;
        return objects.Point(name, Local(centre, MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius), denYaw + angle, centre);
    }

    private static Vector3 Local(Transform centre, float x, float y, float z) => centre.TransformPoint(new Vector3(x, y, z));
}
