using System.Numerics;
using Wildmane.Engine.Animation;

namespace Wildmane.Game;

// Every physics step: turn the body to its heading, move it where the animation does not (air, water,
// flight), stop it when idle, slide it on ice, pitch the model for flight, follow the feet in and out of water,
// and advance the hold bars.
public sealed partial class PlayerController
{
    /// <summary>At or below this smoothed stick amount the animal counts as idle.</summary>
    private const float IdleForce = 0.1f;

    private const float FlyPitch = 20f;

    protected override void FixedUpdate()
    {
        if (isAlive) StepBody();
        if (waterVolumes.Count > 0) StepWading();
        StepHoldBars();
    }

    private void StepBody()
    {
        if (lockedOnEnemy)
        {
            if (curTarget is not null && curTarget.gameObject.Present()) myTransform.Rotation = Angles.Yaw(Angles.YawOf(curTarget.Position - myTransform.Position));
            SimManager.instance.SetHighlightSprite(rotateAmount, forceAmount);
        }
        else if (tempForce <= IdleForce)
        {
            StepIdle();
        }
        else if (canMove)
        {
            Travel();
        }

        StepPitch();
    }

    private void StepIdle()
    {
        if (!isGrounded)
        {
            if (isRunning && canMove) Travel();
        }
        else if (curGroundTag == "Ice")
        {
            // On ice the animal slides on, losing a tenth of its difference to the wind each step.
            SetGroundVelocity(Vector3.Lerp(myRigidbody.velocity, gustForces, 0.1f));
        }
        else
        {
            SetGroundVelocity(gustForces);
        }
    }

    /// <summary>
    /// The ground ray accepts ground a little below the feet (the capsule's ends reach down on slopes), so the
    /// standing body keeps falling the rest of the way: only its motion along the ground is set.
    /// </summary>
    private void SetGroundVelocity(Vector3 alongGround) =>
        myRigidbody.velocity = new Vector3(alongGround.X, myRigidbody.velocity.Y, alongGround.Z);

    private void Travel()
    {
        if (!isRunning && !isGrounded && !animal.canFly) tempForce /= 1.4f;
        if (isRunning && !isGrounded && !isSwimming)
        {
            RunThroughTheAir();
            return;
        }

        float cameraYaw = camTransform.EulerAngles.Y;
        float yaw = cameraYaw - curAngle;
        if (isDragging)
        {
            tempForce *= -0.5f;
            yaw = cameraYaw - (curAngle + 180f);
        }

        if (curGroundTag == "Tarpit") tempForce *= 0.5f;
        if (!myAnimator.GetBool("isStanding")) return;

        bool hasInput = forceAmount != 0f || rotateAmount != 0f;
        myTransform.Rotation = Angles.Yaw(hasInput ? yaw : myTransform.EulerAngles.Y);
        if (isGrounded) return;

        // Off the ground nothing carries the body but its velocity.
        float speed = Math.Clamp(tempForce, 0.3f, 2f) * (forceMultiplier + 1f);
        var v = myRigidbody.velocity;
        if (!isSwimming && !animal.canFly)
        {
            myRigidbody.velocity = myTransform.TransformDirection(new Vector3(0f, v.Y - 0.2f, speed / 1.4f));
        }
        else if (canJump && animal.canJump)
        {
            myRigidbody.velocity = myTransform.TransformDirection(new Vector3(0f, 0f, speed / 1.4f));
            float floatHeight = curWaterHeight - 1.2f * Age.swimColliderOffsetY * heightMultiplier * heightMultiplier;
            var p = myTransform.Position;
            myTransform.Position = p with { Y = p.Y + (floatHeight - p.Y) * Math.Clamp(Time.fixedDeltaTime, 0f, 1f) };
        }
        else
        {
            // Flyers and divers keep the height their fly buttons give them.
            myRigidbody.velocity = myTransform.TransformDirection(new Vector3(0f, 0f, speed / 1.2f)) + gustForces + new Vector3(0f, v.Y, 0f);
        }
    }

    /// <summary>Running in the air (flying fast, or running off a ledge) goes where the stick points from the camera.</summary>
    private void RunThroughTheAir()
    {
        float yaw = camTransform.EulerAngles.Y + MathF.Atan2(rotateAmount, forceAmount) * Angles.Rad2Deg;
        myTransform.Rotation = Angles.Yaw(yaw);
        float speed = Math.Clamp(MathF.Abs(forceAmount) + MathF.Abs(rotateAmount), 0.3f, 2f) * (forceMultiplier + 1f) / 1.4f;
        // A walker that ran off a ledge comes down; a flyer holds its height.
        float fall = animal.canFly ? 0f : 0.2f;
        myRigidbody.velocity = myTransform.TransformDirection(new Vector3(0f, myRigidbody.velocity.Y - fall, speed));
    }

    /// <summary>
    /// The fly buttons lift or sink the body and pitch the model; otherwise the model levels out, and a body
    /// that moves freely up and down (a flyer in the air, a diver) loses its vertical speed and hovers.
    /// </summary>
    private void StepPitch()
    {
        float target;
        if (IsRising)
        {
            Climb(1f);
            target = -FlyPitch;
        }
        else if (IsSinking)
        {
            Climb(-1f);
            target = FlyPitch;
        }
        else if (lockedOnEnemy)
        {
            return;
        }
        else
        {
            target = 0f;
            var v = myRigidbody.velocity;
            if (v.Y != 0f && canGetGrounded && MovesFreelyUpAndDown) myRigidbody.velocity = v with { Y = v.Y / 1.1f };
        }

        if (AnimalModel is not { } model) return;
        var euler = model.LocalEulerAngles;
        float pitch = LerpAngle(euler.X, target, Time.timeScale * 0.15f);
        model.LocalEulerAngles = euler with { X = pitch };
    }

    /// <summary>A velocity change of the vertical speed, which stays within the climbing speed.</summary>
    private void Climb(float change)
    {
        var v = myRigidbody.velocity;
        myRigidbody.velocity = v with { Y = Math.Clamp(v.Y + change, -MaxClimbSpeed, MaxClimbSpeed) };
    }

    /// <summary>On the ground, while travelling, the animation's motion carries the body; idle, the physics step holds it.</summary>
    public void OnAnimatorMove(Animator animator)
    {
        if (!isAlive || !isGrounded || isSwimming || tempForce <= IdleForce) return;
        var v = myRigidbody.velocity;
        var motion = animator.velocity;
        myRigidbody.velocity = new Vector3(motion.X, v.Y, motion.Z);
    }
}
