using System.Numerics;

namespace Wildmane.Game;

// Calls and fights spread alarm at once, past the animals' alert meters.
public sealed partial class SimManager
{
    /// <summary>How far the played animal's roar, growl or bark carries.</summary>
    public const float CallReach = 20f;

    /// <summary>How far from the played animal a hit rouses the victim's kin and the shy.</summary>
    public const float HitReach = 15f;

    /// <summary>At or below this share of its health an animal of the played kind is left for bonding.</summary>
    private const float BondableHealth = 0.5f;

    /// <summary>The played animal called out: every land animal within reach reacts, once the world is populated.</summary>
    public void MakeAllEnemiesReact()
    {
        if (spawningComplete) ReactByDistance();
    }

    public void ReactByDistance()
    {
        var from = curPlayer.transform.Position;
        for (int i = 0; i < allEnemiesList.Count; i++)
        {
            var animal = allEnemiesList[i];
            if (animal.CompareTag(WildTags.Fish) || !IsWithin(animal, from, CallReach)) continue;
            animal.GetComponent<EnemyBehaviorController>()?.React();
        }
    }

    /// <summary>The victim's own species and every shy animal near the played animal react to a hit.</summary>
    public void ReactNearbyEnemies(Transform newTarget)
    {
        var victim = newTarget.gameObject.GetComponent<EnemyBehaviorController>();
        var from = curPlayer.transform.Position;
        for (int i = 0; i < allEnemiesList.Count; i++)
        {
            var animal = allEnemiesList[i];
            if (!IsWithin(animal, from, HitReach)) continue;
            var hub = animal.GetComponent<EnemyBehaviorController>();
            if (hub is null) continue;
            if ((victim is not null && hub.IsSameSpecies(victim)) || hub.myBehavior == EnemyBehaviorController.BehaveType.Evasive) hub.React();
        }
    }

    /// <summary>
    /// The player's side hit an animal: it becomes the current target, the following mates join the attack unless it
    /// is a weakened animal of the played kind (left for bonding), and its neighbours react.
    /// </summary>
    public void UpdateTargetEnemy(GameObject newTarget, string targetName, float targetHealth, bool isBoss)
    {
        curTarget = newTarget.transform;
        var hub = newTarget.GetComponent<EnemyBehaviorController>();
        bool playedKind = hub is not null && hub.myEnemyType == EnemyBehaviorController.EnemyType.forestAnimal && hub.enemyIndex == curAnimalIndex;
        bool leftForBonding = playedKind && !isBoss && !newTarget.CompareTag(WildTags.Fish) && targetHealth <= BondableHealth;
        if (!leftForBonding)
        {
            PackAttack(newTarget, false);
            HideBondPanel();
        }

        ReactNearbyEnemies(newTarget.transform);
    }

    private static bool IsWithin(GameObject animal, Vector3 from, float reach) =>
        Vector3.DistanceSquared(animal.transform.Position, from) <= reach * reach;
}
