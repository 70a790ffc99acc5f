/*
 * Changes settings through the manager's own methods and checks the camera, lights, materials,
 * colliders, music and RenderSettings they should reach. Most tests start a world, change one
 * setting and read the effect at once; the music test also runs the world, because the fade takes
 * time. The last test changes every setting, goes to another slot and back, and compares
 * snapshots, for which ChangeEverySetting and Snapshot must cover the same settings.
 */
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Tests.Core;

/// <summary>Every settings row changes what is drawn or heard, and the settings stay with their slot.</summary>
public sealed class SettingsEffectTests
{
    /// <summary>
    /// Looked up from the manager's current scene on each call, so after a change of slot it gives
    /// the new scene's settings and not those of the old one.
    /// </summary>
    private static RenderSettings Render(SimManager m) => m.scene.Services.Find<RenderSettings>()!;

    [Fact]
    public void ViewDistanceHighSetsTheTablesRadiiAndDrawsBeyondTheStart()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        var render = Render(m);
        // The start values are read before the change, because the expected values are ratios of
        // them and not fixed distances.
        float startFar = m.mainCamera.farClipPlane, startFogEnd = render.fogEndDistance, startDensity = render.fogDensity;
        m.RaiseViewDistance();

        var mover = m.faunaMoveCollider!;
        Assert.Equal(3, m.viewDistanceIndex);
        Assert.Equal(135f, m.enemySpawnCollider!.radius);
        Assert.Equal(145f, mover.radius);
        // Each value scales by its own table entries: density falls to 0.004 / 0.005 = 0.8 of the
        // start, the far plane grows by 120 / 90 and the fog's end by 125 / 95.
        Assert.Equal(startDensity * 0.004f / 0.005f, render.fogDensity, 5);
        Assert.Equal(startFar * 120f / 90f, m.mainCamera.farClipPlane, 2);
        Assert.Equal(startFogEnd * 125f / 95f, render.fogEndDistance, 2);
        Assert.True(render.fogStartDistance < render.fogEndDistance);
        // At this step the first half of the extra spawns is switched on and the second half stays
        // off.
        Assert.All(m.extraAnimalSpawns.Take(m.extraAnimalSpawns.Length / 2), s => Assert.True(s.activeSelf));
        Assert.All(m.extraAnimalSpawns.Skip(m.extraAnimalSpawns.Length / 2), s => Assert.False(s.activeSelf));
    }

    /// <summary>
    /// Two steps down shrink the detail distance to 65 / 95, about 0.684, and the spawn radius to
    /// 65, but the far plane keeps its start value.
    /// </summary>
    [Fact]
    public void ViewDistanceLowDrawsTheTreesLessFarButNeverTheViewNearer()
    {
        var m = WorldHost.Started().Manager;
        float startFar = m.mainCamera.farClipPlane;
        m.LowerViewDistance();
        m.LowerViewDistance();
        Assert.Equal(startFar, m.mainCamera.farClipPlane);
        Assert.Equal(65f / 95f, Render(m).detailDistance, 3);
        Assert.Equal(65f, m.enemySpawnCollider!.radius);
    }

    /// <summary>
    /// The selected level does not simply rise with the setting. With two levels, settings 0, 1 and
    /// 4 select level 1 while 2 and 3 select level 0, so a plain clamp of the six-level row would
    /// not give the same. With one level everything selects 0.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 1, 2, 2, 4, 5 })]
    [InlineData(1, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(2, new[] { 1, 1, 0, 0, 1 })]
    public void QualitySettingsSelectRendererLevelsWithinTheLevelsThereAre(int levelCount, int[] selected)
    {
        for (int setting = 0; setting < 5; setting++) Assert.Equal(selected[setting], QualityLevels.Select(setting, levelCount));
    }

    /// <summary>
    /// With no levels there is no valid index, not even 0, so the answer is null.
    /// </summary>
    [Fact]
    public void NoRendererLevelsSelectNothing() => Assert.Null(QualityLevels.Select(3, 0));

    [Fact]
    public void QualityReachesTheRenderer()
    {
        var m = WorldHost.Started().Manager;
        m.RaiseQuality();
        m.RaiseQuality();
        Assert.Equal(RenderSettings.QualityLevelCount - 1, Render(m).qualityLevel);
        // Four steps lead from the highest of the five settings to the lowest, which selects level
        // 1 and not 0, as in the six-level row above.
        for (int i = 0; i < 4; i++) m.LowerQuality();
        Assert.Equal(1, Render(m).qualityLevel);
    }

    [Fact]
    public void PlantDistanceAndDensityReachTheGrassAndTheFarTrees()
    {
        var m = WorldHost.Started().Manager;
        var render = Render(m);
        m.LowerFloraDistance();
        m.LowerFloraDistance();
        // At the lowest step plants are not drawn at all, while the far trees keep a sixth of
        // their scale (10 / 60).
        Assert.Equal(0f, render.plantDistance);
        Assert.Equal(10f / 60f, render.farFormScale, 3);
        m.RaiseFloraQuality();
        Assert.Equal(0.8f, render.plantDensity, 3);
    }

    [Fact]
    public void PostProcessingAndShadowsSwitchTheirEffects()
    {
        var m = WorldHost.Started().Manager;
        m.PostProcessingOn();
        m.TurnShadowsOn();
        Assert.True(Render(m).postProcessing);
        Assert.True(m.gameDirLight!.softShadows);
        m.PostProcessingOff();
        Assert.False(Render(m).postProcessing);
    }

    /// <summary>
    /// The intensity is read from the material itself: on gives 0.45, off gives 0.
    /// </summary>
    [Fact]
    public void ReflectionsReachTheWaterMaterial()
    {
        var m = WorldHost.Started().Manager;
        m.WaterReflectionsOn();
        Assert.Equal(0.45f, m.highQualityWaterMat!.GetFloat("_ReflectionIntensity"));
        m.WaterReflectionsOff();
        Assert.Equal(0f, m.highQualityWaterMat.GetFloat("_ReflectionIntensity"));
    }

    [Fact]
    public void LowWaterQualityGivesTheLakesAndRiversTheSolidMaterial()
    {
        var m = WorldHost.Started().Manager;
        m.SetWaterLQ();
        // Needed because All passes on an empty list; without water renderers the checks below
        // would prove nothing.
        Assert.NotEmpty(m.waterRenderers);
        // Same asks for the very material object, so a copy with equal values would fail.
        Assert.All(m.waterRenderers, r => Assert.Same(m.lowQualityWaterMat, r.sharedMaterial));
        m.SetWaterHQ();
        Assert.All(m.waterRenderers, r => Assert.Same(m.highQualityWaterMat, r.sharedMaterial));
    }

    [Fact]
    public void MusicSwitchedOffFadesOutInHalfASecondAndAZoneChangeMeanwhileDoesNotBringItBack()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        m.TurnOnMusic();
        // The music gets time to start, so that the fade below begins from a playing source.
        world.RunSeconds(2f);
        m.TurnOffMusic();
        // At 0.2 s the half-second fade is still running and the source still plays. The zone
        // change falls into this gap.
        world.RunSeconds(0.2f);
        Assert.True(m.zoneMusicSource!.isPlaying);
        m.ChangeZoneMusic();
        // The zone change must not leave a delayed PlayZoneMusic waiting, which would start the
        // music again after the fade.
        Assert.False(m.IsInvoking(nameof(SimManager.PlayZoneMusic)));
        // Brings the time since switching off to 0.7 s, past the end of the fade.
        world.RunSeconds(0.5f);
        Assert.False(m.zoneMusicSource.isPlaying);
    }

    [Fact]
    public void EverySettingStaysWithItsSlot()
    {
        var world = WorldHost.Started();
        ChangeEverySetting(world.Manager);
        var changed = Snapshot(world.Manager);

        // LoadSave2 leads to a slot without saved settings, so its snapshot shows the defaults.
        StartSlot(world, world.Manager.LoadSave2);
        var other = Snapshot(world.Manager);
        // Each row must differ from the default. This also guards the test itself: a setting that
        // ChangeEverySetting leaves at its default fails here instead of passing unnoticed.
        Assert.All(changed.Zip(other), pair => Assert.NotEqual(pair.First, pair.Second));

        StartSlot(world, world.Manager.LoadSave1);
        Assert.Equal(changed, Snapshot(world.Manager));
    }

    /// <summary>
    /// Chooses a slot and waits until its world is ready. The old scene is remembered before the
    /// choice, since it can still be the current one for a while and has already done its late
    /// start. The conditions are tested in this order so that the manager is asked only once the
    /// new world scene is there.
    /// </summary>
    private static void StartSlot(WorldHost world, Action choose)
    {
        var old = world.Scene;
        choose();
        world.RunUntil(() => world.Scene != old && world.Scene.BuildIndex == Scenes.WorldScene.BuildIndex && world.Manager.hasDoneLateStart, 3f, "the slot's start");
    }

    /// <summary>
    /// Every call has to move its setting away from the default, which is why some raise and others
    /// lower. A new setting needs a call here and a row in Snapshot.
    /// </summary>
    private static void ChangeEverySetting(SimManager m)
    {
        m.TurnBloodOn();
        m.TurnLockedCameraOn();
        m.TurnTooltipsOff();
        m.RaiseViewDistance();
        m.RaiseFloraDistance();
        m.LowerFloraQuality();
        m.RaiseQuality();
        m.RaiseRotationSpeed();
        m.LowerUITransparency();
        m.VolumeDown();
        m.MusicVolumeUp();
        m.UIVolumeDown();
        m.TurnOnMusic();
        m.WaterReflectionsOn();
        m.PostProcessingOn();
        m.TurnShadowsOn();
        m.SetWaterLQ();
    }

    /// <summary>What each setting shows, by row.</summary>
    private static string[] Snapshot(SimManager m) =>
    [
        $"blood {m.isBloodOn}",
        $"locked {m.playerCameraScript!.stayBehindTarget}",
        $"tooltips {m.isTooltipsOn}",
        $"view {m.viewDistanceIndex} {m.mainCamera.farClipPlane}",
        $"plants {m.floraDistanceIndex} {Render(m).plantDistance}",
        $"density {m.floraQualityIndex} {Render(m).plantDensity}",
        $"quality {m.qualityIndex} {Render(m).qualityLevel}",
        $"turn {m.touchRotationSpeed}",
        $"opacity {m.uiTransparencyIndex}",
        $"volume {m.volumeLevel}",
        $"music volume {m.musicVolumeLevel}",
        $"ui volume {m.uiVolumeLevel} {m.volume_UI}",
        $"music {m.settings_AmbientMusicStatusLabel!.text}",
        $"reflections {m.highQualityWaterMat!.GetFloat("_ReflectionIntensity")}",
        $"post {Render(m).postProcessing}",
        $"shadows {m.gameDirLight!.softShadows}",
        $"water {m.settings_waterQualityStatusLabel!.text}",
    ];
}
