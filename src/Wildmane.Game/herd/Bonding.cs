using Wildmane.Engine.Scenes;

namespace Wildmane.Game;

// Bonding with a wild animal: the panel that offers it.
public sealed partial class SimManager
{
    public bool isBonding;
    public GameObject? enemyInteract_Panel;

    /// <summary>Ends a bonding in progress: the panel hides.</summary>
    public void HideBondPanel()
    {
        if (!isBonding) return;
        isBonding = false;
        enemyInteract_Panel?.SetActive(false);
    }
}
