using Wildmane.Engine.Graphics;

namespace Wildmane.Game.Tests.World;

/// <summary>The sky sphere's tint: eased each frame toward the day, night or storm colour.</summary>
public sealed class SkySphereTests
{
    private readonly WorldHost world = WorldHost.Started();
    private DarkenAtNight Sphere => world.Manager.backgroundDarkening!;

    [Theory]
    [InlineData(12, false, false, 0.001f)] // day
    [InlineData(5, false, true, 0.001f)] // before dawn
    [InlineData(18, false, true, 0.001f)] // eighteen o'clock is night already
    [InlineData(23, true, false, 0.01f)] // a storm at night: its own colour, ten times as fast
    public void EachFrameTheTintMovesItsShareOfTheWayToItsColour(int hour, bool storming, bool night, float share)
    {
        world.Manager.myTimeController.DateTime = new DateTime(2019, 5, 3, hour, 0, 0);
        Sphere.isStorming = storming;
        var target = storming ? Sphere.stormColor : night ? Sphere.lerpedColor : Sphere.startColor;
        var start = new Color(1f, 0f, 1f, Sphere.myMat.color.a);
        Sphere.myMat.color = start;

        world.RunSteps(1);

        var eased = Sphere.myMat.color;
        Assert.Equal(start.g + (target.g - start.g) * share, eased.g, 4);
        Assert.Equal(start.r + (target.r - start.r) * share, eased.r, 4);
    }
}
