namespace Wildmane.Game;

// The floating panels handed out to wild animals near the played animal.
public sealed partial class SimManager
{
    public List<HUDFollowElements> allHUDElements = [];

    /// <summary>The panel of a boss in its fight.</summary>
    public HUDFollowElements? bossHUDElements;

    /// <summary>The first panel that follows nothing, shown; none when every panel is in use.</summary>
    public HUDFollowElements? GetFreeEnemyFollowPanel()
    {
        for (int i = 0; i < allHUDElements.Count; i++)
        {
            var panel = allHUDElements[i];
            if (!panel.IsFree) continue;
            panel.gameObject.SetActive(true);
            return panel;
        }

        return null;
    }

    public HUDFollowElements? GetBossHUDPanel() => bossHUDElements;
}
