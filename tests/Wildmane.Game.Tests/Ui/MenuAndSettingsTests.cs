/*
 * Walks between play, menu and settings and checks which panels are active after each move. Tests
 * reach the settings through OpenSettings, leave by a button's method or a simulated key, and end
 * in AssertInPlay, which defines what being in play means here. Each test case gets its own world
 * from the field.
 */
namespace Wildmane.Game.Tests.Ui;

/// <summary>Going from play to the menu and the settings and back, by the buttons and by the keys.</summary>
public sealed class MenuAndSettingsTests
{
    private readonly WorldHost world = WorldHost.Started();
    private SimManager M => world.Manager;

    [Fact]
    public void TheSettingsShowOnlyTheChosenPage()
    {
        OpenSettings();
        var gui = GUIManager.instance!;
        Assert.Equal([true, false, false, false], gui.settingsPanels.Select(page => page.activeSelf));
        gui.ShowAudioOptions();
        Assert.Equal([false, false, true, false], gui.settingsPanels.Select(page => page.activeSelf));
    }

    [Fact]
    public void ClosingTheSettingsGoesBackToPlay()
    {
        OpenSettings();
        // The same method opens and closes the settings, so this second call is the closing one.
        M.ShowSettingsPanel();
        AssertInPlay();
    }

    [Theory]
    [InlineData("Tab")]
    [InlineData("Escape")]
    public void TheMenuKeyLeavesTheSettingsForPlay(string key)
    {
        OpenSettings();
        Press(key);
        AssertInPlay();
    }

    [Theory]
    [InlineData("Tab")]
    [InlineData("Escape")]
    public void TheMenuKeyOpensAndClosesTheMenu(string key)
    {
        Press(key);
        Assert.True(M.hudPanel!.activeSelf);
        Assert.False(M.toggleGUIObjects!.activeSelf);
        // The same key must now close what it opened, which works only because Press released it
        // in between.
        Press(key);
        AssertInPlay();
    }

    /// <summary>
    /// Goes through the menu, as a player would, and asserts the result so that a failed opening is
    /// reported here and not as a failed return.
    /// </summary>
    private void OpenSettings()
    {
        M.ToggleHUDPanel();
        M.ShowSettingsPanel();
        Assert.True(M.settingsPanel!.activeSelf);
        Assert.False(M.toggleGUIObjects!.activeSelf);
    }

    /// <summary>
    /// Holds the key for one step and releases it for another, so the game sees both changes and a
    /// later press counts as new.
    /// </summary>
    private void Press(string key)
    {
        world.Host.Input.SetKey(key, true);
        world.RunSteps(1);
        world.Host.Input.SetKey(key, false);
        world.RunSteps(1);
    }

    private void AssertInPlay()
    {
        Assert.False(M.settingsPanel!.activeSelf);
        Assert.False(M.hudPanel!.activeSelf);
        Assert.True(M.toggleGUIObjects!.activeSelf);
        // Checked through the hierarchy, so a joystick that is active under a hidden parent still
        // fails.
        Assert.True(M.singleJoystick!.activeInHierarchy);
    }
}
