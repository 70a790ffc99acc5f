using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>The arena's outer sphere: the played animal coming near hears the arena and its herd waits.</summary>
public sealed class BossMusicProximityDetector : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(WildTags.Player)) SimManager.instance.EnteredBossArea();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(WildTags.Player)) SimManager.instance.ExitedBossArea();
    }
}
