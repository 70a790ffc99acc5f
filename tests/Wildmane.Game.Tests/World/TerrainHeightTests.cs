/*
 * Checks the generated ground against the tables it is shaped from: lakes, water courses,
 * landforms, dens and arenas. Whole-map rules go through ForEachSample, which hands each stored
 * height to a callback; the callback collects offending points in a list, so one failure shows
 * them together. Local rules probe single spots with HeightAt or NormalAt, often at the points
 * Ring spreads around a centre. NearAPlace leaves out ground whose slopes belong to something
 * else. In the Vector2 points used here, Y holds the world's Z.
 */
using System.Numerics;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Tests.World;

public sealed class TerrainHeightTests
{
    /// <summary>
    /// The tests share this one instance and only read it, so their order does not matter; a test
    /// that changed a height would disturb the others.
    /// </summary>
    private static readonly WorldTerrain Terrain = WorldTerrain.Shared;
    /// <summary>
    /// Static fields are set in the order they are written, so this line must stay below Terrain,
    /// which it reads.
    /// </summary>
    private static readonly MapHeightField Field = Terrain.Field;

    [Fact]
    public void GeneratingAgainGivesTheSameGround()
    {
        // A second, independent run is compared element by element with no tolerance, so unseeded
        // randomness or a result that depends on the order of work would show up as a difference.
        var again = WorldTerrain.Generate();

        for (int q = 0; q < MapGrid.QuarterCount; q++)
        {
            Assert.Equal(Terrain.Quarters[q].Heights, again.Quarters[q].Heights);
            Assert.Equal(Terrain.Quarters[q].SplatLayers, again.Quarters[q].SplatLayers);
        }
    }

    [Fact]
    public void QuartersHaveTheGridsOfTheMap()
    {
        Assert.All(Terrain.Quarters, q =>
        {
            // 513 samples span 512 cells, so a height cell is 1000 / 512 = 1.953125 wide and both
            // outer edges carry samples; 256 splat cells are 1000 / 256 = 3.90625 wide each.
            Assert.Equal(513, q.Resolution);
            Assert.Equal(256, q.SplatResolution);
            Assert.Equal(1000f, q.Size);
        });
    }

    [Fact]
    public void HeightsStayWithinTheDeepestLakeAndTheHighestPeaks()
    {
        // Depth minus Surface is how far a bed lies below height 0: a surface at 2 with a depth of
        // 6 gives 4, so the lowest height allowed would be -4.01.
        float deepest = LakeTable.Lakes.Max(l => l.Depth - l.Surface);
        var all = Terrain.Quarters.SelectMany(q => q.Heights).ToArray();

        // This comes before the range checks because Max passes over NaN, so a broken sample could
        // otherwise go unnoticed there.
        Assert.All(all, h => Assert.True(float.IsFinite(h)));
        // The ranges also fail on ground that is too tame: some sample must lie at -1 or lower,
        // and some peak must reach 100.
        Assert.InRange(all.Min(), -deepest - 0.01f, -1f);
        Assert.InRange(all.Max(), 100f, 350f);
    }

    [Fact]
    public void DryGroundStaysAboveTheWaterLineExceptOverTheFloodMeadows()
    {
        var tooLow = new List<Vector3>();
        ForEachSample((p, h) =>
        {
            // Wet points are beds, which may lie below the water line, so only dry ground is
            // judged.
            if (Field.Water.IsWet(p)) return;
            // Ground within the flood's reach may go down to the meadows' low mark; elsewhere it
            // must keep 0.3 above zero. The 1e-4 below absorbs float rounding.
            float floor = Field.InFloodReach(p) ? WaterCourseTable.RiverMeadows.MinHeight : 0.3f;
            if (h < floor - 1e-4f) tooLow.Add(new Vector3(p.X, h, p.Y));
        });

        Assert.Empty(tooLow);
    }

    [Fact]
    public void FloodMeadowsLieBetweenTheirLowAndHighMarks()
    {
        var meadow = WaterCourseTable.RiverMeadows;
        var outside = new List<Vector3>();
        ForEachSample((p, h) =>
        {
            // Here both marks bind, but only where IsFloodMeadow holds; the dry-ground test
            // applies just the low mark, to the points of InFloodReach.
            if (!Field.IsFloodMeadow(p) || Field.Water.IsWet(p)) return;
            if (h < meadow.MinHeight - 1e-4f || h > meadow.MaxHeight + 1e-4f) outside.Add(new Vector3(p.X, h, p.Y));
        });

        Assert.Empty(outside);
    }

