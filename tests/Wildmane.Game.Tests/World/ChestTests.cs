/*
 * Follows chests through their timed lives by running the world to just before and just after each
 * moment of change. A loot chest is triggered by setting the animal down on it, an arena chest by
 * the manager's call. The wild animals are returned first in both cases, so that they take no part
 * in the long waits.
 */
using System.Numerics;

namespace Wildmane.Game.Tests.World;

/// <summary>The loot chests out in the land and the boss arenas' treasure chests.</summary>
public sealed class ChestTests
{
    private static WorldHost Started()
    {
        var world = WorldHost.Started();
        world.Manager.ReturnDinosaurs([.. world.Manager.allEnemiesList]);
        return world;
    }

    /// <summary>
    /// Level and experience are compared as a pair, so a reward that raises the level is noticed
    /// whatever the experience then reads.
    /// </summary>
    private static (int Level, int Experience) Progress(SimManager m) => (m.curLevel, m.curExperience);

    [Fact]
    public void TwelveLootChestsStandInTheLandShut()
    {
        var chests = Started().Scene.FindAll<RandomLootChest>().ToList();
        Assert.Equal(12, chests.Count);
        Assert.All(chests, c => Assert.False(c.active));
    }

    [Fact]
    public void ALootChestWalkedIntoRewardsOnceShutsAt15SecondsAndIsGone5SecondsLater()
    {
        var world = Started();
        var m = world.Manager;
        var chest = world.Scene.FindAll<RandomLootChest>().First();
        // Both needs start low, so that a health chest filling them to 1 can be told from needs
        // that were full already.
        m.hungerAmount = 0.2f;
        m.thirstAmount = 0.2f;
        var before = Progress(m);

        m.curPlayer.transform.Position = chest.transform.Position + new Vector3(0f, 0.8f, 0f);
        m.Player.myRigidbody.velocity = Vector3.Zero;
        world.RunSteps(5);

        Assert.True(chest.active);
        // The experience may raise a level, which fills the needs too; a health chest gives no experience.
        bool taught = Progress(m) != before;
        Assert.Equal(chest.myChestType == RandomLootChest.ChestType.Experience, taught);
        if (!taught) Assert.True(m.hungerAmount == 1f && m.thirstAmount == 1f);

        var afterReward = Progress(m);
        // Lowered again while the animal still stands at the chest: a second health reward would
        // lift it back to 1, and a second lesson would change the progress.
        m.hungerAmount = 0.2f;
        world.RunSeconds(14f);
        Assert.True(chest.active);
        Assert.Equal(afterReward, Progress(m));
        Assert.NotEqual(1f, m.hungerAmount);

        // The waits add up to about 15.5 seconds here, just past the shutting at 15, and to about
        // 20.5 after the next one, just past the removal at 20.
        world.RunSeconds(1.5f);
        Assert.False(chest.active);
        Assert.True(chest.gameObject.activeSelf);
        world.RunSeconds(5f);
        Assert.False(chest.gameObject.activeSelf);
    }

    [Fact]
    public void AnArenaChestOpensAtTheVictoryAndShutsFiveMinutesLater()
    {
        var world = Started();
        var m = world.Manager;
        Assert.Equal(4, m.arenaChests.Length);
        var chest = m.arenaChests[2]!;
        Assert.False(chest.active);

        m.OpenArenaChest(2);
        Assert.True(chest.active);
        Assert.True(chest.chestAnimtor!.IsOpen);
        Assert.All(m.arenaChests.Where(c => c != chest), c => Assert.False(c!.active));

        // Stops a second short of the 300, then runs on to 300.5, so the shutting is caught
        // between the two checks.
        world.RunSeconds(299f);
        Assert.True(chest.active);
        world.RunSeconds(1.5f);
        Assert.False(chest.active);
        Assert.False(chest.chestAnimtor.IsOpen);
    }
}
