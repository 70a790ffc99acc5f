using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Game.Scenes.World;
using static Wildmane.Game.ProximityEnemySpawner;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>
/// Puts the world's spawners in the scene: the land, start, extra and fish spawners from the layout, the critter
/// spawners under the dig spots and flip rocks,
/// the sphere on the played animal that switches them, the salmon on the river and stream tracks, and the comet
/// spawner over the first arena. The extra spawners start off, as the default view distance has them.
/// </summary>
public static class SpawnerBuilder
{
    /// <summary>Salmon that may swim at once.</summary>
    public const int SalmonCount = 8;

    /// <summary>Salmon waypoints lie this far apart, this deep under the water's surface.</summary>
    private const float TrackSpacing = 25f;
    private const float TrackDepth = 0.8f;

    /// <summary>The leap volume at a fall's foot and the put-away volume at a track's end, as deep as the water and a little over it.</summary>
    private const float LeapVolumeLength = 8f;
    private const float PoolerLength = 20f;
    private const float VolumeHeight = 3f;
    private const float VolumeRise = 0.5f;

    private const float CometHeight = 40f;

    public static void Build(Scene scene, SimManager manager)
    {
        var root = new GameObject(scene, "Spawners");
        var layout = SpawnerLayout.Shared;
        var eggs = new EggStock(SpawnPropTemplates.Eggs());
        manager.spawnerEggs = eggs;
        var enablerObject = new GameObject(scene, "Spawn Enabler", manager.curPlayer.transform) { tag = "SpawnEnabler", layer = Layers.Trigger };
        var enabler = enablerObject.AddComponent<SpawnEnabler>();
        manager.enemySpawnCollider = enabler;

        // The critter spawners ride under the dig spots and flip rocks, which switch them on.
        var permanent = layout.Land.Concat(layout.Start).Concat(layout.Fish);
        foreach (var site in permanent) enabler.spawners.Add(Spawner(scene, root.transform, site, eggs));
        var extras = new List<GameObject>();
        foreach (var site in layout.Extra)
        {
            var spawner = Spawner(scene, root.transform, site, eggs);
            spawner.gameObject.SetActive(false);
            enabler.spawners.Add(spawner);
            extras.Add(spawner.gameObject);
        }

        manager.extraAnimalSpawns = [.. extras];
        BuildSalmon(scene, root.transform, manager);
        BuildComets(scene, root.transform);
    }

    private static ProximityEnemySpawner Spawner(Scene scene, Transform parent, SpawnerSite site, EggStock eggs)
    {
        var obj = new GameObject(scene, site.Type + " Spawner", parent) { layer = Layers.Trigger };
        obj.transform.Position = site.Position;
        var spawner = obj.AddComponent<ProximityEnemySpawner>();
        spawner.mySpawnType = site.Type;
        // The played animal's zone picks the list, and each spawner holds its own habitat's list for every zone.
        spawner.allBiomeDetails = [.. ZoneTable.Zones.Select(_ => new BiomeSpawns { spawnableAnimalIndexes = site.Species })];
        spawner.eggs = eggs;
        spawner.spawnEgg = site.Type == SpawnerType.animal;
        return spawner;
    }

    /// <summary>A critter spawner under a dig spot or a flip rock, off until the spot is dug; the played animal's zone picks its critters.</summary>
    internal static ProximityEnemySpawner CritterSpawner(Scene scene, Transform spot)
    {
        var obj = new GameObject(scene, "Critter Spawner", spot) { layer = Layers.Trigger };
        var spawner = obj.AddComponent<ProximityEnemySpawner>();
        spawner.mySpawnType = SpawnerType.critter;
        spawner.allBiomeDetails = [.. ZoneTable.Zones.Select((_, zone) => new BiomeSpawns { spawnableAnimalIndexes = HabitatTable.CrittersOf(zone) })];
        spawner.spawnEgg = false;
        obj.SetActive(false);
        return spawner;
    }

