/*
 * Turns the stick's offset into per-frame movement amounts for the animator and the ground logic.
 * Update clears forceAmount and rotateAmount, and StepFrame refills them through ReadStick while
 * the animal is alive and may move, then scales them for backing up and for water. The ground ray
 * can change isGrounded, so it runs before KeepWalkingState, which picks standing, walking or
 * falling from it. tempForce and curAngle carry over between frames, so speed fades out and the
 * heading turns gradually.
 */
using System.Numerics;

namespace Wildmane.Game;

// Every frame: read the stick, keep the heading, test the ground and drive the animation parameters.
public sealed partial class PlayerController
{
    /// <summary>A stick flick beyond this reports a dodge while the dodge window is open.</summary>
    private const float DodgeFlick = 1.4f;

    protected override void Update()
    {
        // Without this reset, a dead or held animal would keep the last stick reading, since
        // ReadStick is then skipped.
        rotateAmount = 0f;
        forceAmount = 0f;
        if (isAlive) StepFrame();
        KickUpDust();
        UpdateAnimatorVariables();
    }

    private void StepFrame()
    {
        myAnimator.SetFloat("randomFloat", Random.Range(0f, 1f));
        if (canMove) ReadStick();

        // Judged by the isGrounded of an earlier ray, as this frame's ray is cast further down.
        bool backingUp = IsBackingUp();
        if (backingUp) forceAmount *= 0.5f;
        // Stacks with the halving above: backing up under water at -4 leaves -1.
        if (isSubmergedInWater)
        {
            forceAmount *= 0.5f;
            rotateAmount *= 0.5f;
        }

        // Dragging behind a locked camera only goes backwards: a forward push becomes 0.
        if (isDragging && cameraIsLocked) forceAmount = Math.Clamp(forceAmount, -5f, 0f);
        if (canMove && !isClimbing) CastGroundRay();

        myAnimator.SetFloat("moveSpeed", forceAmount);
        myAnimator.SetFloat("rotateSpeed", rotateAmount);
        bool hasInput = forceAmount != 0f || rotateAmount != 0f;
        myAnimator.SetBool("isMoving", hasInput);
        if (hasInput) animalSounds.SetVolume(tempForce);

        if (isRunning)
        {
            myAnimator.SetFloat("overallSpeed", Math.Clamp(MathF.Abs(tempForce), 1f, 2.2f));
            if (!hasInput) StopRunning();
        }
        else
        {
            myAnimator.SetFloat("overallSpeed", MathF.Abs(tempForce * 0.5f), 0.3f, 2.2f);
        }

        if (canAct && canAttack && canAttack2 && animal.canWalk && !isSwimming) KeepWalkingState(hasInput, backingUp);
    }

    /// <summary>Takes the stick's forward and turn, and while it is pushed the wanted heading and speed.</summary>
    private void ReadStick()
    {
        // Shifts from the end so that no angle is overwritten before it is copied; slot 0 then
        // takes the heading from before this frame's turn.
        for (int i = prevAngles.Length - 1; i > 0; i--) prevAngles[i] = prevAngles[i - 1];
        prevAngles[0] = curAngle;

        var position = moveInput;
        // An offset of 50 gives 2.5; from 80 on, the result stays at 4.
        forceAmount = Math.Clamp(position.Y / 20f, -4f, 4f);
        rotateAmount = Math.Clamp(position.X / 20f, -4f, 4f);
        if (rotateAmount != 0f || forceAmount != 0f || lockedOnEnemy)
        {
            tempForce = Math.Clamp(MathF.Abs(forceAmount) + MathF.Abs(rotateAmount), 0f, 2f);
            float heading = ConvertTo360(position.X, position.Y);
            tempAngle = -heading;
            curAngle = LerpAngle(curAngle, -heading, 0.135f);
            InterruptIdles();
            if (!isDragging && !isSwimming) ShowRunButton();
            if (enemyIsAttacking) ReportDodgeFlick();
        }
        else
        {
            // Fades by frame time: at 0.02 s a force of 1 drops to 0.94. The clamp keeps a long
            // frame from overshooting zero.
            tempForce += (0f - tempForce) * Math.Clamp(Time.deltaTime * 3f, 0f, 1f);
            HideRunButton();
        }
    }

    private void ReportDodgeFlick()
    {
        // The turn is tested before the pull back, so a diagonal of 2 and -2 reports 1. A forward
        // flick gives -1 and is not reported.
        int direction = rotateAmount < -DodgeFlick ? 0 : rotateAmount > DodgeFlick ? 1 : forceAmount < -DodgeFlick ? 2 : -1;
        if (direction >= 0) SimManager.instance.PlayerReacted(direction);
    }

    /// <summary>Pulling back on the ground behind a locked camera backs the animal up slowly.</summary>
    private bool IsBackingUp() => isGrounded && cameraIsLocked && forceAmount < 0f && !isTouchRotating && !lockedOnEnemy;

    private void KeepWalkingState(bool hasInput, bool backingUp)
    {
        if (isGrounded && !hasInput && !isDragging)
        {
            // Only the change from walking to standing restarts the idle timer; doing it every
            // frame would keep putting it off.
            if (isWalking)
            {
                RestartIdleTimer();
                isWalking = false;
            }

            if (isRunning && !isInWater) return;
            if (isRunning) HideRunWaterSplashes();
            if (isInWater) SimManager.instance.ShowDrinkButton(true);
        }
        else if (isGrounded && hasInput)
        {
            if (!backingUp)
            {
                if (!isInWater)
                {
                    isWalking = true;
                    return;
                }

                ShowRunWaterSplashes();
            }

            isWalking = true;
            if (isInWater) SimManager.instance.ShowDrinkButton(false);
        }
        else if (!isGrounded && animal.canJump)
        {
            // A jumping kind comes down hard once the jump is over, and cannot climb the air.
            myRigidbody.AddForce(new Vector3(0f, -3f, 0f));
            var v = myRigidbody.velocity;
            // Sideways speed is kept; a rise of 3 becomes 0 and a fall of -25 becomes -20.
            myRigidbody.velocity = v with { Y = Math.Clamp(v.Y, -20f, 0f) };
        }
    }

    public void UpdateAnimatorVariables()
    {
        myAnimator.SetBool("canMove", canMove);
        myAnimator.SetBool("isRunning", isRunning);
    }
}
