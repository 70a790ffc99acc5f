using System.Numerics;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The built map, as the game's managers need it: the terrains, the zones and their volumes, the dens with
/// their spots, the spawn point, the arenas, the water bodies, the race waypoints, the safe zones, the
/// materials the seasons change, and every volume that still needs its collider.
/// </summary>
public sealed class WorldMap
{
    internal WorldMap(
        GameObject root,
        TerrainSet terrains,
        WorldMaterials materials,
        IReadOnlyList<GameObject> zoneVolumes,
        IReadOnlyList<DenSite> dens,
        Transform spawnPoint,
        IReadOnlyList<ArenaSite> arenas,
        IReadOnlyList<WaterBody> waterBodies,
        Transform floodPlane,
        IReadOnlyList<RaceWaypoint> waypoints,
        IReadOnlyList<GameObject> safeZones,
        IReadOnlyList<MapVolume> volumes)
    {
        Root = root;
        Terrains = terrains;
        Materials = materials;
        ZoneVolumes = zoneVolumes;
        Dens = dens;
        SpawnPoint = spawnPoint;
        Arenas = arenas;
        WaterBodies = waterBodies;
        FloodPlane = floodPlane;
        Waypoints = waypoints;
        SafeZones = safeZones;
        Volumes = volumes;
    }

    /// <summary>Everything the map made lies under this object.</summary>
    public GameObject Root { get; }

    /// <summary>The four quarter terrains by quarter index; also the scene's terrain service.</summary>
    public TerrainSet Terrains { get; }

    public WorldMaterials Materials { get; }

    public IReadOnlyList<MapZone> Zones => ZoneTable.Zones;

    /// <summary>The trigger box of each zone that has one, in zone order (zones 1, 2, 3).</summary>
    public IReadOnlyList<GameObject> ZoneVolumes { get; }

    /// <summary>By den index.</summary>
    public IReadOnlyList<DenSite> Dens { get; }

    /// <summary>Where a herd without a den starts, facing the spawn yaw.</summary>
    public Transform SpawnPoint { get; }

    /// <summary>By arena index (= boss index).</summary>
    public IReadOnlyList<ArenaSite> Arenas { get; }

    public IReadOnlyList<WaterBody> WaterBodies { get; }

    /// <summary>The plane over the flood meadows; floods raise it by <see cref="FloodMeadow.FloodRise"/>.</summary>
    public Transform FloodPlane { get; }

    /// <summary>By waypoint index.</summary>
    public IReadOnlyList<RaceWaypoint> Waypoints { get; }

    public IReadOnlyList<GameObject> SafeZones { get; }

    /// <summary>Every map object that needs a collider, with its shape.</summary>
    public IReadOnlyList<MapVolume> Volumes { get; }

    /// <summary>The zone whose box holds the point; 0 outside every box.</summary>
    public static int ZoneAt(Vector3 point) => ZoneTable.ZoneAt(point);
}
