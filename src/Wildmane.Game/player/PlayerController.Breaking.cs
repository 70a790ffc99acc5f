namespace Wildmane.Game;

// Breaking vines: a vine-covered rock in the digging reach shows the break prompt; a full break bar slashes the
// vines with the power of the first spirit, or tells the animal that it lacks that power.
public sealed partial class PlayerController
{
    private const int VineSlashPower = 1;

    public void ShowBreakAction(GameObject newBreakObject)
    {
        rockSmashButton?.SetActive(true);
        curBreakObject = newBreakObject;
    }

    public void HideBreakAction()
    {
        curBreakObject = null;
        ClearBar(breakBar, rockSmashSlider);
        isBreaking = false;
        AllowMoveAndAct();
        rockSmashButton?.SetActive(false);
    }

    public void StartBreakingRock()
    {
        if (isAlive && curBreakObject is not null) isBreaking = true;
    }

    public void StopBreakingRock() => isBreaking = false;

    /// <summary>The bar fills in either case; only the power breaks the vines.</summary>
    public void RockSmashingComplete()
    {
        var manager = SimManager.instance;
        if (Prefs.GetInt(manager.Keys.OfSlot("BossPowers", VineSlashPower)) == 1)
        {
            myAnimator.SetTrigger("Power1");
            curBreakObject?.GetComponent<BreakableRock>()?.BreakRock();
        }
        else
        {
            GUIManager.instance?.ShowTooltipPanel("LOCKED: Vine Slash", "Defeat the Jungle Spirit to unlock this power and destroy these vines!");
        }

        HideBreakAction();
    }
}
