using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

// Entry points for scene bindings and animation events: set a speed or a turn outright, hold or reset the
// mate, and the flying kinds' take-off and landing pushes.
public sealed partial class MateIdleBehavior
{
    /// <summary>Where <see cref="ResetState"/> puts the mate back: where it stood when the behaviour started.</summary>
    public Vector3 initPosition;

    /// <summary>The mate's kind flies.</summary>
    public bool canFly;

    /// <summary>A flying mate clears this on take-off and sets it when it lands.</summary>
    public bool isGrounded = true;

    private const float FlightPush = 10f;

    protected override void Start() => initPosition = mate.myTransform.Position;

    /// <summary>The gait speed outright (a still mate holds 0).</summary>
    public void SetMoveSpeed(float value) => moveSpeed.Set(speedLevel == Speed.still ? 0f : value);

    /// <summary>The turn rate outright.</summary>
    public void TweenTurnSpeed(float value) => turnSpeed.Set(value);

    /// <summary>A sharp turn (20-40) that lasts until the next turn change.</summary>
    public void TurnAround() => turnSpeed.Set(Random.Range(20f, 40f));

    public void StopMoving()
    {
        tweenRotation = false;
        moveSpeed.Set(0f);
    }

    public void SetStandingState(bool standing) => isStanding = standing;

    public void SetGrounded(bool grounded) => isGrounded = grounded;

    /// <summary>The mate stands still and every timer of this behaviour stops.</summary>
    public void CancelAllInvokes()
    {
        speedLevel = Speed.still;
        CancelInvoke();
    }

    public void ResetState() => mate.myTransform.Position = initPosition;

    public void TakeFlight()
    {
        if (!canFly) return;
        mate.myRigidbody?.AddForce(Vector3.UnitY * FlightPush, ForceMode.VelocityChange);
        mate.myAnimator?.SetBool("isFlying", true);
    }

    public void AttemptLanding()
    {
        if (canFly) mate.myRigidbody?.AddForce(-Vector3.UnitY * FlightPush, ForceMode.VelocityChange);
    }
}
