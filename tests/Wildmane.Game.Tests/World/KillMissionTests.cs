/*
 * Starts whole worlds on a preference store and checks the kill missions that the manager loads
 * from it, counts up, pays out and saves back. A test either starts with an empty store or fills
 * one through Saved, and it must do so before WorldHost.Started, because the missions are read
 * during the start. After that it drives the manager by kills and snacks and compares three views
 * of the same mission: the store's keys, currentMissions and the HUD labels. Animal levels are
 * stored by animal index and not by mission slot, so a level outlives the mission that raised it.
 */
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;

namespace Wildmane.Game.Tests.World;

public sealed class KillMissionTests
{
    /// <summary>
    /// Valid indexes run from 0 to 13, so the count itself doubles as the first index out of range
    /// in the redraw cases. It has to follow the length of forestAnimalList, and it is a const
    /// because an attribute argument must be one.
    /// </summary>
    private const int ForestAnimals = 14;

    [Fact]
    public void AFirstStartDrawsThreeDifferentHuntsOfThreeForTwoHundredFiftyAndSavesThem()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        // The indexes come from the store and not from the manager, so the checks below also prove
        // that the draw was written.
        var drawn = Enumerable.Range(0, SimManager.MissionCount).Select(i => world.Store.GetInt("Mission" + i)).ToArray();
        Assert.Equal(3, drawn.Distinct().Count());
        Assert.All(drawn, e => Assert.InRange(e, 0, ForestAnimals - 1));
        for (int i = 0; i < SimManager.MissionCount; i++)
        {
            // HasKey stands beside the value because a zero alone would not show that the key was
            // ever written.
            Assert.True(world.Store.HasKey($"Mission{i}Kills") && world.Store.GetInt($"Mission{i}Kills") == 0);
            Assert.True(world.Store.HasKey($"Animal{drawn[i]}Level") && world.Store.GetInt($"Animal{drawn[i]}Level") == 0);
            var mission = m.currentMissions[i];
            Assert.Equal(m.forestAnimalList[drawn[i]].enemyName, mission.animalName);
            Assert.Equal($"Defeat 3 {mission.animalName}s", m.missionTextLabels[i]!.text);
            Assert.Equal("0/3", m.missionProgessLabels[i]!.text);
            Assert.Equal("250xp", m.missionExperienceLabels[i]!.text);
        }

