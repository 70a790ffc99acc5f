/*
 * Checks how the sky turns the clock's time into a light direction and intensity, a camera
 * background, and ambient and fog colours. The constructor builds a scene with one light, one
 * camera and one sky, without clouds or weather fading. A test then sets the time through At,
 * which also runs a frame, and reads the results from the light, the camera and the render
 * settings. Tests about elapsed time use scene.Run, whose frames last 0.02 s. xUnit builds a new
 * instance for each test, so no clock or weather setting carries over.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Sky;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Sky;

public sealed class TimeOfDaySkyTests
{
    /// <summary>
    /// Dawn, noon and dusk each fill a different channel, so a colour taken from the wrong end of a
    /// gradient cannot pass for the expected one.
    /// </summary>
    private static readonly Color DawnSky = new(1f, 0f, 0f);
    private static readonly Color NoonSky = new(0f, 0f, 1f);
    private static readonly Color DuskSky = new(0f, 1f, 0f);
    private static readonly Color MidnightSky = new(0.1f, 0.1f, 0.1f);

    private readonly Scene scene = TestScene.Create();
    private readonly RenderSettings render = new();
    private readonly TimeOfDaySky sky;
    private readonly Light sun;
    private readonly Camera camera;

    public TimeOfDaySkyTests()
    {
        // The sky gets at this object through the scene's services and writes the ambient and fog
        // colours into it.
        scene.Services.Set(render);
        sun = new GameObject(scene, "Sun").AddComponent<Light>();
        camera = new GameObject(scene, "Camera").AddComponent<Camera>();
        sky = new GameObject(scene, "Sky").AddComponent<TimeOfDaySky>();
        sky.Sun = sun;
        sky.Camera = camera;
        // With three evenly spaced colours the middle one falls halfway through the day, at 12:00
        // between sunrise at 6:00 and sunset at 18:00. The night set starts with dusk and ends
        // with dawn, so both sets agree where they meet.
        sky.Day.SkyColor = Gradient.Even(DawnSky, NoonSky, DuskSky);
        sky.Night.SkyColor = Gradient.Even(DuskSky, MidnightSky, DawnSky);
        sky.Day.AmbientColor = Gradient.Even(Color.Gray, Color.White, Color.Gray);
        // With no fade a weather change counts in full on the next frame; the storm test runs just
        // one.
        sky.Weather.FadeTime = 0f;
        sky.Weather.Clouds = CloudCover.None;
    }

    private void At(int hour, int minute = 0)
    {
        sky.Clock.DateTime = new DateTime(2019, 5, 3).AddHours(hour).AddMinutes(minute);
        // A frame of zero length updates the sky without moving the clock past the time just set.
        scene.Frame(0f);
    }

    [Fact]
    public void AtNoonTheSunShinesDownAtFullStrengthAndTheCameraShowsTheNoonSky()
    {
        At(12);

        Assert.True(sky.IsDay);
        Assert.True(sun.transform.Forward.Y < -0.8f, "the sun stands high");
        Assert.Equal(sky.SunIntensity, sun.intensity, 3);
        ColorAssert.Close(NoonSky, camera.backgroundColor);
        ColorAssert.Close(Color.White, render.ambientLight);
        ColorAssert.Close(sky.FogColor, render.fogColor);
    }

    [Fact]
    public void AtMidnightTheMoonLightsTheWorldFromTheNightSet()
    {
        At(0);

        Assert.True(sky.IsNight);
        // The same Light component serves as sun and moon, so its direction now belongs to the
        // moon and its intensity is compared with MoonIntensity.
        Assert.True(sun.transform.Forward.Y < -0.5f, "the moon stands high");
        Assert.Equal(sky.MoonIntensity, sun.intensity, 3);
        ColorAssert.Close(MidnightSky, camera.backgroundColor);
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(18, 0)]
    public void AtSunriseAndSunsetTheLightIsDarkSoItsTurnToTheMoonDoesNotShow(int hour, int minute)
    {
        At(hour, minute);

        Assert.True(sun.intensity < 0.01f);
    }

    [Fact]
    public void TheSunRisesInTheEastAndSetsInTheWest()
    {
        At(7);
        var morning = sky.LightDirection;
        At(17);
        var evening = sky.LightDirection;

        // The light travels away from the sun: westward in the morning, eastward in the evening.
        Assert.True(morning.X < -0.5f);
        Assert.True(evening.X > 0.5f);
    }

    [Fact]
    public void TheLightFadesOutSmoothlyThroughSunset()
    {
        float previous = float.MaxValue;
        for (int minute = 0; minute <= 60; minute += 5)
        {
            // Minute 60 carries over to 18:00, so the last of the 13 samples is sunset itself.
            At(17, minute);
            Assert.True(sun.intensity <= previous + 1e-4f, $"brighter again at 17:{minute}");
            previous = sun.intensity;
        }

        Assert.True(previous < 0.01f);
    }

    [Fact]
    public void ARefreshShowsNewGradientsAtOnceBetweenTimedUpdates()
    {
        sky.LightUpdateInterval = 4f;
        At(12);
        var underwater = new Color(0f, 0.3f, 0.3f);

        sky.Day.SkyColor = Gradient.Even(underwater, underwater, underwater);
        // Ten frames are 0.2 s, far less than the interval of 4, so the old noon colour must still
        // show.
        scene.Run(10);
        ColorAssert.Close(NoonSky, camera.backgroundColor);

        sky.Refresh();
        ColorAssert.Close(underwater, camera.backgroundColor);
    }

    [Fact]
    public void WithAnUpdateIntervalTheLightMovesOnlyWhenItIsDue()
    {
        sky.LightUpdateInterval = 1f;
        At(12);
        var first = sky.LightDirection;

        scene.Run(49); // 0.98 s: a game minute short of a refresh
        Assert.Equal(first, sky.LightDirection);

        // Together with the 49 frames before, this makes 51 frames or 1.02 s, just past the
        // interval.
        scene.Run(2);
        Assert.NotEqual(first, sky.LightDirection);
    }

    [Fact]
    public void TheClockRunsOnTheScenesGameTime()
    {
        int minutes = 0;
        sky.Clock.OnMinute += () => minutes++;
        // Starting on the half minute keeps the count clear of a boundary: three game minutes lead
        // to 12:03:30 and pass 12:01, 12:02 and 12:03. The frames at time scale 0 must add none.
        sky.Clock.DateTime = new DateTime(2019, 5, 3, 12, 0, 30);

        scene.Run(150); // three seconds of game time at a 24-minute day
        scene.Time.timeScale = 0f;
        scene.Run(100);

        Assert.Equal(3, minutes);
    }

    [Fact]
    public void AStormDimsTheSunAndGreysTheSky()
    {
        At(12);
        float clearIntensity = sun.intensity;

        sky.Weather.Atmosphere = SkyAtmosphere.Storm;
        sky.Weather.Clouds = CloudCover.Overcast;
        scene.Frame(0.02f);

        Assert.True(sun.intensity < clearIntensity / 2f);
        Assert.True(camera.backgroundColor.b < NoonSky.b / 2f);
    }
}
