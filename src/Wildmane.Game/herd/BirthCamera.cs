using System.Numerics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// The birth's camera shots, on the main camera while its rig is switched off: the view through a newborn's
/// eyes, then a travel round it while looking at it. It places the camera after every frame.
/// </summary>
public sealed class BirthCamera : Behaviour
{
    /// <summary>How fast the look turns toward its target.</summary>
    public float damping = 6f;

    /// <summary>The look aims this far above the target's origin.</summary>
    public float verticalOffset = 0.1f;

    private Transform? eyes;
    private Transform? body;
    private Transform? lookTarget;

    /// <summary>The camera sits at the eyes and looks where the body faces, level.</summary>
    public void LookThroughEyes(Transform newEyes, Transform newBody)
    {
        Stop();
        eyes = newEyes;
        body = newBody;
    }

    /// <summary>The path is moved onto the subject and travelled once, eased, while the camera looks at it.</summary>
    public void Orbit(Transform subject, SplinePath path, float duration)
    {
        Stop();
        lookTarget = subject;
        path.transform.Position = subject.Position;
        TweenManager.For(scene).Path(transform, path, duration).SetEase(Ease.InOutSine);
    }

    /// <summary>Lets go of the camera, for the rig to take it back.</summary>
    public void Stop()
    {
        eyes = null;
        body = null;
        lookTarget = null;
        TweenManager.For(scene).Kill(transform);
    }

    protected override void LateUpdate()
    {
        if (eyes is not null && body is not null && eyes.gameObject.Present())
        {
            transform.SetPositionAndRotation(eyes.Position, Angles.Yaw(body.EulerAngles.Y));
            return;
        }

        if (lookTarget is null || !lookTarget.gameObject.Present()) return;
        var aim = lookTarget.Position + new Vector3(0f, verticalOffset, 0f) - transform.Position;
        if (aim.LengthSquared() < 1e-6f) return;
        float t = Math.Clamp(Time.deltaTime * damping, 0f, 1f);
        transform.Rotation = Quaternion.Slerp(transform.Rotation, Angles.LookRotation(aim), t);
    }
}
