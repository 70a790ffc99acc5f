/*
 * Checks AtlasPainting and MipChain on their raw bytes. Paint turns named shape functions into one
 * square RGBA image with a cell per distinct shape, and the tests find a cell by name and read
 * pixels at offsets from its corner. Further tests check that the mipmap levels are stored in the
 * same array and that each is averaged from the one before.
 */
using System.Numerics;
using Wildmane.Ui;

namespace Wildmane.Smoke.Tests;

/// <summary>The atlas painted without a window: shared shapes share a cell, and the mipmap levels follow the image.</summary>
public sealed class AtlasPaintingTests
{
    [Fact]
    public void NamesDrawnByOneShapeShareACellAndOtherShapesGetTheirOwn()
    {
        Func<Vector2, bool> left = p => p.X < 0f;
        Func<Vector2, bool> top = p => p.Y < 0f;

        var painting = AtlasPainting.Paint([("a", left), ("b", top), ("a again", left)]);

        Assert.Equal(painting.Cells["a"], painting.Cells["a again"]);
        Assert.NotEqual(painting.Cells["a"], painting.Cells["b"]);
        // The white patch, then two shapes: a 2 × 2 grid of cells.
        Assert.Equal(2 * AtlasPainting.CellSize, painting.Size);
        var a = painting.Cells["a"];
        var b = painting.Cells["b"];
        // Shape space has negative Y at the top, so the pixel 10 across and 100 down is in the
        // left half but not the top half. Reading the mirrored pixel as well catches swapped axes.
        Assert.Equal(255, Alpha(painting, (int)a.X + 10, (int)a.Y + 100));
        Assert.Equal(0, Alpha(painting, (int)a.X + 100, (int)a.Y + 10));
        Assert.Equal(255, Alpha(painting, (int)b.X + 100, (int)b.Y + 10));
        Assert.Equal(0, Alpha(painting, (int)b.X + 10, (int)b.Y + 100));
    }

    [Fact]
    public void AColouredIconKeepsItsColoursAndIsClearOutsideIt()
    {
        // Null means the point is outside the icon, which must come out as zero alpha, as the
        // cell's corner shows below.
        Func<Vector2, Engine.Graphics.Color?> halves = p => p.LengthSquared() > 0.8f ? null : p.X < 0f ? new(1f, 0f, 0f) : new(0f, 0f, 1f);

        var painting = AtlasPainting.Paint([("white", p => true)], [("halves", halves)]);

        var cell = painting.Cells["halves"];
        int at = (((int)cell.Y + 64) * painting.Size + (int)cell.X + 30) * 4;
        Assert.Equal([255, 0, 0, 255], painting.Pixels[at..(at + 4)]);
        at = (((int)cell.Y + 64) * painting.Size + (int)cell.X + 98) * 4;
        Assert.Equal([0, 0, 255, 255], painting.Pixels[at..(at + 4)]);
        Assert.Equal(0, Alpha(painting, (int)cell.X + 2, (int)cell.Y + 2));
        Assert.NotEqual(painting.Cells["white"], cell);
    }

    [Fact]
    public void EveryMipmapLevelDownToOnePixelFollowsTheImage()
    {
        var painting = AtlasPainting.Paint([("dot", p => p.LengthSquared() < 0.25f)]);

        // Halving a size of 4 gives 4, 2 and 1: log2(4) + 1 = 3 levels and (16 + 4 + 1) × 4 = 84
        // bytes.
        int expectedLevels = (int)Math.Log2(painting.Size) + 1;
        long expectedBytes = 0;
        for (int s = painting.Size; s >= 1; s /= 2) expectedBytes += (long)s * s * 4;
        Assert.Equal(expectedLevels, painting.Levels);
        Assert.Equal(expectedBytes, painting.Pixels.Length);
    }

    [Fact]
    public void EachMipmapPixelIsTheRoundedMeanOfTheBlockAbove()
    {
        // A 4 × 2 image of one channel: halves to 2 × 1, then to 1 × 1.
        byte[] image = [0, 255, 10, 20, 1, 0, 30, 41];

        var chain = MipChain.Build(image, 4, 2, 1, out int levels);

        Assert.Equal(3, levels);
        // The left block sums to 256 and gives 64; the right sums to 101, and 25.25 rounds to 25.
        // The last level has one row to average, so 64 and 25 give 44.5, which rounds up to 45.
        Assert.Equal([.. image, 64, 25, 45], chain);
    }

    /// <summary>
    /// The full-size level comes first in Pixels, so x and y index it directly; alpha is the fourth
    /// byte of a pixel.
    /// </summary>
    private static byte Alpha(AtlasPainting painting, int x, int y) => painting.Pixels[((y * painting.Size) + x) * 4 + 3];
}
