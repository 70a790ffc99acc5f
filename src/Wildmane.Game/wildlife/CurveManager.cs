using System.Numerics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// The scent trail's path: from a sniffed spot it bends through two points 20 and 40 units along the line toward
/// the tracked animal and ends at the animal, whose move the end follows for a while.
/// </summary>
public sealed class CurveManager : Behaviour
{
    public const float TravelDelay = 3f;
    public const float FollowSeconds = 20f;
    private const float FollowEvery = 1f;
    private const float NearAnchor = 20f;
    private const float FarAnchor = 40f;

    /// <summary>The trail runs this high over the ground it starts and ends on.</summary>
    private static readonly Vector3 Lift = Vector3.UnitY;

    /// <summary>The path with its four anchors (scene), and the animal being tracked.</summary>
    public SplinePath? scentCurve;
    public Transform? curEndTransform;

    /// <summary>The mover travels the path after a 3 s pause, facing along it; the path's end follows the animal for 20 s.</summary>
    public void CreateSplinedPath(Transform tweenTarget, Transform startTransform, Transform endTransform, float timeToTween)
    {
        if (scentCurve is null) return;
        curEndTransform = endTransform;
        var a = startTransform.Position + Lift;
        var b = endTransform.Position + Lift;
        scentCurve.SetAnchor(0, a);
        scentCurve.SetAnchor(1, MateBehaviorController.LerpByDistance(a, b, NearAnchor));
        scentCurve.SetAnchor(2, MateBehaviorController.LerpByDistance(a, b, FarAnchor));
        scentCurve.SetAnchor(3, b);

        var tweens = TweenManager.For(scene);
        tweens.Kill(tweenTarget);
        tweens.Path(tweenTarget, scentCurve, timeToTween, facePath: true).SetDelay(TravelDelay);
        InvokeRepeating(nameof(UpdateSplineEndPosition), FollowEvery, FollowEvery);
        Invoke(nameof(TweenComplete), FollowSeconds);
    }

    /// <summary>An animal gone back to its pool waits switched off at the origin: the end stays where it was last seen.</summary>
    public void UpdateSplineEndPosition()
    {
        if (scentCurve is not null && curEndTransform?.gameObject is { activeInHierarchy: true } animal && animal.Present())
        {
            scentCurve.SetAnchor(3, curEndTransform.Position + Lift);
        }
    }

    /// <summary>The end stops following (every repetition at once, a later sniff's too).</summary>
    public void TweenComplete() => CancelInvoke(nameof(UpdateSplineEndPosition));
}
