/*
 * Follows a floating panel through its life on a fought coyote. A bite from the player's side
 * gives the animal's fight script a panel in myFollowElements; the panel shows health while the
 * animal lives and the eaten bar once it is dead, and is freed when the carcass is used up or
 * grabbed. The tests keep their own reference to the panel, because the script's field is null
 * after that.
 */
namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The floating panel of a fought animal: taken by the player's side's blows, shown as health, then carcass, then given back.</summary>
public sealed class HealthPanelTests
{
    private const int Coyote = 1;

    [Fact]
    public void APlayersBlowTakesAPanelShowingLevelHealthAndTheNumber()
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 10f);
        var fight = coyote.myAgressiveBehavior;

        WildWorld.Bite(coyote, 10);

        var panel = fight.myFollowElements;
        Assert.NotNull(panel);
        Assert.Same(coyote.gameObject, panel.curTarget);
        Assert.True(panel.gameObject.activeSelf);
        Assert.True(panel.healthPanel!.activeSelf);
        Assert.False(panel.eatenPanel!.activeSelf);
        Assert.False(panel.alertPanel!.activeSelf);
        Assert.Equal(fight.myLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.levelLabel!.text);
        // The cast comes before the division, which would otherwise be between whole numbers and
        // give 0 for any wounded animal.
        Assert.Equal((float)fight.curHealth / fight.maxHealth, panel.healthSlider!.value, 4);
        Assert.Contains(panel.damageLabel!.transform.Children, label => label.gameObject.activeSelf && label.gameObject.GetComponent<Wildmane.Engine.UI.Label>()!.text == "10");
    }

    [Fact]
    public void AnotherAnimalsBlowTakesNoPanel()
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 10f);

        // A blow struck by the wild side still wounds, but must leave the panel field empty.
        WildWorld.WildBlow(coyote, 5, null);

        Assert.Null(coyote.myAgressiveBehavior.myFollowElements);
    }

    [Fact]
    public void TheCarcassShowsItsEatenBarAndGivesThePanelBackWhenItGoes()
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 10f);
        var fight = coyote.myAgressiveBehavior;
        WildWorld.Bite(coyote, 0, instaKill: true);
        var panel = fight.myFollowElements!;
        Assert.False(panel.healthPanel!.activeSelf);
        Assert.True(panel.eatenPanel!.activeSelf);

        fight.LoseEatLevel();
        Assert.Equal((float)fight.eatenLevel / fight.maxEatLevel, panel.eatenSlider!.value, 4);
        // The count is read once at the start, so the loop makes just as many calls as there are
        // levels left: with 3 left, three more bites.
        for (int bite = fight.eatenLevel; bite > 0; bite--) fight.LoseEatLevel();
        wild.World.RunSeconds(1f);

        Assert.Null(fight.myFollowElements);
        Assert.True(panel.IsFree);
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void AFreedPanelServesTheNextAnimalAlone()
    {
        var wild = WildWorld.Started();
        var first = wild.Place(Coyote, 10f);
        WildWorld.Bite(first, 0, instaKill: true);
        var panel = first.myAgressiveBehavior.myFollowElements!;

        // Grabbing frees the panel at once, with no step run in between. Asking the animal for its
        // panel afterwards must not fetch it a new one.
        first.Grabbed(wild.Manager.curPlayer);
        Assert.Null(first.myAgressiveBehavior.myFollowElements);
        Assert.Null(first.GetMyFollowPanel());

        var second = wild.Place(Coyote, 12f);
        WildWorld.Bite(second, 1);
        Assert.Same(panel, second.myAgressiveBehavior.myFollowElements);
        Assert.Same(second.gameObject, panel.curTarget);
    }
}
