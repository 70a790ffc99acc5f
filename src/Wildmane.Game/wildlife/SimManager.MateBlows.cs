namespace Wildmane.Game;

// A wild animal's blow on a mate.
public sealed partial class SimManager
{
    /// <summary>
    /// The blow, softened by the mate's first stat; true when the mate is down (already, or now). A blow that
    /// leaves it standing, even one softened to nothing, sends the following herd at the attacker.
    /// </summary>
    public bool MateHit(GameObject attackingEnemy, int dmgAmount, int mateIndex)
    {
        if (mateCurrentHealth[mateIndex] <= 0) return true;
        int firstStat = stat_1_EffectIncreaseAmount[packIndexOrganization[mateIndex + 1]];
        mateCurrentHealth[mateIndex] -= (int)(dmgAmount / (firstStat / 100f + 1f));
        UpdateHealthSliders();
        if (mateCurrentHealth[mateIndex] > 0)
        {
            PackAttack(attackingEnemy, false);
            return false;
        }

        MateKilled(mateIndex);
        return true;
    }
}
