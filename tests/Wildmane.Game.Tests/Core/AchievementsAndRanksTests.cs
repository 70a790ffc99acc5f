/*
 * Tests the payment and marking of achievements and the order of ranks on a started world. Herd
 * writes a save with the founder in play and pack IDs 1 and 2 in mate slots 0 and 1, adds the keys
 * a test asks for, and starts a world on that store. The tests then call the manager directly and
 * compare experience, star sprites, saved keys and packRanks, which is indexed by pack ID.
 */
namespace Wildmane.Game.Tests.Core;

/// <summary>Achievements pay once per slot and kind and are marked by their page; ranks follow levels, the top three held once.</summary>
public sealed class AchievementsAndRanksTests
{
    private static WorldHost Herd(params (string Key, int Value)[] keys)
    {
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 1).Member(1, level: 1).Mate(0).Member(2, level: 1).Mate(1);
        // Extra keys go in before the start, so the manager meets them as part of an existing
        // save.
        foreach (var (key, value) in keys) herd.Set(key, value);
        return WorldHost.Started(herd.Store);
    }

    [Fact]
    public void TheTwentyFifthKillPaysOnceAndAfterARestartOnlyMarks()
    {
        var world = Herd();
        var m = world.Manager;
        int before = m.curExperience;
        m.CheckAnimalKilledAchievement(25);
        m.CheckAnimalKilledAchievement(25);
        // The check ran twice, so a second payment would leave the total one experienceGain too
        // high.
        Assert.Equal(before + m.gameAchievements[1].experienceGain, m.curExperience);
        Assert.Equal(1, world.Store.GetInt("00Achievement1"));

        // Starting again on the same store keeps only what was saved, so the paid flag must come
        // from the key and not from memory.
        var restarted = WorldHost.Started(world.Store);
        var again = restarted.Manager;
        before = again.curExperience;
        again.CheckAnimalKilledAchievement(25);
        Assert.Equal(before, again.curExperience);
        Assert.True(again.gameAchievements[1].isCompleted);
        Assert.Equal("Star", again.gameAchievements[1].starSprite!.spriteName);
    }

    [Fact]
    public void ThePageListsEveryAchievementAndMarksTheEarnedOnesWithoutPaying()
    {
        var world = Herd(("00Achievement7", 1), ("00Achievement25", 1));
        var m = world.Manager;
        Assert.Equal(26, m.gameAchievements.Length);
        Assert.All(m.gameAchievements, entry => Assert.NotNull(entry.starSprite));
        Assert.False(m.gameAchievements[7].isCompleted);
        int before = m.curExperience;

        m.ShowAchievementPanel();
        // The stars are read 0.6 s after the page opens, which leaves time for the marking.
        world.RunSeconds(0.6f);

        Assert.True(m.gameAchievements[7].isCompleted);
        Assert.True(m.gameAchievements[25].isCompleted);
        Assert.False(m.gameAchievements[8].isCompleted);
        Assert.Equal("StarEmpty", m.gameAchievements[8].starSprite!.spriteName);
        Assert.Equal(before, m.curExperience);
    }

    [Fact]
    public void TheLowerPackIdTakesTheTopRankAndLevelNineIsANewcomer()
    {
        var m = Herd().Manager;
        (m.curLevel, m.mateCurrentLevel[0], m.mateCurrentLevel[1]) = (80, 80, 9);
        m.RefreshRanks();
        // IDs 0 and 1 tie at level 80: the lower ID gets 6 and the other 5, while level 9 gives 0.
        Assert.Equal([6, 5, 0], m.packRanks[..3]);
    }

    [Fact]
    public void OpeningTheAttributesTwiceGivesTheSameRanks()
    {
        var m = Herd().Manager;
        (m.curLevel, m.mateCurrentLevel[0]) = (80, 80);
        m.ShowAttributesPanel();
        // Copied into a new array, since a refresh that wrote into packRanks in place would
        // otherwise make the comparison below compare the array with itself.
        int[] first = [.. m.packRanks];
        m.ShowAttributesPanel();
        Assert.Equal(first, m.packRanks);
        Assert.Equal("Leader", m.rankLabel!.text);
    }
}
