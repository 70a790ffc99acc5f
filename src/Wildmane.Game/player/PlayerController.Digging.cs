using System.Numerics;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Digging and shaking: a dig spot, flip rock, bush or beehive tree in the digging reach shows the dig prompt;
// holding it fills the dig bar with the animal standing still, and a full bar gives the spot's outcome.
public sealed partial class PlayerController
{
    public const string DigWord = "Dig";
    public const string ShakeWord = "Shake";

    // The prompts of the two actions, made once: a prompt shown at each spot passed makes no text.
    private const string DigPrompt = "Hold to " + DigWord + " [F]";
    private const string ShakePrompt = "Hold to " + ShakeWord + " [F]";

    public Label? digLabel;
    public Sprite? digIcon;

    /// <summary>The digging reach touches something to dig or shake: the prompt names the action.</summary>
    public void ShowDigAction(GameObject newDigObject, string actionLabelText)
    {
        digButton?.SetActive(true);
        if (digLabel is not null) digLabel.text = actionLabelText switch { DigWord => DigPrompt, ShakeWord => ShakePrompt, _ => "Hold to " + actionLabelText + " [F]" };
        if (digIcon is not null) digIcon.spriteName = actionLabelText == ShakeWord ? "bushIcon" : "digIcon";
        curDigObject = newDigObject;
    }

    /// <summary>Leaving the spot: the prompt goes and the bar empties.</summary>
    public void HideDigAction()
    {
        ClearBar(digBar, digSlider);
        curDigObject = null;
        isDigging = false;
        myAnimator.SetBool("isDigging", false);
        AllowMoveAndAct();
        digButton?.SetActive(false);
    }

    /// <summary>The dig button pressed: the animal stops and paws at the spot (or shakes the bush).</summary>
    public void StartDigging()
    {
        if (!isAlive || curDigObject is not { } spot) return;
        canAct = false;
        canMove = false;
        isDigging = true;
        StopRunning();
        myRigidbody.velocity = Vector3.Zero;
        if (spot.CompareTag(PropTags.ShakeSpot))
        {
            spot.GetComponent<GrassMover>()?.ShakePlant();
        }
        else if (spot.CompareTag(PropTags.DigSpot))
        {
            myAnimator.SetTrigger("dig");
            myAnimator.SetBool("isDigging", true);
        }

        if (carryingPrey) ReleasePrey();
    }

    /// <summary>The dig button let go: the bar keeps what it has and drains slowly.</summary>
    public void StopDigging()
    {
        if (!isDigging) return;
        isDigging = false;
        myAnimator.SetBool("isDigging", false);
        AllowMoveAndAct();
        PlayIdle();
    }

    /// <summary>A full bar: fruit from a bush, critters from a dig spot or from under a rock, a hive out of its tree.</summary>
    public void DiggingComplete()
    {
        isDigging = false;
        myAnimator.SetBool("isDigging", false);
        ClearBar(digBar, digSlider);
        if (curDigObject is { } spot) DigOutcome(spot);
        PlayIdle();
        digButton?.SetActive(false);
        curDigObject = null;
        AllowMoveAndAct();
    }

    private void DigOutcome(GameObject spot)
    {
        switch (spot.tag)
        {
            case PropTags.ShakeSpot:
                spot.GetComponent<GrassMover>()?.SpawnFruit();
                break;
            case PropTags.DigSpot:
                spot.GetComponent<GrassMover>()?.ActivateCritterSpawner();
                break;
            case PropTags.FlipRock:
                myAnimator.SetTrigger("fliprock");
                spot.GetComponent<GrassMover>()?.FlipRock();
                break;
            case PropTags.Beehive:
                spot.transform.Parent?.gameObject.GetComponent<GrassMover>()?.DropBeehive();
                break;
        }
    }
}
