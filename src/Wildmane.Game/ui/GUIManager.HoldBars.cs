/*
 * Holding a button raises one shared progress count on each fixed step, and letting go lets it
 * sink back to zero. The start methods choose which slider shows the count and which tag decides
 * the action; the stop methods only clear the flag, so a new hold continues from what is left. A
 * full count triggers the player's action and empties the bar.
 */
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The two hold-to-interact bars (geyser and fire): fill while held, drain ten times slower after.
public sealed partial class GUIManager
{
    public const string GeyserTag = "Geyser";
    public const string FireTag = "Fire";

    public bool isInteracting;

    /// <summary>Progress in thousandths, whole numbers so that 100 steps of holding fill the bar exactly.</summary>
    public int interactingThousandths;
    public Slider? curInteractSlider;
    public string curInteractTag = GeyserTag;
    public Slider? geyserSlider, fireSlider;

    /// <summary>
    /// The cast keeps the division fractional: 250 gives 0.25, where whole-number division would
    /// give 0.
    /// </summary>
    public float interactingCompletionAmount => interactingThousandths / (float)Full;

    private const int Full = 1000;
    private const int FillPerStep = 10;
    private const int DrainPerStep = 1;

    public void StartGeyserInteract() => StartInteract(geyserSlider, GeyserTag);
    public void StartFireInteract() => StartInteract(fireSlider, FireTag);
    public void StopGeyserInteract() => isInteracting = false;
    public void StopFireInteract() => isInteracting = false;

    protected override void FixedUpdate()
    {
        if (isInteracting)
        {
            interactingThousandths += FillPerStep;
            ShowBar();
            if (interactingThousandths >= Full) InteractingComplete();
        }
        else if (interactingThousandths > 0)
        {
            // Thirty held steps reach 300, which then takes 300 steps to drain.
            interactingThousandths = Math.Max(0, interactingThousandths - DrainPerStep);
            ShowBar();
        }
    }

    private void StartInteract(Slider? slider, string interactTag)
    {
        isInteracting = true;
        curInteractSlider = slider;
        curInteractTag = interactTag;
    }

    private void InteractingComplete()
    {
        var player = SimManager.instance.Player;
        if (curInteractTag == GeyserTag) player.ActivateGeyser();
        else if (curInteractTag == FireTag) player.ActivateFire();
        // Clearing the flag ends the hold, so another action needs a new start call; ShowBar comes
        // last to draw the zero.
        interactingThousandths = 0;
        isInteracting = false;
        ShowBar();
    }

    private void ShowBar()
    {
        if (curInteractSlider is not null) curInteractSlider.value = interactingCompletionAmount;
    }
}
