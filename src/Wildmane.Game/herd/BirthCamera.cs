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
    private Transform? seen;

    /// <summary>
    /// The camera sits at the eyes and looks at what the newborn looks at. A head carried low points its
    /// ears and forelock ahead of the eyes, so a level look along the body would see them and miss a
    /// mother lying beside it.
    /// </summary>
    public void LookThroughEyes(Transform newEyes, Transform newSeen)
    {
        Stop();
        eyes = newEyes;
        seen = newSeen;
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
        seen = null;
        if (look is not null)
        {
            look.enabled = false;
            look.target = null;
        }

        TweenManager.For(scene).Kill(transform);
    }

    protected override void LateUpdate()
    {
        if (eyes is null || seen is null || !eyes.gameObject.Present() || !seen.gameObject.Present()) return;
        var sight = seen.Position - eyes.Position;
        if (sight.LengthSquared() > 1e-6f) transform.SetPositionAndRotation(eyes.Position, Angles.LookRotation(sight));
    }
}
