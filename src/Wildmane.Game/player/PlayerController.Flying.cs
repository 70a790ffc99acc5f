namespace Wildmane.Game;

// Flight for the kinds that fly: two held buttons lift and sink the body; landing is sinking onto ground.
public sealed partial class PlayerController
{
    public GameObject? landButton, takeFlightButton, flyUpButton, flyDownButton;
    public bool isFlyingUp, isFlyingDown;

    /// <summary>Set by the scene: hovering flyers then lose their vertical speed.</summary>
    public bool canGetGrounded;

    public void StartFlyUp()
    {
        isFlyingUp = true;
        isFlyingDown = false;
    }

    public void StopFlyUp() => isFlyingUp = false;

    public void StartFlyDown()
    {
        isFlyingDown = true;
        isFlyingUp = false;
    }

    public void StopFlyDown() => isFlyingDown = false;

    public void ShowGroundButton()
    {
        if (landButton is not null && !landButton.activeSelf && animal.canFly) landButton.SetActive(true);
    }

    public void HideGroundButton()
    {
        if (landButton is null || !landButton.activeSelf) return;
        landButton.SetActive(false);
        HideEatAction(null);
    }

    public void CanGroundAgain() => canGetGrounded = true;

    /// <summary>Leaving the eat prompt: only for the food it is aimed at, so none clears a prompt with no food.</summary>
    public void HideEatAction(GameObject? objectToEat)
    {
        if (objectToEat != curObjectToEat) return;
        eatBar.Clear();
        if (eatSlider is not null) eatSlider.value = 0f;
        curObjectToEat = null;
        isEating = false;
        AllowMoveAndAct();
        eatButton?.SetActive(false);
    }
}
