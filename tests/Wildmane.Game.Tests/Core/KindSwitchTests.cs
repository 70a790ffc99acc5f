/*
 * Switches a running world to another animal kind through previewAnimalIndex and SetPlayerAnimal,
 * then checks what is left of the first kind's state. One test starts from a saved herd with a
 * named, following mate, the other from a saved camera setting that no longer matches the live
 * one. Both let half a second of play pass before they assert.
 */
namespace Wildmane.Game.Tests.Core;

/// <summary>A kind switch builds the herd of the new kind afresh: nothing of the old kind's herd stays behind.</summary>
public sealed class KindSwitchTests
{
    private static SimManager SwitchedFromAFollowingNamedHerd(out WorldHost world)
    {
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 10).Member(1, level: 6).Mate(0).Follower(0, 1)
            .SetText("001AnimalName", "Willow");
        world = WorldHost.Started(herd.Store);
        var m = world.Manager;
        // Proves that the follower and the name were loaded; without this the later checks could
        // pass on a herd that never had them.
        Assert.True(m.mateIsFollowing[0]);
        Assert.Equal("Willow", m.animalNames[1]);
        m.isInDen = true;
        m.previewAnimalIndex = 3;
        m.SetPlayerAnimal();
        world.RunSeconds(0.5f);
        return m;
    }

    [Fact]
    public void TheOldKindsFollowersNamesAndDenGo()
    {
        var m = SwitchedFromAFollowingNamedHerd(out _);
        Assert.All(m.mateIsFollowing, following => Assert.False(following));
        Assert.All(m.mateFollowingIDs, id => Assert.Equal(SimManager.EmptyFollowPlace, id));
        Assert.Equal("", m.animalNames[1]);
        Assert.False(m.isInDen);
        Assert.Null(m.MateAt(0));
    }

    [Fact]
    public void TheSavedSettingsAreNotClickedAgain()
    {
        var herd = SavedHerd.InSlot(0, 0).Set("0ActivateLockedCamera", 1);
        var world = WorldHost.Started(herd.Store);
        var m = world.Manager;
        // The store holds 1 while the live field is now false, so a switch that applied the saved
        // settings again would show up as true.
        m.playerCameraScript!.stayBehindTarget = false;
        m.previewAnimalIndex = 3;
        m.SetPlayerAnimal();
        world.RunSeconds(0.5f);
        Assert.False(m.playerCameraScript.stayBehindTarget);
    }
}
