using System.Numerics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game.Tests.World;

/// <summary>The ground layer under a point: the quarter by the point's signs, nothing off the map, the cell kept inside its quarter.</summary>
public sealed class TerrainSurfaceTests
{
    private const float Quarter = 1000f;

    /// <summary>Four quarters of two by two splat cells; quarter q holds layers 4q (near corner) to 4q + 3 (far corner), row by row.</summary>
    private static TerrainSurface FourQuarters()
    {
        var scene = new Scene("Terrain", 0, new MemoryPreferenceStore(), new GameRandom(1));
        var set = new TerrainSet();
        Vector3[] origins = [new(-Quarter, 0f, -Quarter), new(-Quarter, 0f, 0f), Vector3.Zero, new(0f, 0f, -Quarter)];
        for (int q = 0; q < origins.Length; q++)
        {
            var obj = new GameObject(scene, "Quarter " + q);
            obj.transform.Position = origins[q];
            var terrain = obj.AddComponent<Terrain>();
            byte first = (byte)(4 * q);
            terrain.data = new TerrainData(2, Quarter, new float[4], 2, [first, (byte)(first + 1), (byte)(first + 2), (byte)(first + 3)]);
            set.Add(terrain);
        }

        return new TerrainSurface(set);
    }

    [Theory]
    [InlineData(-10f, -10f, 0, 3)] // both negative: quarter 0, its far corner
    [InlineData(-1f, 1f, 1, 5)] // x < 0, z >= 0: quarter 1
    [InlineData(0f, 0f, 2, 8)] // x = 0 and z = 0 belong to the positive sides
    [InlineData(1f, -1f, 3, 14)] // x >= 0, z < 0: quarter 3
    [InlineData(5f, 999.9f, 2, 10)]
    [InlineData(-0.00001f, -0.00001f, 0, 3)] // a hair short of the quarter's far edge reads the edge cell, not past it
    [InlineData(1000f, 5f, 2, 0)] // at or beyond 1000 on either axis: nothing
    [InlineData(-1000f, 5f, 1, 0)]
    [InlineData(5f, 1000f, 2, 0)]
    [InlineData(5f, -1200f, 3, 0)]
    public void TheMainTextureIsTheLayerOfTheQuarterTheSignsPick(float x, float z, int quarter, int layer)
    {
        var surface = FourQuarters();
        Assert.Equal(layer, surface.GetMainTexture(new Vector3(x, 3f, z)));
        Assert.Equal(quarter, surface.curTerrainIndex);
    }
}
