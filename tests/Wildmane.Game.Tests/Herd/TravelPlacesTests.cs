/*
 * Calls the manager's place and play-as methods on a new TravelHerdWorld in each test and checks
 * the outcome at once, without running a frame. Three numberings meet here: places, mate slots and
 * pack IDs. In this herd mate slot n holds pack n + 1, so pack 2 follows in place 2 while its
 * flags sit at slot 1.
 */
namespace Wildmane.Game.Tests.Herd;

/// <summary>The travel places: filling and emptying them, what is saved, and playing as a follower.</summary>
public sealed class TravelPlacesTests
{
    [Fact]
    public void ReplacingPlaceTwosMemberSendsItAwayAndSavesTheNewPackId()
    {
        var h = new TravelHerdWorld();
        // Place 2 passes from pack 2 to pack 3, so the following flag drops for mate slot 1 and
        // rises for slot 2, both in the manager's array and on the mate itself.
        h.M.UpdateFollowingIndex(2, 3);

        Assert.Equal(3, h.M.GetFollowerPackID(2));
        Assert.Equal(3, h.Store.GetInt(h.PlaceKey(2)));
        Assert.False(h.M.mateIsFollowing[1]);
        Assert.False(h.M.MateAt(1)!.isFollowing);
        Assert.True(h.M.mateIsFollowing[2]);
        Assert.True(h.M.MateAt(2)!.isFollowing);
    }

    [Fact]
    public void EmptyingAFilledPlaceSavesTenAndAnEmptyPlaceIsLeftAlone()
    {
        var h = new TravelHerdWorld();
        h.M.HunterRemoved(2);
        Assert.Equal(SimManager.EmptyFollowPlace, h.M.GetFollowerPackID(2));
        Assert.Equal(SimManager.EmptyFollowPlace, h.Store.GetInt(h.PlaceKey(2)));
        Assert.False(h.M.mateIsFollowing[1]);

        // An empty place names nobody: the follower in mate slot 0 keeps following.
        h.M.HunterRemoved(3);
        Assert.True(h.M.mateIsFollowing[0]);
        Assert.True(h.M.MateAt(0)!.isFollowing);
        Assert.False(h.Store.HasKey(h.PlaceKey(3)));
    }

    [Fact]
    public void PlayingAsAFollowerSwapsWithItAndTheLeaderTakesItsPlace()
    {
        var h = new TravelHerdWorld();
        // The play-as methods count places from one: PlayAsDog3 means place 2, which holds pack 2.
        h.M.PlayAsDog3();
        Assert.Equal(2, h.M.curPackIndex);
        Assert.Equal(0, h.M.GetFollowerPackID(2));
    }

    [Fact]
    public void NobodyToPlayAsInAnEmptyPlaceOrADownedFollower()
    {
        var h = new TravelHerdWorld();
        // These are places 1 and 4, both empty in this herd.
        h.M.PlayAsDog2();
        h.M.PlayAsDog5();
        Assert.Equal(0, h.M.curPackIndex);

        // Mate slot 0 holds pack 1, the follower in place 0 that PlayAsDog1 would pick.
        h.M.MateKilled(0);
        h.M.PlayAsDog1();
        Assert.Equal(0, h.M.curPackIndex);
        Assert.True(h.M.curHealth > 0);
    }

    [Fact]
    public void NamesShowOnTheHerdButtonsByPackIdAndOnTheAppearanceTab()
    {
        var h = new TravelHerdWorld();
        h.M.ShowWolfpackPanel();
        string founder = h.M.animalNames[0];
        Assert.Equal([founder, "Birch", "Clover", "Dune"], h.M.animalNameLabels.Take(4).Select(l => l!.text));
        Assert.Equal(founder, h.M.customize_WolfNameLabel!.text);

        // Pack 3 comes into play from mate slot 2. The herd labels stay in pack order, so only the
        // appearance tab changes its name.
        h.M.SetDog(2, h.M.GetFollowIndex(3));
        h.M.UpdateNames();
        Assert.Equal("Dune", h.M.customize_WolfNameLabel.text);
        Assert.Equal("Dune", h.M.animalNameLabels[3]!.text);
        Assert.Equal(founder, h.M.animalNameLabels[0]!.text);
    }
}
