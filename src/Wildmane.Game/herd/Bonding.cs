using Wildmane.Engine.Scenes;

namespace Wildmane.Game;

// Bonding with a wild animal: the panel that offers it.
public sealed partial class SimManager
{
    public bool isBonding;
    public GameObject? enemyInteract_Panel;

    /// <summary>The wild animal whose offer to join is shown.</summary>
    public EnemyBehaviorController? curInteractEnemy;

    /// <summary>The floating offer button's animal becomes the one to talk to.</summary>
    public void SetCurrentBondTarget(GameObject newTarget)
    {
        curInteractEnemy = newTarget.GetComponent<EnemyBehaviorController>();
    }

    /// <summary>Opens the talk with the offered animal.</summary>
    public void InteractWithEnemy()
    {
    }

    /// <summary>Ends a bonding in progress: the panel hides.</summary>
    public void HideBondPanel()
    {
        if (!isBonding) return;
        isBonding = false;
        enemyInteract_Panel?.SetActive(false);
    }
}
