using Wildmane.Engine.Terrains;

namespace Wildmane.Engine.Tests.Terrains;

public sealed class TerrainDataTests
{
    // A 3 × 3 grid over 10 m (cells of 5 m), heights rising by 1 per sample along x and 10 along z,
    // with one raised corner so the two triangles of a cell differ.
    private static readonly TerrainData Data = new(3, 10f, [0f, 1f, 2f, 10f, 11f, 12f, 20f, 21f, 30f], 2, [0, 1, 2, 3]);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(5f, 0f, 1f)]
    [InlineData(2.5f, 0f, 0.5f)]
    [InlineData(0f, 5f, 10f)]
    [InlineData(10f, 10f, 30f)]
    [InlineData(-3f, -3f, 0f)] // outside clamps to the edge
    [InlineData(14f, 14f, 30f)]
    public void HeightsInterpolateOverTheGrid(float x, float z, float expected)
    {
        Assert.Equal(expected, Data.HeightAtLocal(x, z), 0.001f);
    }

    [Theory]
    [InlineData(8f, 6f, 15.2f)] // x past the diagonal: the triangle of corners (i, j), (i+1, j), (i+1, j+1)
    [InlineData(6f, 8f, 18.8f)] // z past it: the triangle of corners (i, j), (i, j+1), (i+1, j+1)
    public void EachCellIsTwoFlatTrianglesSplitAlongItsDiagonal(float x, float z, float expected)
    {
        Assert.Equal(expected, Data.HeightAtLocal(x, z), 0.001f);
    }

    [Theory]
    [InlineData(1f, 1f, 0)]
    [InlineData(6f, 1f, 1)]
    [InlineData(1f, 6f, 2)]
    [InlineData(9.99f, 9.99f, 3)]
    [InlineData(10f, 10f, 3)] // the far edge belongs to the last cell
    [InlineData(-5f, 50f, 2)]
    public void LayersAreReadFromTheCellHoldingThePoint(float x, float z, int layer)
    {
        Assert.Equal(layer, Data.LayerAtLocal(x, z));
    }

    [Fact]
    public void GridsMustMatchTheirResolutions()
    {
        Assert.Throws<ArgumentException>(() => new TerrainData(3, 10f, new float[8], 2, new byte[4]));
        Assert.Throws<ArgumentException>(() => new TerrainData(3, 10f, new float[9], 2, new byte[3]));
    }
}
