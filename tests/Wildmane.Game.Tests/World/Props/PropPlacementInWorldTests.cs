/*
 * Checks the prop components inside a started world instead of a bare scene. The first three tests
 * share one lazily started world and look up which objects carry which component, or switch the
 * reflection setting through the manager. The last three each start their own PlayerPad, because
 * they move the animal near to and away from an effect and need it to begin at a known place.
 * After each move a few steps run, so that the effect can react before its state is read.
 */
using System.Numerics;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.World;
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.World.Props;

/// <summary>Where the world carries its prop components, and how they meet the settings and the played animal.</summary>
public sealed class PropPlacementInWorldTests
{
    /// <summary>
    /// Started on first use and then kept, so whatever one test changes is still there for the
    /// next: instantiated objects stay in the scene, and the reflection test leaves the setting off
    /// and the animal moved. Tests that use it must not count on an untouched world.
    /// </summary>
    private static readonly Lazy<WorldHost> Shared = new(() => WorldHost.Started());

    /// <summary>
    /// Each row gives a component type, the name of one object that must carry it, and the least
    /// number of objects carrying it under whatever name. A minimum still holds when other tests
    /// add objects to the shared scene.
    /// </summary>
    public static TheoryData<Type, string, int> Placements => new()
    {
        { typeof(FakeWaves), "Lake Waves", 1 },
        { typeof(RunTexture), "Surface", 1 },
        { typeof(ParticleProximityActivator), "Falls 1", 2 },
        { typeof(CameraWaterDistortion), "Lens Water", 1 },
        { typeof(ParticleEmitBySpeed), "Wake", 1 },
        { typeof(ParticleActivateCollisionDetector), "Water Surface Feel", 1 },
        { typeof(ParticleDisableWhenNotPlaying), "Run Water Splashes", 1 },
        { typeof(ParticlesIgnoreTimescale), "Perfect Pounce", 1 },
        { typeof(RandomlyRotatePeriodically), PropBodies.BodyName, 12 },
        { typeof(TextureAnimatorCustom), "Geyser Column", 3 },
        { typeof(MaterialPulseAlpha), "Frozen Ring", 1 },
        { typeof(SetSortingLayer), "Rain", 1 },
        { typeof(EnableOnApproach), "Vent Steam", 3 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void TheWorldCarriesEachComponentWhereItActs(Type component, string holder, int atLeast)
    {
        // Types are compared exactly, so a subclass of the component would not count. An object
        // counts once, even with two such components.
        var found = Shared.Value.Scene.Objects.Where(o => o.Components.Any(c => c.GetType() == component)).ToList();
        Assert.True(found.Count >= atLeast, $"{component.Name}: {found.Count} found");
        Assert.Contains(found, o => o.name == holder);
    }

    [Fact]
    public void ObjectsMadeLaterCarryTheirsAsWell()
    {
        var scene = Shared.Value.Scene;
        Assert.NotNull(HazardTemplates.Explosion().Instantiate(scene).GetComponent<PutAwayLater>());
        Assert.All(QuestObjectTemplates.Items, t => Assert.NotNull(t.Instantiate(scene).GetComponentInChildren<RotateConstantly>()));
    }

    [Fact]
    public void TheReflectionSettingDrivesTheLakesReflectionByTheAnimalsHeight()
    {
        var world = Shared.Value;
        var m = world.Manager;
        m.WaterReflectionsOn();
        world.RunSteps(1);
        Assert.True(m.fakeWaves!.isReflectionOn);
        float height = m.curPlayer.transform.Position.Y;
        Assert.Equal(FakeWaves.ReflectionAt(height), m.fakeWaves.waterMaterial!.GetFloat(FakeWaves.ReflectionParameter), 4);
        // With the setting off, the value last written must stay. Raising the animal by 20 would
        // change the reflection if the lake still followed its height, so an equal value shows
        // that the writing has stopped.
        m.WaterReflectionsOff();
        float left = m.fakeWaves.waterMaterial.GetFloat(FakeWaves.ReflectionParameter);
        m.curPlayer.transform.Position += new Vector3(0f, 20f, 0f);
        world.RunSteps(1);
        Assert.False(m.fakeWaves.isReflectionOn);
        Assert.Equal(left, m.fakeWaves.waterMaterial.GetFloat(FakeWaves.ReflectionParameter));
    }

    [Fact]
    public void AGeysersSteamWispsOnlyWhileTheAnimalIsNear()
    {
        var pad = PlayerPad.Started();
        var vent = pad.World.Scene.FindAll<EnableOnApproach>().First();
        // The steam has to be off before the animal comes; otherwise the later check could pass
        // without the approach having done anything.
        Assert.False(vent.myParticles!.isPlaying);
        pad.PlaceAt(vent.transform.Position + new Vector3(6f, 1f, 0f));
        pad.World.RunSteps(3);
        Assert.True(vent.myParticles.isPlaying);
        pad.PlaceAt(PlayerPad.Centre);
        pad.World.RunSteps(3);
        Assert.False(vent.myParticles.isPlaying);
    }

    [Fact]
    public void TheFallsMistAndRushRunWhileTheFarPropReachTakesThemIn()
    {
        var pad = PlayerPad.Started();
        var falls = pad.World.Scene.FindAll<ParticleProximityActivator>().First();
        pad.World.RunSteps(2);
        Assert.False(falls.toggleParticle!.isPlaying);
        // Eight metres to the side and two up is near enough for both mist and sound. Going back
        // to the pad's centre must stop the two together.
        pad.PlaceAt(falls.transform.Position + new Vector3(8f, 2f, 0f));
        pad.World.RunSteps(3);
        Assert.True(falls.toggleParticle.isPlaying);
        Assert.True(falls.toggleAudio!.isPlaying);
        pad.PlaceAt(PlayerPad.Centre);
        pad.World.RunSteps(3);
        Assert.False(falls.toggleParticle.isPlaying);
        Assert.False(falls.toggleAudio.isPlaying);
    }

    [Fact]
    public void TheWakeIsOnInALakesSurfaceAndOffOnLand()
    {
        var pad = PlayerPad.Started();
        var wake = pad.Player.wakeParticles!.gameObject;
        // The wake is judged by its object's active flag, not by whether particles play, so the
        // test holds on to the game object. Five steps let the animal's water state settle after
        // each move.
        pad.PlaceAt(new Vector3(-170f, 0f, 60f));
        pad.World.RunSteps(5);
        Assert.True(wake.activeSelf);
        pad.PlaceAt(PlayerPad.Centre);
        pad.World.RunSteps(5);
        Assert.False(wake.activeSelf);
    }
}
