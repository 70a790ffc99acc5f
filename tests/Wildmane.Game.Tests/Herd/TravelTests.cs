/*
 * Drives fast travel through the manager's TeleportToDen methods and lets simulated time carry the
 * journey to its arrival. Departure acts at once: it closes the map, saves the den, hides the HUD
 * and starts the flash; the move itself comes two seconds later. The tests therefore check some
 * effects straight after the call and others after about 2.1 s. They share one saved herd, whose
 * store keys start with slot and kind, so "10" is slot 1, kind 0.
 */
using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Herd;

/// <summary>Fast travel to a known den from the map page: the journey's steps, its guards and what a restart keeps.</summary>
public sealed class TravelTests
{
    /// <summary>Slot 1, kind 0: the founder (level 10) with a following mate (pack ID 1, level 8) in mate slot 0; dens 2 and 3 known.</summary>
    private static WorldHost HerdThatKnowsTwoDens()
    {
        // Dens other than 2 and 3 stay unknown, and no current den is saved. Tests rely on both:
        // dens 0 and 5 serve as refused destinations, and the CurrentDen key appears only once a
        // journey starts.
        var herd = SavedHerd.InSlot(1, 0)
            .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
            .Member(0, level: 10)
            .Member(1, level: 8)
            .Mate(0)
            .Follower(0, 1)
            .Set("10DensDiscovered2", 1)
            .Set("10DensDiscovered3", 1);
        return WorldHost.Started(herd.Store);
    }

    /// <summary>
    /// Measured in all three axes from the animal in play, so after a swap it follows the new one.
    /// </summary>
    private static float DistanceToDen(SimManager m, int den) =>
        System.Numerics.Vector3.Distance(m.curPlayer.transform.Position, m.denList[den].denCenterTransform.Position);

    [Fact]
    public void TheJourneySavesTheDenHidesTheHudFlashesAndArrivesAfterTwoSeconds()
    {
        var world = HerdThatKnowsTwoDens();
        var m = world.Manager;
        m.ShowMapPanel();
        m.TeleportToDen2();
        Assert.False(m.mapPanel!.activeSelf);
        // The den is stored on departure, before the animal has moved, so a restart or respawn
        // during the journey already points to it.
        Assert.Equal(2, world.Store.GetInt("10CurrentDen"));
        Assert.False(m.allGUIObjects!.activeSelf);
        Assert.True(m.IsInvoking(nameof(SimManager.FlashScreen)));

        // The two checks bracket the arrival: at 1.9 s the animal is still more than 50 units off,
        // at 2.1 s it stands within 1 unit of the den.
        world.RunSeconds(1.9f);
        Assert.True(DistanceToDen(m, 2) > 50f);
        world.RunSeconds(0.2f);
        Assert.True(DistanceToDen(m, 2) < 1f, $"{DistanceToDen(m, 2)} from the den");
        Assert.True(m.allGUIObjects.activeSelf);
        Assert.Equal(m.denList[2].denZoneIndex, m.curZoneIndex);
        Assert.True(m.mateAliveStatus[0]);
        // The following mate travels too and is set down at the den's first land spot, not left
        // behind.
        Assert.True(System.Numerics.Vector3.Distance(m.mateAnimals[0]!.transform.Position, m.denList[2].allDenEggSpots.denLandSpots[0].Position) < 1f);

        // A restart comes back at the den travelled to, with the same herd.
        var again = WorldHost.Started(world.Store).Manager;
        Assert.Equal(2, again.curDenIndex);
        Assert.True(DistanceToDen(again, 2) < 1f);
        // Place 0 still holds pack 1; 10 marks an empty place.
        Assert.Equal([1, 10, 10, 10, 10], again.mateFollowingIDs);
    }

    [Fact]
    public void AJourneyNeverSwapsOrKillsTheMemberInPlay()
    {
        var world = HerdThatKnowsTwoDens();
        var m = world.Manager;
        // Puts pack 1 in play from mate slot 0, which leaves the founder in that slot as a mate.
        m.SetDog(0, m.GetFollowIndex(1));
        m.TeleportToDen3();
        world.RunSeconds(2.1f);
        Assert.Equal(1, m.curPackIndex);
        Assert.True(m.Player.isAlive);
        Assert.True(m.curHealth > 0);
        Assert.True(m.mateAliveStatus[0], "the founder, now a mate, must not be killed by a journey");
        Assert.True(DistanceToDen(m, 3) < 1f);
        // Control has to be back after the arrival, or the player would be stuck at the den.
        Assert.True(m.Player.canMove);
    }

