/*
 * Exercises the player's abilities and timed boosts through a started PlayerPad, whose world is
 * run forward in simulated seconds. Tests set levels, energy or health, call the player directly,
 * then read flags, modifiers and button overlays, often again once the effect's time has passed.
 * The Nine table feeds both the success and the refusal theory, so an ability is held to the same
 * flag in each. Energy, health and stat points live on the manager, while the effects are read
 * from the player.
 */
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.Abilities;

/// <summary>The nine ability buttons, rage, heal over time and tracking on the played animal.</summary>
public sealed class AbilityTests
{
    private readonly PlayerPad pad = PlayerPad.Started();
    private PlayerController P => pad.Player;
    private SimManager M => pad.Manager;

    /// <summary>
    /// Abilities are numbered from 1 but their overlays are indexed from 0; the tree number is
    /// passed on unchanged.
    /// </summary>
    private SkillButton Overlay(int tree, int number) => P.AbilityOverlays(tree)[number - 1]!;

    /// <summary>Tree, number, cooldown, and the flag the ability holds with how long it lasts (none: 0).</summary>
    public static TheoryData<int, int, float, string, float> Nine => new()
    {
        { 1, 1, 45f, "", 0f },
        { 1, 2, 60f, nameof(PlayerController.spikeyFurActive), 10f },
        { 1, 3, 120f, nameof(PlayerController.sharpFangsActive), 15f },
        { 2, 1, 5f, nameof(PlayerController.isStealthed), 0f },
        { 2, 2, 90f, "", 0f },
        { 2, 3, 120f, nameof(PlayerController.autoDodgeEnabled), 10f },
        { 3, 1, 90f, "", 0f },
        { 3, 2, 120f, nameof(PlayerController.ability3_2IsActive), 5f },
        { 3, 3, 180f, "", 0f },
    };

    /// <summary>
    /// GetField finds public fields only, so a flag turned into a property would give null and
    /// throw here.
    /// </summary>
    private bool Flag(string name) => (bool)typeof(PlayerController).GetField(name)!.GetValue(P)!;

    [Theory]
    [MemberData(nameof(Nine))]
    public void EachAbilityStartsItsEffectCoolsItsButtonAndEndsOnTime(int tree, int number, float cooldown, string flag, float lasts)
    {
        Assert.Equal(cooldown, PlayerController.AbilityCooldown(tree, number));
        P.UseAbility(tree, number);
        Assert.Equal(cooldown, Overlay(tree, number).timeLeft, 2);
        if (flag.Length == 0) return;
        Assert.True(Flag(flag));
        // Stealth has a flag but a duration of 0, as no timed end is checked for it here.
        if (lasts == 0f) return;
        // The flag is read 0.1 s before and 0.1 s after its end: a 10 s effect must be on at 9.9 s
        // and off at 10.1 s.
        pad.World.RunSeconds(lasts - 0.1f);
        Assert.True(Flag(flag));
        pad.World.RunSeconds(0.2f);
        Assert.False(Flag(flag));
    }

    [Theory]
    [MemberData(nameof(Nine))]
    public void AnAbilityIsRefusedWithoutEnergyWhileCoolingOrUnableToAct(int tree, int number, float cooldown, string flag, float lasts)
    {
        _ = (cooldown, lasts);
        M.energyAmount = 0f;
        P.UseAbility(tree, number);
        Assert.False(Overlay(tree, number).IsCoolingDown);
        if (flag.Length > 0) Assert.False(Flag(flag));

        // Energy is put back first, so that canAct alone is left to refuse the use.
        M.energyAmount = 1f;
        P.canAct = false;
        P.UseAbility(tree, number);
        Assert.False(Overlay(tree, number).IsCoolingDown);
        P.canAct = true;

        // A one-second cooldown is put on the overlay by hand. A use that got through would raise
        // timeLeft to the ability's own cooldown, which is 5 s or more.
        Overlay(tree, number).Fire(1f);
        P.UseAbility(tree, number);
        Assert.Equal(1f, Overlay(tree, number).timeLeft, 2);
        if (flag.Length > 0) Assert.False(Flag(flag));
    }

    [Fact]
    public void InvulnerabilityHoldsTheManagersFlagToo()
    {
        P.UseAbility(3, 2);
        Assert.True(M.ability3_2IsActive);
        pad.World.RunSeconds(5.1f);
        Assert.False(M.ability3_2IsActive);
    }

