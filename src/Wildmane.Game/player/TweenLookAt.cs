using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// Turns its object (a camera) smoothly toward a point a little above its target, after every frame, while it
/// has a target. It turns on real time: it frames the slow-motion moments, which would otherwise all but freeze it.
/// </summary>
public sealed class TweenLookAt : LookAtBehaviour
{
    /// <summary>How far above the target's origin a smooth look aims.</summary>
    public float verticalOffset = 1f;

    protected override float TurnTime => Time.unscaledDeltaTime;

    protected override Vector3 SmoothAim(Vector3 targetPosition) => targetPosition + new Vector3(0f, verticalOffset, 0f);

    protected override Quaternion SmoothTurn(Vector3 direction, float share) =>
        Quaternion.Slerp(transform.Rotation, Angles.LookRotation(direction), share);
}
