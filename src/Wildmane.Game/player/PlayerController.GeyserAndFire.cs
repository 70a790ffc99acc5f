namespace Wildmane.Game;

// The geyser and fire prompts: the digging reach offers to fire a resting geyser or to light a fire that is out,
// and the HUD's own hold bar completes the action on the prompt's object. A bar that completes after the animal
// walked away finds no object and does nothing.
public sealed partial class PlayerController
{
    public const string GeyserTag = "Geyser";

    /// <summary>A campfire, and the warmth area it spreads once lit.</summary>
    public const string CampfireTag = "Campfire";

    /// <summary>The boss whose power fires geysers.</summary>
    private const int GeyserPowerBoss = 1;

    public GameObject? geyserInteractButton, fireInteractButton;
    public GameObject? curGeyserObject, curFireObject;

    /// <summary>A geyser that runs offers nothing.</summary>
    public void ShowGeyserAction(GameObject newGeyserObject)
    {
        if (newGeyserObject.GetComponent<GeyserInteractScript>() is not { isActive: false }) return;
        curGeyserObject = newGeyserObject;
        geyserInteractButton?.SetActive(true);
    }

    public void HideGeyserAction()
    {
        curGeyserObject = null;
        geyserInteractButton?.SetActive(false);
    }

    /// <summary>The geyser bar completed: without the water boss's power the geyser stays locked.</summary>
    public void ActivateGeyser()
    {
        if (curGeyserObject?.GetComponent<GeyserInteractScript>() is not { } geyser) return;
        var manager = SimManager.instance;
        if (Prefs.GetInt(manager.Keys.OfSlot("BossPowers", GeyserPowerBoss)) == 1) geyser.ActivateGeyser();
        else GUIManager.instance?.ShowTooltipPanel("LOCKED: GEYSER BLAST", "Defeat the Water Spirit to unlock this power and activate this geyser!");
        HideGeyserAction();
    }

    /// <summary>A fire already lit offers nothing.</summary>
    public void ShowFireAction(GameObject newFireObject)
    {
        if (newFireObject.GetComponent<FireInteractScript>() is not { isActivated: false }) return;
        curFireObject = newFireObject;
        fireInteractButton?.SetActive(true);
    }

    public void HideFireAction()
    {
        curFireObject = null;
        fireInteractButton?.SetActive(false);
    }

    /// <summary>The fire bar completed: the fire is lit.</summary>
    public void ActivateFire()
    {
        if (curFireObject?.GetComponent<FireInteractScript>() is not { } fire) return;
        fire.ActivateFire();
        HideFireAction();
    }
}
