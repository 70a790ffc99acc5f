/*
 * Checks how stored preferences reach a started game and where the setting steps stop. Tests about
 * saved values fill a MemoryPreferenceStore before passing it to WorldHost.Started, because the
 * settings are already applied when that call returns. The others start without passing a store
 * and see the defaults. The view distance tests then step through the levels and compare the
 * manager's index with the camera's far plane and the scene's fog.
 */
namespace Wildmane.Game.Tests.Core;

/// <summary>Saved settings are applied at start only when their key exists (or their switch reads 1).</summary>
public sealed class SettingsTests
{
    [Fact]
    public void MissingSettingsKeepTheDefaults()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        Assert.Equal(2, m.viewDistanceIndex);
        Assert.Equal(900f, m.mainCamera.farClipPlane);
        Assert.Equal(1f, m.volume_UI);
        Assert.Equal(5, m.uiVolumeLevel);
        Assert.False(m.isBloodOn);
        Assert.True(m.isTooltipsOn);
        // Starting with a default must not write it, so a missing key still means that nothing was
        // chosen.
        Assert.False(world.Store.HasKey("0ViewDistanceSettings"));
    }

    /// <summary>
    /// Levels run from 0 to 4: a saved 9 becomes 4 with a far plane of 1600, and a saved -2 becomes
    /// 0 with 900.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 900f)]
    [InlineData(4, 4, 1600f)]
    [InlineData(9, 4, 1600f)]
    [InlineData(-2, 0, 900f)]
    public void ASavedViewDistanceIsAppliedClamped(int saved, int level, float farClip)
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        store.SetInt("0ViewDistanceSettings", saved);
        var world = WorldHost.Started(store);
        Assert.Equal(level, world.Manager.viewDistanceIndex);
        Assert.Equal(farClip, world.Manager.mainCamera.farClipPlane);
        // The clamped level is also what the store holds afterwards, so a saved 9 reads back as 4.
        Assert.Equal(level, world.Store.GetInt("0ViewDistanceSettings"));
    }

    [Fact]
    public void NoViewDistanceShowsLessOfTheWorldThanTheStart()
    {
        var m = WorldHost.Started().Manager;
        var render = m.scene.Services.Find<Engine.Rendering.RenderSettings>()!;
        float startFarClip = m.mainCamera.farClipPlane, startFogEnd = render.fogEndDistance;
        // The start is level 2, so two steps reach 0 and the other two must leave it there.
        for (int i = 0; i < 4; i++) m.LowerViewDistance();
        for (int level = 0; level < 5; level++)
        {
            Assert.Equal(level, m.viewDistanceIndex);
            Assert.True(m.mainCamera.farClipPlane >= startFarClip, $"level {level} clips at {m.mainCamera.farClipPlane}");
            Assert.True(render.fogEndDistance >= startFogEnd, $"level {level} fogs out at {render.fogEndDistance}");
            m.RaiseViewDistance();
        }
    }

    [Fact]
    public void EachViewDistanceHasItsOwnAirAndNoneShowsTheFarPlane()
    {
        var m = WorldHost.Started().Manager;
        var render = m.scene.Services.Find<Engine.Rendering.RenderSettings>()!;
        for (int i = 0; i < 4; i++) m.LowerViewDistance();
        // The largest float lets level 0 pass, as it has no lower level to compare with.
        float thicker = float.MaxValue;
        for (int level = 0; level < 5; level++)
        {
            float hazeAt300 = Engine.Rendering.DistanceFog.Amount(300f, render);
            Assert.True(hazeAt300 < thicker, $"level {level} hides {hazeAt300} at 300 m, no less than the level below");
            thicker = hazeAt300;
            // Full fog at the far plane hides the edge where the world is cut off.
            Assert.Equal(1f, Engine.Rendering.DistanceFog.Amount(m.mainCamera.farClipPlane, render));
            m.RaiseViewDistance();
        }
    }

    [Fact]
    public void AnInterfaceVolumeSavedAsZeroIsStillApplied()
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        // A stored 0 must not be taken for a missing key, which would give level 5 and volume 1.
        store.SetInt("0UIVolume", 0);
        var world = WorldHost.Started(store);
        Assert.Equal(0, world.Manager.uiVolumeLevel);
        Assert.Equal(0f, world.Manager.volume_UI);
    }

    [Theory]
    [InlineData("ActivateBlood", 1, true)]
    [InlineData("ActivateBlood", 0, false)]
    public void SwitchesApplyOnlyWhenOn(string word, int value, bool bloodOn)
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        store.SetInt("0" + word, value);
        Assert.Equal(bloodOn, WorldHost.Started(store).Manager.isBloodOn);
    }

    [Fact]
    public void TooltipsOffIsSavedAsOne()
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        // This key is inverted: 1 turns tooltips off, so turning them on has to leave 0.
        store.SetInt("0DeactivateTooltips", 1);
        var m = WorldHost.Started(store).Manager;
        Assert.False(m.isTooltipsOn);
        m.TurnTooltipsOn();
        Assert.Equal(0, store.GetInt("0DeactivateTooltips"));
    }

    [Fact]
    public void VolumeStopsAtItsBounds()
    {
        var m = WorldHost.Started().Manager;
        m.VolumeUp();
        Assert.Equal(10, m.volumeLevel);
        // Twelve steps down from 10 are two more than needed, so the last two must stay at 0.
        for (int i = 0; i < 12; i++) m.VolumeDown();
        Assert.Equal(0, m.volumeLevel);
    }

    [Fact]
    public void SavedShadowsApplyAtTheStart()
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        store.SetInt("0ActivateShadows", 1);
        var m = WorldHost.Started(store).Manager;
        Assert.True(m.gameDirLight!.softShadows);
    }
}
