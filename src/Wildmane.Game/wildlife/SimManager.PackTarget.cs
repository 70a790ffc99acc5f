namespace Wildmane.Game;

// A wild animal that fights the herd picks its next victim: mostly a grown mate that follows, else the played animal.
public sealed partial class SimManager
{
    /// <summary>The chance that an attacker turns on a mate rather than the played animal.</summary>
    public const float PackTargetMateChance = 0.8f;

    /// <summary>Mates of this level or below are left alone.</summary>
    private const int PackTargetMinMateLevel = 4;

    /// <summary>Gives the attacker a new target: with chance 0.8 a random eligible mate, otherwise (or with none) the played animal.</summary>
    public void GiveEnemyRandomPackTarget(EnemyAggressiveScript attacker)
    {
        int mate = Random.Value < PackTargetMateChance ? GetRandomMateIndex() : -1;
        var target = mate >= 0 ? mateAnimals[mate]!.transform : curPlayer.transform;
        attacker.SetNewTarget(target);
    }

    /// <summary>A uniformly random slot among the mates that exist, live, follow and are above level 4; -1 when none.</summary>
    public int GetRandomMateIndex()
    {
        int eligible = 0;
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (IsPackTargetMate(m)) eligible++;
        }

        if (eligible == 0) return -1;
        int pick = Random.Range(0, eligible);
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (IsPackTargetMate(m) && pick-- == 0) return m;
        }

        return -1;
    }

    private bool IsPackTargetMate(int m) =>
        HasMate(m) && mateAliveStatus[m] && mateIsFollowing[m] && mateCurrentLevel[m] > PackTargetMinMateLevel;
}
