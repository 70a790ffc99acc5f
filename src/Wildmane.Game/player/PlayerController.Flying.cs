namespace Wildmane.Game;

// Flight for the kinds that fly, and diving for the kinds that swim under water: two held buttons lift and
// sink the body, a tap on take-off lifts a grounded flyer into a hover, a tap on land sinks it until the
// ground ray accepts ground. In the air (or under water) the body is weightless and holds its height.
public sealed partial class PlayerController
{
    /// <summary>How long a take-off lifts the flyer before it hovers.</summary>
    private const float TakeOffSeconds = 0.6f;

    /// <summary>The fastest the fly buttons raise or sink the body, in metres per second.</summary>
    public const float MaxClimbSpeed = 6f;

    public GameObject? landButton, takeFlightButton, flyUpButton, flyDownButton;
    public bool isFlyingUp, isFlyingDown;

    /// <summary>A take-off is lifting the flyer; a landing is sinking it until it stands.</summary>
    public bool isTakingOff, isLanding;

    /// <summary>Set by the scene: hovering flyers then lose their vertical speed.</summary>
    public bool canGetGrounded;

    /// <summary>The body rises: a held fly-up button or a take-off.</summary>
    private bool IsRising => isFlyingUp || isTakingOff;

    /// <summary>The body sinks: a held fly-down button or a landing.</summary>
    private bool IsSinking => isFlyingDown || isLanding;

    /// <summary>Off the ground as a flyer, or swimming as a diver: the fly buttons move the body up and down.</summary>
    private bool MovesFreelyUpAndDown => (animal.canFly && !isGrounded && !isSwimming) || (animal.canSwimUnderwater && isSwimming);

    public void StartFlyUp()
    {
        isFlyingUp = true;
        isFlyingDown = isLanding = false;
    }

    public void StopFlyUp() => isFlyingUp = false;

    public void StartFlyDown()
    {
        isFlyingDown = true;
        isFlyingUp = isTakingOff = false;
    }

    public void StopFlyDown() => isFlyingDown = false;

    /// <summary>The take-flight button: a grounded flyer lifts off and then hovers; the herd goes back to its idle.</summary>
    public void TakeFlight()
    {
        if (!animal.canFly || !isGrounded || !isAlive || !canMove || isSwimming) return;
        isTakingOff = true;
        isFlyingDown = isLanding = false;
        RestartTimer(nameof(EndTakeOff), TakeOffSeconds);
        SimManager.instance.PlayerTookFlight();
    }

    public void EndTakeOff() => isTakingOff = false;

    /// <summary>The land button: the flyer sinks until it stands on ground, and the herd lands below it.</summary>
    public void LandOnGround()
    {
        if (!animal.canFly || isGrounded || !isAlive) return;
        isLanding = true;
        isFlyingUp = isTakingOff = false;
        SimManager.instance.MakeFamilyLand();
    }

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

    /// <summary>Nothing lifts or sinks the body any more.</summary>
    private void ReleaseFlyButtons() => isFlyingUp = isFlyingDown = isTakingOff = isLanding = false;

    /// <summary>Killed in the air, a flyer has its weight back and falls.</summary>
    private void FallOutOfTheAir()
    {
        ReleaseFlyButtons();
        isFlying = false;
        if (!isSwimming) myRigidbody.useGravity = true;
    }

    /// <summary>A flyer left the ground: weightless, it hovers, with the air's buttons.</summary>
    private void BecomeAirborneFlyer()
    {
        bool wasGrounded = isGrounded;
        isGrounded = false;
        isFlying = true;
        myAnimator.SetBool("isGrounded", false);
        if (!isSwimming) myRigidbody.useGravity = false;
        if (wasGrounded) ShowFlightButtons();
        ShowGroundButton();
    }

    /// <summary>A flyer stands again: its weight comes back and the landing is over.</summary>
    private void LandFlyer()
    {
        isFlying = false;
        isLanding = isFlyingDown = isTakingOff = false;
        if (!isSwimming) myRigidbody.useGravity = true;
        ShowFlightButtons();
    }

    /// <summary>Take-flight on the ground; land, up and down in the air; up and down for a diver while it swims.</summary>
    private void ShowFlightButtons()
    {
        bool flyerAirborne = animal.canFly && !isGrounded;
        takeFlightButton?.SetActive(animal.canFly && isGrounded);
        landButton?.SetActive(flyerAirborne);
        flyUpButton?.SetActive(MovesFreelyUpAndDown);
        flyDownButton?.SetActive(MovesFreelyUpAndDown);
    }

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
