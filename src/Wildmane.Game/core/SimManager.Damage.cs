namespace Wildmane.Game;

// Damage to the played animal and the health queries around it.
public sealed partial class SimManager
{
    /// <summary>While on, damage heals instead (a skill ability).</summary>
    public bool ability3_2IsActive;

    /// <summary>The played animal lies dead until the respawn; health alone does not say so.</summary>
    public bool PlayedAnimalIsDead => Player.isDead;

    public void PlayerHit(int dmgAmount)
    {
        if (!PlayedAnimalIsDead)
        {
            DamagePlayer(dmgAmount, true);
            gainHealth = false;
            if (isHealing) StopHealing();
        }

        UpdateStatsPanel();
    }

    public void RemoveHealthPercentage(float dmgPercentage) => PlayerHit(GetHealthByPercentage(dmgPercentage));

    public int GetHealthByPercentage(float percentage) => (int)(maxHealth * percentage);

    public float GetHealthPercentage() => curHealth / (float)maxHealth;

    public void InstantHealthGain(int gainAmount)
    {
        curHealth += gainAmount;
        UpdateHealthSliders();
    }

    /// <summary>The one damage rule of the played animal; reducible damage is divided by the first stat.</summary>
    public void DamagePlayer(int dmgAmount, bool canReduce)
    {
        if (PlayedAnimalIsDead) return;
        int damage = dmgAmount;
        if (canReduce)
        {
            int firstStat = stat_1_EffectIncreaseAmount[curPackIndex];
            damage = (int)(dmgAmount / (firstStat / 100f + 1f));
            if (skillLevel2 >= 8) damage = (int)(damage * 0.9f);
        }

        if (ability3_2IsActive)
        {
            curHealth += skillLevel3 >= 9 ? (int)(damage * 1.2f) : damage;
            UpdateHealthSliders();
            damage = 0;
        }
        else
        {
            FlashHurt();
        }

        curHealth -= damage;
        if (curHealth <= 0) PlayerKilled(true);
        healthAmount = curHealth / (float)maxHealth;
        ShowMeter(healthSlider, healthAmount);

        CancelInvoke(nameof(GainHealth));
        // The dead stay dead until revived; a member that took over at the death regenerates as any hurt animal.
        if (!PlayedAnimalIsDead) Invoke(nameof(GainHealth), 3f);
    }
}
