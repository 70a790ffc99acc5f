namespace Wildmane.Game;

// How hard a bite lands: a critical roll, then the fang skills in turn, each truncated to whole damage as it
// applies; on wild animals a tracking bite and a bite at night with the third boss's power double it again.
public sealed partial class PlayerController
{
    /// <summary>Chance of a critical blow at a critical-chance factor of 1.</summary>
    private const float CriticalChance = 0.05f;
    private const int CriticalFactor = 3;
    private const int NightPowerBoss = 3;

    /// <summary>The next blow is critical whatever the roll.</summary>
    public bool forceCrit;

    /// <summary>Steps shared by every bite: the critical roll and the fang skills.</summary>
    public BiteBlow RollBite()
    {
        float skill = ability1Level >= 4 ? 1.1f : 1f;
        bool critical = forceCrit || Random.Value < skill * critChanceModifier * CriticalChance;
        int damage = critical ? attackDamage * CriticalFactor : attackDamage;
        bool poisons = ability1Level >= 9;
        if (ability1Level >= 1) damage = (int)(damage * 1.05f);
        if (poisons && sharpFangsActive) damage = (int)(damage * 1.3f);
        if (ability1Level >= 7 && SimManager.instance.GetHealthPercentage() < 0.5f) damage = (int)(damage * 1.2f);
        return new BiteBlow(damage, critical, poisons);
    }

    /// <summary>A swipe: the plain critical roll, no skills.</summary>
    private BiteBlow RollSwipe()
    {
        bool critical = forceCrit || Random.Value < critChanceModifier * CriticalChance;
        return new BiteBlow(critical ? attackDamage * CriticalFactor : attackDamage, critical, false);
    }

    /// <summary>What a bite on a wild animal adds: a tracking bite ends the tracking, and with its skill doubles.</summary>
    private int WildBiteBonus(int damage)
    {
        if (isTracking)
        {
            isTracking = false;
            if (ability2Level >= 7)
            {
                SetNormalSpeed();
                damage *= 2;
            }
        }

        var manager = SimManager.instance;
        if (manager.myTimeController.IsNight && Prefs.GetInt(manager.Keys.OfSlot("BossPowers", NightPowerBoss)) == 1) damage *= 2;
        return damage;
    }
}
