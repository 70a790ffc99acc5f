using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// The birth's camera shots, on the main camera while its rig is switched off: the view through a newborn's
/// eyes, then a travel round it while looking at it. It places the camera after every frame.
/// </summary>
public sealed class BirthCamera : Behaviour
{
    /// <summary>The look aims this far above the newborn's origin.</summary>
    private const float OrbitLookOffset = 0.1f;

    /// <summary>The camera's look-at, which the orbit aims at the newborn.</summary>
    public TweenLookAt? look;

    private Transform? eyes;
    private Transform? body;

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
        if (look is not null)
        {
            look.target = subject;
            look.verticalOffset = OrbitLookOffset;
            look.enabled = true;
        }

        path.transform.Position = subject.Position;
        TweenManager.For(scene).Path(transform, path, duration).SetEase(Ease.InOutSine);
    }

    /// <summary>Lets go of the camera, for the rig to take it back.</summary>
    public void Stop()
    {
        eyes = null;
        body = null;
        if (look is not null)
        {
            look.enabled = false;
            look.target = null;
        }

        TweenManager.For(scene).Kill(transform);
    }

    protected override void LateUpdate()
    {
        if (eyes is not null && body is not null && eyes.gameObject.Present())
        {
            transform.SetPositionAndRotation(eyes.Position, Angles.Yaw(body.EulerAngles.Y));
        }
    }
}
