using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>An effect and its sound that run only while the animal's far prop reach overlaps them.</summary>
public sealed class ParticleProximityActivator : Behaviour
{
    public ParticleEffect? toggleParticle;
    public AudioSource? toggleAudio;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag(PropTags.FaunaMoverFar)) return;
        toggleParticle?.Play(true);
        toggleAudio?.Play();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag(PropTags.FaunaMoverFar)) return;
        toggleParticle?.Stop();
        toggleAudio?.Stop();
    }
}
