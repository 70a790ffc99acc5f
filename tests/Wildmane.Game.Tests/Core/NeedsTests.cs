/*
 * Sets needs values and drain flags by hand, lets the world run, and checks meters, health and
 * flags. Rates are checked over a counted number of steps, timers by looking shortly before and
 * shortly after they are due. xUnit makes a new instance for each test case, so every case starts
 * with its own world and sees no changes from another.
 */
namespace Wildmane.Game.Tests.Core;

/// <summary>The needs meters, stepped every physics step.</summary>
public sealed class NeedsTests
{
    private readonly WorldHost world = WorldHost.Started();
    private SimManager M => world.Manager;

    [Fact]
    public void TheWarmthMeterShowsWhileTheColdBitesAndUntilWarmthIsFullAgain()
    {
        var meter = M.warmthSlider!.gameObject;
        world.RunSteps(2);
        Assert.False(meter.activeSelf);

        M.BeginLosingWarmth();
        world.RunSteps(2);
        Assert.True(meter.activeSelf);

        // Half the warmth lost, then a fire: the meter stays until it is full.
        M.warmthAmount = 0.5f;
        M.BeginGainingWarmth();
        world.RunSteps(1);
        Assert.True(meter.activeSelf);

        world.RunUntil(() => M.warmthAmount >= 1f, 30f, "warmth full again");
        // One more step gives the meter the chance to react to the full value before it is
        // checked.
        world.RunSteps(1);
        Assert.False(meter.activeSelf);
    }

    [Fact]
    public void HungerDrainsByTheBaseRateEachStep()
    {
        M.loseHunger = true;
        float before = M.hungerAmount;
        world.RunSteps(10);
        // The drain is linear, so ten steps take ten times loseSpeed; six decimals leave room for
        // the rounding of repeated float subtraction.
        Assert.Equal(before - 10 * M.loseSpeed, M.hungerAmount, 6);
    }

    [Fact]
    public void AnEmptyHungerMeterCostsOnePointPerStepUntilEating()
    {
        M.hungerAmount = 0f;
        M.loseHunger = true;
        int before = M.curHealth;
        world.RunSteps(5);
        Assert.Equal(before - 5, M.curHealth);
        M.GainHunger();
        world.RunSteps(5);
        // The bound is one-sided because health may rise again after eating; only a net loss
        // beyond the first five points fails.
        Assert.True(M.curHealth >= before - 5);
        Assert.True(M.hungerAmount > 0f);
    }

    [Fact]
    public void EmptyHungerKillsEvenWithFullThirst()
    {
        M.hungerAmount = 0f;
        M.loseHunger = true;
        M.thirstAmount = 1f;
        // At one point a step, 3 health reach zero on the third step, so the death must be
        // registered within the same three steps.
        M.curHealth = 3;
        world.RunSteps(3);
        Assert.True(M.curHealth <= 0);
        Assert.True(M.Player.isDead);
    }

    [Fact]
    public void TheDeadDoNotRegenerateUntilRevived()
    {
        M.skillLevel3 = 9; // passive regeneration on
        M.hungerAmount = 0f;
        M.loseHunger = true;
        M.DamagePlayer(100000, false);
        Assert.True(M.curHealth <= 0);
        Assert.False(M.IsInvoking(nameof(SimManager.GainHealth)));
        world.RunSeconds(4f);
        Assert.True(M.curHealth <= 0);
        // One death, one respawn armed: no pile of reset timers.
        Assert.True(M.IsInvoking(nameof(SimManager.ResetGame)));
        // Four seconds after the death the reset was still pending; 1.2 s more, 5.2 s in all, must
        // bring the revival at full health.
        world.RunSeconds(1.2f);
        Assert.Equal(M.maxHealth, M.curHealth);
        Assert.False(M.Player.isDead);
    }

