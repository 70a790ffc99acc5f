/*
 * Checks the two halves of positional sound as pure functions: loudness from distance, then left
 * and right gains from direction. The pan test chains Pan into PanGains, so a wrong pan also shows
 * up in the gains.
 */
using System.Numerics;
using Wildmane.Engine.Audio;

namespace Wildmane.Engine.Tests.Audio;

public sealed class AudioSpatialTests
{
    [Theory]
    [InlineData(0f, AudioRolloff.Linear, 1f)]
    [InlineData(2f, AudioRolloff.Linear, 1f)]
    [InlineData(11f, AudioRolloff.Linear, 0.5f)]
    [InlineData(20f, AudioRolloff.Linear, 0f)]
    [InlineData(40f, AudioRolloff.Linear, 0f)]
    [InlineData(1f, AudioRolloff.Logarithmic, 1f)]
    [InlineData(4f, AudioRolloff.Logarithmic, 0.5f)]
    [InlineData(8f, AudioRolloff.Logarithmic, 0.25f)]
    [InlineData(20f, AudioRolloff.Logarithmic, 0.1f)]
    [InlineData(400f, AudioRolloff.Logarithmic, 0.1f)]
    public void LoudnessFallsWithDistanceBetweenTheMinimumAndMaximum(float distance, AudioRolloff rolloff, float expected)
    {
        // With minimum 2 and maximum 20, linear gives (20 - 11) / 18 = 0.5 at 11, and logarithmic
        // gives 2 / 4 = 0.5 at 4. Past the maximum, logarithmic holds at 2 / 20 = 0.1.
        Assert.Equal(expected, AudioSpatial.Attenuation(distance, 2f, 20f, rolloff), 4);
    }

    /// <summary>
    /// The far ear gets 1 - 0.7 * |pan|. A source at the listener has no direction and counts as
    /// centred.
    /// </summary>
    public static TheoryData<Vector3, float, float, float> Placements => new()
    {
        { new Vector3(5, 0, 0), 1f, 0.3f, 1f },
        { new Vector3(-5, 0, 0), -1f, 1f, 0.3f },
        { new Vector3(0, 0, 5), 0f, 1f, 1f },
        { new Vector3(0, 0, -5), 0f, 1f, 1f },
        { new Vector3(5, 0, 5), MathF.Sqrt(0.5f), 1f - 0.7f * MathF.Sqrt(0.5f), 1f },
        { Vector3.Zero, 0f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void ASoundToOneSideIsLouderInThatEar(Vector3 source, float pan, float left, float right)
    {
        float p = AudioSpatial.Pan(Vector3.Zero, Vector3.UnitX, source);
        var gains = AudioSpatial.PanGains(p);

        Assert.Equal(pan, p, 4);
        Assert.Equal(left, gains.Left, 4);
        Assert.Equal(right, gains.Right, 4);
    }
}