    [Fact]
    public void TheLandRisesGentlyFromTheFloodMeadows()
    {
        // Beside the meadows the ground climbs back to the land; a steep bank there forms a rim that hides
        // whatever stands below it. Landforms, dens, arenas, lakes and the border rise keep their own slopes.
        float steepest = MathF.Cos(12f * MathF.PI / 180f);
        var steep = new List<Vector2>();
        ForEachSample((p, h) =>
        {
            // Only ground more than 0.05 above the meadows' high mark counts as the climb; the
            // meadow itself is left to the test before.
            bool rising = Field.InFloodReach(p) && h > WaterCourseTable.RiverMeadows.MaxHeight + 0.05f;
            // The 40 m margin keeps clear of slopes that belong to a place, and the larger of the
            // two absolute coordinates skips a square frame beyond 880, where the border rises.
            if (!rising || NearAPlace(p, 40f) || MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) > 880f) return;
            // The Y of a unit normal is the cosine of the slope, so a smaller value means steeper
            // ground: 12° gives about 0.978, and a 20° bank with 0.940 would be listed.
            if (Terrain.NormalAt(p.X, p.Y).Y < steepest) steep.Add(p);
        });

        Assert.Empty(steep);
    }

    [Fact]
    public void TheStreamRunsIntoTheLakeBetweenSlopesNotWalls()
    {
        // Its last reach cuts some 20 m into the plains; banks as narrow as the shallow river's stood there as
        // near-vertical walls that the ground's grid broke into spikes.
        float steepest = MathF.Cos(35f * MathF.PI / 180f);
        var stream = WaterCourseTable.HighlandStream;
        var from = stream.GroundPoints[^2];
        var to = stream.GroundPoints[^1];
        // Turning the direction (dx, dz) into (dz, -dx) gives a right angle to the stream; a reach
        // running along +Z yields (1, 0). Normalising it lets the offsets below count in metres.
        var across = Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));
        var steep = new List<Vector2>();
        // From well below the last fall (whose step is a cliff on purpose) to the lake.
        for (float f = 0.3f; f <= 0.9f; f += 0.02f)
        {
            // The walk starts 1 m outside the water's half width, so the bed's own sides are not
            // measured, and goes out to less than 60 m.
            for (float off = stream.HalfWidth + 1f; off < stream.HalfWidth + 60f; off += 1f)
            {
                foreach (var p in new[] { Vector2.Lerp(from, to, f) + across * off, Vector2.Lerp(from, to, f) - across * off })
                {
                    // Even with a margin of 0, NearAPlace leaves out the ground up to 40 m beyond
                    // a lake's radius, so the lake's own bank is not judged here.
                    if (!NearAPlace(p, 0f) && Terrain.NormalAt(p.X, p.Y).Y < steepest) steep.Add(p);
                }
            }
        }

        Assert.Empty(steep);
    }

    [Fact]
    public void QuartersShareTheirEdgeSamples()
    {
        // Neighbouring quarters store their common edge twice, the last sample of one being sample
        // 0 of the other. The copies are compared exactly, since any difference would open a crack
        // in the ground; k runs through both ends, so the corners at the origin are covered too.
        var q = Terrain.Quarters;
        const int last = MapGrid.QuarterResolution - 1;
        for (int k = 0; k <= last; k++)
        {
            // q0 | q3 along x = 0 for z < 0, q1 | q2 for z ≥ 0; q0 / q1 along z = 0 for x < 0, q3 / q2 for x ≥ 0.
            Assert.Equal(q[0].HeightAtSample(last, k), q[3].HeightAtSample(0, k));
            Assert.Equal(q[1].HeightAtSample(last, k), q[2].HeightAtSample(0, k));
            Assert.Equal(q[0].HeightAtSample(k, last), q[1].HeightAtSample(k, 0));
            Assert.Equal(q[3].HeightAtSample(k, last), q[2].HeightAtSample(k, 0));
        }
    }

    [Theory]
    [InlineData(0f, -437.3f)]
    [InlineData(0f, 612.9f)]
    [InlineData(-251.7f, 0f)]
    [InlineData(733.1f, 0f)]
    public void HeightIsContinuousAcrossQuarterEdges(float x, float z)
    {
        const float e = 0.001f;
        // Each row has one coordinate at 0, which names the edge to cross. For (0, -437.3) the two
        // probes lie at x = -0.001 and 0.001, in quarters 0 and 3; a slope of 45° changes the
        // height by only 0.002 between them, well within the tolerance.
        var across = x == 0f ? new Vector2(e, 0f) : new Vector2(0f, e);
        float before = Terrain.HeightAt(x - across.X, z - across.Y);
        float after = Terrain.HeightAt(x + across.X, z + across.Y);

        Assert.Equal(before, after, 0.01f);
    }

    [Fact]
    public void DenPadsAreFlat()
    {
        foreach (var den in DenTable.Dens)
        {
            float level = Field.PadLevel(den.Index);
            Assert.True(level >= 1f, den.Name);
            // The rings stop two height cells short of the pad's radius, because a grid cell at
            // the rim also takes in samples from the sloping ground outside.
            foreach (var p in Ring(den.Center, DenTable.PadRadius - 2f * MapGrid.HeightCell))
            {
                Assert.Equal(level, Terrain.HeightAt(p.X, p.Y), 0.01f);
            }
        }
    }

    [Fact]
    public void CragNestStandsOnASpireAboveItsSurroundings()
    {
        var nest = DenTable.Dens.Single(d => d.SpireLift > 0f);
        float top = Field.PadLevel(nest.Index);
        // Ring gives 49 points at 0, 20, 40 and 60 m. The spire's own top is one of them and pulls
        // the mean up a little, which makes the 15 m bar slightly stricter.
        float below = Ring(nest.Center, 60f).Average(p => Terrain.HeightAt(p.X, p.Y));

        Assert.True(top - below > 15f, $"spire top {top}, ground around {below}");
    }

    [Theory]
    [InlineData("Red Mesa")]
    [InlineData("Sunstone Plateau")]
    public void LandformsHaveFlatTopsAtTheirHeight(string name)
    {
        var form = LandformTable.Landforms.Single(f => f.Name == name);
        // Points within 70 m of an arena's centre are dropped, as are those in the flood's reach
        // below, since both may reshape the top of a landform.
        var open = Ring(form.Center, form.Radius - 3f).Where(p => ArenaTable.Arenas.All(a => Vector2.Distance(p, a.Center) > 70f));
        foreach (var p in open.Where(p => !Field.InFloodReach(p)))
        {
            Assert.Equal(form.Top, Terrain.HeightAt(p.X, p.Y), 0.01f);
        }
    }

    [Fact]
    public void MesaNestSitsOnTheMesa()
    {
        var mesa = LandformTable.Landforms.Single(f => f.Name == "Red Mesa");
        // No tolerance: the den's pad must take the mesa's Top itself, not a height that merely
        // comes close.
        Assert.Equal(mesa.Top, Field.PadLevel(DenTable.Dens.Single(d => d.Name == "Mesa Nest").Index));
    }

    [Fact]
    public void ArenaFloorsAreFlatInsideARimBrokenOnlyAtTheMouth()
    {
        foreach (var arena in ArenaTable.Arenas)
        {
            float floor = Field.FloorLevel(arena.Index);
            foreach (var p in Ring(arena.Center, ArenaTable.FloorRadius - 3f))
            {
                Assert.Equal(floor, Terrain.HeightAt(p.X, p.Y), 0.01f);
            }

            // The same 41 m is walked both ways from the centre: towards the mouth the ground must
            // still be at floor level, away from it at the crest. With a floor at 10 and a rim of
            // 8, the back reads 18. MouthDirection must have length 1 for the distance to hold.
            var mouth = arena.Center + arena.MouthDirection * 41f;
            Assert.Equal(floor, Terrain.HeightAt(mouth.X, mouth.Y), 0.05f);
            var back = arena.Center - arena.MouthDirection * 41f;
            Assert.Equal(floor + ArenaTable.RimHeight, Terrain.HeightAt(back.X, back.Y), 0.05f);
        }
    }

    [Fact]
    public void TheRiverBedRunsBelowTheWaterAllAlongTheRiver()
    {
        var points = WaterCourseTable.LongRiver.GroundPoints;
        // A course of n points has n - 1 segments, so the loop stops at the last point that has a
        // successor. Each segment is then walked in fiftieths of its length.
        for (int i = 0; i + 1 < points.Count; i++)
        {
            for (float t = 0f; t <= 1f; t += 0.02f)
            {
                var p = Vector2.Lerp(points[i], points[i + 1], t);
                Assert.True(Terrain.HeightAt(p.X, p.Y) < -1f, $"bed at {p}");
            }
        }
    }

    [Fact]
    public void EachStretchOfTheStreamRunsBelowItsOwnStep()
    {
        var stream = WaterCourseTable.HighlandStream;
        for (int i = 0; i < stream.SegmentCount; i++)
        {
            // The middle of a segment is probed because the surface steps from one segment to the
            // next at their shared points.
            var middle = Vector2.Lerp(stream.GroundPoints[i], stream.GroundPoints[i + 1], 0.5f);
            float surface = stream.SegmentSurface(i);
            // The bed may lie anywhere from full depth to half a metre under its segment's
            // surface: a surface at 20 with a depth of 2 allows 17.99 to 19.5.
            Assert.InRange(Terrain.HeightAt(middle.X, middle.Y), surface - stream.Depth - 0.01f, surface - 0.5f);
        }
    }

    [Fact]
    public void LakeBedsSinkToTheirDepthAtTheCentre()
    {
        foreach (var lake in LakeTable.Lakes)
        {
            Assert.Equal(lake.Surface - lake.Depth, Terrain.HeightAt(lake.X, lake.Z), 0.05f);
            // The bank rises from just above the water even where the land beyond lies lower.
            var shore = lake.Center + new Vector2(lake.Radius + 2f, 0f);
            Assert.True(Terrain.HeightAt(shore.X, shore.Y) > lake.Surface + 0.15f, lake.Name);
        }
    }

    [Fact]
    public void TheBorderRisesTowardsTheWalls()
    {
        // Two sides are probed, +Z and -X. From 850 to 985 the ground must gain more than 60 over
        // 135 m.
        Assert.True(Terrain.HeightAt(0f, 985f) > Terrain.HeightAt(0f, 850f) + 60f);
        Assert.True(Terrain.HeightAt(-985f, -700f) > Terrain.HeightAt(-850f, -700f) + 60f);
    }

    /// <summary>
    /// Visits 513 × 513 samples in each of four quarters, over a million calls, so the callback
    /// should stay cheap. Samples on shared edges come twice, once from each quarter.
    /// </summary>
    private static void ForEachSample(Action<Vector2, float> check)
    {
        for (int q = 0; q < MapGrid.QuarterCount; q++)
        {
            var data = Terrain.Quarters[q];
            var origin = MapGrid.QuarterOrigin(q);
            for (int j = 0; j < data.Resolution; j++)
            {
                for (int i = 0; i < data.Resolution; i++)
                {
                    // The position is the quarter's origin plus index times cell size: in quarter
                    // 0, i = 512 gives -1000 + 512 × 1.953125 = 0, the edge shared with quarter 3.
                    check(new Vector2(origin.X + i * data.CellSize, origin.Z + j * data.CellSize), data.HeightAtSample(i, j));
                }
            }
        }
    }

    /// <summary>Within a margin of a landform, a den's pad, an arena or a lake's bank.</summary>
    private static bool NearAPlace(Vector2 p, float margin) =>
        LakeTable.Lakes.Any(l => Vector2.Distance(p, l.Center) < l.Radius + 40f + margin) ||
        LandformTable.Landforms.Any(f => Vector2.Distance(p, f.Center) < f.Radius + f.Edge + margin)
        || DenTable.Dens.Any(d => Vector2.Distance(p, d.Center) < DenTable.PadRadius + DenTable.PadBlend + margin)
        || ArenaTable.Arenas.Any(a => Vector2.Distance(p, a.Center) < ArenaTable.RimOuterRadius + ArenaTable.OuterBlend + margin);

    /// <summary>The centre and points on rings out to the radius.</summary>
    private static IEnumerable<Vector2> Ring(Vector2 centre, float radius)
    {
        yield return centre;
        // Three rings at a third, two thirds and the full radius. The 1e-3 keeps the outer ring
        // when the repeated addition rounds to just above the radius.
        for (float r = radius / 3f; r <= radius + 1e-3f; r += radius / 3f)
        {
            for (int k = 0; k < 16; k++)
            {
                // Sine goes to X and cosine to Z, so k = 0 points along +Z and k = 4, a quarter
                // turn, along +X.
                float a = k * MathF.Tau / 16f;
                yield return centre + new Vector2(MathF.Sin(a), MathF.Cos(a)) * r;
            }
        }
    }
}
