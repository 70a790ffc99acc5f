using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tweening;

/// <summary>
/// Turns a transform about one of its own axes by up to an angle, measured from its rotation when the
/// tween begins; with a ping-pong loop and a shake easing it rocks.
/// </summary>
public sealed class TurnTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 axis;
    private readonly float degrees;
    private Quaternion start;

    internal TurnTween(Transform transform, Vector3 localAxis, float degrees, float duration) : base(transform, duration)
    {
        this.transform = transform;
        axis = localAxis.LengthSquared() > 0f ? Vector3.Normalize(localAxis) : Vector3.UnitY;
        this.degrees = degrees;
        start = transform.LocalRotation;
    }

    protected override void Begin() => start = transform.LocalRotation;

    // The turn comes first in the product: it is about the object's own axis, not its parent's.
    protected override void Apply(float eased) =>
        transform.LocalRotation = Quaternion.Normalize(start * Quaternion.CreateFromAxisAngle(axis, degrees * eased * Angles.Deg2Rad));
}
