namespace Wildmane.Game.Tests.Core;

/// <summary>After a swap and after a restart the played animal's run speed, health and ability buttons follow its own trees.</summary>
public sealed class PlayedSkillsRestoreTests
{
    /// <summary>The founder (pack ID 0) has all three trees at 10; mate slot 0 holds pack ID 1 with the given trees.</summary>
    private static WorldHost Herd(int mateSkill2, int mateSkill3)
    {
        var herd = SavedHerd.InSlot(1, 0)
            .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
            .Member(0, level: 1)
            .Member(1, level: 1)
            .Set("100Skill_1_Level", 10)
            .Set("100Skill_2_Level", 10)
            .Set("100Skill_3_Level", 10)
            .Set("101Skill_2_Level", mateSkill2)
            .Set("101Skill_3_Level", mateSkill3)
            .Mate(0);
        return WorldHost.Started(herd.Store);
    }

    [Theory]
    [InlineData(0, 0, 1f, 100)]
    // The factor 1.2 lies a hair above 1.2 in single precision: the ceiling gives one point more.
    [InlineData(1, 2, 1.05f, 121)]
    public void ASwapAndARestartUseTheNewPlayedAnimalsOwnTrees(int skill2, int skill3, float speedFactor, int health)
    {
        var world = Herd(skill2, skill3);
        var m = world.Manager;
        m.SetDog(0, -1);
        Assert.Equal(1, m.curPackIndex);
        AssertTrees(m, speedFactor, health);

        var again = WorldHost.Started(world.Store).Manager;
        Assert.Equal(1, again.curPackIndex);
        AssertTrees(again, speedFactor, health);
    }

    [Fact]
    public void NoAbilityButtonStaysAfterASwapToAMemberWithoutTrees()
    {
        var m = Herd(0, 0).Manager;
        Assert.All(m.skillButtons, tree => Assert.All(tree, b => Assert.True(b.activeSelf)));
        m.SetDog(0, -1);
        Assert.All(m.skillButtons, tree => Assert.All(tree, b => Assert.False(b.activeSelf)));
    }

    private static void AssertTrees(SimManager m, float speedFactor, int health)
    {
        var player = m.Player;
        Assert.Equal(player.Age.runSpeed * speedFactor, player.dogSpeed, 5);
        Assert.Equal(health, m.maxHealth);
    }
}
