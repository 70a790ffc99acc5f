using System.Numerics;

namespace Wildmane.Game;

// The skill abilities that act on the wild animals around the played animal.
public sealed partial class SimManager
{
    private const float WeakenReach = 15f;
    private const float StunReach = 10f;

    /// <summary>Every wild animal within 15 of the played animal, fish excepted, has its defence lowered.</summary>
    public void ReduceEnemyDefenses()
    {
        var near = curPlayer.transform.Position;
        foreach (var enemy in allEnemiesList)
        {
            if (IsWithinReach(enemy, near, WeakenReach)) enemy.GetComponent<EnemyAggressiveScript>()?.ReduceDefense();
        }
    }

    /// <summary>Every wild animal within 10 of the played animal, fish excepted, is stunned.</summary>
    public void StunNearbyEnemies()
    {
        var near = curPlayer.transform.Position;
        foreach (var enemy in allEnemiesList)
        {
            if (IsWithinReach(enemy, near, StunReach)) enemy.GetComponent<EnemyAggressiveScript>()?.StunEnemy();
        }
    }

    private static bool IsWithinReach(GameObject enemy, Vector3 from, float reach) =>
        !enemy.CompareTag(WildTags.Fish) && Vector3.DistanceSquared(enemy.transform.Position, from) <= reach * reach;
}