    private static void BuildSalmon(Scene scene, Transform parent, SimManager manager)
    {
        var salmon = new GameObject(scene, "Salmon Spawner", parent).AddComponent<SalmonSpawner>();
        salmon.playerTransform = manager.curPlayer.transform;
        salmon.salmonInfo.fruitTemplate = SpawnPropTemplates.Salmon();
        var river = WaterCourseTable.LongRiver;
        var stream = WaterCourseTable.HighlandStream;
        salmon.fishTracks =
        [
            Track(scene, salmon.transform, "Down the River", river, downstream: true),
            Track(scene, salmon.transform, "Up the Stream", stream, downstream: false),
        ];
        salmon.MakeFish(SalmonCount);
    }

    /// <summary>Waypoints every 25 m along the course's centre line, just under its surface, in swimming order.</summary>
    private static SalmonSpawner.Track Track(Scene scene, Transform parent, string name, WaterCourse course, bool downstream)
    {
        var group = new GameObject(scene, name, parent).transform;
        var points = new List<Vector3>();
        for (int s = 0; s < course.SegmentCount; s++)
        {
            var a = course.Points[s] with { Y = 0f };
            var b = course.Points[s + 1] with { Y = 0f };
            int steps = Math.Max(1, (int)(Vector3.Distance(a, b) / TrackSpacing));
            float y = course.SegmentSurface(s) - TrackDepth;
            for (int k = 0; k < steps; k++) points.Add(Vector3.Lerp(a, b, (float)k / steps) with { Y = y });
        }

        points.Add(course.Points[^1] with { Y = course.SegmentSurface(course.SegmentCount - 1) - TrackDepth });
        if (!downstream) points.Reverse();
        AddFallVolumes(scene, group, course);
        var end = downstream ? course.SegmentCount - 1 : 0;
        var endPoint = downstream ? course.Points[^1] : course.Points[0];
        Volume(scene, group, "Salmon Pooler", FishScript.AutoPoolerTag, course, end, endPoint, PoolerLength);
        var waypoints = new Transform[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            waypoints[i] = new GameObject(scene, "Salmon Waypoint " + i, group).transform;
            waypoints[i].Position = points[i];
        }

        return new SalmonSpawner.Track { trackWaypoints = waypoints };
    }

    /// <summary>At the foot of each fall of a stepped course a fish leaps, and swims on up the falling water.</summary>
    private static void AddFallVolumes(Scene scene, Transform group, WaterCourse course)
    {
        if (!course.Stepped) return;
        for (int fall = 1; fall < course.SegmentCount; fall++)
        {
            var below = course.Points[fall + 1] - course.Points[fall];
            var foot = course.Points[fall] + (Vector3.Normalize(below with { Y = 0f }) * (LeapVolumeLength * 0.5f));
            Volume(scene, group, "Salmon Leap " + fall, FishScript.JumpColliderTag, course, fall, foot, LeapVolumeLength);
        }
    }

    /// <summary>A trigger box across the course over stretch <paramref name="segment"/>, centred at the ground point given, reaching down into the water from just over its surface.</summary>
    private static void Volume(Scene scene, Transform parent, string name, string tag, WaterCourse course, int segment, Vector3 at, float length)
    {
        var along = course.Points[segment + 1] - course.Points[segment];
        var volume = new GameObject(scene, name, parent) { tag = tag, layer = Layers.Trigger };
        float y = course.SegmentSurface(segment) + VolumeRise - (VolumeHeight * 0.5f);
        volume.transform.SetPositionAndRotation(at with { Y = y }, Angles.Yaw(Angles.YawOf(along)));
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(2f * course.HalfWidth, VolumeHeight, length);
        box.isTrigger = true;
    }

    private static void BuildComets(Scene scene, Transform parent)
    {
        var arena = ArenaTable.Arenas[0];
        var comets = new GameObject(scene, "Comet Spawner", parent).AddComponent<CometSpawner>();
        comets.transform.Position = new Vector3(arena.X, CometHeight, arena.Z);
        comets.areaHalfExtents = new Vector3(ArenaTable.FloorRadius, 0f, ArenaTable.FloorRadius);
        comets.cometTemplate = SpawnPropTemplates.Comet();
    }
}
