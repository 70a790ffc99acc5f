/*
 * Builds the whole world into a new scene and compares the returned WorldMap with the tables that
 * describe it and with the ground beneath. Objects are found through the map's lists or by name
 * and tag under its root, and VolumeOf leads from an object to its collision volume. Heights are
 * mostly checked relative to SampleHeight or a water surface, so the tests hold when the ground's
 * shape changes. Counts, sizes and tags are fixed numbers and names here and must be changed
 * together with the builder or its tables.
 */
using System.Numerics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Terrains;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Tests.World;

public sealed class WorldMapBuilderTests
{
    /// <summary>
    /// A fixed seed makes the random parts of the build repeat. The test that builds a second world
    /// uses the same name, index and seed.
    /// </summary>
    private readonly Scene scene = new("World", 1, new MemoryPreferenceStore(), new GameRandom(7));
    private readonly WorldMap map;

    public WorldMapBuilderTests()
    {
        // Runs before each test case, since xUnit makes a new instance every time; a test may
        // therefore change its world freely.
        map = WorldMapBuilder.Build(scene);
    }

    [Fact]
    public void FourGroundQuartersMeetAtTheOriginAndServeTheScene()
    {
        // The scene must hand out the very set the map holds; with two sets, code that asks the
        // scene for the ground could get another answer than code that asks the map.
        Assert.Same(map.Terrains, scene.Services.Get<TerrainSet>());
        var quarters = map.Terrains.Terrains;
        Assert.Equal(4, quarters.Count);
        // The order goes round the origin: (-,-), (-,+), (+,+), (+,-). Index, origin, material
        // index and material must all follow it, or a quarter would wear another one's ground.
        Assert.Equal(new Vector3(-1000f, 0f, -1000f), quarters[0].Origin);
        Assert.Equal(new Vector3(-1000f, 0f, 0f), quarters[1].Origin);
        Assert.Equal(new Vector3(0f, 0f, 0f), quarters[2].Origin);
        Assert.Equal(new Vector3(0f, 0f, -1000f), quarters[3].Origin);
        for (int q = 0; q < 4; q++)
        {
            Assert.Equal("Ground", quarters[q].gameObject.tag);
            Assert.Equal(Layers.Terrain, quarters[q].gameObject.layer);
            Assert.Equal(q, quarters[q].materialIndex);
            Assert.Same(map.Materials.Terrain[q], quarters[q].material);
            Assert.True(quarters[q].transform.IsChildOf(map.Root.transform));
        }
    }

    /// <summary>
    /// A coordinate of 0 belongs to the positive side: (-10, 0) falls to quarter 1 and (0, -10) to
    /// quarter 3.
    /// </summary>
    [Theory]
    [InlineData(-10f, -10f, 0)]
    [InlineData(-10f, 0f, 1)]
    [InlineData(0f, 0f, 2)]
    [InlineData(10f, -10f, 3)]
    [InlineData(0f, -10f, 3)]
    public void APointOnAQuarterEdgeIsAnsweredByTheQuarterOnItsFarSide(float x, float z, int quarter)
    {
        Assert.Same(map.Terrains.Terrains[quarter], map.Terrains.At(new Vector3(x, 0f, z)));
    }

    [Fact]
    public void EveryDenHasItsVolumeSpotsAndMarker()
    {
        Assert.Equal(6, map.Dens.Count);
        foreach (var den in map.Dens)
        {
            var centre = den.Center.Position;
            Assert.Equal(new Vector2(den.Spec.X, den.Spec.Z), new Vector2(centre.X, centre.Z));
            Assert.Equal(den.Spec.Yaw, den.Center.EulerAngles.Y, 0.01f);
            Assert.Equal(map.Terrains.SampleHeight(centre), centre.Y, 0.01f);

            Assert.Equal("Den", den.Volume.tag);
            var volume = VolumeOf(den.Volume);
            Assert.Equal(new Vector3(14f, 8f, 14f), volume.Size);
            Assert.True(volume.IsTrigger);
            // Half of the box's height of 8, so its underside lies level with the den's centre on
            // the ground.
            Assert.Equal(centre.Y + 4f, den.Volume.transform.Position.Y, 0.01f);

            Assert.Equal(10, den.EggSpots.Count);
            // Ten egg spots: the first on the centre itself, the other nine on a circle 2.5 m
            // around it.
            Assert.Equal(0f, Vector3.Distance(centre, den.EggSpots[0].Position), 0.01f);
            Assert.All(den.EggSpots.Skip(1), s => Assert.Equal(2.5f, Vector3.Distance(centre, s.Position), 0.01f));
            Assert.Equal(9, den.LandSpots.Count);
            Assert.All(den.LandSpots, s => Assert.Equal(5f, Vector3.Distance(centre, s.Position), 0.01f));
            // Equal distances alone would let the nine spots coincide, so their positions must
            // differ as well.
            Assert.Equal(9, den.LandSpots.Select(s => s.Position).Distinct().Count());

            Assert.Equal("PeeMarker", den.PeeMarker.tag);
            var marker = den.PeeMarker.transform.Position - centre;
            float markerRadius = VolumeOf(den.PeeMarker).Size.X * 0.5f;
            // Half the den box's width is 7. The marker's distance along the ground, less its own
            // radius, must exceed that: a marker 2 wide needs its centre more than 8 m away, so
            // that standing at it does not count as being in the den.
            Assert.True(new Vector2(marker.X, marker.Z).Length() - markerRadius > 7f, "the marker lies outside the den box");
        }
    }

