using System.Numerics;

namespace Wildmane.Game;

// The jump: the body leaves the ground a moment after the button, and may land again once the cooldown is over.
public sealed partial class PlayerController
{
    private const float JumpSpeed = 7.5f;
    private const float JumpLiftDelay = 0.15f;
    private const float JumpRecovery = 0.6f;
    private const float JumpCooldown = 0.8f;

    /// <summary>A jump lifts a model sunk in tar by this much.</summary>
    private const float TarJumpLift = 0.5f;

    public bool canJump = true;
    public bool canAttack = true, canAttack2 = true;
    public GameObject? jumpButton;
    public SkillButton? jumpCooldownSprite;

    /// <summary>The jump button.</summary>
    public void Jump()
    {
        bool cooling = jumpCooldownSprite is not null && jumpCooldownSprite.IsCoolingDown;
        if (!canJump || !canAct || !canAttack || !isAlive || cooling || !(isGrounded || isSwimming)) return;
        if (!SimManager.instance.HasEnergy()) return;

        canJump = false;
        canAct = false;
        isGrounded = false;
        isSwimming = false;
        isChalleningMate = false;
        myAnimator.SetTrigger("jump");
        myAnimator.SetBool("isGrounded", false);
        myAnimator.SetBool("isJumping", true);
        myAudio.Stop();
        DeactivateMovementSplash();

        var sunk = dinoHolder.LocalPosition;
        if (sunk.Y < 0f)
        {
            sunk.Y += TarJumpLift;
            dinoHolder.LocalPosition = sunk.Y > 0f ? Vector3.Zero : sunk;
        }

        Invoke(nameof(DelayedJumpPhysics), JumpLiftDelay);
        Invoke(nameof(CheckIfGrounded), 0.33f);
        Invoke(nameof(CanJumpAgain), JumpRecovery);
        jumpCooldownSprite?.Fire(JumpCooldown);

        EndStealth();
        if (isDragging) ReleasePrey();
        if (isInWater) PlayerSurfaceSplash();
    }

    public void DelayedJumpPhysics()
    {
        var v = myRigidbody.velocity;
        myRigidbody.velocity = v with { Y = animal.jumpMod * JumpSpeed };
    }

    /// <summary>Kept for the jump's timer; landing is the ground ray's.</summary>
    public void CheckIfGrounded()
    {
    }

    public void CanJumpAgain()
    {
        canJump = true;
        canAct = true;
        if (isRunning && isInWater) ShowRunWaterSplashes();
    }
}
