using System.Numerics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The played animal's lock-on to one target: the physics step keeps the body facing it, the camera frames it
// close, and the battle display shows; the challenge mini-games lock on to the challenger the same way.
public sealed partial class PlayerController
{
    private const float LockOnFieldOfView = 30f;

    /// <summary>A lock-on keeps this share of the body's velocity.</summary>
    private const float LockOnBrake = 0.9f;

    /// <summary>Shown while locked on to a wild animal: moves the lock-on to another one near by.</summary>
    public GameObject? toggleEnemyButton;

    public bool isHuntingMode;

    /// <summary>Locks on to the object, unless in first person or already locked on.</summary>
    public void LockOnToEnemy(GameObject newEnemy)
    {
        if (isPOV || lockedOnEnemy) return;
        lockedOnEnemy = true;
        curTarget = newEnemy.transform;
        myRigidbody.velocity = Vector3.Lerp(myRigidbody.velocity, Vector3.Zero, LockOnBrake);
        myCamController?.SetIsLockedOn(true);
        if (newEnemy.CompareTag(WildTags.Enemy)) toggleEnemyButton?.SetActive(true);
        SimManager.instance.LockedOnToEnemy(true);
        jumpButton?.SetActive(false);
        myAnimator.SetBool("isFighting", true);
        myAnimator.CrossFade("Fight Idle", 0.3f);
        TweenFieldOfView(LockOnFieldOfView, ShrinkCameraFOV);
    }

    /// <summary>
    /// Releases the lock-on when it is on the killed animal or when forced. After a kill the camera turns to
    /// where the animal faces.
    /// </summary>
    public void UnlockFromEnemy(GameObject? killedEnemy, bool forceUnlock)
    {
        SimManager.instance.LockedOnToEnemy(false);
        if (lockedOnEnemy)
        {
            if (killedEnemy is not null) myCamController?.SetNewRotationY(myTransform.EulerAngles.Y);
            TweenFieldOfView(WalkFieldOfView, GrowCameraFOV);
        }

        bool onKilled = killedEnemy is not null && curTarget is not null && curTarget == killedEnemy.transform;
        if (onKilled || forceUnlock)
        {
            curTarget = null;
            lockedOnEnemy = false;
            isHuntingMode = false;
            myCamController?.SetIsLockedOn(false);
            toggleEnemyButton?.SetActive(false);
            // Only the kinds that jump get their jump button back.
            jumpButton?.SetActive(animal.canJump);
        }

        myAnimator.SetBool("isFighting", false);
    }

    /// <summary>The unlock button.</summary>
    public void ManualUnlockFromEnemy() => UnlockFromEnemy(null, true);

    /// <summary>Locks on to another wild animal near by, if the simulation core offers one; otherwise the target stays.</summary>
    public void ToggleEnemy()
    {
        var next = SimManager.instance.GetToggleEnemy(curTarget?.gameObject);
        if (next is not null) LockOnToEnemy(next);
    }

    public void BeginChallenge(GameObject challengeMate)
    {
        isChalleningMate = true;
        LockOnToEnemy(challengeMate);
        HideRunButton();
    }

    public void EndChallenge()
    {
        isChalleningMate = false;
        UnlockFromEnemy(null, true);
    }

    private void TweenFieldOfView(float to, Action<float> setter)
    {
        float current = playerCamera?.fieldOfView ?? targetCamFOV;
        TweenManager.For(scene).FloatValue(this, current, to, FieldOfViewTweenTime, setter).SetEase(Ease.InOutSine);
    }
}