    [Fact]
    public void AJourneyOutOfABossFightEndsItsMusicAsADeathWould()
    {
        var world = HerdThatKnowsTwoDens();
        var m = world.Manager;
        var arena = world.Scene.FindAll<BossBattleManager>().First();
        // One unit above the arena's origin puts the animal inside the fight's reach; the boss
        // then needs some time to lock on, so the test waits for that with a 20 s limit.
        m.curPlayer.transform.Position = arena.transform.Position + new System.Numerics.Vector3(0f, 1f, 0f);
        world.RunUntil(() => arena.myBoss is { } bosses && bosses[0].lockedOnPlayer, 20f, "the boss fight's start");
        var fightMusic = m.bossFightSoundSources[2]!;
        Assert.True(fightMusic.isPlaying);

        m.TeleportToDen2();
        // Two seconds for the journey, and about two more for the fight's music to end.
        world.RunSeconds(4f);

        Assert.True(DistanceToDen(m, 2) < 1f);
        Assert.False(m.bossUIPanel!.activeSelf);
        Assert.False(fightMusic.isPlaying, "the fight's music plays on at the den");
    }

    [Fact]
    public void AnUnknownDenIsNoDestination()
    {
        var world = HerdThatKnowsTwoDens();
        var m = world.Manager;
        m.TeleportToDen0();
        m.TeleportToDen5();
        // A refused journey must leave no trace: no arrival is scheduled and no den is written to
        // the store.
        Assert.False(m.IsInvoking(nameof(SimManager.ArriveAtDen)));
        Assert.False(world.Store.HasKey("10CurrentDen"));
    }

    [Fact]
    public void AnAnimalThatDiesOnTheWayIsLeftToItsOwnRespawn()
    {
        var world = HerdThatKnowsTwoDens();
        var m = world.Manager;
        // With the only mate marked dead, no other herd member is left to carry on, so the death
        // has to run its course to the respawn.
        m.mateAliveStatus[0] = false;
        m.TeleportToDen2();
        m.PlayerKilled(false);
        // By now the arrival is due, yet the animal must still be dead. Three seconds later, 5.1 s
        // after the death, its respawn has happened, at the den saved on departure.
        world.RunSeconds(2.1f);
        Assert.True(m.Player.isDead, "the arrival must not revive the dead");
        world.RunSeconds(3f);
        Assert.True(m.Player.isAlive);
        Assert.True(DistanceToDen(m, 2) < 1f);
    }

    [Fact]
    public void TheMapShowsKnownDensWithTravelButtonsAndExplainsTravelOnce()
    {
        var world = HerdThatKnowsTwoDens();
        var m = world.Manager;
        m.EnteredDen(2);
        m.ShowMapPanel();
        Assert.True(m.mapPanel!.activeSelf);
        Assert.False(m.toggleGUIObjects!.activeSelf);
        Assert.Equal(SimManager.KnownDenSprite, m.denMapIcons[2].spriteName);
        Assert.Equal(SimManager.HiddenDenSprite, m.denMapIcons[0].spriteName);
        Assert.True(m.denMapButtons[3].enabled);
        Assert.False(m.denMapButtons[0].enabled);
        Assert.True(m.denListButtons[2].gameObject.activeSelf);
        Assert.False(m.denListButtons[1].gameObject.activeSelf);
        Assert.Equal(m.MapPosition(m.denList[2].denCenterTransform.Position), m.denMapIcons[2].rect.position);
        var gui = GUIManager.instance!;
        Assert.Equal("Fast-Travel", gui.tooltipTitleText!.text);
        // The tooltip's key carries the slot alone, without the kind, unlike the den keys.
        Assert.Equal(1, world.Store.GetInt("1ToolTip_ShowMapPanel"));

        // The same call closes an open map. The title is then blanked, so that a tooltip shown
        // again on the third call would be noticed.
        m.ShowMapPanel();
        Assert.False(m.mapPanel.activeSelf);
        Assert.True(m.toggleGUIObjects.activeSelf);
        gui.tooltipTitleText.text = "";
        m.ShowMapPanel();
        Assert.Equal("", gui.tooltipTitleText.text);
    }

    [Fact]
    public void EnteringADenMakesItKnownForTravel()
    {
        var world = HerdThatKnowsTwoDens();
        var m = world.Manager;
        Assert.False(m.IsDenDiscovered(0));
        m.EnteredDen(0);
        Assert.True(m.IsDenDiscovered(0));
        Assert.Equal(1, world.Store.GetInt("10DensDiscovered0"));
    }

    [Fact]
    public void ADenKnownFromBeforeAResetIsTravelledTo()
    {
        // A reset forgets the home den but keeps the dens found: travel there must not land at the spawn point.
        var world = HerdThatKnowsTwoDens();
        var m = world.Manager;
        // The flag for a home den is separate from the list of dens found: it is false here
        // although dens 2 and 3 are known.
        Assert.False(m.denIsDiscovered);
        m.TeleportToDen3();
        world.RunSeconds(2.1f);
        Assert.True(DistanceToDen(m, 3) < 1f);
    }
}
