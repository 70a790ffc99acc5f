using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Graphics;

namespace Wildmane.Game.Scenes;

/// <summary>
/// Puts the camera rig on the main camera, following the played animal. Build it after the animal: the
/// rig places the camera after every frame, and the animal must have bent its body before that.
/// </summary>
public static class CameraRigBuilder
{
    /// <summary>The camera starts a little above the animal, looking down on it.</summary>
    public const float StartPitch = 15f;

    /// <summary>
    /// The pitch range: a little below the look point's height at most, so the camera never swings under the
    /// animal's belly, and short of straight down from above.
    /// </summary>
    public const float LowestPitch = -10f;
    public const float HighestPitch = 80f;

    public static PlayerCameraRig Build(GameObject cameraObject, PlayerController player)
    {
        var rig = cameraObject.AddComponent<PlayerCameraRig>();
        rig.target = player.transform;
        rig.targetTag = player.gameObject.tag;
        rig.myPlayer = player;
        rig.collisionLayers = Layers.Collision;
        rig.groundLayers = 1 << Layers.Terrain;
        rig.minAngle = LowestPitch;
        rig.maxAngle = HighestPitch;
        rig.originRotation = new Vector2(0f, StartPitch);

        var clips = cameraObject.scene.Services.Find<AudioClipLibrary>();
        rig.volumeUpSoundClip = clips?.Get(SoundNames.VolumeUp);
        rig.volumeDownSoundClip = clips?.Get(SoundNames.VolumeDown);

        rig.underwaterBubbles = Particles(cameraObject, "Underwater Bubbles", new Vector3(0f, -0.4f, 1.2f), 0.05f, 2f);
        rig.underwaterBubbles.emissionRate = 12f;
        rig.underwaterBubbles.speed = 0.6f;
        rig.camEnterWaterParticles = Particles(cameraObject, "Enter Water Splash", new Vector3(0f, 0f, 0.8f), 0.08f, 0.6f);
        rig.camEnterWaterParticles.burstCount = 40;
        return rig;
    }

    private static ParticleEffect Particles(GameObject cameraObject, string name, Vector3 localPosition, float size, float lifetime)
    {
        var holder = new GameObject(cameraObject.scene, name, cameraObject.transform);
        holder.transform.LocalPosition = localPosition;
        var effect = holder.AddComponent<ParticleEffect>();
        effect.color = new Color(0.85f, 0.95f, 1f, 0.7f);
        effect.size = size;
        effect.lifetime = lifetime;
        return effect;
    }
}
