/*
 * Drives the relationships tab of a travelling herd, where two columns each show one pack ID and
 * the bars between them show how the pair gets on. Opened builds the herd, lets a test change it,
 * then opens the tab with the leader left and member 1 right. The herd buttons fill whichever side
 * is chosen, so the order of the side and animal calls matters. Breeding and release act on what
 * the columns hold, and their effects are read from the store and the manager.
 */
using Wildmane.Game.Tests.Herd;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The herd page's relationships tab: its two columns, the relationship between them, breeding and release.</summary>
public sealed class RelationshipScreenTests
{
    private static TravelHerdWorld Opened(Action<TravelHerdWorld>? before = null)
    {
        // The test's own changes come before the tab is opened, because opening is what fills the
        // columns and their relationship.
        var h = new TravelHerdWorld();
        before?.Invoke(h);
        h.OpenHerdTab(h.M.ShowRelationshipsPanel);
        return h;
    }

    /// <summary>
    /// Side 0 is the left column and side 1 the right.
    /// </summary>
    private static AnimalProfile Column(TravelHerdWorld h, int side) => h.Gui.animalProfileElements[side];

    [Fact]
    public void OpeningShowsTheLeaderLeftAndTheSecondMemberRightWithTheirRelationship()
    {
        var h = Opened(h =>
        {
            var db = h.M.myRelationManager;
            db.SetRelationshipTrait(0, 1, SimManager.AffinityTrait, 53f);
            db.SetRelationshipTrait(0, 1, SimManager.TrustTrait, 73f);
            db.SetRelationshipTrait(0, 1, SimManager.MaturityTrait, 29f);
        });

        Assert.Equal((0, 1), (Column(h, 0).curPackIndexShown, Column(h, 1).curPackIndexShown));
        Assert.Equal("Birch", Column(h, 1).nameLabel!.text);
        Assert.Equal(["53%", "73%", "29%"], h.Gui.animalRelationshipElements.traitCountLabels.Select(l => l!.text));
        // One trait feeds both forms: 53 is written as "53%" and sets the slider to 0.53.
        Assert.Equal(0.53f, h.Gui.animalRelationshipElements.traitSliders[0]!.value, 4);
        // The left column holds the leader, who cannot be released, so only the right button
        // shows.
        Assert.False(h.Gui.relaseButtons[0]!.activeSelf);
        Assert.True(h.Gui.relaseButtons[1]!.activeSelf);
    }

    [Fact]
    public void AnAnimalShownOnOneSideIsNotShownOnTheOther()
    {
        var h = Opened();
        // The right side is the one being filled, and pack ID 0 is already on the left, so the
        // request changes nothing.
        h.Gui.DisplayInfoAnimal0();
        Assert.Equal(1, Column(h, 1).curPackIndexShown);
        Assert.True(h.Gui.relaseButtons[1]!.activeSelf);
    }

    [Fact]
    public void AnEmptyColumnHoldsNoPackIdSoTheFounderCanShowBesideIt()
    {
        var h = Opened();
        h.Gui.ClearGUIInfo(0);
        // The empty column needs a value that is no pack ID; if it kept 0, the founder would count
        // as already shown and be refused on the right.
        Assert.Equal(AnimalProfile.NoPackShown, Column(h, 0).curPackIndexShown);
        h.Gui.DisplayInfoRightSide();
        h.Gui.DisplayInfoAnimal0();
        Assert.Equal(0, Column(h, 1).curPackIndexShown);
        Assert.False(h.Gui.relaseButtons[1]!.activeSelf);
        // The dimmed text goes with a pair that cannot breed, here because one column is empty; a
        // ready pair gives 0.8.
        Assert.Equal(0.2f, h.Gui.breedText!.alpha);
    }

