namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Builds the authored world map into a scene: terrain quarters (registered as the scene's terrain
/// service), zone volumes, water, dens, arenas, landmarks, the fixed sunlit, tar, frozen and shelter places, the map's boundary and its props, all under one
/// "World Map" object. Colliders are not added here: <see cref="WorldMap.Volumes"/> lists what needs one.
/// </summary>
public static class WorldMapBuilder
{
    public static WorldMap Build(Scene scene)
    {
        var terrain = WorldTerrain.Shared;
        var layout = PropLayout.Shared;
        var objects = new MapObjects(scene);
        var materials = new WorldMaterials();
        WorldMap? map = null;
        scene.Construct(() =>
        {
            var root = objects.Group("World Map", null);
            var parent = root.transform;
            var terrains = TerrainBuilder.Build(objects, terrain, materials, parent);
            var zones = ZoneVolumeBuilder.Build(objects, parent);
            var water = new WaterBuilder(objects, materials, parent);
            var bodies = water.Build();
            var floodPlane = water.BuildFloodPlane();
            var dens = DenBuilder.Build(objects, terrain, materials, parent);
            var arenas = ArenaBuilder.Build(objects, terrain, materials, parent);
            var spawn = LandmarkBuilder.BuildSpawnPoint(objects, terrain, parent);
            var safeZones = LandmarkBuilder.BuildSafeZones(objects, terrain, parent);
            FixedVolumeBuilder.Build(objects, terrain, materials, parent);
            BoundaryBuilder.Build(objects, parent);
            PropBuilder.Build(objects, layout, materials, parent);
            EdibleGrassBuilder.Build(objects, layout, materials, parent);
            map = new WorldMap(root, terrains, materials, zones, dens, spawn, arenas, bodies, floodPlane, RaceWaypoints.Build(terrain), safeZones, objects.Volumes);
            return root;
        });
        return map!;
    }
}
