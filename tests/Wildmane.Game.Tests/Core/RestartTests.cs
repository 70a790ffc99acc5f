namespace Wildmane.Game.Tests.Core;

/// <summary>A restart brings the played animal back as it was saved, its maximum health included.</summary>
public sealed class RestartTests
{
    [Theory]
    [InlineData(7, 10, 0, 400)]
    // The third skill's factor 1.2 is a hair above 1.2 in single precision: the ceiling gives one point more.
    [InlineData(1, 0, 2, 121)]
    [InlineData(7, 10, 2, 481)]
    public void MaximumHealthComesFromTheRestoredStatAndSkill(int level, int firstStat, int thirdSkill, int expected)
    {
        var herd = SavedHerd.InSlot(0, 0)
            .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
            .Member(0, level)
            .Set("000Stat_1_EffectIncreaseAmount", firstStat)
            .Set("000Skill_3_Level", thirdSkill);
        var m = WorldHost.Started(herd.Store).Manager;
        Assert.Equal(expected, m.maxHealth);
        Assert.Equal(expected, m.curHealth);
        Assert.Equal(1f, m.healthAmount);
    }

    [Fact]
    public void APlayedHerdRestartsWithEqualValues()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        for (int i = 0; i < 6; i++) m.GainLevel();
        // As the stat panel raises the first stat to its top.
        world.Store.SetInt(world.Keys.OfMember(0, "Stat_1_EffectIncreaseAmount"), 10);
        m.stat_1_EffectIncreaseAmount[0] = 10;
        m.CalculateMaxHealth();
        Assert.Equal(400, m.maxHealth);

        var again = WorldHost.Started(world.Store).Manager;
        Assert.Equal(m.curLevel, again.curLevel);
        Assert.Equal(m.maxHealth, again.maxHealth);
        Assert.Equal(m.packIndexOrganization, again.packIndexOrganization);
        Assert.Equal(m.stat_1_EffectIncreaseAmount[0], again.stat_1_EffectIncreaseAmount[0]);
    }

    [Fact]
    public void TheLateStartSetsTheSeason()
    {
        var m = WorldHost.Started().Manager;
        var date = m.myTimeController.DateTime;
        float progress = SimManager.SeasonProgress(date.Month, date.Day);
        Assert.Equal(progress, m.curSeasonProgress);
        Assert.Equal(Engine.Graphics.Color.Lerp(m.summerFoliageColor, m.winterFoliageColor, progress), m.curFoliageColor);
    }
}
