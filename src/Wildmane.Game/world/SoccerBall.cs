using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// The grass holds a ball that has all but stopped: left slow for a moment, it comes to rest and sleeps, rather
/// than creeping down the gentlest slope for ever. A shove wakes it.
/// </summary>
public sealed class SoccerBall : Behaviour
{
    private const float RestSpeed = 0.4f;
    private const float RestSeconds = 1f;

    public Rigidbody? myRigidbody;
    private float slowFor;

    protected override void FixedUpdate()
    {
        if (myRigidbody is null || myRigidbody.IsSleeping()) return;
        if (myRigidbody.velocity.LengthSquared() > RestSpeed * RestSpeed)
        {
            slowFor = 0f;
            return;
        }

        slowFor += Time.fixedDeltaTime;
        if (slowFor < RestSeconds) return;
        slowFor = 0f;
        (myRigidbody.velocity, myRigidbody.angularVelocity) = (Vector3.Zero, Vector3.Zero);
        myRigidbody.Sleep();
    }
}
