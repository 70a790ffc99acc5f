using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A den's trigger box: the played animal's body coming in and going out tells the simulation manager which den
/// it is in; coming home also ends every chase after it. Only the body's own solid collider counts.
/// </summary>
public sealed class DenVolume : Behaviour
{
    /// <summary>This den's place in the manager's den list.</summary>
    public int denIndex;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayedBody.Is(other)) return;
        SimManager.instance.EnteredDen(denIndex);
        SimManager.instance.CheckForSafeReward();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayedBody.Is(other)) SimManager.instance.ExitDen();
    }
}
