/*
 * Follows the herd through deaths: the reset after the player's death, a mate's countdown to
 * revival, the swap to another member when the founder falls, and the restore of travel places.
 * All of them start from a small herd in slot 1, kind 0. The first test needs WildWorld to place a
 * wild animal; the others use WorldHost and let time pass with RunSeconds where a countdown
 * matters.
 */
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Game.Tests.Wildlife;

namespace Wildmane.Game.Tests.Core;

/// <summary>The respawn after a death: the herd's fights, the race and the target end, the mates take up their roles, the wild calms down.</summary>
public sealed class RespawnTests
{
    /// <summary>
    /// The founder (pack id 0) is played, and pack id 1 stands in mate slot 0 and follows in travel
    /// place 0. Keys of this herd begin with "10".
    /// </summary>
    private static MemoryPreferenceStore HerdStore() => SavedHerd.InSlot(1, 0)
        .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
        .Member(0, level: 10)
        .Member(1, level: 8)
        .Mate(0)
        .Follower(0, 1)
        .Store;

    private static WorldHost HerdWithFollower() => WorldHost.Started(HerdStore());

    [Fact]
    public void TheRespawnEndsTheFightsTheRaceAndTheTargetAndShowsTheHiddenPanels()
    {
        var wildWorld = WildWorld.Started(HerdStore());
        var world = wildWorld.World;
        var m = world.Manager;
        var fighter = wildWorld.Place(0, 12f);
        var wild = fighter.gameObject;
        // The wild animal is put into its fighting state by hand, so that the calming after
        // ResetGame is a real change.
        fighter.myAgressiveBehavior.enabled = true;
        fighter.myIdleBehavior.enabled = false;
        m.PackAttack(wild, true);
        var mate = m.MateAt(0)!;
        // Confirms that the mate really fights before the reset; otherwise the later check for a
        // stopped fight would pass by itself.
        Assert.True(mate.Fight.enabled);
        m.curTarget = wild.transform;
        m.isRacing = true;
        var hidden = new GameObject(world.Scene, "Hidden In A Boss Fight");
        hidden.SetActive(false);
        m.bossFightHiddenPanels = [hidden];

        m.ResetGame();
        Assert.False(m.isRacing);
        Assert.Null(m.curTarget);
        Assert.False(mate.Fight.enabled);
        Assert.True(mate.isFollowing);
        Assert.True(hidden.activeSelf);
        Assert.False(fighter.myAgressiveBehavior.enabled);
        Assert.True(fighter.myIdleBehavior.enabled);
    }

    /// <summary>
    /// The countdown ends between 29 s and 30.2 s. The mate then comes back at full health, its
    /// object active, and follows again.
    /// </summary>
    [Fact]
    public void AFallenMateLiesDeadUntilItsCountdownRunsOut()
    {
        var world = HerdWithFollower();
        var m = world.Manager;
        m.MateKilled(0);
        world.RunSeconds(29f);
        Assert.False(m.mateAliveStatus[0]);
        Assert.Equal(0, m.mateCurrentHealth[0]);
        world.RunSeconds(1.2f);
        Assert.True(m.mateAliveStatus[0]);
        Assert.Equal(m.mateMaxHealth[0], m.mateCurrentHealth[0]);
        Assert.True(m.mateAnimals[0]!.activeSelf);
        Assert.True(m.MateAt(0)!.isFollowing);
    }

    [Fact]
    public void TheFallenFounderAfterASwapRevivesAsAMate()
    {
        var world = HerdWithFollower();
        var m = world.Manager;
        // The damage is far above any health here, so the founder falls at once. Play passes to
        // member 1, and the founder takes over mate slot 0, marked as dead.
        m.DamagePlayer(100000, false);
        Assert.Equal(1, m.curPackIndex);
        Assert.False(m.mateAliveStatus[0]);
        world.RunSeconds(31f);
        Assert.True(m.mateAliveStatus[0]);
        // Place 1 of the roster, which is mate slot 0, now holds pack id 0: the two members
        // changed places and the revival does not change them back.
        Assert.Equal(0, m.GetPackID(1));
    }

    [Fact]
    public void AKeptTravelPlaceNamingThePlayedAnimalIsDroppedAtRestore()
    {
        // After a reset the roster starts afresh while the travel places survive; place 1 held the founder
        // while another member was played.
        var store = SavedHerd.InSlot(1, 0)
            .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
            .Member(0, level: 3)
            .Member(1, level: 3)
            .Mate(0)
            .Follower(0, 1)
            .Follower(1, 0)
            .Store;
        var m = WorldHost.Started(store).Manager;
        // 10 marks an empty travel place, as pack ids run from 0 to 9. Place 1 named the played
        // founder and is emptied, while place 0 keeps member 1.
        Assert.Equal([1, 10, 10, 10, 10], m.mateFollowingIDs);
        Assert.DoesNotContain(0, m.mateFollowingIDs);
        // The dropped place is removed from the store as well, so it cannot come back at the next
        // start; the valid place keeps its key.
        Assert.False(store.HasKey("101WolfFollowIndex"));
        Assert.Equal(1, store.GetInt("100WolfFollowIndex"));

        // Without the follower of place 0, mate slot 0 is not marked as following.
        store.DeleteKey("100WolfFollowIndex");
        store.SetInt("101WolfFollowIndex", 0);
        var again = WorldHost.Started(store).Manager;
        Assert.False(again.mateIsFollowing[0]);
        Assert.Equal([10, 10, 10, 10, 10], again.mateFollowingIDs);
    }
}
