/*
 * Builds chunk meshes from one hilly height field and checks them against that field's own height
 * queries, its bounds and the splat palette. The field has 65 samples over 128 m, so 64 cells of 2
 * m, and is shared by the tests; xUnit gives each test its own mesher. Surface drops a point onto
 * the field, which is how the tests tell ground vertices from the skirt vertices that hang below
 * the rim.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Terrains;

namespace Wildmane.Engine.Tests.Rendering;

public sealed class TerrainChunkMesherTests
{
    private static readonly Vector3 Origin = new(-100f, 2f, 50f);

    /// <summary>A 65-sample field over 128 m with rolling hills; splat layer 3 (sand) west of x 64, 5 (snow) east.</summary>
    private static TerrainData Hills()
    {
        const int res = 65;
        var heights = new float[res * res];
        for (int j = 0; j < res; j++)
        {
            // The slope along j keeps the rows from repeating one another, so swapped or shifted
            // axes show up as wrong heights.
            for (int i = 0; i < res; i++) heights[j * res + i] = 6f * MathF.Sin(i * 0.3f) * MathF.Cos(j * 0.2f) + j * 0.1f;
        }

        var layers = new byte[32 * 32];
        // k % 32 is the column, and each of the 32 columns spans 4 m, so columns 0 to 15 end at x
        // 64.
        for (int k = 0; k < layers.Length; k++) layers[k] = (byte)(k % 32 < 16 ? 3 : 5);
        return new TerrainData(res, 128f, heights, 32, layers);
    }

    private static readonly TerrainData Field = Hills();
    private readonly TerrainChunkMesher mesher = new(Field, Origin, SplatPalette.Natural());

    [Fact]
    public void TheFullDetailMeshSitsOnTheHeightField()
    {
        var mesh = mesher.Build(16, 32, 16, 1);
        // Lower skirt vertices fail the 1 mm test, and upper skirt vertices stored a second time
        // would push the count above 289.
        var ground = mesh.Positions.Where(p => Vector3.Distance(p, Surface(p)) < 1e-3f).ToList();

        Assert.Equal(17 * 17, ground.Count);
        // Two triangles per cell give 512, and four skirts of 16 quads add 128, so 640 in all.
        Assert.Equal(16 * 16 * 2 + 4 * 16 * 2, mesh.TriangleCount);
        // Points inside the triangles also match, so the split diagonal is the one the height queries use.
        foreach (var (a, b, c) in MeshChecks.Triangles(mesh).Take(16 * 16 * 2))
        {
            // Taking the first 512 triangles relies on the mesher listing the ground before the
            // skirts.
            var inside = (a + b + c) / 3f;
            Assert.True(MathF.Abs(Surface(inside).Y - inside.Y) < 1e-3f);
        }
    }

    [Theory]
    [InlineData(1, 16 * 16 * 2)]
    [InlineData(2, 8 * 8 * 2)]
    [InlineData(4, 4 * 4 * 2)]
    [InlineData(16, 2)]
    public void CoarserLevelsHoldFewerTrianglesOverTheSameGround(int step, int groundTriangles)
    {
        var mesh = mesher.Build(0, 0, 16, step);

        // At step 4 each side has 4 quads, so the skirts add 32 triangles to the 32 of the ground;
        // at step 16 they add 8 to 2.
        int skirts = 4 * (16 / step) * 2;
        Assert.Equal(groundTriangles + skirts, mesh.TriangleCount);
        var box = mesher.Bounds(0, 0, 16);
        Assert.Equal(box.Min.X, mesh.Bounds.Min.X, 3);
        Assert.Equal(box.Max.Z, mesh.Bounds.Max.Z, 3);
        // The skirts must reach at least 1 m under the lowest ground in the box, but no deeper
        // than this step's skirt depth.
        Assert.InRange(mesh.Bounds.Min.Y, box.Min.Y - mesher.SkirtDepth(step), box.Min.Y - 1f);
    }

    [Fact]
    public void AStepThatDoesNotDivideTheChunkStillReachesItsRim()
    {
        var mesh = mesher.Build(60, 60, 20, 3);

        // The last chunk holds the 4 cells from 60 to 64: samples 60, 63 and the rim at 64.
        Assert.Equal(Origin.X + 128f, mesh.Bounds.Max.X, 3);
        // Stepping by 3 alone would end at sample 63, 2 m short of the field's edge; the extra rim
        // sample makes three per side.
        Assert.Equal(3 * 3, mesh.Positions.Count(p => Vector3.Distance(p, Surface(p)) < 1e-3f));
    }

    [Fact]
    public void NeighbouringChunksShareTheirRimAndEveryFaceLooksUpOrOutward()
    {
        var left = mesher.Build(0, 16, 16, 2);
        var right = mesher.Build(16, 16, 16, 2);
        float seam = Origin.X + 32f;

        // The sets ignore vertex order and duplicates but compare exact floats, so both chunks
        // must compute their rim, skirt bottoms included, to identical values or a crack could
        // show.
        var leftRim = left.Positions.Where(p => MathF.Abs(p.X - seam) < 1e-3f).ToHashSet();
        var rightRim = right.Positions.Where(p => MathF.Abs(p.X - seam) < 1e-3f).ToHashSet();
        Assert.Equal(leftRim, rightRim);

        var centre = left.Bounds.Center;
        foreach (var (a, b, c) in MeshChecks.Triangles(left))
        {
            var face = Vector3.Cross(b - a, c - a);
            var middle = (a + b + c) / 3f;
            bool skirt = MathF.Abs(face.Y) < 1e-3f;
            // The with applies to centre alone. The height left in middle hardly counts, because a
            // skirt's face has almost no Y.
            if (skirt) Assert.True(Vector3.Dot(face, middle - centre with { Y = 0f }) > 0f, "a skirt faces into its chunk");
            else Assert.True(face.Y > 0f, "a ground face looks down");
        }
    }

    [Fact]
    public void GroundIsColouredByItsLayerAndBlendsAtTheBorder()
    {
        var palette = SplatPalette.Natural();
        var mesh = mesher.Build(0, 0, 16, 1);
        var sand = palette.ColorOf(3);
        var snow = palette.ColorOf(5);

        Assert.All(mesh.Colors!, c => Assert.InRange(c.r, sand.r * 0.9f, snow.r * 1.1f));
        var west = mesh.Colors![0];
        // This chunk covers x 0 to 32, all sand. Comparing blue to red cancels any brightness
        // change that scales both channels alike.
        Assert.InRange(west.b / west.r, sand.b / sand.r - 0.01f, sand.b / sand.r + 0.01f);

        // Layers 3 and 5 both lie beyond this one-entry palette, yet every vertex must come out
        // exactly white.
        var border = new TerrainChunkMesher(Field, Origin, new SplatPalette([Color.White], 0f)).Build(16, 0, 16, 1);
        Assert.All(border.Colors!, c => Assert.Equal(Color.White, c));

        var across = mesher.Build(16, 16, 16, 1);
        // Cells 16 to 32 end at x 64, right on the border, so the blue there must lie clearly
        // between that of sand and snow.
        var seamColour = across.Colors![Array.FindIndex(across.Positions, p => MathF.Abs(p.X - (Origin.X + 64f)) < 1e-3f)];
        Assert.InRange(seamColour.b, sand.b * 1.05f, snow.b * 0.95f);
    }

    [Fact]
    public void TheSameFieldAlwaysGivesTheSameMesh()
    {
        // A second mesher is used so that nothing kept inside one instance can influence the
        // result.
        var again = new TerrainChunkMesher(Field, Origin, SplatPalette.Natural()).Build(32, 32, 16, 2);
        var first = mesher.Build(32, 32, 16, 2);

        Assert.Equal(first.Positions, again.Positions);
        Assert.Equal(first.Colors, again.Colors);
    }

    [Theory]
    [InlineData(-1, 0, 16)]
    [InlineData(64, 0, 16)]
    [InlineData(0, 0, 0)]
    public void AChunkOutsideTheFieldIsRefused(int x, int z, int cells)
    {
        // Cell 64 is one past the last, 63. A chunk that starts inside and runs over the edge is
        // cut short instead, as with 20 cells from 60.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesher.Build(x, z, cells, 1));
    }

    [Fact]
    public void AnUnknownLayerIsDrawnAsMeadow()
    {
        var palette = SplatPalette.Natural();

        Assert.Equal(palette.ColorOf(0), palette.ColorOf(200));
        Assert.Equal(palette.ColorOf(0), palette.ColorOf(-1));
    }

    /// <summary>
    /// Height queries take coordinates relative to the terrain's corner, so the origin is
    /// subtracted from X and Z and its height added to the answer.
    /// </summary>
    private static Vector3 Surface(Vector3 p) => p with { Y = Origin.Y + Field.HeightAtLocal(p.X - Origin.X, p.Z - Origin.Z) };
}