    [Fact]
    public void KindNineNeverGetsThirsty()
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        // The kind is read from the store at the start, so it has to be written before the world
        // is started.
        store.SetInt("0AnimalIndex", 9);
        var boar = WorldHost.Started(store);
        boar.Manager.loseThirst = true;
        float before = boar.Manager.thirstAmount;
        boar.RunSteps(20);
        Assert.Equal(before, boar.Manager.thirstAmount);
    }

    /// <summary>
    /// A first stat of 10 halves the drain and a second skill of 2 halves it again: 0.00055 becomes
    /// 0.000275 with either and 0.0001375 with both.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.00055f)]
    [InlineData(10, 0, 0.00055f / 2f)]
    [InlineData(10, 2, 0.00055f / 2f / 2f)]
    [InlineData(0, 2, 0.00055f / 2f)]
    public void EnergyDrainFollowsTheFirstStatAndSkill(int firstStat, int skill2, float perStep)
    {
        M.stat_1_EffectIncreaseAmount[M.curPackIndex] = firstStat;
        M.skillLevel2 = skill2;
        M.loseEnergy = true;
        world.RunSteps(1);
        Assert.Equal(1f - perStep, M.energyAmount, 7);
    }

    /// <summary>
    /// The second number is the loss per step: over four steps a stat of 0 costs four points and a
    /// stat of 10 costs none.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 0)]
    public void EmptyOxygenHurtsOnlyWithoutTheFirstStat(int firstStat, int damagePerStep)
    {
        M.stat_1_EffectIncreaseAmount[M.curPackIndex] = firstStat;
        M.oxygenAmount = 0f;
        M.loseOxygen = true;
        int before = M.curHealth;
        world.RunSteps(4);
        Assert.Equal(before - 4 * damagePerStep, M.curHealth);
    }

    [Fact]
    public void RunningOutOfEnergyStopsTheRunAndRefuses()
    {
        M.Run(0f);
        // Less than the 0.00055 that one step drains at the base rate, so the meter runs empty at
        // once.
        M.energyAmount = 0.00001f;
        world.RunSteps(2);
        Assert.False(M.isRunning);
        Assert.False(M.loseEnergy);
        // A meter that is not empty can still refuse: 0.005 is too little for HasEnergy.
        M.energyAmount = 0.005f;
        Assert.False(M.HasEnergy());
    }

    [Fact]
    public void EnergyRefillsAfterRunningStops()
    {
        M.Run(0f);
        world.RunSteps(50);
        float drained = M.energyAmount;
        Assert.True(drained < 1f);
        M.StopRunning();
        world.RunSeconds(0.3f);
        // The refill may still be going on or already be complete after 0.3 s, so either state is
        // accepted; the next line demands that energy rose.
        Assert.True(M.gainEnergy || M.energyAmount >= 1f);
        Assert.True(M.energyAmount > drained);
    }

    [Fact]
    public void DamageStartsRegenerationThreeSecondsLater()
    {
        M.PlayerHit(10);
        int hurt = M.curHealth;
        Assert.True(hurt < M.maxHealth);
        // The looks at 2.9 s and 3.2 s enclose the moment at which regeneration begins.
        world.RunSeconds(2.9f);
        Assert.Equal(hurt, M.curHealth);
        world.RunSeconds(0.3f);
        Assert.True(M.curHealth > hurt);
    }

    /// <summary>
    /// The results fit a quotient that loses its fraction: with a stat of 10, damage of 1 costs
    /// nothing and 11 costs 10, while with a stat of 0 the whole 10 arrive.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0)]
    [InlineData(10, 0, 10)]
    [InlineData(11, 10, 10)]
    public void ReducibleDamageIsDividedByTheFirstStat(int damage, int firstStat, int expectedLoss)
    {
        M.stat_1_EffectIncreaseAmount[M.curPackIndex] = firstStat;
        int before = M.curHealth;
        M.DamagePlayer(damage, true);
        Assert.Equal(before - expectedLoss, M.curHealth);
    }

    [Fact]
    public void HealingFillsTheBarForFiveSeconds()
    {
        M.skillLevel2 = 4;
        M.StartHealing();
        Assert.True(M.isHealing);
        world.RunSeconds(4.9f);
        Assert.True(M.isHealing);
        world.RunSeconds(0.2f);
        Assert.False(M.isHealing);
    }

    [Fact]
    public void AnInstantHealWithTheThirdWildSkill()
    {
        // Level 3 heals at once and leaves isHealing false, where level 4 in the test above starts
        // a timed heal. The gain is 30 percent of the maximum, cut to a whole number, so 10
        // becomes 40 at a maximum of 100, and it costs 0.2 energy.
        M.skillLevel2 = 3;
        M.curHealth = 10;
        M.StartHealing();
        Assert.False(M.isHealing);
        Assert.Equal(10 + (int)(M.maxHealth * 0.3f), M.curHealth);
        Assert.Equal(0.8f, M.energyAmount, 5);
    }
}
