using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A den's trigger box: the played animal's body coming in and going out tells the simulation manager which den
/// it is in. Only the body's own solid collider counts, so the animal's probes and detectors never enter a den twice.
/// </summary>
public sealed class DenVolume : Behaviour
{
    /// <summary>This den's place in the manager's den list.</summary>
    public int denIndex;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayedBody(other)) SimManager.instance.EnteredDen(denIndex);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayedBody(other)) SimManager.instance.ExitDen();
    }

    private static bool IsPlayedBody(Collider other) => !other.isTrigger && other.gameObject == SimManager.instance.curPlayer;
}