    [Fact]
    public void HealOverTimeGivesFourHundredOverTwentySeconds()
    {
        // The high maximum leaves room for the whole 400, so no cap can hide a wrong sum.
        M.maxHealth = 100000;
        M.curHealth = 1000;
        P.UseAbility(3, 1);
        Assert.Equal(1010, M.curHealth);
        pad.World.RunSeconds(10f);
        // At 20 health a second, 10 s bring 1000 to 1200; the range leaves room for the 10 given
        // at once.
        Assert.InRange(M.curHealth, 1200, 1220);
        // This ends 22 s after the use, so 1400 also shows that the healing has stopped.
        pad.World.RunSeconds(12f);
        Assert.Equal(1400, M.curHealth);
    }

    [Fact]
    public void FullHealRefillsHealth()
    {
        M.curHealth = 1;
        P.UseAbility(3, 3);
        Assert.Equal(M.maxHealth, M.curHealth);
    }

    [Fact]
    public void ASecondRageWhileOneLastsDoesNothing()
    {
        P.SetAbilityLevels(0, 3, 0);
        float damage = P.attackDamageModifier, speed = P.attackSpeedModifier, run = P.runSpeedModifier;
        P.Enrage();
        P.Enrage();
        Assert.True(P.isEnraged);
        // One rage multiplies by 1.5; a second one stacking on it would give 2.25.
        Assert.Equal((damage * 1.5f, speed * 1.5f, run * 1.5f), (P.attackDamageModifier, P.attackSpeedModifier, P.runSpeedModifier));
        pad.World.RunSeconds(15.1f);
        Assert.False(P.isEnraged);
        Assert.Equal((damage, speed, run), (P.attackDamageModifier, P.attackSpeedModifier, P.runSpeedModifier));
    }

    [Fact]
    public void ARageFromTreeTwosSecondLevelBitesHarderUntilItEnds()
    {
        P.SetAbilityLevels(0, 2, 0);
        int bite = P.attackDamage;
        P.Enrage();
        // The modifier is read during the rage, the level factor is 1 at level 1 and 2 at level 6,
        // and the cast drops the fraction.
        Assert.Equal((int)(P.attackDamageModifier * 2.5f * P.animal.attackMod * ((P.curLevel - 1) / 5f + 1f)), P.attackDamage);
        Assert.True(P.attackDamage > bite, "the rage's bite is no harder");
        pad.World.RunSeconds(15.1f);
        Assert.Equal(bite, P.attackDamage);
    }

    [Fact]
    public void ARageRaisesOnlyTheRunBelowTreeTwosSecondLevel()
    {
        float damage = P.attackDamageModifier, speed = P.attackSpeedModifier;
        P.Enrage();
        Assert.Equal((damage, speed), (P.attackDamageModifier, P.attackSpeedModifier));
    }

    [Fact]
    public void ARagesEndKeepsAStatPointSpentDuringIt()
    {
        P.SetAbilityLevels(0, 3, 0);
        P.Enrage();
        M.availableStatPoints = 1;
        M.IncreaseStat3();
        // One point adds 1/200, so the speed is 1.005, or 1.5075 under the rage. An end that put
        // back the value saved at the start would lose the point.
        float withPoint = 1f + 1f / 200f;
        // The point counts at once, under the rage's raise.
        Assert.Equal(withPoint * 1.5f, P.attackSpeedModifier, 4);
        P.EndRage();
        Assert.Equal(withPoint, P.attackSpeedModifier, 4);
        Assert.Equal(withPoint, P.runSpeedModifier, 4);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void TrackingLastsFifteenSecondsAndFromLevelSevenSpeedsUp(int level, bool faster)
    {
        P.SetAbilityLevels(0, level, 0);
        // The speed is set again after the level change, so that normal is the speed for this
        // level.
        P.SetNormalSpeed();
        float normal = P.dogSpeed;
        P.BeginTracking();
        Assert.True(P.isTracking);
        Assert.Equal(faster ? 1.2f * P.Age.runSpeed : normal, P.dogSpeed, 4);
        pad.World.RunSeconds(15.1f);
        Assert.False(P.isTracking);
        Assert.Equal(normal, P.dogSpeed, 4);
    }
}
