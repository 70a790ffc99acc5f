/*
 * Checks the damage, healing and critical rolls of a bite by calling the player controller
 * directly, so neither the mouth's detector nor the cooldown plays a part. Each test sets levels,
 * flags, health share or clock first, bites once, and reads the loss from the enemy or the gain
 * from the manager. The flags for a forced critical and for tracking are used up by the bite,
 * which is why they are checked afterwards.
 */
namespace Wildmane.Game.Tests.Player;

/// <summary>How hard a lock-on bite lands on a wild animal: every factor is truncated to whole damage as it applies.</summary>
public sealed class BiteDamageTests
{
    private readonly FightPad fight = new();
    private PlayerController P => fight.P;

    /// <summary>
    /// The figures fit factors of 3 for a critical, 1.05 for the fang level, 1.3 for sharp fangs
    /// and 1.2 below half health. The last row runs 10, 30, 31 (from 31.5), 40 (from 40.3), 48;
    /// without truncating at each step it would be 49. The critical must come before the 1.05, or
    /// row four would give 30 instead of 31.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false, 1f, false, 10, false)]
    [InlineData(10, 0, false, 1f, true, 30, false)]
    [InlineData(10, 1, false, 1f, false, 10, false)]
    [InlineData(10, 1, false, 1f, true, 31, false)]
    [InlineData(20, 1, false, 1f, false, 21, false)]
    [InlineData(10, 7, false, 0.4f, false, 12, false)]
    [InlineData(10, 7, false, 0.6f, false, 10, false)]
    [InlineData(10, 9, false, 1f, false, 10, true)]
    [InlineData(10, 9, true, 1f, false, 13, true)]
    [InlineData(10, 9, true, 0.4f, false, 15, true)]
    [InlineData(10, 9, true, 0.4f, true, 48, true)]
    public void SkillsRaiseTheBiteStepByStep(int attack, int fangLevel, bool sharpFangs, float healthShare, bool critical, int expected, bool poisons)
    {
        var enemy = fight.Enemy();
        P.attackDamage = attack;
        P.ability1Level = fangLevel;
        P.sharpFangsActive = sharpFangs;
        P.forceCrit = critical;
        fight.SetHealthShare(healthShare);

        P.BiteEnemy(enemy.gameObject);

        Assert.Equal(expected, FightPad.Taken(enemy));
        Assert.Equal(poisons, enemy.isPoisoned);
        Assert.False(P.forceCrit);
    }

    [Theory]
    [InlineData(false, false, 10)]
    [InlineData(true, false, 20)]
    [InlineData(false, true, 20)]
    [InlineData(true, true, 40)]
    public void ATrackingBiteAndANightBiteWithTheThirdPowerEachDouble(bool tracking, bool nightPower, int expected)
    {
        var enemy = fight.Enemy();
        P.attackDamage = 10;
        P.ability2Level = 7;
        P.isTracking = tracking;
        var manager = fight.Manager;
        // The hour is fixed at 23:00 in all four rows, so the row without the power shows that
        // night alone adds nothing. With both bonuses 10 becomes 20, then 40.
        manager.myTimeController.DateTime = new DateTime(2020, 6, 1, 23, 0, 0);
        if (nightPower) fight.Pad.World.Store.SetInt(manager.Keys.OfSlot("BossPowers", 3), 1);

        P.BiteEnemy(enemy.gameObject);

        Assert.Equal(expected, FightPad.Taken(enemy));
        Assert.False(P.isTracking);
    }

    [Fact]
    public void TheThirdPowerDoesNothingByDay()
    {
        var enemy = fight.Enemy();
        P.attackDamage = 10;
        fight.Manager.myTimeController.DateTime = new DateTime(2020, 6, 1, 12, 0, 0);
        fight.Pad.World.Store.SetInt(fight.Manager.Keys.OfSlot("BossPowers", 3), 1);
        P.BiteEnemy(enemy.gameObject);
        Assert.Equal(10, FightPad.Taken(enemy));
    }

    [Fact]
    public void TrackingWithoutItsSkillEndsButDoesNotDouble()
    {
        var enemy = fight.Enemy();
        P.attackDamage = 10;
        // One level below the 7 that doubles above: the bonus is withheld, yet the bite still
        // clears the tracking flag.
        P.ability2Level = 6;
        P.isTracking = true;
        P.BiteEnemy(enemy.gameObject);
        Assert.Equal(10, FightPad.Taken(enemy));
        Assert.False(P.isTracking);
    }

    [Theory]
    [InlineData(7, 30, 0)]
    [InlineData(8, 30, 1)]
    [InlineData(9, 30, 1)]
    [InlineData(8, 100, 5)]
    [InlineData(9, 100, 6)]
    public void BitesHealFromTheThirdTreesEighthLevel(int level, int attack, int expectedGain)
    {
        var enemy = fight.Enemy();
        P.attackDamage = attack;
        P.ability3Level = level;
        // Half health leaves room for the gain to show. The gains fit 5% of the damage at level 8
        // and 6% at level 9, truncated: 30 gives 1.5 or 1.8, so 1 either way, and only 100 tells
        // the levels apart.
        fight.SetHealthShare(0.5f);
        int before = fight.Manager.curHealth;
        P.BiteEnemy(enemy.gameObject);
        Assert.Equal(expectedGain, fight.Manager.curHealth - before);
    }

    [Theory]
    [InlineData(1f, 0.05f)]
    [InlineData(2f, 0.1f)]
    public void TheCriticalChanceIsATwentiethOfTheFactor(float factor, float chance)
    {
        P.attackDamage = 10;
        P.critChanceModifier = factor;
        int crits = 0;
        const int rolls = 4000;
        for (int i = 0; i < rolls; i++)
        {
            if (P.RollBite().isCrit) crits++;
        }

        // For a chance of 0.05, 4000 rolls should give about 200 criticals, and 150 to 250 pass;
        // the margin allows for random spread.
        Assert.InRange(crits / (float)rolls, chance * 0.75f, chance * 1.25f);
    }
}
