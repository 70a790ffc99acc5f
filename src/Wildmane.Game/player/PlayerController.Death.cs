using Wildmane.Engine.Physics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// Death (by wounds or by a fall) and revival. Both leave no ability state behind: no timed ability, speed
// boost, heal-on-hit or open detector survives into the next life.
public sealed partial class PlayerController
{
    /// <summary>Kind 9 keeps whatever ground contact it had when revived.</summary>
    private const int KeepsGroundOnRevival = 9;

    public bool canPee = true;

    /// <summary>Called by the simulation manager when health runs out (and after a fall).</summary>
    public void PlayerKilled()
    {
        if (!isAlive) return;
        CancelInvoke();
        StopRunning();
        isAlive = false;
        isDead = true;
        myAnimator.SetBool("isAlive", false);
        myAnimator.SetBool("canMove", false);
        myAnimator.SetBool("isFighting", false);
        myAnimator.SetTrigger("gotKilled");
        ClearAbilityStates();
        // Its end was one of the timers just cancelled: the world must not stay slowed.
        EndSlowMotionAttacked();
        FallOutOfTheAir();
    }

    /// <summary>Deep tar or a death volume: the camera stays behind and the body may tumble.</summary>
    public void FallDeath()
    {
        SetCameraWatchingFall(true);
        SimManager.instance.PlayerKilled(false);
        myRigidbody.constraints = RigidbodyConstraints.None;
        myAnimator.SetBool("isAlive", false);
        myAnimator.SetBool("canMove", false);
        myAnimator.SetBool("isFighting", false);
    }

    /// <summary>The game brings the animal back after a death.</summary>
    public void ResetState()
    {
        TweenManager.For(scene).Kill(this);
        myAnimator.SetBool("isAlive", true);
        myAnimator.SetBool("canMove", true);
        myAnimator.SetBool("isFighting", false);
        myAnimator.SetBool("isGrounded", true);
        myAnimator.SetBool("isJumping", false);
        myAnimator.SetBool("isLying", true);
        myAnimator.SetBool("isStanding", false);
        myAnimator.SetBool("isSwimming", false);
        myAnimator.Play("Idle");

        isLaying = true;
        isChalleningMate = isFlying = isWalking = isRunning = isClimbing = isSwimming = false;
        canAct = isAlive = canRoar = canGrowl = canMove = canAttack2 = canPee = canAttack = canJump = canGoStealth = true;
        isDead = false;
        rabidAttackModifier = 1f;
        if (curAnimalIndex != KeepsGroundOnRevival) isGrounded = true;

        if (carryingPrey) ReleasePrey();
        UnlockFromEnemy(null, true);
        ClearAbilityStates();
        CanAttack();
        CalculateRunSpeed();

        // A death in water must not leave the revived body weightless.
        myRigidbody.useGravity = true;
        ToggleGrounder(true);
        bodyCollider.enabled = true;
        if (eatCollider is not null) eatCollider.enabled = true;
        SetCameraWatchingFall(false);
        myRigidbody.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
    }

    /// <summary>Ends every timed ability, speed boost, heal-on-hit and detector, and restores the factors rage raised.</summary>
    private void ClearAbilityStates()
    {
        CancelInvoke(nameof(SetNormalSpeed));
        if (isEnraged) EndRage();
        EndStealth();
        CanStealthAgain();
        spikeyFurActive = sharpFangsActive = isTracking = autoDodgeEnabled = false;
        DeactivateAbility3_2();
        SetNormalSpeed();
        CalculateRunSpeed();

        if (mouthCollider is not null) mouthCollider.enabled = false;
        if (swipeCollider is not null) swipeCollider.enabled = false;
        if (roarCollider is not null) roarCollider.enabled = false;
        isEating = false;
        curObjectToEat = null;
        myAnimator.SetBool("isEating", false);
        eatBar.Clear();
        if (eatSlider is not null) eatSlider.value = 0f;
        eatButton?.SetActive(false);
    }
}
