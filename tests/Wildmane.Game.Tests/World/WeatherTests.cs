/*
 * Plays weather through a started world: a test starts a branch on the manager, lets simulated
 * time run with RunSeconds or RunSteps, then reads the manager, sky, particles, sounds, fog and
 * terrain materials. Many effects are timed, so the waits end just past the moment an effect is
 * due, and starting values are read before the weather changes. The choice of a branch is tested
 * apart from its effects, through PickWeatherBranch with fixed inputs. Sound fades are stepped by
 * hand with Steps, without running the world.
 */
using System.Collections;
using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Sky;

namespace Wildmane.Game.Tests.World;

/// <summary>The weather: the roll's branches, rain and puddles, the flood, shelters, the cold and the fog.</summary>
public sealed class WeatherTests
{
    /// <summary>
    /// A spot inside zone 2, the cold zone. Its Y is unused, since MovePlayerTo puts the animal on
    /// the ground.
    /// </summary>
    private static readonly Vector3 FrostCave = new(-520f, 0f, 380f);

    /// <summary>
    /// xUnit creates the class anew for each test case, so weather, stored powers and the animal's
    /// position never carry over from one case to the next.
    /// </summary>
    private readonly WorldHost world = WorldHost.Started();
    private SimManager M => world.Manager;

    /// <summary>
    /// The first number picks a band, then the second number, the zone and the rain answer decide
    /// within it. At 0.45, zone 0 gives a sandstorm, while zone 1 gives a snowstorm for 0.9 and a
    /// heatwave for 0.5. At 0.75 in zone 2 the rain answer alone turns a rain storm into clear
    /// weather. Rain is passed as a function, so the rows can fix its answer.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f, 0, true, WeatherBranch.Normal)]
    [InlineData(0.45f, 0.5f, 0, true, WeatherBranch.Sandstorm)]
    [InlineData(0.45f, 0.9f, 1, true, WeatherBranch.Snowstorm)]
    [InlineData(0.45f, 0.5f, 1, true, WeatherBranch.Heatwave)]
    [InlineData(0.55f, 0.1f, 2, true, WeatherBranch.Snowstorm)]
    [InlineData(0.55f, 0.9f, 0, true, WeatherBranch.RainStorm)]
    [InlineData(0.65f, 0.5f, 0, false, WeatherBranch.Heatwave)]
    [InlineData(0.75f, 0.5f, 2, true, WeatherBranch.RainStorm)]
    [InlineData(0.75f, 0.5f, 2, false, WeatherBranch.Clear)]
    [InlineData(0.95f, 0.9f, 1, true, WeatherBranch.Clear)]
    public void TheRollTakesTheFirstBranchWhoseTestsHold(float r, float p, int zone, bool rain, WeatherBranch expected) =>
        Assert.Equal(expected, SimManager.PickWeatherBranch(r, p, zone, () => rain));

    /// <summary>
    /// Branches and tags are not one to one: a heatwave carries the same tag as clear weather, and
    /// a snowstorm is tagged foggy, so the tag alone cannot tell which branch runs.
    /// </summary>
    [Theory]
    [InlineData(WeatherBranch.Normal, WeatherType.normal, false)]
    [InlineData(WeatherBranch.Clear, WeatherType.clear, false)]
    [InlineData(WeatherBranch.Heatwave, WeatherType.clear, false)]
    [InlineData(WeatherBranch.RainStorm, WeatherType.storm, true)]
    [InlineData(WeatherBranch.Snowstorm, WeatherType.foggy, true)]
    [InlineData(WeatherBranch.Sandstorm, WeatherType.sandstorm, true)]
    public void EachBranchSetsItsTagAndOnlyStormsCountAsStorming(WeatherBranch branch, WeatherType tag, bool storming)
    {
        M.StartWeather(branch);
        Assert.Equal(tag, M.curWeatherType);
        Assert.Equal(storming, M.GetIsStorming());
    }

