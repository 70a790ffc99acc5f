/*
 * Checks how Gradient samples colour and opacity over time, how it orders its keys, and that it
 * refuses to be built without a colour. Most tests build their own gradient; the blending and
 * spacing tests share one that they only read.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Sky;

namespace Wildmane.Engine.Tests.Sky;

public sealed class GradientTests
{
    /// <summary>
    /// Three colours land at 0, 0.5 and 1, so time 0.75 is halfway from white to red: (1, 0.5,
    /// 0.5).
    /// </summary>
    private static readonly Gradient DawnNoonDusk = Gradient.Even(Color.Black, Color.White, Color.Red);

    [Theory]
    [InlineData(-1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.5f, 1f, 1f, 1f)]
    [InlineData(0.75f, 1f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 0f, 0f)]
    [InlineData(2f, 1f, 0f, 0f)]
    public void ColoursBlendInAStraightLineBetweenKeysAndHoldBeyondThem(float time, float r, float g, float b)
    {
        var c = DawnNoonDusk.Evaluate(time);

        Assert.Equal(r, c.r, 4);
        Assert.Equal(g, c.g, 4);
        Assert.Equal(b, c.b, 4);
        Assert.Equal(1f, c.a);
    }

    [Fact]
    public void EvenlySpreadKeysSitAtTheStartMiddleAndEnd()
    {
        Assert.Equal([0f, 0.5f, 1f], DawnNoonDusk.ColorKeys.Select(k => k.Time));
    }

    [Fact]
    public void OpacityFollowsTheAlphaKeysNotTheColourKeys()
    {
        // The first colour key's alpha of 0.2 is a decoy: if it counted, the alpha at time 0 would
        // be 0.2 instead of 0.
        var gradient = new Gradient(
            [new ColorKey(Color.White.WithAlpha(0.2f), 0f), new ColorKey(Color.White, 1f)],
            [new AlphaKey(0f, 0f), new AlphaKey(1f, 1f)]);

        Assert.Equal(0.5f, gradient.Evaluate(0.5f).a, 4);
        Assert.Equal(0f, gradient.Evaluate(0f).a, 4);
    }

    [Fact]
    public void KeysGivenOutOfOrderAreSortedByTime()
    {
        var gradient = new Gradient([new ColorKey(Color.Red, 1f), new ColorKey(Color.Blue, 0f)]);

        Assert.Equal(Color.Blue, gradient.ColorKeys[0].Color);
        // Halfway between blue at 0 and red at 1, the red channel is 0.5.
        Assert.Equal(0.5f, gradient.Evaluate(0.5f).r, 4);
    }

    [Fact]
    public void AGradientNeedsAColour()
    {
        Assert.Throws<ArgumentException>(() => new Gradient([]));
        Assert.Throws<ArgumentException>(() => Gradient.Even());
    }
}
