namespace Wildmane.Game;

// Drinking: the drink button shows at water; holding it fills the drink bar with the animal standing still, and
// a full bar refills thirst.
public sealed partial class PlayerController
{
    /// <summary>The drink button pressed.</summary>
    public void StartDrinking()
    {
        if (!isAlive) return;
        canAct = false;
        canMove = false;
        isDrinking = true;
        StopRunning();
        myAnimator.SetBool("isDrinking", true);
        if (carryingPrey) ReleasePrey();
    }

    /// <summary>The drink button let go: the bar keeps what it has and drains slowly.</summary>
    public void StopDrinking()
    {
        if (!isDrinking) return;
        isDrinking = false;
        myAnimator.SetBool("isDrinking", false);
        AllowMoveAndAct();
        PlayIdle();
    }
}
