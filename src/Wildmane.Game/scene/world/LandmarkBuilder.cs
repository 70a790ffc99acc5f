/*
 * Places the spawn marker and the safe zone triggers at the terrain's ground height, through a
 * MapObjects that also records each zone as a volume needing a collider.
 */
using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>The player's spawn point and the "SafeZone" circles, standing on the ground.</summary>
internal static class LandmarkBuilder
{
    public const float SafeZoneHeight = 20f;

    public static Transform BuildSpawnPoint(MapObjects objects, WorldTerrain terrain, Transform parent) =>
        objects.Point("Player Spawn Point", terrain.GroundPoint(SpawnPointTable.Ground), SpawnPointTable.Yaw, parent);

    public static IReadOnlyList<GameObject> BuildSafeZones(MapObjects objects, WorldTerrain terrain, Transform parent)
    {
        var group = objects.Group("Safe Zones", parent);
        // Full extents, hence the doubled radius. Centres are lifted 20 * 0.5 - 2 = 8, so a zone
        // spans from 2 below its ground point to 18 above.
        var size = new Vector3(2f * SafeZoneTable.Radius, SafeZoneHeight, 2f * SafeZoneTable.Radius);
        return
        [
            .. SafeZoneTable.Centers.Select((c, i) => objects.Volume(
                "Safe Zone " + i, "SafeZone", Layers.Trigger, terrain.GroundPoint(c) + new Vector3(0f, SafeZoneHeight * 0.5f - 2f, 0f), VolumeShape.Cylinder, size, true, group.transform)),
        ];
    }
}
