/*
 * Tests the pure functions behind drawing, each called directly with small inputs. They cover
 * choosing coarser detail with distance, laying out instance matrices, tracing the pie outline,
 * testing points against icon shapes, and mixing leaf and sky colours. Many rows sit on or next to
 * a threshold, so a changed constant or comparison shows up there first.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Rendering;
using Wildmane.Ui;

namespace Wildmane.Smoke.Tests;

/// <summary>The renderer's and the HUD drawer's own arithmetic, which needs no window.</summary>
public sealed class DrawingMathTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(79.9f, 1)]
    [InlineData(80f, 2)]
    [InlineData(159f, 2)]
    [InlineData(160f, 4)]
    [InlineData(320f, 8)]
    [InlineData(640f, 16)]
    [InlineData(5000f, 16)]
    public void TerrainCoarsensOneStepEachTimeTheDistanceDoubles(float distance, int step)
    {
        // With 40 as the second argument, the step doubles at 80, 160, 320 and 640, each limit
        // belonging to the coarser side, and stays at 16 beyond that.
        Assert.Equal(step, TerrainLayer.StepFor(distance, 40f));
    }

    /// <summary>
    /// Far away a thin thing (a trunk, a fallen log) is a blob of fewer triangles than a wide one (a crown); farther
    /// still, each is coarser again.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 4f, 0f, false, 16)]
    [InlineData(0.5f, 4f, 0.4f, false, 16)]
    [InlineData(0.5f, 4f, 1.5f, false, 16)]
    [InlineData(1f, 6f, 0f, false, 16)]
    [InlineData(3f, 2f, 0f, false, 24)]
    [InlineData(1.2f, 6f, 0.4f, false, 24)]
    [InlineData(0.5f, 4f, 0f, true, 6)]
    [InlineData(1f, 6f, 0f, true, 6)]
    [InlineData(3f, 2f, 0f, true, 16)]
    [InlineData(1.2f, 6f, 0.4f, true, 16)]
    public void AFarThinThingIsACoarserBlob(float width, float height, float lean, bool farther, int triangles)
    {
        // Row-vector order: the thing is scaled, then leaned about X, then moved into place. The
        // lean must not change the choice: a 0.5 by 4 trunk tipped by 1.5 radians, almost flat,
        // still counts as thin. At height 6, a width of 1 is thin and 1.2 is not.
        var world = Matrix4x4.CreateScale(width, height, width) * Matrix4x4.CreateRotationX(lean) * Matrix4x4.CreateTranslation(100f, 0f, 300f);

        Assert.Equal(triangles, StaticBatches.BlobFor(world, farther).TriangleCount);
    }

    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(1f, 1)]
    [InlineData(4f, 2)]
    [InlineData(40f, 2)]
    public void SmallPropsAreMergedApartAndDrawnOnlyWhileTheyCoverAFewPixels(float radius, int sizeClass)
    {
        // Dividing by √3 makes the box's half diagonal equal the radius: for radius 1 each half
        // side is about 0.577, and three of those squared sum to 1.
        var half = new Vector3(radius / MathF.Sqrt(3f));
        var box = new BoundingBox(-half, half);

        Assert.Equal(sizeClass, PropSize.ClassOf(box));
        // The drawing distance grows in proportion to the size: a radius of 4 reaches 600.
        Assert.Equal(radius * 150f, PropSize.ReachOf(box), 2);
    }

    [Fact]
    public void AnInstanceMatrixPlacesLikeTheWorldMatrixAndCarriesTheTintInItsBottomRow()
    {
        // Unequal scales and a turn make a transposed or misordered matrix put the point somewhere
        // else.
        var world = Matrix4x4.CreateScale(1f, 2f, 3f) * Matrix4x4.CreateRotationY(0.6f) * Matrix4x4.CreateTranslation(5f, -1f, 2f);
        // System.Numerics keeps translation in the bottom row. The instance matrix is its
        // transpose, which moves translation to the last column and leaves the bottom row free for
        // the tint.
        var m = InstanceBatches.InstanceMatrix(world, new Color(0.1f, 0.2f, 0.3f, 0.4f));

        var p = new Vector3(0.5f, -2f, 1f);
        var expected = Vector3.Transform(p, world);
        // Column-vector use: row i of m dotted with (p, 1), as the shader does after clearing the tint.
        var placed = new Vector3(
            m.M11 * p.X + m.M12 * p.Y + m.M13 * p.Z + m.M14,
            m.M21 * p.X + m.M22 * p.Y + m.M23 * p.Z + m.M24,
            m.M31 * p.X + m.M32 * p.Y + m.M33 * p.Z + m.M34);
        Assert.True(Vector3.Distance(expected, placed) < 1e-4f);
        Assert.Equal(new Vector4(0.1f, 0.2f, 0.3f, 0.4f), new Vector4(m.M41, m.M42, m.M43, m.M44));
    }

    [Theory]
    [InlineData(0.1f, 0.86327f, 0f, 0)]
    [InlineData(0.25f, 1f, 0.5f, 1)]
    [InlineData(0.5f, 0.5f, 1f, 2)]
    [InlineData(0.625f, 0f, 1f, 3)]
    [InlineData(1f, 0.5f, 0f, 4)]
    public void APieRunsClockwiseFromTwelveAlongTheSquaresEdge(float amount, float endX, float endY, int corners)
    {
        var rim = new List<Vector2>();
        PieOutline.Fill(rim, amount, 48);

        // The square runs from 0 to 1 with Y downward, so twelve o'clock is (0.5, 0). An amount of
        // 0.1 is 36 degrees, and tan 36° × 0.5 = 0.36327 puts the end at X 0.86327.
        Assert.Equal(new Vector2(0.5f, 0f), rim[0]);
        Assert.True(Vector2.Distance(new Vector2(endX, endY), rim[^1]) < 1e-4f, $"ends at {rim[^1]}");
        Assert.All(rim, p => Assert.True(MathF.Min(MathF.Min(p.X, 1f - p.X), MathF.Min(p.Y, 1f - p.Y)) < 1e-4f, $"{p} is off the edge"));
        // Each corner passed must itself be a rim point, or the outline would cut straight across
        // it. At 0.625 the pie ends exactly on the bottom left corner, which counts as the third.
        var passed = new[] { new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(0f, 0f) }
            .Count(c => rim.Any(p => Vector2.Distance(p, c) < 1e-4f));
        Assert.Equal(corners, passed);
    }

    [Fact]
    public void AnEmptyPieHasNoRim()
    {
        // Starting with a point in the list shows that Fill clears what was there, even when it
        // adds nothing.
        var rim = new List<Vector2> { Vector2.One };
        PieOutline.Fill(rim, 0f, 48);

        Assert.Empty(rim);
    }

    [Theory]
    [InlineData("circle", 0f, 0f, true)]
    [InlineData("circle", 0.9f, 0.9f, false)]
    [InlineData("ring", 0f, 0f, false)]
    [InlineData("ring", 0.75f, 0f, true)]
    [InlineData("rounded", 0.5f, 0.5f, true)]
    [InlineData("rounded", 0.9f, 0.9f, false)]
    [InlineData("square", 0.9f, 0.9f, true)]
    [InlineData("Star", 0f, -0.9f, true)]
    [InlineData("Star", 0f, 0f, true)]
    [InlineData("Star", 0.5f, -0.7f, false)]
    public void IconsCoverTheirShape(string name, float x, float y, bool inside)
    {
        // Single throws if the name is missing or repeated. Points run from -1 to 1 with negative
        // Y at the top, so the star's upper tip is near (0, -0.9).
        var icon = IconShapes.All.Single(i => i.Name == name);

        Assert.Equal(inside, icon.Inside(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // evergreen: the season's colours are written on it but not shown
    public void SeasonalLeavesAreDrawnInTheMeanOfTheirHealthyAndDryColours(bool seasonal)
    {
        var leaves = new Material("Leaves", Color.FromHex("2F5A3A"));
        if (seasonal) leaves.SetFloat(FoliageParameters.Seasonal, 1f);
        var own = new Vector4(leaves.color.r, leaves.color.g, leaves.color.b, 1f);
        // Until the season's colours are written, even seasonal leaves show their own colour.
        Assert.Equal(own, MaterialLook.Tint(leaves));
        leaves.SetColor(FoliageParameters.HealthyColor, new Color(0.6f, 0.4f, 0.2f));
        leaves.SetColor(FoliageParameters.DryColor, new Color(0.6f, 0.2f, 0.2f));
        var tint = MaterialLook.Tint(leaves);
        // Red averages 0.6 and 0.6 to 0.6; green averages 0.4 and 0.2 to 0.3.
        Assert.Equal(seasonal ? 0.6f : own.X, tint.X, 4);
        Assert.Equal(seasonal ? 0.3f : own.Y, tint.Y, 4);
    }

    [Theory]
    [InlineData(0.002f, 0f)] // clear air
    [InlineData(0.09f, 0f)] // a sandstorm's thick air
    [InlineData(0.002f, 0.45f)] // with drifting noise
    public void TheSkyMeetsTheFogAtTheHorizonAndIsTheSkyColourOverhead(float density, float noise)
    {
        var sky = new Color(0.3f, 0.5f, 0.9f);
        var fog = new Color(0.7f, 0.7f, 0.6f);
        float haze = SkyDomeLayer.HazeHeight(density);
        // At the horizon and below it the dome must equal the fog exactly, whatever the density or
        // noise, or a seam would show where fogged ground meets the sky.
        Assert.Equal(new Vector4(fog.r, fog.g, fog.b, 1f), SkyDomeLayer.ColorOf(new Vector3(1f, 0f, 0f), sky, fog, haze, noise, 3f));
        Assert.Equal(new Vector4(fog.r, fog.g, fog.b, 1f), SkyDomeLayer.ColorOf(new Vector3(0f, -1f, 0f), sky, fog, haze, noise, 3f));
        var overhead = SkyDomeLayer.ColorOf(Vector3.UnitY, sky, fog, haze, noise, 3f);
        // Noise may mix some fog in overhead, so blue is held just between the fog's 0.6 and the
        // sky's 0.9.
        if (noise == 0f) Assert.Equal(new Vector4(sky.r, sky.g, sky.b, 1f), overhead);
        else Assert.InRange(overhead.Z, fog.b, sky.b);
    }
}
