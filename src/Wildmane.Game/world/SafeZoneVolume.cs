using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>A safe place: the played animal reaching it ends every chase after it, with a reward for the escape.</summary>
public sealed class SafeZoneVolume : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayedBody.Is(other)) SimManager.instance.CheckForSafeReward();
    }
}
