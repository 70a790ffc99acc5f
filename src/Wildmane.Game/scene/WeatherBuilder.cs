using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;
using Wildmane.Engine.Sky;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Scenes;

/// <summary>
/// The weather's scene objects: the falling rain and snow, the storm clouds and lightning, the weather fog and
/// the sky backdrop's tint, the weather sounds, the heat haze and the steppe's brush fires, the flood plane and
/// the zone volumes that tell the weather where the animal is.
/// </summary>
internal static class WeatherBuilder
{
    // Thick air: the sandstorm hides half the view within 8 m, the snowstorm within 14 m, the ground fog within 60 m.
    private static readonly FogProfile Sandstorm = new(new Color(0.78f, 0.62f, 0.4f), 0f, 0.09f);
    private static readonly FogProfile Snowstorm = new(new Color(0.82f, 0.86f, 0.92f), 0f, 0.05f);
    private static readonly FogProfile GroundFog = new(new Color(0.75f, 0.78f, 0.8f), 20f, 0.017f);
    private static readonly Color StormBackdrop = new(0.45f, 0.47f, 0.53f);
    private static readonly Color NightBackdrop = new(0.35f, 0.38f, 0.5f);

    // The sun's colour by zone: the plains keep the sky's own, the forest is greener, the snow colder, the mire hazier.
    private static readonly Gradient[] ZoneSunColors =
    [
        SkyParameters.Day().LightColor,
        Gradient.Even(new(0.95f, 0.78f, 0.5f), new(0.92f, 1f, 0.82f), new(0.95f, 0.68f, 0.42f)),
        Gradient.Even(new(0.85f, 0.85f, 1f), new(0.88f, 0.95f, 1.05f), new(0.9f, 0.75f, 0.85f)),
        Gradient.Even(new(0.9f, 0.8f, 0.55f), new(0.9f, 0.92f, 0.7f), new(0.85f, 0.65f, 0.45f)),
    ];

    // The steppe's brush fires, (x, z).
    private static readonly Vector2[] BrushFires = [new(-260f, -160f), new(-340f, -230f), new(-420f, -150f), new(-300f, -330f), new(-520f, -250f), new(-460f, -500f)];

    public static void Build(Scene scene, SimManager manager, WorldMap map, TimeOfDaySky sky, PlayerCameraRig cameraRig)
    {
        var clips = scene.Services.Get<AudioClipLibrary>();
        var root = new GameObject(scene, "Weather");
        manager.backgroundDarkening = Backdrop(root, sky, out var backdrop);
        SkySphere(scene, manager, manager.backgroundDarkening.gameObject, backdrop);
        Fog(root, sky, backdrop);
        // Falling weather is lit like everything else; tints above 1 keep it pale under a dark sky.
        manager.rainParticles = Fall(root, "Rain", ParticleShape.Rain, new Color(1.3f, 1.4f, 1.6f, 0.6f), 900f);
        manager.snowParticles = Fall(root, "Snow", ParticleShape.Snow, new Color(1.7f, 1.75f, 1.85f), 700f);
        manager.cloudsParticles = Effect(root, "Storm Clouds", ParticleShape.Clouds, new Color(0.32f, 0.34f, 0.38f, 0.8f), 24f);
        manager.lightningControl = Lightning(root, sky, clips.Get(SoundNames.Thunder));
        cameraRig.lightningAudio = manager.lightningControl.thunderAudio;
        manager.rainAudio = Loop(root, "Rain Audio", clips.Get(SoundNames.Rain));
        manager.snowAudio = Loop(root, "Snow Audio", clips.Get(SoundNames.SnowWind));
        manager.windyLoop = Loop(root, "Windy Loop", clips.Get(SoundNames.Wind));
        manager.enterWaterSound = clips.Get(SoundNames.WaterEnter);
        manager.exitWaterSound = clips.Get(SoundNames.WaterExit);
        manager.heatwaveObject = Inactive(root, "Heat Haze").transform;
        manager.brushFireParticles = [.. BrushFires.Select((p, i) => BrushFire(root, p, i))];
        manager.waterPlane = map.FloodPlane;
        manager.waterPlaneRestY = map.FloodPlane.LocalPosition.Y;
        // The plane's only drawn part: its stretches are bodiless volumes.
        manager.floodSurface = map.FloodPlane.gameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        TrackZones(map);
    }

