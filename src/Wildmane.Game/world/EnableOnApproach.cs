using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>Wakes up as the animal's spawn reach arrives: its effect plays, or failing one its object shows; both end when it leaves.</summary>
public sealed class EnableOnApproach : Behaviour
{
    public ParticleEffect? myParticles;
    public GameObject? objectToShow;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("SpawnEnabler")) return;
        if (myParticles is not null) myParticles.Play(true);
        else objectToShow?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag("SpawnEnabler")) return;
        if (myParticles is not null) myParticles.Stop();
        else objectToShow?.SetActive(false);
    }
}
