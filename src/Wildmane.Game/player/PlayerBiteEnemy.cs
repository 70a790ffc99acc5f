namespace Wildmane.Game;

// What a bite does to the wild animal the mouth meets: it locks on and takes the animal's damage entry.
public sealed partial class PlayerController
{
    /// <summary>Base chance of a critical bite, raised by the fourth stat.</summary>
    private const float CriticalChance = 0.05f;

    public void BiteEnemy(GameObject enemy)
    {
        var fight = enemy.GetComponent<EnemyAggressiveScript>();
        if (fight is null) return;
        curTarget = enemy.transform;
        lockedOnEnemy = true;
        myAnimator.SetBool("isFighting", true);
        bool critical = Random.Value < CriticalChance * critChanceModifier;
        int damage = critical ? attackDamage * 2 : attackDamage;
        fight.Bitten(damage, critical, false, false, false, false, false, false, false, false, gameObject);
    }
}
