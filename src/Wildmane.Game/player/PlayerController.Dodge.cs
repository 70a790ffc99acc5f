using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// The dodge window of a blow announced against the animal, and the charge hit that plays in slow motion.
public sealed partial class PlayerController
{
    private const float DodgeHealShare = 0.05f;
    private const float ChargeFieldOfView = 90f;
    private const float AfterChargeFieldOfView = 55f;
    private const float AfterChargeFieldOfViewTime = 0.7f;
    private const float ChargeTimeScale = 0.01f;
    private const float ChargeRealSeconds = 3f;
    private const float CameraPanTime = 1f;

    /// <summary>Where the camera swings to while a charge hit plays (scene).</summary>
    public Transform? cameraPanSpot;

    /// <summary>A charge hit is playing in slow motion.</summary>
    public bool isSlowMotionAttacked;

    /// <summary>A blow is announced: stick flicks now count as dodges.</summary>
    public void CheckForDodge() => enemyIsAttacking = true;

    public void DodgePeriodEnded() => enemyIsAttacking = false;

    /// <summary>A dodge closes the window; with the dodge skill learnt it heals a twentieth of the maximum health.</summary>
    public void SuccessfulDodge(int maxHealth)
    {
        enemyIsAttacking = false;
        if (ability3Level >= 1) GainHealth(ThirdTreeGain(maxHealth * DodgeHealShare));
        myAnimator.SetTrigger("dodge");
    }

    /// <summary>A charge lands: the world slows to a hundredth for three real seconds while the camera frames the hit.</summary>
    public void GetSlowMotionAttacked()
    {
        ChangeCameraFOV(ChargeFieldOfView);
        StopRunning();
        canAct = false;
        canMove = false;
        if (myCamController is not null) myCamController.enabled = false;
        if (camLookScript is not null)
        {
            camLookScript.target = swimCollider.transform;
            camLookScript.enabled = true;
        }

        myRigidbody.velocity = myRigidbody.velocity with { Y = 0f };
        if (cameraPanSpot is not null)
        {
            TweenManager.For(scene).Move(camTransform, cameraPanSpot.Position, CameraPanTime).SetEase(Ease.InSine).SetUnscaledTime();
        }

        isSlowMotionAttacked = true;
        SimManager.instance.SlowTime(ChargeTimeScale);
        Invoke(nameof(EndSlowMotionAttacked), ChargeRealSeconds * ChargeTimeScale);
    }

    /// <summary>Normal time and the camera come back; a living animal gets its controls back too.</summary>
    public void EndSlowMotionAttacked()
    {
        if (!isSlowMotionAttacked) return;
        isSlowMotionAttacked = false;
        CancelInvoke(nameof(EndSlowMotionAttacked));
        SimManager.instance.NormalTime();
        var tweens = TweenManager.For(scene);
        tweens.Kill(camTransform);
        if (camLookScript is not null)
        {
            camLookScript.enabled = false;
            camLookScript.target = null;
        }

        float current = playerCamera?.fieldOfView ?? targetCamFOV;
        tweens.FloatValue(this, current, AfterChargeFieldOfView, AfterChargeFieldOfViewTime, ChangeCameraFOV);
        if (isPOV) POVCamera();
        else if (myCamController is not null && !cameraWatchesFall) myCamController.enabled = true;
        if (isAlive) AllowAct();
    }
}