        m.ToggleHUDPanel();
        m.ShowMissionsPanel();
        Assert.True(m.missionsPanel!.activeInHierarchy);
        Assert.False(m.attributesPanel!.activeSelf);
    }

    /// <summary>
    /// The saved two kills lie below the smallest target of 3, so no case completes its hunt during
    /// the start. Level -2 must give the same 3 kills and 250 as level 0.
    /// </summary>
    [Theory]
    [InlineData(-2, 3, 250)]
    [InlineData(0, 3, 250)]
    [InlineData(1, 5, 500)]
    [InlineData(2, 10, 750)]
    public void TheAnimalsLevelSetsTheHuntAndItsPayAndALevelBelowZeroCountsAsZero(int level, int kills, int experience)
    {
        var store = Saved(("Mission0", 1), ("Mission0Kills", 2), ("Animal1Level", level));
        var mission = WorldHost.Started(store).Manager.currentMissions[0];
        Assert.Equal(("Coyote", kills, 2, experience), (mission.animalName, mission.amountToKill, mission.killCount, mission.experienceGain));
    }

    /// <summary>
    /// The cases are the first index past the end, one below zero and one far beyond.
    /// </summary>
    [Theory]
    [InlineData(ForestAnimals)]
    [InlineData(-1)]
    [InlineData(99)]
    public void ASavedAnimalOutsideTheForestIsDrawnAnew(int saved)
    {
        var store = Saved(("Mission0", saved), ("Mission1", 1), ("Mission2", 2));
        var m = WorldHost.Started(store).Manager;
        // Reading the store after the start shows that the new draw replaced the bad index there
        // too; the name check then ties it to the mission in memory.
        int drawn = store.GetInt("Mission0");
        Assert.InRange(drawn, 3, ForestAnimals - 1);
        Assert.Equal(m.forestAnimalList[drawn].enemyName, m.currentMissions[0].animalName);
    }

    [Fact]
    public void KillsAndSnacksCountUntilTheHuntPaysRaisesTheLevelAndDrawsAnew()
    {
        var store = Saved(("Mission0", 1), ("Mission1", 2), ("Mission2", 3));
        var world = WorldHost.Started(store);
        var m = world.Manager;
        m.KilledEnemy(0, new GameObject(world.Scene, "Prey"), "Coyote", 1, 0, 0);
        m.EatSnackAnimal("Coyote");
        // The hare is not slot 0's animal, so that slot stands at 2: one kill and one coyote
        // snack.
        m.EatSnackAnimal("Hare");
        Assert.Equal(2, store.GetInt("Mission0Kills"));
        Assert.Equal("2/3", m.missionProgessLabels[0]!.text);

        // One more takes the count from 2 to 3, the target at level 0, which completes the hunt
        // within this call.
        m.AddToMissionKillCount(0, 1);
        Assert.Equal("+250 EXP Mission 0 Complete!", m.experienceGainLabel!.text);
        Assert.Equal(1, store.GetInt("Animal1Level"));
        Assert.Equal(0, store.GetInt("Mission0Kills"));
        int next = store.GetInt("Mission0");
        // Animals 2 and 3 still belong to the other two slots. Animal 1 has just been freed and
        // may come up again.
        Assert.DoesNotContain(next, new[] { 2, 3 });
        Assert.Equal(0, m.currentMissions[0].killCount);
        // A redrawn coyote is now at level 1 and pays 500; another animal is still at level 0 and
        // pays 250.
        Assert.Equal(next == 1 ? 500 : 250, m.currentMissions[0].experienceGain);
    }

    [Fact]
    public void ACompletedAnimalDrawnAgainAsksForFiveAndPaysFiveHundred()
    {
        var store = Saved(("Mission0", 1), ("Mission0Kills", 2), ("Mission1", 2), ("Mission2", 3));
        var m = WorldHost.Started(store).Manager;
        // Only the completed animal is left to draw from.
        m.availableAnimalIndexes.Clear();
        // The count starts at 2 of 3, so this single snack completes the hunt and triggers the
        // redraw.
        m.EatSnackAnimal("Coyote");
        var mission = m.currentMissions[0];
        Assert.Equal(("Coyote", 5, 500), (mission.animalName, mission.amountToKill, mission.experienceGain));
        Assert.Equal(("Defeat 5 Coyotes", "0/5", "500xp"), (m.missionTextLabels[0]!.text, m.missionProgessLabels[0]!.text, m.missionExperienceLabels[0]!.text));
    }

    [Fact]
    public void ASlotSwitchKeepsTheMissionsAndTheirProgress()
    {
        var world = WorldHost.Started();
        var m = world.Manager;
        string hunted = m.currentMissions[1].animalName;
        m.EatSnackAnimal(hunted);
        // The mission keys carry no saved game number, so a world started on the same store with
        // another index finds the same animals and the one snack counted above.
        world.Store.SetInt("SavedGameIndex", 2);

        var other = WorldHost.Started(world.Store).Manager;
        Assert.Equal(2, other.savedGameIndex);
        Assert.Equal(hunted, other.currentMissions[1].animalName);
        Assert.Equal(1, other.currentMissions[1].killCount);
        Assert.Equal(m.currentMissions.Select(x => x.animalIndex), other.currentMissions.Select(x => x.animalIndex));
    }

    /// <summary>
    /// Builds the store a world is to start from. Keys left out stay absent, and a key given twice
    /// keeps its last value.
    /// </summary>
    private static MemoryPreferenceStore Saved(params (string Key, int Value)[] keys)
    {
        var store = new MemoryPreferenceStore();
        foreach (var (key, value) in keys) store.SetInt(key, value);
        return store;
    }
}
