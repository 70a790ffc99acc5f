/*
 * Checks which ground layer the terrain has at given places, and the footstep sound that goes with
 * each layer. Some tests ask LayerAt at chosen points, along the river or at race waypoints;
 * others filter Cells, which walks the whole splat grid. The terrain is shared and only read, so
 * the order of the tests doesn't matter.
 */
using System.Numerics;
using Wildmane.Game.Scenes.World;
using L = Wildmane.Game.Scenes.World.TerrainLayers;

namespace Wildmane.Game.Tests.World;

/// <summary>
/// The expected layers depend on the zone, river and race tables as well as on the terrain's
/// shaping, so a change to one of these can move a border and fail a test here.
/// </summary>
public sealed class SplatLayerTests
{
    private static readonly WorldTerrain Terrain = WorldTerrain.Shared;

    [Theory]
    [InlineData(945f, 0f, L.Rock)] // the border rise is a cliff
    [InlineData(0f, -945f, L.Rock)]
    [InlineData(-170f, -56f, L.Sand)] // Mirror Lake's south beach
    [InlineData(-58f, 60f, L.Sand)] // and its east beach
    [InlineData(-720f, -517f, L.Mud)] // Mire Lagoon's shore is mud, not sand
    [InlineData(-598f, -640f, L.Mud)]
    public void ChosenPointsHaveTheirLayer(float x, float z, int layer)
    {
        Assert.Equal(layer, Terrain.LayerAt(x, z));
    }

    [Fact]
    public void TheRiverBanksAreSand()
    {
        var river = WaterCourseTable.LongRiver.GroundPoints;
        // The bounds leave out the first and last stretch: with six points, i runs from 1 to 3.
        // Each stretch is tested at its middle, 16 to either side.
        for (int i = 1; i + 1 < river.Count - 1; i++)
        {
            var along = Vector2.Normalize(river[i + 1] - river[i]);
            // A quarter turn of the direction in the ground plane: (0, 1) becomes (1, 0). The Y of
            // these flat points is the world's z.
            var side = new Vector2(along.Y, -along.X);
            var middle = Vector2.Lerp(river[i], river[i + 1], 0.5f);
            foreach (var p in new[] { middle + side * 16f, middle - side * 16f })
            {
                Assert.Equal(L.Sand, Terrain.LayerAt(p.X, p.Y));
            }
        }
    }

    [Fact]
    public void HighGroundIsSnowOrRock()
    {
        var wrong = Cells().Where(c => c.Height > 120f && c.Layer is not (L.Snow or L.Rock)).ToList();
        Assert.Empty(wrong);
    }

    [Fact]
    public void MirefenIsForestFloorAndMudWithoutGrassOrSand()
    {
        var zone = ZoneTable.Zones[ZoneTable.Mirefen].Box!.Value;
        // Ten metres are cut off on every side, so that blending with neighbouring zones at the
        // border doesn't count against the fen.
        var inner = Cells().Where(c => c.X > zone.MinX + 10f && c.X < zone.MaxX - 10f && c.Z > zone.MinZ + 10f && c.Z < zone.MaxZ - 10f).ToList();

        Assert.DoesNotContain(inner, c => c.Layer is L.MeadowGrass or L.DryGrass or L.Sand);
        Assert.Contains(inner, c => c.Layer == L.ForestFloor);
        Assert.Contains(inner, c => c.Layer == L.Mud);
    }

    [Fact]
    public void GreenwoodIsMostlyForestFloor()
    {
        // Only forest floor and meadow grass enter the share, so rock, sand or worn paths in the
        // zone don't lower it. With 70 forest cells and 30 of grass it is 0.7.
        var soft = Cells().Where(c => ZoneTable.ZoneAtGround(c.X, c.Z) == ZoneTable.Greenwood && c.Layer is L.ForestFloor or L.MeadowGrass).ToList();
        double forest = soft.Count(c => c.Layer == L.ForestFloor) / (double)soft.Count;

        Assert.InRange(forest, 0.6, 0.8);
    }

    /// <summary>
    /// Just the corner where x and z are both -440 or less is left out, along with cells whose
    /// steppe weight is 0.95 or lower.
    /// </summary>
    [Fact]
    public void TheSteppeIsDryGrassWithSandDunes()
    {
        // Away from Mirefen's edge, where the blur may carry the fen's ground a cell across.
        var steppe = Cells().Where(c => ZoneTable.ZoneAtGround(c.X, c.Z) == ZoneTable.OpenPlains && Relief.SteppeWeight(c.X, c.Z) > 0.95f && (c.X > -440f || c.Z > -440f)).ToList();

        Assert.DoesNotContain(steppe, c => c.Layer is L.MeadowGrass or L.ForestFloor or L.Mud);
        // Whole-number division: of 101 cells, half is 50, so at least 51 must be dry grass.
        Assert.True(steppe.Count(c => c.Layer == L.DryGrass) > steppe.Count / 2);
        Assert.Contains(steppe, c => c.Layer == L.Sand);
    }

    [Fact]
    public void RaceLoopsAreWornIntoTheGround()
    {
        foreach (var loop in RaceLoopTable.Loops)
        {
            for (int k = 0; k < loop.Count; k++)
            {
                var p = loop.GroundPoint(k);
                Assert.True(Terrain.LayerAt(p.X, p.Y) is L.Dirt or L.Rock or L.Snow or L.Sand or L.Mud, $"waypoint {loop.FirstIndex + k}");
            }
        }
    }

    /// <summary>
    /// The last two rows are numbers outside the named layers. They fall back to 0, the sound of
    /// grass, instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(L.MeadowGrass, 0)]
    [InlineData(L.DryGrass, 0)]
    [InlineData(L.Dirt, 1)]
    [InlineData(L.Sand, 2)]
    [InlineData(L.Rock, 3)]
    [InlineData(L.Snow, 4)]
    [InlineData(L.ForestFloor, 6)]
    [InlineData(L.Mud, 5)]
    [InlineData(8, 0)]
    [InlineData(-1, 0)]
    public void EachLayerStepsWithItsSound(int layer, int footstep)
    {
        Assert.Equal(footstep, L.FootstepType(layer));
    }

    /// <summary>
    /// Yields one entry per splat cell, row by row along x, with height and layer looked up at the
    /// cell's coordinates. It is lazy, so each caller walks the full grid again, and the cost grows
    /// with the square of the resolution.
    /// </summary>
    private static IEnumerable<(float X, float Z, float Height, int Layer)> Cells()
    {
        for (int j = 0; j < MapGrid.SplatResolution; j++)
        {
            for (int i = 0; i < MapGrid.SplatResolution; i++)
            {
                float x = MapGrid.SplatCellCoord(i);
                float z = MapGrid.SplatCellCoord(j);
                yield return (x, z, Terrain.HeightAt(x, z), Terrain.LayerAt(x, z));
            }
        }
    }
}
