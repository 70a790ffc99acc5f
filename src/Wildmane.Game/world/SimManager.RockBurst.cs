using System.Numerics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;

namespace Wildmane.Game;

// The burst of a rock that breaks: one shared effect moved to where it happens, and the sound of falling stone there.
public sealed partial class SimManager
{
    public ParticleEffect? destroyedRockParticles;
    public AudioClip? destroyedRockSound;

    public void DestroyedRockEffects(Vector3 pos)
    {
        if (destroyedRockParticles.Present())
        {
            destroyedRockParticles.transform.Position = pos;
            destroyedRockParticles.Play();
        }

        AudioSource.PlayClipAtPoint(scene, destroyedRockSound, pos);
    }
}
