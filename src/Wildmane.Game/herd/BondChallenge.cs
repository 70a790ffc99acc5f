namespace Wildmane.Game;

// The play-fight challenge: bites that land during it score instead of hurting.
public sealed partial class SimManager
{
    public bool isChallenging;

    /// <summary>A bite that reached the challenger during a challenge.</summary>
    public void PlayerChallengeHitSuccessful()
    {
    }
}
