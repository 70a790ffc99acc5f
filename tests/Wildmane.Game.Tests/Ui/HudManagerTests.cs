/*
 * Checks the timed and toggled parts of the HUD: tooltips, hold bars, announcements, share popups,
 * the menu, the instructions and the slot list. Tests call the HUD manager or the simulation
 * manager, advance the world by seconds or by fixed steps, then read labels and active flags. The
 * world is a field, and xUnit builds a new instance for each test case, so no message or bar
 * carries over from one case to the next.
 */
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Ui;

/// <summary>The HUD manager's tooltip, hold bars and the simulation manager's messages.</summary>
public sealed class HudManagerTests
{
    private readonly WorldHost world = WorldHost.Started();
    /// <summary>
    /// Read anew at each use, after the world field's initializer has started the scene that
    /// provides the instance.
    /// </summary>
    private GUIManager Gui => GUIManager.instance!;

    [Fact]
    public void ANewTooltipReplacesTheShownOneAndHidesFiveSecondsAfterItself()
    {
        Gui.ShowTooltipPanel("First", "one");
        world.RunSeconds(3f);
        Gui.ShowTooltipPanel("Second", "two");
        Assert.Equal("Second", Gui.tooltipTitleText!.text);
        // The second tooltip starts at 3 seconds. At 7.8 seconds the first one's five seconds are
        // long over, yet the panel must still show; at 8.8 seconds the second's own time, ending
        // at 8, has passed.
        world.RunSeconds(4.8f);
        Assert.True(Gui.tooltipPanel!.activeSelf);
        world.RunSeconds(1f);
        Assert.False(Gui.tooltipPanel.activeSelf);
    }

    [Fact]
    public void TooltipsSwitchedOffAreDropped()
    {
        world.Manager.TurnTooltipsOff();
        Gui.ShowTooltipPanel("Hidden", "never");
        Assert.False(Gui.tooltipPanel!.activeSelf);
    }

    [Fact]
    public void TheHoldBarCompletesOnTheHundredthStep()
    {
        var fire = CarryObjectTemplates.Torch().Instantiate(world.Scene).GetComponent<FireInteractScript>()!;
        // The player is given the fire before the hold starts, so the full bar has a target to
        // activate.
        world.Manager.Player.ShowFireAction(fire.gameObject);
        Gui.StartFireInteract();
        // Each held step adds a hundredth: 99 steps fall just short, and the next one activates
        // the fire and resets the bar to 0.
        world.RunSteps(99);
        Assert.False(fire.isActivated);
        world.RunSteps(1);
        Assert.True(fire.isActivated);
        Assert.Equal(0f, Gui.interactingCompletionAmount);
    }

    [Fact]
    public void AReleasedBarDrainsTenTimesSlower()
    {
        Gui.StartFireInteract();
        world.RunSteps(50);
        Gui.StopFireInteract();
        world.RunSteps(100);
        // Fifty held steps fill the bar to 0.5; a hundred released steps take away 0.001 each, 0.1
        // in all, which leaves 0.4.
        Assert.Equal(0.4f, Gui.interactingCompletionAmount, 5);
    }

    [Fact]
    public void ASecondAnnouncementReplacesTheFirst()
    {
        var m = world.Manager;
        m.MakeAnnouncement("One");
        m.MakeAnnouncement("Two");
        Assert.Equal("Two", m.announcementLabel!.text);
    }

    [Theory]
    [InlineData(0.2f)] // still sliding in
    [InlineData(0.6f)] // shown
    [InlineData(2.5f)]
    public void ASharePopupWhileOneShowsIsDropped(float after)
    {
        var m = world.Manager;
        m.ShowSharePopup("First", "a");
        world.RunSeconds(after);
        m.ShowSharePopup("Second", "b");
        Assert.Equal("First", m.share_TitleLabel!.text);
        // The description label carries a fixed line, while the text passed in is kept in
        // customShareDescription. All three values must still be the first popup's.
        Assert.Equal("Brag to your friends!", m.share_DescriptionLabel!.text);
        Assert.Equal("a", m.customShareDescription);
    }

    [Fact]
    public void ASharePopupAfterTheLastHasSlidOutShows()
    {
        var m = world.Manager;
        m.ShowSharePopup("First", "a");
        // Five seconds cover the first popup's whole course, unlike the waits of up to 2.5 seconds
        // in the test above.
        world.RunSeconds(5f);
        m.ShowSharePopup("Second", "b");
        Assert.Equal("Second", m.share_TitleLabel!.text);
    }

    [Fact]
    public void TheMenuOpensOnTheAttributesPageAndCloses()
    {
        var m = world.Manager;
        m.ToggleHUDPanel();
        Assert.True(m.hudPanel!.activeSelf);
        Assert.True(m.attributesPanel!.activeSelf);
        Assert.False(m.toggleGUIObjects!.activeSelf);
        m.ToggleHUDPanel();
        Assert.False(m.hudPanel.activeSelf);
        Assert.True(m.toggleGUIObjects.activeSelf);
    }

    [Fact]
    public void TheLastInstructionPageEndsTheInstructions()
    {
        var m = world.Manager;
        // One press per page, so the final press is made on the last page; it must end the mode
        // and put the index back to 0.
        for (int i = 0; i < m.instructionsPanels.Length; i++) m.NextInstruction();
        Assert.False(m.instructionMode);
        Assert.Equal(0, m.instructionIndex);
    }

    [Fact]
    public void SlotListShowsNamesAndEmptySlots()
    {
        var m = world.Manager;
        m.UpdateSavedGameNames();
        // Slot 0 is the one being played and shows its animal's name; slot 3 has no save and shows
        // the placeholder text.
        Assert.Equal(m.GetPlayerName(), m.savedGameLabels[0]!.text);
        Assert.Equal(SimManager.EmptySlotText, m.savedGameLabels[3]!.text);
    }
}