    [Fact]
    public void DensShelterFromWeatherAndNestsAwaitTheirTwigs()
    {
        foreach (var den in map.Dens)
        {
            bool nest = den.Spec.Shape == DenShape.Nest;
            // Nests, and no other shapes, carry a nest marker, while the weather shelter goes by
            // index: dens 0 to 3 have one.
            Assert.Equal(nest, den.NestMarker is not null);
            Assert.Equal(den.Spec.Index < 4, den.WeatherBlocker is not null);
            if (den.WeatherBlocker is { } shelter)
            {
                Assert.Equal("WeatherBlocker", shelter.tag);
                Assert.True(VolumeOf(shelter).IsTrigger);
            }

            Assert.Equal(den.Spec.PreyPen, den.PreyPenSpawn is not null);
            Assert.NotNull(den.Shape.GetComponent<MeshRenderer>());
        }

        // The loop only compares the dens with their specs; these fixed lists also pin which dens
        // have a pen or are nests, and the order of the dens.
        Assert.Equal([0, 2], map.Dens.Where(d => d.PreyPenSpawn is not null).Select(d => d.Spec.Index));
        Assert.Equal([4, 5], map.Dens.Where(d => d.NestMarker is not null).Select(d => d.Spec.Index));
    }

    [Fact]
    public void TheSpawnPointStandsOnTheGroundFacingItsYaw()
    {
        var p = map.SpawnPoint.Position;
        Assert.Equal(30f, p.X);
        Assert.Equal(-310f, p.Z);
        // X and Z are exact table values, but the height is taken from the ground, so it has to
        // follow when the terrain changes.
        Assert.Equal(map.Terrains.SampleHeight(p), p.Y, 0.01f);
        Assert.Equal(20f, map.SpawnPoint.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void LakesAreSwimmableWaterWithAVisibleSurfaceSkin()
    {
        foreach (var name in new[] { "Mirror Lake", "Greenwood Pond", "Mire Lagoon" })
        {
            var body = map.WaterBodies.Single(b => b.Name == name);
            var lake = LakeTable.Lakes.Single(l => l.Name == name);
            Assert.Equal(WaterKind.Water, body.Kind);
            Assert.Equal("Water", body.Root.tag);
            Assert.Equal(Layers.Water, body.Root.layer);
            var volume = VolumeOf(body.Root);
            // The volume is placed by its middle, so its top is the position plus half its height,
            // and that top must be the water's surface.
            Assert.Equal(lake.Surface, body.Root.transform.Position.Y + volume.Size.Y * 0.5f, 0.01f);

            var skin = body.Root.transform.Find("Water Surface")!.gameObject;
            Assert.Equal("Water Surface", skin.tag);
            Assert.Equal(lake.Surface, skin.transform.Position.Y, 0.01f);
            Assert.NotNull(skin.GetComponent<MeshRenderer>());
            Assert.Equal(lake.FishSpawners, body.FishSpawnerPoints.Count);
            // Fish must appear in the water: below the surface, yet above the bed at that spot.
            Assert.All(body.FishSpawnerPoints, p => Assert.True(p.Y < lake.Surface && map.Terrains.SampleHeight(p) < p.Y));
        }
    }

    [Fact]
    public void TheFrozenTarnIsIceUnderAFrozenZone()
    {
        var tarn = map.WaterBodies.Single(b => b.Kind == WaterKind.Ice);
        Assert.Equal("Ice", tarn.Root.tag);
        // The ice is solid, not a trigger, so it bears weight; the zone above it is a trigger and
        // only notices who is there.
        Assert.False(VolumeOf(tarn.Root).IsTrigger);
        var frozen = tarn.Root.transform.Find("Frozen Zone");
        Assert.NotNull(frozen);
        Assert.Equal("FrozenZone", frozen!.gameObject.tag);
        Assert.True(VolumeOf(frozen.gameObject).IsTrigger);
        Assert.True(frozen.Position.Y > tarn.Surface);
    }

    [Fact]
    public void TheRiverAndStreamAreWadeOnlyRiverStretches()
    {
        foreach (var course in WaterCourseTable.Courses)
        {
            var body = map.WaterBodies.Single(b => b.Name == course.Name);
            Assert.Equal(WaterKind.River, body.Kind);
            // Takes the volumes below the body's root without the root's own. Their order in the
            // list must follow the course, since stretch i is compared with segment i.
            var stretches = map.Volumes.Where(v => v.Object.transform.IsChildOf(body.Root.transform) && v.Object != body.Root).ToList();
            Assert.Equal(course.SegmentCount, stretches.Count);
            for (int i = 0; i < stretches.Count; i++)
            {
                var stretch = stretches[i];
                Assert.Equal("River", stretch.Object.tag);
                Assert.Equal(Layers.Water, stretch.Object.layer);
                Assert.True(stretch.IsTrigger);
                Assert.Equal(course.SegmentSurface(i), stretch.Object.transform.Position.Y + stretch.Size.Y * 0.5f, 0.01f);
                // The Z side of the box runs along the stream, so its length is the distance
                // between the segment's two end points.
                Assert.Equal(Vector2.Distance(course.GroundPoints[i], course.GroundPoints[i + 1]), stretch.Size.Z, 0.01f);
            }
        }
    }

    [Fact]
    public void ZonesHaveTriggerBoxesInZoneOrder()
    {
        Assert.Equal(3, map.ZoneVolumes.Count);
        for (int i = 0; i < 3; i++)
        {
            // Zone 0 has no volume, so volume i belongs to zone i + 1; the volumes must stay in
            // the order of the table for this to hold.
            var box = ZoneTable.Zones[i + 1].Box!.Value;
            var volume = VolumeOf(map.ZoneVolumes[i]);
            Assert.True(volume.IsTrigger);
            Assert.Equal(box.Size, volume.Size);
            Assert.Equal(box.Center, map.ZoneVolumes[i].transform.Position);
        }
    }

    [Fact]
    public void WaypointsFormClosedLoopsOverTheGround()
    {
        Assert.Equal(240, map.Waypoints.Count);
        for (int i = 0; i < map.Waypoints.Count; i++)
        {
            var w = map.Waypoints[i];
            // Single fails if an index lies in no loop or in two, so the loops must divide the
            // waypoints without gaps or overlaps.
            var loop = RaceLoopTable.Loops.Single(l => l.Holds(i));
            Assert.Equal(i, w.Index);
            Assert.Equal(loop.Zone, w.Zone);
            Assert.True(loop.Holds(w.Previous) && loop.Holds(w.Next));
            // Next and Previous must undo each other; with both staying inside the loop, no
            // waypoint can lead into another race.
            Assert.Equal(i, map.Waypoints[w.Next].Previous);
            Assert.Equal(map.Terrains.SampleHeight(w.Position) + 0.5f, w.Position.Y, 0.01f);
            if (w.Zone == ZoneTable.Mirefen) Assert.True(w.Position.X <= 0f);
        }

        // The two wraps in numbers: waypoint 0 comes after 23, and 239, the last one, leads back
        // to 209.
        Assert.Equal(23, map.Waypoints[0].Previous);
        Assert.Equal(209, map.Waypoints[239].Next);
    }

    [Fact]
    public void ArenaBossSpawnsStandInsideTheMouthFacingTheCentre()
    {
        Assert.Equal(4, map.Arenas.Count);
        foreach (var arena in map.Arenas)
        {
            var centre = arena.Center.Position;
            var spawn = arena.BossSpawn.Position;
            // Measured in all three dimensions, so the spawn must also be almost level with the
            // centre.
            Assert.Equal(23f, Vector3.Distance(centre, spawn), 0.01f);
            Assert.Equal(Angles.YawOf(centre - spawn), arena.BossSpawn.EulerAngles.Y, 0.1f);
            // Size.X is the diameter: the music reaches 70 m and the battle 25 m, a little more
            // than the boss's 23 m from the centre.
            Assert.Equal(140f, VolumeOf(arena.MusicSphere).Size.X);
            Assert.Equal(50f, VolumeOf(arena.BattleSphere).Size.X);
            Assert.All(arena.RimWalls, w => Assert.Equal("Walls", w.tag));
            // No wall piece may have its centre within 8 m of the point 40 m out along the mouth,
            // or the way in would be blocked.
            var mouth = new Vector2(centre.X, centre.Z) + arena.Spec.MouthDirection * 40f;
            Assert.DoesNotContain(arena.RimWalls, w => Vector2.Distance(new Vector2(w.transform.Position.X, w.transform.Position.Z), mouth) < 8f);
        }
    }

    [Fact]
    public void TheMapIsWalledAndHasAFloorThatCatchesFalls()
    {
        // The tag is Wall for the map's edge but Walls for the arena rims, so the rims are not
        // counted here.
        Assert.Equal(4, map.Volumes.Count(v => v.Object.tag == "Wall" && !v.IsTrigger));
        var death = map.Volumes.Single(v => v.Object.tag == "DeathCollider");
        Assert.True(death.IsTrigger);
        // The top of the volume lies at -40, and as a trigger it detects a falling body instead of
        // holding it up.
        Assert.Equal(-40f, death.Object.transform.Position.Y + death.Size.Y * 0.5f, 0.01f);
        Assert.Equal(4, map.SafeZones.Count);
        Assert.All(map.SafeZones, s => Assert.Equal("SafeZone", s.tag));
    }

    [Fact]
    public void PropsAreStaticAndKeepOffWaterAndDenPads()
    {
        // Only edible grass (it grows again elsewhere once eaten) and the flood's water (it rises and falls) move.
        var edible = map.Root.transform.Find("Edible Grass")!;
        var renderers = map.Root.GetComponentsInChildren<MeshRenderer>();
        // Equality works both ways: a prop that is not static fails, and so does grass or flood
        // water that is.
        Assert.All(renderers, r => Assert.Equal(!r.transform.IsChildOf(edible) && !r.transform.IsChildOf(map.FloodPlane), r.isStatic));
        var trees = map.Root.transform.Find("Trees")!;
        Assert.InRange(trees.childCount, 1000, 4000);
        // The map stands on the same shared ground, so its water footprint can judge where the
        // trees were placed.
        var footprint = WorldTerrain.Shared.Field.Water;
        foreach (var tree in trees.Children)
        {
            var p = new Vector2(tree.Position.X, tree.Position.Z);
            Assert.False(footprint.IsWet(p));
            Assert.All(DenTable.Dens, d => Assert.True(Vector2.Distance(p, d.Center) > DenTable.PadRadius + DenTable.PadBlend));
        }
    }

    [Fact]
    public void EdibleGrassGrowsOnItsZonesGrassNearTheSpawnAndOverTheMap()
    {
        var tufts = map.Root.transform.Find("Edible Grass")!.Children.ToList();
        Assert.InRange(tufts.Count, 150, 600);
        var terrain = WorldTerrain.Shared;
        foreach (var tuft in tufts)
        {
            var p = tuft.Position;
            // The zone is looked up at the tuft's own position, and the ground layer there must be
            // among those listed for that zone.
            Assert.Contains(terrain.LayerAt(p.X, p.Z), PropLayout.EdibleGrassLayers[ZoneTable.ZoneAtGround(p.X, p.Z)]);
            Assert.False(terrain.Field.Water.IsWet(new Vector2(p.X, p.Z)));
            Assert.NotNull(tuft.gameObject.GetComponent<GrassMover>());
            // Exactly one trigger with the edible tag may hang directly under a tuft; with two,
            // the same tuft could be found twice.
            Assert.Single(map.Volumes, v => v.IsTrigger && v.Object.CompareTag(PlayerController.EdibleGrassTag) && v.Object.transform.Parent == tuft);
        }

        var spawn = SpawnPointTable.Ground;
        Assert.True(tufts.Count(t => Vector2.Distance(new(t.Position.X, t.Position.Z), spawn) < 30f) >= 3, "too little grass by the spawn point");
    }

    [Fact]
    public void EachBuiltWorldHasItsOwnMaterialsOverTheSameGround()
    {
        // The same inputs are used for the second world, so what differs between the two comes
        // from the build and not from the seed.
        var other = WorldMapBuilder.Build(new Scene("World", 1, new MemoryPreferenceStore(), new GameRandom(7)));

        Assert.NotSame(map.Materials.Terrain[1], other.Materials.Terrain[1]);
        // Both worlds hold the same ground data object, so a change to it would reach both, while
        // a change to a terrain material stays in its own world.
        Assert.Same(map.Terrains.Terrains[1].data, other.Terrains.Terrains[1].data);
        Assert.Equal(2, map.Materials.Zone0SnowLeaves.Count);
    }

    [Fact]
    public void EveryVolumeIsUnderTheMapRoot()
    {
        // The object's name is the failure message, which tells which of the many volumes was put
        // outside the root.
        Assert.All(map.Volumes, v => Assert.True(v.Object.transform.IsChildOf(map.Root.transform), v.Object.name));
    }

    /// <summary>
    /// Single makes this a check as well: it throws when an object has no volume or more than one,
    /// so callers also prove that there is exactly one.
    /// </summary>
    private MapVolume VolumeOf(GameObject obj) => map.Volumes.Single(v => v.Object == obj);
}
