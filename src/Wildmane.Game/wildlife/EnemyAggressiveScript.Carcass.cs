using System.Numerics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The carcass: eaten in bites, and gone once nobody needs it any more (it sinks into the ground and returns to its pool).
public sealed partial class EnemyAggressiveScript
{
    private const float SinkDepth = 2f;
    private const float SinkTime = 2f;
    private const float RetryTime = 30f;

    // Made with the instance and run again at each death, so not even a pooled animal's first death makes garbage.
    private MoveTween? sinkTween;

    /// <summary>One bite of the carcass; the last one makes it go half a second later, wherever it is.</summary>
    public void LoseEatLevel()
    {
        eatenLevel--;
        if (myFollowElements is not null)
        {
            ShowEatenLevel();
            SimManager.instance.CollectMaterial(myBehaviorController.collectableMaterialIndex, 1, true);
        }

        if (eatenLevel <= 0) Invoke(nameof(Dissappear), 0.5f);
    }

    /// <summary>A carcass put down outside a den goes 30 s later unless still needed.</summary>
    public void DelayedDissapear()
    {
        CancelInvoke(nameof(Dissappear));
        Invoke(nameof(Dissappear), RetryTime);
    }

    /// <summary>
    /// A carcass that is eaten, or lies unattended (not carried, not in a den, the played animal over 25 units away),
    /// sinks and goes back to its pool (one eaten in a den is one den prey fewer); one in a den stays until eaten; any
    /// other tries again 30 s later.
    /// </summary>
    private MoveTween SinkTween => sinkTween ??= TweenManager.MoveLater(transform, SinkTime);

    /// <summary>The sink made ahead, for an animal made before it ever wakes, so its first carcass makes no garbage either.</summary>
    public void MakeSinkReady() => _ = SinkTween;

    private void Dissappear()
    {
        if (isBoss) return;
        var hub = myBehaviorController;
        bool unattended = !hub.isGrabbed && !hub.isInDen && !hub.IsNear(hub.PlayerTransform, KeepNearDistance);
        if (unattended || eatenLevel <= 0)
        {
            if (hub.isInDen) SimManager.instance.DenPreyEaten();
            LoseHealthPanel();
            var tweens = TweenManager.For(scene);
            var sunk = transform.Position - new Vector3(0f, SinkDepth, 0f);
            tweens.MoveAgain(SinkTween, sunk);
            Invoke(nameof(ReturnToPool), SinkTime + 0.1f);
        }
        else if (!hub.isInDen)
        {
            Invoke(nameof(Dissappear), RetryTime);
        }
    }

    public void ReturnToPool() => SimManager.instance.ReturnDinosaur(gameObject);
}
