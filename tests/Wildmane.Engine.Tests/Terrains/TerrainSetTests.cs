/*
 * Checks how a set of terrains answers point queries: which terrain holds a point, and the ground
 * height, layer and normal there. The constructor lays out a fresh 2 by 2 block around the origin
 * for each test case, since xUnit builds a new instance per case, so one test may move a quarter
 * without disturbing another. Inside the block the answer must come from a single quarter; outside
 * it the set falls back to flat ground.
 */
using System.Numerics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Terrains;

namespace Wildmane.Engine.Tests.Terrains;

public sealed class TerrainSetTests
{
    private readonly TerrainSet set = new();
    private readonly Terrain[] quarters = new Terrain[4];

    /// <summary>Four flat 100 m quarters meeting at the origin, each at its own height and layer.</summary>
    public TerrainSetTests()
    {
        var scene = new Scene("Test", 0, new MemoryPreferenceStore(), new GameRandom(1));
        Vector3[] origins = [new(-100f, 0f, -100f), new(-100f, 0f, 0f), new(0f, 0f, 0f), new(0f, 0f, -100f)];
        for (int q = 0; q < 4; q++)
        {
            var obj = new GameObject(scene, "Quarter " + q, origins[q]);
            quarters[q] = obj.AddComponent<Terrain>();
            // Quarter q has height q at its four corners and layer q + 1. The layer starts at 1
            // because quarter 0 has height 0, the same as ground outside the block, so the layer
            // tells the two apart.
            quarters[q].data = new TerrainData(2, 100f, [q, q, q, q], 1, [(byte)(q + 1)]);
            set.Add(quarters[q]);
        }
    }

    [Theory]
    [InlineData(-50f, -50f, 0)]
    [InlineData(-50f, 50f, 1)]
    [InlineData(50f, 50f, 2)]
    [InlineData(50f, -50f, 3)]
    [InlineData(0f, -50f, 3)] // a shared edge belongs to the terrain on its far side
    [InlineData(0f, 50f, 2)]
    [InlineData(-50f, 0f, 1)]
    [InlineData(50f, 0f, 2)]
    [InlineData(0f, 0f, 2)]
    [InlineData(100f, 100f, 2)] // the outer far edges still belong to their terrain
    [InlineData(-100f, -100f, 0)]
    public void EachPointBelongsToOneTerrain(float x, float z, int quarter)
    {
        var p = new Vector3(x, 0f, z);
        Assert.Same(quarters[quarter], set.At(p));
        Assert.Equal(quarter, set.SampleHeight(p));
        Assert.Equal(quarter + 1, set.SampleLayer(p));
    }

    [Theory]
    [InlineData(100.1f, 0f)]
    [InlineData(0f, -100.1f)]
    public void OutsideEveryTerrainTheGroundIsFlatAtZero(float x, float z)
    {
        var p = new Vector3(x, 0f, z);
        Assert.Null(set.At(p));
        Assert.Equal(0f, set.SampleHeight(p));
        Assert.Equal(0, set.SampleLayer(p));
        Assert.Equal(Vector3.UnitY, set.SampleNormal(p));
    }

    [Fact]
    public void HeightsFollowTheTerrainsPlace()
    {
        // Flat height 2 plus the object's own height of 5 gives 7.
        quarters[2].transform.Position = new Vector3(0f, 5f, 0f);
        Assert.Equal(7f, set.SampleHeight(new Vector3(10f, 0f, 10f)));
    }
}
