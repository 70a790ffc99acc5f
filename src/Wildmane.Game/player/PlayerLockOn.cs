using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The played animal's lock-on to one target: the physics step keeps the body facing it.
public sealed partial class PlayerController
{
    /// <summary>
    /// Releases the lock-on when it is on the killed animal or when forced; the fight camera and the battle
    /// display that go with it come with the fighting.
    /// </summary>
    public void UnlockFromEnemy(GameObject? killedEnemy, bool forceUnlock)
    {
        if (lockedOnEnemy)
        {
            float current = playerCamera?.fieldOfView ?? targetCamFOV;
            TweenManager.For(scene).FloatValue(this, current, WalkFieldOfView, FieldOfViewTweenTime, GrowCameraFOV).SetEase(Ease.InOutSine);
        }

        bool onKilled = killedEnemy is not null && curTarget is not null && curTarget == killedEnemy.transform;
        if (onKilled || forceUnlock)
        {
            curTarget = null;
            lockedOnEnemy = false;
            jumpButton?.SetActive(true);
        }

        myAnimator.SetBool("isFighting", false);
    }
}
