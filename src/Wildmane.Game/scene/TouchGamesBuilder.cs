using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game.Scenes;

/// <summary>
/// What the taps and the herd's touch games need in the world: the touch input on the manager, the layers its rays
/// read (kept apart from all physics, since only rays look at them), the treats and where a new one appears, and
/// the dust and scrubbing sound of a cleaning.
/// </summary>
public static class TouchGamesBuilder
{
    /// <summary>What the rays may be stopped by before they reach a character.</summary>
    private static readonly int InTheWay = Layers.Mask(Layers.Terrain, Layers.Obstacle);

    private const int LayerCount = 32;

    public static void Build(Scene scene, SimManager manager, Camera camera)
    {
        var physics = PhysicsWorld.Of(scene);
        for (int layer = 0; layer < LayerCount; layer++)
        {
            physics.IgnoreLayerCollision(Layers.Touch, layer);
            physics.IgnoreLayerCollision(Layers.Clean, layer);
        }

        var touch = manager.gameObject.AddComponent<TouchManager>();
        touch.sManager = manager;
        touch.rayLayers = InTheWay | (1 << Layers.Touch);
        touch.cleaningLayers = InTheWay | (1 << Layers.Clean);
        manager.myTouchManager = touch;

        var holder = new GameObject(scene, "Treat Holder", camera.transform);
        holder.transform.LocalPosition = new Vector3(0f, -0.4f, TouchManager.TreatDistance);
        manager.treatTouchHolder = holder.transform;
        manager.treatTypeList = TreatTemplates.Build();

        var clips = scene.Services.Get<AudioClipLibrary>();
        manager.treatSpawnSound = clips.Get(SoundNames.Collect);
        manager.cleaningParticles = Dust(scene, clips.Get(SoundNames.Rustle));
    }

    /// <summary>Puffs of dust where the coat is rubbed, with the scrubbing sound on their object.</summary>
    private static ParticleEffect Dust(Scene scene, AudioClip? scrub)
    {
        var holder = new GameObject(scene, "Cleaning Dust");
        var dust = holder.AddComponent<ParticleEffect>();
        dust.color = new Color(0.72f, 0.6f, 0.45f, 0.8f);
        dust.size = 0.08f;
        dust.lifetime = 0.6f;
        dust.burstCount = 6;
        dust.speed = 1.2f;
        var audio = holder.AddComponent<AudioSource>();
        audio.clip = scrub;
        audio.loop = true;
        holder.SetActive(false);
        return dust;
    }
}
