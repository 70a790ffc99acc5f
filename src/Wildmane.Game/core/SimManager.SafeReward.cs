namespace Wildmane.Game;

// Reaching a safe place while hunted ends the chase, with a reward for the escape.
public sealed partial class SimManager
{
    private const int EscapeExperience = 500;

    /// <summary>Every animal fighting the played animal gives up; when any did, the escape earns experience once.</summary>
    public void CheckForSafeReward()
    {
        bool escaped = false;
        for (int i = 0; i < allEnemiesList.Count; i++)
        {
            var hub = allEnemiesList[i].GetComponent<EnemyBehaviorController>();
            if (hub is null || !hub.CheckAggressive()) continue;
            hub.myAgressiveBehavior.ReturnToIdle();
            escaped = true;
        }

        if (escaped) GainExperience(EscapeExperience, "Danger Escaped!");
    }
}
