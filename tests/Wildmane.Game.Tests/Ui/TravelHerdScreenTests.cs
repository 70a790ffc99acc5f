/*
 * Drives the travel herd through a prepared world: the tests set affinities or places, open the
 * herd tab, press its buttons through the GUI manager, and compare labels, the manager's state and
 * the saved values. Opening the tab matters, because drawing it is what works out the strength and
 * the experience boost. Place indexes count from zero, while the SelectSpot methods count from
 * one, so SelectSpot2 picks place 1.
 */
using Wildmane.Game.Tests.Herd;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The herd page's travel-herd tab: the strength and its reward, the hint, and filling and emptying places by its buttons.</summary>
public sealed class TravelHerdScreenTests
{
    /// <summary>
    /// The strength starts at 50 and moves halfway to each affinity in turn: 75, 87.5, 93.75. The
    /// label drops the fraction, hence "87" and "93".
    /// </summary>
    [Theory]
    [InlineData(new float[0], "50", "0% experience boost", 1f)]
    [InlineData(new[] { 100f }, "75", "10% experience boost", 1.10f)]
    [InlineData(new[] { 100f, 100f }, "87", "15% experience boost", 1.15f)]
    [InlineData(new[] { 100f, 100f, 100f }, "93", "20% experience boost", 1.2f)]
    public void TheStrengthHalvesTowardEachFollowersAffinity(float[] affinities, string strength, string reward, float boost)
    {
        var h = new TravelHerdWorld();
        // Places 0 and 2 are emptied first so that only the affinities of the row count; the row
        // without followers depends on it.
        h.M.HunterRemoved(0);
        h.M.HunterRemoved(2);
        for (int i = 0; i < affinities.Length; i++)
        {
            // Members are numbered from 1 here because pack id 0 is the leader, who cannot follow.
            h.Affinity(i + 1, affinities[i]);
            h.M.UpdateFollowingIndex(i, i + 1);
        }

        h.OpenHerdTab(h.M.ShowCompanionsPanel);

        Assert.Equal(strength, h.Gui.companions_PackStrengthLabel!.text);
        Assert.Equal(reward, h.Gui.companions_PackRewardLabel!.text);
        Assert.Equal(boost, h.M.packXPBoost);
    }

    /// <summary>
    /// A band begins just above its edge: 60 still earns 1, while 60.5 earns 1.05.
    /// </summary>
    [Theory]
    [InlineData(90f, 1.15f)]
    [InlineData(70f, 1.05f)]
    [InlineData(60f, 1f)]
    [InlineData(60.5f, 1.05f)]
    public void AStrengthOnABandsEdgeEarnsTheLowerReward(float strength, float boost) =>
        Assert.Equal(boost, PackStrength.RewardFor(strength).Boost);

    [Fact]
    public void TheBoostStaysOneAfterAStartUntilThePageIsDrawn()
    {
        var h = new TravelHerdWorld();
        h.Affinity(1, 100f);
        h.Affinity(2, 100f);
        // The followers' affinities are already in place here, yet the boost is still 1; it
        // changes only with the drawing of the tab below.
        Assert.Equal(1f, h.M.packXPBoost);
        h.OpenHerdTab(h.M.ShowCompanionsPanel);
        Assert.Equal(1.15f, h.M.packXPBoost);
    }

    [Fact]
    public void TheHintOnAnEmptyPlaceShowsOncePerDevice()
    {
        var h = new TravelHerdWorld();
        h.M.isTooltipsOn = true;
        h.OpenHerdTab(h.M.ShowCompanionsPanel);
        // Place 0 already has a follower, so selecting it brings no hint.
        h.Gui.SelectSpot1();
        Assert.False(h.Gui.tooltipPanel!.activeSelf);
        h.Gui.SelectSpot2();
        Assert.True(h.Gui.tooltipPanel.activeSelf);
        Assert.Equal("Adding to Travel Herd", h.Gui.tooltipTitleText!.text);
        Assert.Equal(1, h.Store.GetInt(GUIManager.AddToPackHintKey));

        // The panel is closed by hand so that a second showing would be noticed on the next empty
        // place.
        h.Gui.tooltipPanel.SetActive(false);
        h.Gui.SelectSpot4();
        Assert.False(h.Gui.tooltipPanel.activeSelf);
    }

    [Fact]
    public void AHerdButtonFillsTheSelectedPlaceAndItsRemoveButtonEmptiesIt()
    {
        var h = new TravelHerdWorld();
        h.OpenHerdTab(h.M.ShowCompanionsPanel);
        h.Gui.SelectSpot2();
        h.Gui.DisplayInfoAnimal3();
        Assert.Equal(3, h.M.GetFollowerPackID(1));
        Assert.Equal("Dune", h.Gui.companions_MateNameLabels[1]!.text);
        Assert.True(h.Gui.companions_removeButtons[1]!.activeSelf);

        // The leader and a member already following are refused.
        h.Gui.SelectSpot4();
        h.Gui.DisplayInfoAnimal0();
        h.Gui.DisplayInfoAnimal1();
        Assert.Equal(SimManager.EmptyFollowPlace, h.M.GetFollowerPackID(3));

        h.Gui.RemoveHunter1();
        // Removing a follower writes the empty marker to the store, so the place stays empty after
        // a reload instead of falling back to a default.
        Assert.Equal(SimManager.EmptyFollowPlace, h.Store.GetInt(h.PlaceKey(1)));
        Assert.Equal("--", h.Gui.companions_MateNameLabels[1]!.text);
    }

    [Fact]
    public void AnEmptyPlaceShowsNoPicturesNorButtonsAndAFreePackIdAddsNobody()
    {
        var h = new TravelHerdWorld();
        h.OpenHerdTab(h.M.ShowCompanionsPanel);
        h.Gui.SelectSpot2();
        Assert.False(h.Gui.companions_MateSprites[1]!.gameObject.activeSelf);
        Assert.False(h.Gui.companions_MateManeSprites[1]!.gameObject.activeSelf);
        Assert.False(h.Gui.companions_removeButtons[1]!.activeSelf);
        Assert.False(h.Gui.companions_playAsButtons[1]!.activeSelf);
        Assert.True(h.Gui.companions_playAsButtons[0]!.activeSelf);

        // No member has pack id 7, so the press must leave the selected place alone and write
        // nothing, not even the empty marker.
        h.Gui.DisplayInfoAnimal7();
        Assert.Equal(SimManager.EmptyFollowPlace, h.M.GetFollowerPackID(1));
        Assert.False(h.Store.HasKey(h.PlaceKey(1)));
    }
}