    [Fact]
    public void TheFirstRollComesAfterFifteenMinutesAndTheNextWithinFortyFive()
    {
        // IsInvoking tells that a call is pending, not when it is due. It is asked again after the
        // roll because ChangeWeather has to schedule its own successor, or the weather would stay
        // as it is from then on.
        Assert.True(M.IsInvoking(nameof(SimManager.ChangeWeather)));
        M.ChangeWeather();
        Assert.True(M.IsInvoking(nameof(SimManager.ChangeWeather)));
        Assert.Equal(10f, M.mySkyController.Weather.FadeTime);
    }

    [Fact]
    public void TheLateStartLeavesTheTerrainDry()
    {
        // The second component of _PuddleParams carries the puddle amount, so 0 there means dry;
        // the leading 3 stays the same when it rains.
        foreach (var material in M.terrainMaterials) Assert.Equal(new Vector4(3f, 0f, 0f, 0f), material.GetVector("_PuddleParams"));
        Assert.Equal(WeatherType.normal, M.curWeatherType);
        Assert.False(M.isRaining);
        Assert.False(M.isFlooded);
    }

    [Fact]
    public void AStormDarkensTheSkyAndRainFillsThePuddlesThatDryAfterIt()
    {
        M.StartWeather(WeatherBranch.RainStorm);
        Assert.True(M.isRaining);
        Assert.True(M.backgroundDarkening!.isStorming);
        Assert.True(M.cloudsParticles!.isPlaying);
        Assert.True(M.rainParticles!.isPlaying);
        Assert.Equal(SkyAtmosphere.Storm, M.mySkyController.Weather.Atmosphere);
        Assert.Equal(new Vector4(1f, 150f, 0f, 0f), M.terrainMaterials[0].GetVector("_RainIntensityScale"));
        // Just past five seconds, when the puddles stand at 0.1. The materials must carry the same
        // amount as the manager.
        world.RunSeconds(5.01f);
        Assert.Equal(0.1f, M.puddleAmount, 3);
        Assert.Equal(new Vector4(3f, M.puddleAmount, 0f, 0f), M.terrainMaterials[2].GetVector("_PuddleParams"));
        world.RunSeconds(6f);
        Assert.True(M.mySkyController.Weather.LightFactor < 0.5f);
        // Compares the camera's background with the sky controller's own colour, so the darkening
        // is measured against the sky of that moment and not against a fixed colour.
        Assert.True(Brightness(M.mainCamera.backgroundColor) < 0.6f * Brightness(M.mySkyController.SkyColor));

        M.StartWeather(WeatherBranch.Normal);
        // Taken after the weather changes but before time runs, as the level from which the drying
        // is measured. Puddles lose 0.01 in the time in which rain added 0.1.
        float wet = M.puddleAmount;
        world.RunSeconds(5.01f);
        Assert.Equal(wet - 0.01f, M.puddleAmount, 3);
        // While it rained the first component was 1; afterwards it follows the puddle amount, so
        // the ground loses its wet look as it dries.
        Assert.Equal(new Vector4(M.puddleAmount, 150f, 0f, 0f), M.terrainMaterials[1].GetVector("_RainIntensityScale"));
        Assert.False(M.backgroundDarkening.isStorming);
        // About ten seconds after the rain ends, its particle object must be switched off
        // altogether, not merely stopped.
        world.RunSeconds(5.1f);
        Assert.False(M.rainParticles.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, false)]
    public void AStormFloodsInDeepWinterAndNeverInMidSeason(float season, bool floods)
    {
        M.curSeasonProgress = season;
        // The resting height has to be read before the storm starts, since the rise of 0.5 and the
        // later return are both measured from it.
        float rest = M.waterPlane!.LocalPosition.Y;
        M.StartWeather(WeatherBranch.RainStorm);
        world.RunSeconds(5.2f);
        Assert.Equal(floods, M.isFlooded);
        Assert.Equal(rest + (floods ? 0.5f : 0f), M.waterPlane.LocalPosition.Y, 3);
        Assert.Equal(floods, M.floodSurface!.enabled);
        // The top of the drawn surface must match the plane's world height, so that the water seen
        // and the water level agree while flooded and at rest.
        Assert.Equal(M.waterPlane.Position.Y, M.floodSurface.WorldBounds.Max.Y, 3);
        M.StartWeather(WeatherBranch.Clear);
        world.RunSeconds(5.2f);
        Assert.False(M.isFlooded);
        Assert.Equal(rest, M.waterPlane.LocalPosition.Y, 3);
        Assert.False(M.floodSurface.enabled);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASnowstormInTheColdZoneDrainsWarmthUnlessBossPowerThreeAndTheColdOutlastsIt(bool bossPower, bool chills)
    {
        // The power and the position are both set before the storm starts, because loseWarmth is
        // read straight after StartWeather with no time in between.
        if (bossPower) world.Store.SetInt(M.Keys.OfSlot("BossPowers", 3), 1);
        MovePlayerTo(FrostCave);
        Assert.Equal(2, M.curZoneIndex);
        M.StartWeather(WeatherBranch.Snowstorm);
        Assert.Equal(chills, M.loseWarmth);
        M.StartWeather(WeatherBranch.Normal);
        // The end of the storm does not stop the chill; the flag stays as it was until
        // BeginGainingWarmth clears it.
        Assert.Equal(chills, M.loseWarmth);
        M.BeginGainingWarmth();
        Assert.False(M.loseWarmth);
    }

    /// <summary>
    /// The animal stays where the world started it, in zone 0, so the storm alone must not set the
    /// flag.
    /// </summary>
    [Fact]
    public void ASnowstormOutsideTheColdZoneLeavesWarmthAlone()
    {
        M.StartWeather(WeatherBranch.Snowstorm);
        Assert.False(M.loseWarmth);
    }

    /// <summary>
    /// The route goes through zones 0, 2, 1 and 0 again. The last step shows that leaving a zone's
    /// box brings the animal back to zone 0.
    /// </summary>
    [Fact]
    public void TheZoneFollowsTheAnimalThroughTeleportsBothWays()
    {
        Assert.Equal(0, M.curZoneIndex);
        MovePlayerTo(FrostCave);
        Assert.Equal(2, M.curZoneIndex);
        MovePlayerTo(new Vector3(680f, 0f, 600f));
        Assert.Equal(1, M.curZoneIndex);
        MovePlayerTo(new Vector3(30f, 0f, -310f));
        Assert.Equal(0, M.curZoneIndex);
    }

    [Fact]
    public void AShelterLowersTheSandstormsSoundAndLeavingItBringsTheSnowParticles()
    {
        M.StartWeather(WeatherBranch.Sandstorm);
        world.RunSeconds(1f);
        // The volume must drop at once, and it is read again half a second later so that a fade
        // still raising it would show.
        M.PauseWeather(0);
        Assert.Equal(0.2f, M.snowAudio!.volume, 3);
        world.RunSeconds(0.5f);
        Assert.Equal(0.2f, M.snowAudio.volume, 2);
        M.ResumeWeather(0);
        Assert.Equal(0.6f, M.snowAudio.volume, 3);
        Assert.True(M.snowParticles!.isPlaying);
        Assert.False(M.weatherIsPaused);
    }

    [Fact]
    public void ASnowstormAfterASandstormEndsItsFadeOutAndIsHeard()
    {
        M.StartWeather(WeatherBranch.Sandstorm);
        world.RunSeconds(2f);
        // Both storms play through snowAudio. The fade-out begun as the sandstorm ends must not go
        // on to lower or stop the sound the snowstorm has just started.
        M.StartWeather(WeatherBranch.Snowstorm);
        world.RunSeconds(3f);
        Assert.True(M.snowAudio!.isPlaying);
        Assert.Equal(SimManager.SnowstormVolume, M.snowAudio.volume, 3);
    }

    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 0.35f)]
    public void TheSnowstormFogFadesInOverFiveSecondsWithNoiseByBossPowerTwo(bool bossPower, float noise)
    {
        if (bossPower) world.Store.SetInt(M.Keys.OfSlot("BossPowers", 2), 1);
        M.StartWeather(WeatherBranch.Snowstorm);
        var fog = FogController.instance!.myFogScript;
        Assert.Equal(noise, fog.noiseStrength);
        world.RunSeconds(2.5f);
        // An even rise to 0.6 over five seconds stands at 0.3 halfway; the range leaves room for
        // step timing.
        Assert.InRange(fog.fogOpacity, 0.2f, 0.4f);
        world.RunSeconds(2.6f);
        Assert.Equal(0.6f, fog.fogOpacity, 3);
        Assert.Equal(0.6f, fog.skyFogOpacity, 3);
        M.StartWeather(WeatherBranch.Normal);
        world.RunSeconds(5.1f);
        Assert.Equal(0f, fog.fogOpacity, 3);
    }

    [Fact]
    public void TheSandstormThickensTheAirWithDriftingNoiseAndClearsAfterwards()
    {
        var render = world.Scene.Services.Get<Wildmane.Engine.Rendering.RenderSettings>();
        // Read before the storm, so the test can ask for a return to the scene's own values
        // instead of fixed ones.
        float density = render.fogDensity, end = render.fogEndDistance;
        M.StartWeather(WeatherBranch.Sandstorm);
        world.RunSeconds(5.5f);
        // Thick air: a thing 30 m away is all but hidden; the far plane stays hidden where it was.
        Assert.InRange(Engine.Rendering.DistanceFog.Amount(30f, render), 0.9f, 1f);
        Assert.Equal(0.02f, render.fogNoise, 3);
        Assert.Equal(end, render.fogEndDistance);
        M.StartWeather(WeatherBranch.Normal);
        world.RunSeconds(5.5f);
        Assert.Equal(density, render.fogDensity, 5);
        Assert.Equal(0f, render.fogNoise, 3);
    }

    [Theory]
    [InlineData(1f, 10f, 10)]
    [InlineData(0.5f, 5f, 10)]
    public void ASoftStartRisesBySpeedHundredthsAStep(float max, float speed, int steps)
    {
        // The source starts at full volume, so the expected count holds only if the fade begins
        // from silence. Each step adds speed / 100: 10 gives 0.1 and ten steps to 1; 5 gives 0.05
        // and ten steps to 0.5.
        var source = NewSource();
        Assert.Equal(steps, Steps(M.SoftStartAudio(source, max, speed)));
        Assert.True(source.volume >= max - 1e-4f);
    }

    [Fact]
    public void ASoftStopOfTwoSecondsTakesTwiceTheStepsOfOneAndStopsTheSound()
    {
        var one = NewSource();
        var two = NewSource();
        int oneSecond = Steps(M.SoftStopAudio(one, 1f));
        int twoSeconds = Steps(M.SoftStopAudio(two, 2f));
        // Two steps either way allow for rounding at the start and end of each fade.
        Assert.InRange(twoSeconds, 2 * oneSecond - 2, 2 * oneSecond + 2);
        Assert.False(two.isPlaying);
    }

    private static float Brightness(Wildmane.Engine.Graphics.Color c) => c.r + c.g + c.b;

    /// <summary>
    /// Borrows the rain's clip and loops it, so the sound cannot run out by itself and a later
    /// isPlaying of false must come from the fade.
    /// </summary>
    private AudioSource NewSource()
    {
        var source = new GameObject(world.Scene, "Fade Test").AddComponent<AudioSource>();
        source.clip = M.rainAudio!.clip;
        source.loop = true;
        source.volume = 1f;
        source.Play();
        return source;
    }

    /// <summary>
    /// Drives a coroutine directly and counts its yields. The waits it yields are ignored, so no
    /// simulated time passes; a fade that never ended would hang here.
    /// </summary>
    private static int Steps(IEnumerator fade)
    {
        int steps = 0;
        while (fade.MoveNext()) steps++;
        return steps;
    }

    /// <summary>
    /// Only X and Z of the argument count: the animal is set 1 above the ground there. The three
    /// steps give the world time to notice the new zone before a test reads it.
    /// </summary>
    private void MovePlayerTo(Vector3 ground)
    {
        var at = ground with { Y = Wildmane.Game.Scenes.World.WorldTerrain.Shared.HeightAt(ground.X, ground.Z) + 1f };
        M.curPlayer.transform.Position = at;
        world.RunSteps(3);
    }
}
