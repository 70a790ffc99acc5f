using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The world's small effects that belong to no one prop: the lakes' foam and reflection, the river's flow, mist
/// and the sound of water at the stream's falls, water on the camera's lens, the played animal's wake and run
/// splashes, the sparkle of a perfect pounce that keeps moving through its slow motion, and the burst of a breaking rock.
/// </summary>
internal static class WorldPropEffectsBuilder
{
    /// <summary>The river's surface drifts downstream a little each frame.</summary>
    private const float RiverFlowPerFrame = 0.0015f;

    private const float LensDistance = 0.25f;
    private const float WaterFeelHeight = 0.4f;
    private const float WaterFeelRadius = 0.3f;
    private static readonly Color FallsMist = new(0.88f, 0.94f, 1f, 0.5f);
    private static readonly Color LensWater = new(0.7f, 0.85f, 0.95f, 0.35f);
    private static readonly Color PounceSparkle = new(1f, 0.92f, 0.55f, 0.9f);
    private static readonly Color RockShards = new(0.48f, 0.45f, 0.41f, 1f);

    public static void Build(Scene scene, SimManager manager, WorldMap map, Camera camera, AudioClipLibrary clips)
    {
        Waves(scene, manager, map);
        foreach (var body in map.WaterBodies) if (body.Name == WaterCourseTable.LongRiver.Name) Flow(body.Root);
        manager.faunaMoveCollider!.activators.AddRange(Falls(scene, map.Root.transform, WaterCourseTable.HighlandStream, clips.Get(SoundNames.Stream)));
        manager.enemySpawnCollider!.approachers.AddRange(scene.FindAll<EnableOnApproach>(includeInactive: true));
        Lens(scene, camera);
        PlayerWater(manager.curPlayer.GetComponent<PlayerController>()!);
        manager.curPlayer.GetComponent<PlayerController>()!.perfectPounceEffect = Pounce(scene, map.Root.transform);
        RockBurst(scene, manager, map.Root.transform, clips);
    }

    private static void Waves(Scene scene, SimManager manager, WorldMap map)
    {
        var waves = new GameObject(scene, "Lake Waves", map.Root.transform).AddComponent<FakeWaves>();
        waves.waterMaterial = map.Materials.Water;
        waves.playerTransform = manager.curPlayer.transform;
        manager.fakeWaves = waves;
    }

    private static void Flow(GameObject river)
    {
        foreach (var surface in river.GetComponentsInChildren<MeshRenderer>()) surface.gameObject.AddComponent<RunTexture>().offsetSpeed = RiverFlowPerFrame;
    }

    /// <summary>At every drop of the stepped stream: spray and the rush of water, running while the far prop reach takes it in.</summary>
    private static List<ParticleProximityActivator> Falls(Scene scene, Transform parent, WaterCourse stream, AudioClip? rush)
    {
        var all = new List<ParticleProximityActivator>();
        for (int i = 1; i < stream.Points.Count - 1; i++)
        {
            var falls = new GameObject(scene, "Falls " + i, parent);
            falls.transform.Position = stream.Points[i];
            var mist = falls.AddComponent<ParticleEffect>();
            (mist.color, mist.size, mist.speed, mist.lift, mist.gravity) = (FallsMist, 0.35f, 1.5f, 1f, 2f);
            (mist.lifetime, mist.emissionRate, mist.burstCount, mist.shapeRadius) = (1.4f, 30f, 0, 2.5f);
            var sound = falls.AddComponent<AudioSource>();
            (sound.clip, sound.loop, sound.spatialBlend) = (rush, true, 1f);
            var activator = falls.AddComponent<ParticleProximityActivator>();
            (activator.toggleParticle, activator.toggleAudio) = (mist, sound);
            all.Add(activator);
        }

        return all;
    }

    /// <summary>A see-through sheet just before the lens, off until a splash puts water on it.</summary>
    private static void Lens(Scene scene, Camera camera)
    {
        var sheet = new GameObject(scene, "Lens Water", camera.transform);
        sheet.transform.LocalPosition = new Vector3(0f, 0f, LensDistance);
        sheet.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var material = new Material("Lens Water", LensWater) { transparent = true };
        var renderer = sheet.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Plane(new Vector2(1f, 0.6f), 1, "Lens Water");
        renderer.sharedMaterial = material;
        renderer.castShadows = false;
        renderer.enabled = false;
        var splash = sheet.AddComponent<CameraWaterDistortion>();
        (splash.myRenderer, splash.myDistortionMat) = (renderer, material);
    }

    /// <summary>The wake streams by the animal's speed and is on while it is in a lake's surface; run splashes put themselves away once stopped.</summary>
    private static void PlayerWater(PlayerController player)
    {
        var body = player.GetComponent<Rigidbody>();
        if (player.wakeParticles is { } wake)
        {
            var bySpeed = wake.gameObject.AddComponent<ParticleEmitBySpeed>();
            bySpeed.targetRigidbody = body;
            // Its own small sphere at the body: the animal's other reaches would report their own comings and goings.
            var feel = new GameObject(player.scene, "Water Surface Feel", player.transform) { layer = Layers.Trigger };
            feel.transform.LocalPosition = new Vector3(0f, WaterFeelHeight, 0f);
            var sphere = feel.AddComponent<SphereCollider>();
            sphere.isTrigger = true;
            sphere.radius = WaterFeelRadius;
            var detector = feel.AddComponent<ParticleActivateCollisionDetector>();
            (detector.toggleParticle, detector.particleEmissionScript) = (wake.gameObject, bySpeed);
        }

        player.runWaterParticles?.gameObject.AddComponent<ParticleDisableWhenNotPlaying>();
    }

    /// <summary>Shards of stone thrown up and falling back where a rock breaks, with the crash of its falling pieces.</summary>
    private static void RockBurst(Scene scene, SimManager manager, Transform parent, AudioClipLibrary clips)
    {
        var shards = new GameObject(scene, "Rock Burst", parent).AddComponent<ParticleEffect>();
        (shards.color, shards.size, shards.speed, shards.lift, shards.gravity) = (RockShards, 0.3f, 5f, 4f, 9.8f);
        (shards.lifetime, shards.burstCount, shards.shapeRadius) = (1.4f, 40, 1.5f);
        manager.destroyedRockParticles = shards;
        manager.destroyedRockSound = clips.Get(SoundNames.Crumble);
    }

    /// <summary>Sparks round a perfectly pounced animal; they fly at real speed through the pounce's slow motion.</summary>
    private static GameObject Pounce(Scene scene, Transform parent)
    {
        var holder = new GameObject(scene, "Perfect Pounce", parent);
        var sparks = holder.AddComponent<ParticleEffect>();
        (sparks.color, sparks.size, sparks.speed, sparks.lift, sparks.gravity) = (PounceSparkle, 0.12f, 2.5f, 1.5f, 3f);
        (sparks.lifetime, sparks.emissionRate, sparks.burstCount, sparks.shapeRadius) = (0.8f, 40f, 0, 0.8f);
        sparks.Play(looping: true);
        holder.AddComponent<ParticlesIgnoreTimescale>().myParticles = sparks;
        holder.SetActive(false);
        return holder;
    }
}
