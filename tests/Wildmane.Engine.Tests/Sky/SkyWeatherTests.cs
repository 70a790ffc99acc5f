/*
 * Checks how SkyWeather moves toward the atmosphere and cloud cover it is given, and how the
 * result dims the light and greys a colour. Each test sets the targets and FadeTime, passes time
 * with Advance, then reads the weights or the values derived from them.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Sky;

namespace Wildmane.Engine.Tests.Sky;

public sealed class SkyWeatherTests
{
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(5f, 0.5f, 0.5f)]
    [InlineData(10f, 0f, 1f)]
    [InlineData(20f, 0f, 1f)]
    public void ANewAtmosphereCrossFadesInOverTheFadeTime(float seconds, float clear, float storm)
    {
        var weather = new SkyWeather { FadeTime = 10f, Atmosphere = SkyAtmosphere.Storm };

        // At 5 s, fifty steps cover half of the 10 s fade; at 20 s the weights must hold at their
        // end values instead of overshooting.
        for (int i = 0; i < seconds * 10; i++) weather.Advance(0.1f);

        Assert.Equal(clear, weather.Weight(SkyAtmosphere.Clear), 3);
        Assert.Equal(storm, weather.Weight(SkyAtmosphere.Storm), 3);
    }

    [Fact]
    public void WeightsOfAllKindsAddUpToOneMidwayBetweenChanges()
    {
        var weather = new SkyWeather { FadeTime = 10f, Atmosphere = SkyAtmosphere.Dust };
        weather.Advance(4f);
        weather.Atmosphere = SkyAtmosphere.Fog;
        // The switch to Fog comes 4 s into the 10 s fade to Dust, so Clear, Dust and Fog can all
        // carry weight at once.
        weather.Advance(3f);

        float total = Enum.GetValues<SkyAtmosphere>().Sum(weather.Weight);

        Assert.Equal(1f, total, 4);
        Assert.True(weather.Weight(SkyAtmosphere.Fog) > 0f);
    }

    [Theory]
    [InlineData(CloudCover.None, 0f)]
    [InlineData(CloudCover.Scattered, 0.5f)]
    [InlineData(CloudCover.Overcast, 1f)]
    public void ANoFadeTimeShowsTheCloudCoverAtOnce(CloudCover cover, float cloudiness)
    {
        var weather = new SkyWeather { FadeTime = 0f, Clouds = cover };

        // A fade time of zero cannot serve as a divisor, and even this tiny step must reach the
        // target in full.
        weather.Advance(0.01f);

        Assert.Equal(cloudiness, weather.Cloudiness, 4);
    }

    [Fact]
    public void StormsAndCloudsDimTheLightAndGreyTheSkyWhileClearAirChangesNothing()
    {
        var clear = new SkyWeather { FadeTime = 0f, Clouds = CloudCover.None };
        var storm = new SkyWeather { FadeTime = 0f, Clouds = CloudCover.Overcast, Atmosphere = SkyAtmosphere.Storm };
        clear.Advance(1f);
        storm.Advance(1f);
        var blue = new Color(0.3f, 0.5f, 0.9f);

        Assert.Equal(1f, clear.LightFactor, 4);
        Assert.Equal(blue, clear.Tint(blue));
        Assert.True(storm.LightFactor < 0.5f);
        var grey = storm.Tint(blue);
        // Blue minus red measures how colourful the sky is: 0.6 for this blue, so the storm must
        // bring it below 0.3.
        Assert.True(grey.b - grey.r < (blue.b - blue.r) / 2f, "the storm takes most of the blue out");
    }
}
