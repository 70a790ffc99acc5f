/*
 * Starts worlds from a prepared store and checks that levels, mates, followers, roster and den
 * prey come back, and that values out of range are brought into range. ThreeMemberHerd is the
 * common base; tests add to it or overwrite parts before the start, since the store is read when
 * the world starts. Some tests call SetupPlayerAnimal a second time to check a set-up over an
 * existing herd.
 */
using System.Numerics;

namespace Wildmane.Game.Tests.Core;

/// <summary>A saved slot comes back with its roster, followers, mates and their numbers.</summary>
public sealed class RestoreTests
{
    /// <summary>
    /// Mate slots 0 and 2 are filled (pack ids 1 and 3) and slot 1 is left empty, so that the tests
    /// can tell a mate slot from a pack id and see how a gap is handled. Keys of this herd begin
    /// with "24".
    /// </summary>
    private static SavedHerd ThreeMemberHerd() =>
        SavedHerd.InSlot(slot: 2, kind: 4)
            .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
            .Member(0, level: 12, experience: 300)
            .Member(1, level: 7)
            .Member(3, level: 30)
            .Mate(0)
            .Mate(2)
            .Follower(0, 1);

    [Fact]
    public void RestoresThePlayedAnimalFromItsKeys()
    {
        var world = WorldHost.Started(ThreeMemberHerd().Store);
        var m = world.Manager;
        Assert.Equal(2, m.savedGameIndex);
        Assert.Equal(4, m.curAnimalIndex);
        Assert.Equal(12, m.curLevel);
        Assert.Equal(300, m.curExperience);
        Assert.Equal(SimManager.PlayerExperienceNeed(12), m.experienceToNextLevel);
        Assert.Equal("Elk", m.Player.AnimalKindName);
    }

    [Fact]
    public void RestoresMatesInTheirSlotsAtFullHealth()
    {
        var world = WorldHost.Started(ThreeMemberHerd().Store);
        var m = world.Manager;
        Assert.True(m.HasMate(0));
        Assert.False(m.HasMate(1));
        Assert.True(m.HasMate(2));
        Assert.Equal(7, m.mateCurrentLevel[0]);
        Assert.Equal(30, m.mateCurrentLevel[2]);
        // The empty slot reads level 1, and the loop below covers it too: empty slots also hold
        // equal current and maximum health.
        Assert.Equal(1, m.mateCurrentLevel[1]);
        for (int slot = 0; slot < 9; slot++) Assert.Equal(m.mateMaxHealth[slot], m.mateCurrentHealth[slot]);
        Assert.Equal(SimManager.MateMaxHealthAtLoad(0, 30), m.mateMaxHealth[2]);
        // The highest level counts mates as well: 30 comes from pack id 3, above the played
        // animal's 12.
        Assert.Equal(30, m.highestWolfLevel);
    }

    [Fact]
    public void FollowersComeBackOnlyWhenTheirMateExists()
    {
        // Place 1 names a member without a mate and place 2 names the founder. Pack id 3 is a mate
        // but is named by no place, so it must come back without following.
        var herd = ThreeMemberHerd().Follower(1, 2).Follower(2, 0);
        var m = WorldHost.Started(herd.Store).Manager;
        Assert.Equal(1, m.mateFollowingIDs[0]);
        Assert.Equal(SimManager.EmptyFollowPlace, m.mateFollowingIDs[1]); // pack 2 stands in mate slot 1, which is empty
        Assert.Equal(SimManager.EmptyFollowPlace, m.mateFollowingIDs[2]); // the founder is in play: never its own follower
        Assert.True(m.mateIsFollowing[0]);
        Assert.True(m.MateAt(0)!.isFollowing);
        Assert.False(m.MateAt(2)!.isFollowing);
    }

    /// <summary>
    /// Levels are kept within 1 to 200, for the played animal and for mates alike: 0 becomes 1 and
    /// 250 becomes 200.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(250, 200)]
    [InlineData(77, 77)]
    public void SavedLevelsAreClampedIntoRange(int saved, int expected)
    {
        // A second Member call for the same pack id overwrites the first, so these levels replace
        // 7 and 12.
        var herd = ThreeMemberHerd().Member(1, level: saved).Member(0, level: saved);
        var m = WorldHost.Started(herd.Store).Manager;
        Assert.Equal(expected, m.mateCurrentLevel[0]);
        Assert.Equal(expected, m.curLevel);
    }

