namespace Wildmane.Game;

// The menu's missions page: the three kill missions with their progress and reward.
public sealed partial class SimManager
{
    /// <summary>The menu tab of the missions page, after the settings.</summary>
    private const int MissionsMenuTab = 6;

    public GameObject? missionsPanel;

    public void ShowMissionsPanel()
    {
        DeactivateAllPanels();
        PlayInterfaceSound(uiClickSound);
        missionsPanel?.SetActive(true);
        HandleButtonHighlights(MissionsMenuTab, gameMenuButtons);
    }
}
