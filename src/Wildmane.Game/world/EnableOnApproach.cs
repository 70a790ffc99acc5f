using Wildmane.Engine.Effects;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>Wakes up as the animal's spawn reach arrives: its effect plays, or failing one its object shows; both end when it leaves.</summary>
public sealed class EnableOnApproach : Behaviour
{
    public const string SpawnEnablerTag = "SpawnEnabler";

    public ParticleEffect? myParticles;
    public GameObject? objectToShow;

    /// <summary>Whether the spawn reach, which works out its overlaps itself, last found this inside it.</summary>
    public bool enablerInside;

    public void Approached()
    {
        if (myParticles is not null) myParticles.Play(true);
        else objectToShow?.SetActive(true);
    }

    public void Left()
    {
        if (myParticles is not null) myParticles.Stop();
        else objectToShow?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(SpawnEnablerTag)) Approached();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(SpawnEnablerTag)) Left();
    }
}
