/*
 * Starts worlds from saved herds and checks what experience grants, kills and collected materials
 * do to the manager's fields and to the stored keys. HerdWithMates builds a herd through SavedHerd
 * and hands its store to WorldHost.Started; the tests then call SimManager directly and read the
 * result at once, without running the world on. Expected numbers are written out, so a change to a
 * growth formula or to the rounding shows up here.
 */
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Core;

/// <summary>Experience grants, level-ups and the kill report.</summary>
public sealed class ProgressionTests
{
    /// <summary>
    /// Mate slot m holds pack id m + 1, because place 0 of the roster belongs to the played animal.
    /// With mates = 4, members 1 to 4 stand in slots 0 to 3; with 0 the played animal is alone.
    /// </summary>
    private static WorldHost HerdWithMates(int mates)
    {
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 1);
        for (int m = 0; m < mates; m++) herd.Member(m + 1, level: 1).Mate(m);
        return WorldHost.Started(herd.Store);
    }

    /// <summary>
    /// Fractions are dropped at both steps, and the mate's fifth is taken from the boosted grant:
    /// 499 * 1.2 = 598.8 gives 598, and 598 / 5 = 119.6 gives 119. A grant of 4 leaves a mate
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 1.3f, 130, 26)]
    [InlineData(4, 1f, 4, 0)]
    [InlineData(499, 1.2f, 598, 119)]
    public void GrantsAreBoostedAndMatesGetAFifth(int grant, float boost, int playerGain, int mateGain)
    {
        var world = HerdWithMates(4);
        var m = world.Manager;
        // The start values are read first because the assertions check gains, not totals.
        int before = m.curExperience;
        int mateBefore = m.mateCurExperience[0];
        m.SetPackXPBoost(boost);
        m.GainExperience(grant, "");
        Assert.Equal(before + playerGain, m.curExperience);
        Assert.Equal(mateBefore + mateGain, m.mateCurExperience[0]);
        Assert.Equal(m.curExperience, world.Store.GetInt("000WolfExperience"));
    }

    /// <summary>
    /// 10,000 points exceed the needs of level 1 (1000) and level 2 (1477) together, yet one call
    /// raises one level and the surplus stays in curExperience. The next grant, even of a single
    /// point, then raises the next level.
    /// </summary>
    [Fact]
    public void AGrantRaisesAtMostOneLevel()
    {
        var m = HerdWithMates(0).Manager;
        m.GainExperience(10_000, "");
        Assert.Equal(2, m.curLevel);
        Assert.True(m.curExperience >= m.experienceToNextLevel);
        m.GainExperience(1, "");
        Assert.Equal(3, m.curLevel);
    }

    [Fact]
    public void LevelUpRefillsHealthAndSavesTheLevel()
    {
        var world = HerdWithMates(0);
        var m = world.Manager;
        // The hit comes first so that the refill can be seen; at full health the check on
        // curHealth would prove nothing.
        m.PlayerHit(20);
        m.GainExperience(1000, "");
        Assert.Equal(2, m.curLevel);
        Assert.Equal(m.maxHealth, m.curHealth);
        Assert.Equal(2, world.Store.GetInt("000WolfLevel"));
        Assert.Equal(1477, m.experienceToNextLevel);
        Assert.Equal("2", m.experienceLevelLabel!.text);
        Assert.Equal("2", m.stats_levelLabel!.text);
    }

    /// <summary>
    /// Level 200 is the cap: a grant 5000 above the need neither raises the level nor leaves a
    /// surplus, unlike a grant at a lower level.
    /// </summary>
    [Fact]
    public void AtTheTopLevelExperienceIsHeldAtTheNeed()
    {
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 200);
        var m = WorldHost.Started(herd.Store).Manager;
        m.GainExperience(m.experienceToNextLevel + 5000, "");
        Assert.Equal(200, m.curLevel);
        Assert.Equal(m.experienceToNextLevel, m.curExperience);
    }

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 1477)]
    public void ThePlayedAnimalsNeedGrowsWithLevel(int level, int need) => Assert.Equal(need, SimManager.PlayerExperienceNeed(level));

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 1500)]
    public void AMatesNeedGrowsByHalfPerLevel(int level, int need) => Assert.Equal(need, SimManager.MateExperienceNeed(level));

    [Fact]
    public void AKillPaysAndCountsEverywhere()
    {
        var world = HerdWithMates(1);
        var m = world.Manager;
        // A bare object without an enemy component is enough here, since the name, level and
        // experience of the kill are passed as arguments.
        var prey = new GameObject(world.Scene, "Prey");
        m.allEnemiesList.Add(prey);
        int treats = m.treatCounts.Sum();
        float trust = m.myRelationManager.GetRelationshipTrait(0, 1, SimManager.TrustTrait);

        m.KilledEnemy(150, prey, "Coyote", 1, 0, 0);

        Assert.DoesNotContain(prey, m.allEnemiesList);
        Assert.Equal(treats + 1, m.treatCounts.Sum());
        // The prefixes show how widely each count is shared: kills are kept per slot and kind
        // ("00"), materials per slot alone ("0").
        Assert.Equal(1, world.Store.GetInt("00AnimalsKilled"));
        Assert.Equal(1, m.collectableMaterialAmounts[0]);
        Assert.Equal(1, world.Store.GetInt("0Material0"));
        Assert.Equal(trust + 1f, m.myRelationManager.GetRelationshipTrait(0, 1, SimManager.TrustTrait));
        Assert.True(world.Store.GetInt("00Achievement0") == 1, "the first kill pays achievement 0");
    }

    /// <summary>
    /// Only material 1 is doubled: an amount of 1 gives 2, while 3 of material 2 stay 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 3, 3)]
    public void MaterialsAreCollectedWithFeathersDoubled(int material, int amount, int expected)
    {
        var m = HerdWithMates(0).Manager;
        m.CollectMaterial(material, amount, false);
        Assert.Equal(expected, m.collectableMaterialAmounts[material]);
    }

    /// <summary>
    /// 99 is the ceiling for a material, so collecting one more changes nothing.
    /// </summary>
    [Fact]
    public void AFullMaterialCountIsLeftAlone()
    {
        var m = HerdWithMates(0).Manager;
        m.collectableMaterialAmounts[3] = 99;
        m.CollectMaterial(3, 1, false);
        Assert.Equal(99, m.collectableMaterialAmounts[3]);
    }
}
