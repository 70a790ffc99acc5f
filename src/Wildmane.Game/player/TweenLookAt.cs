using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// Turns its object (a camera) smoothly toward a point a little above its target, after every frame, while it
/// has a target. It turns on real time: it frames the slow-motion moments, which would otherwise all but freeze it.
/// </summary>
public sealed class TweenLookAt : Behaviour
{
    public Transform? target;

    /// <summary>Share of the remaining turn made per second.</summary>
    public float damping = 6f;

    /// <summary>How far above the target's origin the look aims.</summary>
    public float verticalOffset = 1f;

    protected override void LateUpdate()
    {
        if (target is null || !target.gameObject.Present()) return;
        var toTarget = target.Position + new Vector3(0f, verticalOffset, 0f) - transform.Position;
        if (toTarget.LengthSquared() < 1e-6f) return;
        var look = Angles.LookRotation(toTarget);
        transform.Rotation = Quaternion.Slerp(transform.Rotation, look, Math.Clamp(Time.unscaledDeltaTime * damping, 0f, 1f));
    }
}