    private static DarkenAtNight Backdrop(GameObject root, TimeOfDaySky sky, out Material material)
    {
        material = new Material("Sky Backdrop", Color.White);
        var darkening = Child(root, "Sky Backdrop").AddComponent<DarkenAtNight>();
        darkening.myMat = material;
        darkening.clock = sky.Clock;
        darkening.stormColor = StormBackdrop;
        darkening.lerpedColor = NightBackdrop;
        return darkening;
    }

    // The backdrop is also the sky sphere: the zone's far skyline at the zone's height, starting on the plains.
    private static void SkySphere(Scene scene, SimManager manager, GameObject sphere, Material material)
    {
        var changer = sphere.AddComponent<BackgroundChanger>();
        changer.zoneTextures = [.. BackdropTable.Names];
        changer.myBackgroundMat = material;
        material.texture = BackdropTable.Names[ZoneTable.OpenPlains];
        material.transparent = true;
        sphere.transform.LocalPosition = new Vector3(0f, ZoneTable.Zones[ZoneTable.OpenPlains].SphereY, 0f);
        manager.backgroundChanger = changer;
        manager.backgroundSphereTransform = sphere.transform;
        manager.backgroundHeightZoneLevels = [.. ZoneTable.Zones.Select(z => z.SphereY)];
        manager.mapSunColors = ZoneSunColors;
        scene.Services.Set(new SkyBackdrop(material, sphere.transform, BackdropTable.Pictures));
    }

    private static void Fog(GameObject root, TimeOfDaySky sky, Material backdrop)
    {
        var obj = Child(root, "Weather Fog");
        var fog = obj.AddComponent<FogEffect>();
        fog.Sky = sky;
        fog.Backdrop = backdrop;
        var controller = obj.AddComponent<FogController>();
        controller.myFogScript = fog;
        controller.sandstormProfile = Sandstorm;
        controller.snowstormProfile = Snowstorm;
        controller.groundFogProfile = GroundFog;
    }

    // Falling weather starts switched off and varies its density and slant now and then.
    private static ParticleEffect Fall(GameObject root, string name, ParticleShape shape, Color color, float rate)
    {
        var effect = Effect(root, name, shape, color, rate);
        var vary = effect.gameObject.AddComponent<RandomizeWeatherEffects>();
        vary.myTransform = effect.transform;
        vary.myParticles = effect;
        var layer = effect.gameObject.AddComponent<SetSortingLayer>();
        layer._particleSystem = effect;
        effect.gameObject.SetActive(false);
        return effect;
    }

    private static ParticleEffect Effect(GameObject root, string name, ParticleShape shape, Color color, float rate)
    {
        var effect = Child(root, name).AddComponent<ParticleEffect>();
        effect.shape = shape;
        effect.color = color;
        effect.emissionRate = rate;
        return effect;
    }

    private static LightningControl Lightning(GameObject root, TimeOfDaySky sky, AudioClip? thunder)
    {
        var obj = Child(root, "Lightning");
        var lightning = obj.AddComponent<LightningControl>();
        lightning.sky = sky;
        lightning.thunderClip = thunder;
        lightning.thunderAudio = obj.AddComponent<AudioSource>();
        return lightning;
    }

    private static AudioSource Loop(GameObject root, string name, AudioClip? clip)
    {
        var source = Child(root, name).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        return source;
    }

    private static GameObject BrushFire(GameObject root, Vector2 ground, int index)
    {
        var fire = Inactive(root, "Brush Fire " + index);
        fire.transform.Position = new Vector3(ground.X, WorldTerrain.Shared.HeightAt(ground.X, ground.Y), ground.Y);
        var flames = fire.AddComponent<ParticleEffect>();
        flames.color = new Color(1f, 0.5f, 0.15f);
        flames.shapeRadius = 3f;
        flames.emissionRate = 30f;
        flames.speed = 1.5f;
        return fire;
    }

    private static void TrackZones(WorldMap map)
    {
        var tracker = map.Root.AddComponent<MapZoneTracker>();
        var boxed = ZoneTable.Zones.Where(z => z.Box is not null).ToArray();
        for (int i = 0; i < map.ZoneVolumes.Count; i++)
        {
            var volume = map.ZoneVolumes[i].AddComponent<SetZoneIndex>();
            volume.zoneIdex = boxed[i].Index;
            volume.tracker = tracker;
        }
    }

    private static GameObject Inactive(GameObject root, string name)
    {
        var obj = Child(root, name);
        obj.SetActive(false);
        return obj;
    }

    private static GameObject Child(GameObject root, string name) => new(root.scene, name, root.transform);
}
