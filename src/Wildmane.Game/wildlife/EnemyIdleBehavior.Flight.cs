using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// Fliers leave the ground and come back at the speed changes. A flier's body is always under physics (switching
// would rebuild its shapes at every take-off): gravity holds it on the ground, and in the air, without gravity,
// the take-off and landing pushes carry it up and down while its animation carries it along.
public sealed partial class EnemyIdleBehavior
{
    private const float TakeOffPush = 8f;
    private const float LandingPush = 10f;

    /// <summary>After a take-off the ground below does not count for this long, or the flier would land at once.</summary>
    private const float GroundingDelay = 2f;

    /// <summary>The chance at each speed change that a flier takes off or, in the air, heads down.</summary>
    private const float FlightSwitchChance = 0.3f;

    /// <summary>Grounding may be set; false for a while after a take-off.</summary>
    public bool canBeGrounded = true;

    /// <summary>A flier off the ground.</summary>
    public bool IsAirborne => canFly && !isGrounded;

    private bool IsFlying => myAnimator?.GetBool(WildAnimatorParameters.IsFlying) ?? IsAirborne;

    /// <summary>Up with a push of 8; one already in the air does not push again (its first speed change may have taken it up).</summary>
    public void TakeFlight()
    {
        if (IsAirborne) return;
        var body = Body;
        body?.AddForce(new Vector3(0f, TakeOffPush, 0f), ForceMode.VelocityChange);

        myAnimator?.SetBool(WildAnimatorParameters.IsFlying, true);
        myAnimator?.SetTrigger(WildAnimatorParameters.Fly);
        SetGrounded(false);
        canBeGrounded = false;
        CancelInvoke(nameof(CanGround));
        Invoke(nameof(CanGround), GroundingDelay);
    }

    public void AttemptLanding() => Body?.AddForce(new Vector3(0f, -LandingPush, 0f), ForceMode.VelocityChange);

    public void CanGround() => canBeGrounded = true;

    /// <summary>
    /// Ignored for a while after a take-off. A flier has gravity exactly while grounded; one that comes down stops there.
    /// </summary>
    public void SetGrounded(bool isTrue)
    {
        if (!canBeGrounded) return;
        isGrounded = isTrue;
        if (!canFly) return;
        var body = Body;
        if (body is not null) body.useGravity = isTrue;
        if (!isTrue) return;
        myAnimator?.SetBool(WildAnimatorParameters.IsFlying, false);
        if (body is not null) body.velocity = Vector3.Zero;
    }

    /// <summary>A flier's speed change in the air: flying on, level, at the new speed.</summary>
    private void FlyOn()
    {
        myAnimator?.SetTrigger(WildAnimatorParameters.Fly);
        myAnimator?.SetBool(WildAnimatorParameters.IsFlying, true);
        var body = Body;
        if (body is not null) body.velocity = body.velocity with { Y = 0f };
    }

    private void MaySwitchFlight()
    {
        if (!canFly || Random.Value >= FlightSwitchChance) return;
        if (isGrounded) TakeFlight();
        else AttemptLanding();
    }

    /// <summary>
    /// Out of its pool again: on the ground, with nothing of its last flight left; like a new one at its start, a flier
    /// takes off on its first frame, where it has been placed.
    /// </summary>
    internal void ClearFlight()
    {
        CancelInvoke(nameof(CanGround));
        canBeGrounded = true;
        if (IsAirborne) SetGrounded(true);
        isGrounded = true;
        if (canFly) Invoke(nameof(TakeFlight), 0f);
    }

    private Rigidbody? Body => myRigidbody ??= GetComponent<Rigidbody>();
}