    [Fact]
    public void AClearedColumnsRelationSlidersReadZeroWhileTheirLabelsKeepTheirText()
    {
        var h = Opened(h => h.M.myRelationManager.SetRelationshipTrait(0, 1, SimManager.AffinityTrait, 40f));
        h.Gui.ClearGUIInfo(1);
        Assert.All(h.Gui.animalRelationshipElements.traitSliders, s => Assert.Equal(0f, s!.value));
        // Only the sliders fall to zero; the label still shows the last pair's figure.
        Assert.Equal("40%", h.Gui.animalRelationshipElements.traitCountLabels[0]!.text);
        Assert.Equal("--", Column(h, 1).nameLabel!.text);
        Assert.False(h.Gui.relaseButtons[1]!.activeSelf);
    }

    [Fact]
    public void AHerdButtonOfAFreePackIdShowsNobody()
    {
        var h = Opened();
        h.Gui.DisplayInfoAnimal8();
        // Pack ID 8 has no member, so the right column keeps the one it showed.
        Assert.Equal(1, Column(h, 1).curPackIndexShown);
    }

    [Fact]
    public void BreedingWithAMareOnTheLeftMakesHerTheMother()
    {
        var h = Opened();
        // The side is chosen before the animal, so Clover replaces the leader on the left while
        // Birch stays on the right.
        h.Gui.DisplayInfoLeftSide();
        h.Gui.DisplayInfoAnimal2();
        Assert.Equal(0.8f, h.Gui.breedText!.alpha);

        h.Gui.BreedAnimals();

        var keys = h.World.Keys;
        Assert.Equal(1, h.Store.GetInt(keys.OfKind("HasEgg", 3)));
        // The parents are saved under pack ID 4, with the mother first.
        Assert.Equal("Clover", h.Store.GetString(keys.OfMember(4, "Parent1")));
        Assert.Equal("Birch", h.Store.GetString(keys.OfMember(4, "Parent2")));
        Assert.Equal("Clover is pregnant!", h.M.announcementLabel!.text);
    }

    [Fact]
    public void WithAColumnEmptyBreedingOnlyShowsItsTip()
    {
        var h = Opened();
        h.Gui.ClearGUIInfo(0);
        h.Gui.BreedAnimals();
        // The keys must be missing altogether, not merely zero, which shows that nothing was
        // written.
        Assert.False(h.Store.HasKey(h.World.Keys.OfKind("HasEgg", 3)));
        Assert.False(h.Store.HasKey(h.World.Keys.OfMember(4, "Parent1")));
    }

    [Fact]
    public void TheReleasePromptNamesTheMemberAndReleasesItOnConfirmation()
    {
        var h = Opened();
        h.Gui.PromptReleaseRightAnimal();
        Assert.Equal("Are you sure you want to release Birch from your family permenantly?", h.Gui.releasePromptText!.text);
        Assert.True(h.Gui.releasePromptPanel!.activeSelf);

        h.Gui.ReleaseCurrentAnimal();
        // Mates are counted without the leader, so Birch, pack ID 1, is mate 0.
        Assert.False(h.M.HasMate(0));
        Assert.False(h.Gui.releasePromptPanel.activeSelf);
        Assert.True(Column(h, 1).IsEmpty);
    }

    [Fact]
    public void AReleaseOfTheLeadersOrAnEmptyColumnReleasesNobody()
    {
        var h = Opened();
        h.Gui.ClearGUIInfo(1);
        // The left column holds the leader and the right one nobody. Each prompt is followed by a
        // confirmation, so a refusal must hold even when the release is carried through.
        foreach (var prompt in (Action[])[h.Gui.PromptReleaseLeftAnimal, h.Gui.PromptReleaseRightAnimal])
        {
            prompt();
            h.Gui.ReleaseCurrentAnimal();
        }

        Assert.All([0, 1, 2], m => Assert.True(h.M.HasMate(m)));
        Assert.True(h.Store.HasKey(h.World.Keys.OfMember(0, "WolfLevel")));
    }
}
