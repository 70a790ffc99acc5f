namespace Wildmane.Game;

/// <summary>The mate's fight behaviour: its combat numbers follow its level and its four stats.</summary>
public sealed class MateAggressiveScript : Behaviour
{
    public int myLevel = 1;
    public int[] statLevels = new int[4];

    /// <summary>What the mate fights.</summary>
    public GameObject? curTarget;

    public void UpdateStatsForLevel(int level) => myLevel = level;

    public void UpdateStatBoosters(int stat1Level, int stat2Level, int stat3Level, int stat4Level)
    {
        statLevels[0] = stat1Level;
        statLevels[1] = stat2Level;
        statLevels[2] = stat3Level;
        statLevels[3] = stat4Level;
    }

    public void SetTarget(GameObject? newTarget) => curTarget = newTarget;
}
