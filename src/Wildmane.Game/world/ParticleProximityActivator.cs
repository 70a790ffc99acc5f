using Wildmane.Engine.Audio;
using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>An effect and its sound that run only while the animal's far prop reach overlaps them.</summary>
public sealed class ParticleProximityActivator : Behaviour
{
    public ParticleEffect? toggleParticle;
    public AudioSource? toggleAudio;

    /// <summary>Whether the far prop reach, which works out its overlaps itself, last found this inside it.</summary>
    public bool moverInside;

    public void Reached()
    {
        toggleParticle?.Play(true);
        toggleAudio?.Play();
    }

    public void Left()
    {
        toggleParticle?.Stop();
        toggleAudio?.Stop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(PropTags.FaunaMoverFar)) Reached();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(PropTags.FaunaMoverFar)) Left();
    }
}
