/*
 * Checks how MaterialLook.InstanceTint packs a patterned coat into four floats. Each channel holds
 * the visible colour plus twice a whole number: the mark's colour in red, green and blue, and the
 * pattern's kind and size in alpha. The first test unpacks them the way the shader does, so a
 * change to the packing must be made in both places.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes;
using Wildmane.Rendering;

namespace Wildmane.Smoke.Tests;

/// <summary>What an instance of a coat material hands the lit shader: a plain coat its colour, a patterned one its marks too.</summary>
public sealed class CoatPatternTintTests
{
    [Theory]
    [InlineData("dapple", 1, "7A4A2A", 1f)]
    [InlineData("patches", 2, "9C5A2E", 0.5f)]
    [InlineData("spots", 3, "2B2522", 1.25f)]
    public void APatternedCoatCarriesItsKindMarksAndSizeBesideItsColour(string pattern, int kind, string hex, float size)
    {
        var coat = new Material("Coat", Color.FromHex(hex)) { texture = pattern };
        coat.SetFloat(CoatPattern.SizeParameter, size);

        var tint = MaterialLook.InstanceTint(coat);

        // Unpacked as the shader does: half of each channel, floored, is the carried part.
        float[] channels = [tint.r, tint.g, tint.b, tint.a];
        // A colour of 0.4 carrying 30 is packed as 60.4: half is 30.2, which floors to 30, and
        // taking 60 away leaves 0.4. This works because the visible part is at most 1, so its half
        // never reaches the next whole number.
        var carried = channels.Select(c => MathF.Floor(c * 0.5f)).ToArray();
        var shown = channels.Select((c, i) => c - (2f * carried[i])).ToArray();
        var mark = CoatPattern.MarkOf(coat.color);
        Assert.Equal(new[] { coat.color.r, coat.color.g, coat.color.b, 1f }, shown, new Close(1e-4f));
        Assert.Equal(new[] { mark.r, mark.g, mark.b }, carried.Take(3).Select(c => c / 255f), new Close(1f / 255f));
        // Alpha's whole number is the kind plus KindCount times the size in steps, so the
        // remainder gives the kind and the quotient the size.
        Assert.Equal(kind, (int)carried[3] % CoatPattern.KindCount);
        Assert.Equal(size, MathF.Floor(carried[3] / CoatPattern.KindCount) / MaterialLook.PatternSizeSteps, 3);
    }

    [Fact]
    public void APlainCoatIsDrawnInItsOwnColour()
    {
        var coat = new Material("Coat", new Color(0.3f, 0.2f, 0.1f, 0.5f));

        Assert.Equal(coat.color, MaterialLook.InstanceTint(coat));
    }

    [Fact]
    public void MarksAreDarkerThanTheCoatExceptOnADarkCoat()
    {
        var bay = Color.FromHex("7A4A2A");
        var black = Color.FromHex("2B2522");

        Assert.True(CoatPattern.MarkOf(bay).r < bay.r);
        Assert.True(CoatPattern.MarkOf(black).r > black.r);
    }

    private sealed class Close(float within) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= within;

        /// <summary>
        /// Values within the tolerance count as equal, so they must share a hash code; a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
