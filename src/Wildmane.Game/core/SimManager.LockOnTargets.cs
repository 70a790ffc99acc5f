using System.Numerics;

namespace Wildmane.Game;

// The simulation core's side of the played animal's lock-on: the battle display and the next target offered.
public sealed partial class SimManager
{
    /// <summary>How near the played animal another animal must be for the target toggle to offer it.</summary>
    public const float ToggleReach = 10f;

    /// <summary>The battle-direction panel, shown exactly while locked on.</summary>
    public GameObject? battlePanel;

    /// <summary>The battle display follows the lock-on; locking on to an animal gives a running race up.</summary>
    public void LockedOnToEnemy(bool isLocked)
    {
        battlePanel?.SetActive(isLocked);
        battlePanelShownForBlow = false;
        AssignBattleTweens();
        if (isLocked) ForfeitRace();
    }

    /// <summary>
    /// The nearest other live wild animal that is fighting, within reach of the played animal; nothing when there is
    /// no current target or no other animal qualifies.
    /// </summary>
    public GameObject? GetToggleEnemy(GameObject? curEnemy)
    {
        if (curEnemy is null) return null;
        var from = curPlayer.transform.Position;
        GameObject? nearest = null;
        float best = ToggleReach * ToggleReach;
        foreach (var animal in allEnemiesList)
        {
            if (animal == curEnemy || !animal.CompareTag(WildTags.Enemy)) continue;
            var fight = animal.GetComponent<EnemyAggressiveScript>();
            if (fight is null || !fight.enabled || fight.dead) continue;
            float d = Vector3.DistanceSquared(animal.transform.Position, from);
            if (d >= best) continue;
            best = d;
            nearest = animal;
        }

        return nearest;
    }
}