    /// <summary>
    /// Slots run from 0 to 4. The level key shows that the start also saves under the clamped slot:
    /// a saved 7 leads to "400WolfLevel" with level 1.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    public void ASavedSlotOutOfRangeIsClamped(int saved, int expected)
    {
        var store = new Engine.Storage.MemoryPreferenceStore();
        store.SetInt("SavedGameIndex", saved);
        var m = WorldHost.Started(store).Manager;
        Assert.Equal(expected, m.savedGameIndex);
        Assert.Equal(1, store.GetInt($"{expected}00WolfLevel"));
    }

    [Fact]
    public void ADamagedRosterIsRepairedIntoAPermutation()
    {
        // Id 1 appears twice, 42 is no pack id, and 2 and 9 are missing.
        var herd = ThreeMemberHerd().Roster(0, 1, 1, 3, 4, 5, 6, 7, 8, 42);
        var m = WorldHost.Started(herd.Store).Manager;
        // The ids are sorted before comparing, so the test asks for each id once and leaves open
        // which place a repaired id gets.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], m.packIndexOrganization.Order());
    }

    [Fact]
    public void ASavedDenWithoutDensOnTheMapUsesTheSpawnPoint()
    {
        var herd = ThreeMemberHerd().Set("24CurrentDen", 3);
        var world = WorldHost.Started(herd.Store);
        var m = world.Manager;
        // The dens are cleared after the start and the set-up is run again, so the saved den 3 has
        // nothing to point to.
        m.denList.Clear();
        m.SetupPlayerAnimal();
        Assert.False(m.denIsDiscovered);
        Assert.Equal(m.playerSpawnPoint.Position.X, m.curPlayer.transform.Position.X, 3);
    }

    [Fact]
    public void ASecondSetUpReplacesThePreviousMates()
    {
        var world = WorldHost.Started(ThreeMemberHerd().Store);
        var m = world.Manager;
        var first = m.mateAnimals[0];
        m.SetupPlayerAnimal();
        // The old mate's object must be gone, not merely replaced in the array, or two bodies
        // would stand for one member.
        Assert.False(Engine.Scenes.ObjectPresence.Present(first));
        Assert.True(m.HasMate(0));
    }

    [Fact]
    public void SavedDenPreyLiesInTheDenAndItsKeyStaysUntilItIsEaten()
    {
        var herd = ThreeMemberHerd().Set("24DenPrey", 5).Set("24CurrentDen", 1);
        var world = WorldHost.Started(herd.Store);
        var m = world.Manager;
        // The key holds 5 while one carcass lies in the den, so the stored number is not a count
        // of carcasses.
        Assert.Equal(1, m.denPreyCount);
        Assert.Equal(5, world.Store.GetInt("24DenPrey"));

        var den = m.denList[1].denCenterTransform.Position;
        // The distance is measured on the ground plane (X and Z), so height does not matter.
        // Single fails both when no carcass lies within 8 units of the den and when there is more
        // than one.
        var carcass = m.allEnemiesList.Select(a => a.GetComponent<EnemyBehaviorController>()!)
            .Single(a => a.IsDead && a.isInDen && Vector2.Distance(new(a.transform.Position.X, a.transform.Position.Z), new(den.X, den.Z)) < 8f);
        // A minute passes without a bite, to show that den prey is not cleared away by time alone.
        world.RunSeconds(60f);
        Assert.True(carcass.gameObject.activeSelf);

        var fight = carcass.myAgressiveBehavior;
        // The number of bites is read once, before the first one, so the loop does not depend on
        // how eatenLevel changes meanwhile.
        for (int bite = fight.eatenLevel; bite > 0; bite--) fight.LoseEatLevel();
        // The carcass gets time to disappear; the count and the key are checked after that.
        world.RunSeconds(3f);
        Assert.False(carcass.gameObject.activeSelf);
        Assert.Equal(0, m.denPreyCount);
        Assert.Equal(0, world.Store.GetInt("24DenPrey"));
    }
}
