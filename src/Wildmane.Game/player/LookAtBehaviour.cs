using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// What the three look-at components share: after every frame, while a target is set, the object turns toward it,
/// smoothly by the damping or at once. No target, or one at the object itself, leaves the rotation as it is.
/// </summary>
public abstract class LookAtBehaviour : Behaviour
{
    public Transform? target;

    /// <summary>Share of the remaining turn made per second while smooth.</summary>
    public float damping = 6f;

    public bool smooth = true;

    /// <summary>Nearer than this, a snapping looker fades its <see cref="alpha"/> toward 0.</summary>
    public float minDistance = 10f;

    /// <summary>1 while the target is far, easing to 0 while it is nearer than <see cref="minDistance"/> (snapping lookers only).</summary>
    public float alpha = 1f;

    /// <summary>The frame time the turn runs on.</summary>
    protected virtual float TurnTime => Time.deltaTime;

    /// <summary>Where a smooth turn aims, from the target's origin.</summary>
    protected virtual Vector3 SmoothAim(Vector3 targetPosition) => targetPosition;

    /// <summary>The smooth turn toward the direction, by <paramref name="share"/> of what is left.</summary>
    protected abstract Quaternion SmoothTurn(Vector3 direction, float share);

    /// <summary>The rotation taken at once; these lookers turn their backward axis onto the target.</summary>
    protected virtual Quaternion SnapTurn(Vector3 direction) => Angles.LookRotation(-direction);

    protected virtual bool FadesWhenNear => true;

    protected override void LateUpdate()
    {
        if (target is null || !target.gameObject.Present()) return;
        var position = transform.Position;
        var targetPosition = target.Position;
        var toTarget = targetPosition - position;
        if (toTarget.LengthSquared() < 1e-6f) return;
        if (smooth)
        {
            var direction = SmoothAim(targetPosition) - position;
            if (direction.LengthSquared() < 1e-6f) return;
            transform.Rotation = SmoothTurn(direction, Math.Clamp(TurnTime * damping, 0f, 1f));
            return;
        }

        transform.Rotation = SnapTurn(toTarget);
        if (!FadesWhenNear) return;
        float goal = toTarget.Length() < minDistance ? 0f : 1f;
        alpha += (goal - alpha) * Math.Clamp(2f * TurnTime, 0f, 1f);
    }

    /// <summary>A turn about the vertical axis only, toward the direction's ground-plane heading; the object is left level.</summary>
    protected Quaternion HorizontalTurn(Vector3 direction, float share)
    {
        float yaw = Angles.YawOf(transform.Forward);
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-6f) return transform.Rotation;
        return Angles.Yaw(yaw + Angles.DeltaAngle(yaw, Angles.YawOf(direction)) * share);
    }
}
