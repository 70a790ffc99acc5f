using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// Running: a toggle that costs energy, widens the view and, off the ground, speeds up the physics step.
public sealed partial class PlayerController
{
    private const float WalkFieldOfView = 35f;
    private const float RunFieldOfView = 45f;
    private const float FieldOfViewTweenTime = 1f;
    private const float RunFieldOfViewDelay = 0.3f;

    /// <summary>How much faster the physics step moves a running animal.</summary>
    private const float RunBoost = 6f;

    /// <summary>Drag of a diver racing under water.</summary>
    private const float DiveDrag = 5f;

    public float runSpeedModifier = 1f;
    public float targetCamFOV = WalkFieldOfView;

    /// <summary>The ability tree levels, 0-10 each.</summary>
    public int ability1Level, ability2Level, ability3Level;

    /// <summary>Alive, on its feet and not swimming (unless a diver): running needs only energy more.</summary>
    public bool IsFreeToRun => isAlive && (!isSwimming || animal.canSwimUnderwater) && myAnimator.GetBool("isStanding");

    /// <summary>The run button: a tap starts the run, which lasts until the stick is let go, the energy is gone or the button is tapped again.</summary>
    public void Run()
    {
        bool mayRun = IsFreeToRun && SimManager.instance.HasEnergy();
        if (mayRun && isRunning) StopRunning();
        else if (mayRun) StartRunning();
        ResetModelRotation();
    }

    private void StartRunning()
    {
        isRunning = true;
        forceMultiplier *= runSpeedModifier * RunBoost;
        animalSounds.SetRunState(true);
        SimManager.instance.Run(3f);
        TweenManager.For(scene).FloatValue(this, targetCamFOV, RunFieldOfView, FieldOfViewTweenTime, GrowCameraFOV)
            .SetDelay(RunFieldOfViewDelay).SetEase(Ease.InOutSine);
        if (isGrounded && isInWater) ShowRunWaterSplashes();
        if (isSwimming) startFastSwimParticle?.Play();
        if (myAnimator.GetBool("isFighting")) myAnimator.Play("Run");
        if (lockedOnEnemy) UnlockFromEnemy(null, true);
        if (isDragging) ReleasePrey();
        if (FliesOrDivesFast(cameraIsLocked))
        {
            SetCameraFreeFlight(true);
            if (animal.canFly) wooshSoundSource?.Play();
            else myRigidbody.drag = DiveDrag;
        }
    }

    public void StopRunning()
    {
        CalculateRunSpeed();
        isRunning = false;
        animalSounds.SetRunState(false);
        var tweens = TweenManager.For(scene);
        tweens.Kill(this);
        tweens.FloatValue(this, targetCamFOV, WalkFieldOfView, FieldOfViewTweenTime, ShrinkCameraFOV).SetEase(Ease.InOutSine);
        DeactivateMovementSplash();
        SimManager.instance.StopRunning();
        if (FliesOrDivesFast(true))
        {
            SetCameraFreeFlight(false);
            modelHolder.LocalRotation = System.Numerics.Quaternion.Identity;
            if (animal.canFly) wooshSoundSource?.Stop();
            else myRigidbody.drag = 0f;
        }
    }

    /// <summary>A flyer in the air, or a diver swimming (when the camera allows it): the run becomes free flight.</summary>
    private bool FliesOrDivesFast(bool cameraAllows) =>
        (animal.canFly && !isGrounded) || (animal.canSwimUnderwater && isSwimming && cameraAllows);

    public void CalculateRunSpeed() => forceMultiplier = dogSpeed + Math.Clamp((curLevel - 1) / 200f, 0f, 0.2f);

    /// <summary>A speed skill raises the base speed; it takes effect at the next <see cref="CalculateRunSpeed"/>.</summary>
    public void IncreaseRunSpeed(float percentage) => dogSpeed = Age.runSpeed * percentage;

    public void SetNormalSpeed() => dogSpeed = BaseSpeed;

    private float BaseSpeed => ability2Level >= 1 ? Age.runSpeed * 1.05f : Age.runSpeed;

    public void GrowCameraFOV(float newValue)
    {
        if (isRunning) SetFieldOfView(newValue);
    }

    public void ShrinkCameraFOV(float newValue)
    {
        if (!isRunning) SetFieldOfView(newValue);
    }

    public void ChangeCameraFOV(float newValue)
    {
        if (playerCamera is not null) playerCamera.fieldOfView = newValue;
    }

    private void SetFieldOfView(float newValue)
    {
        ChangeCameraFOV(newValue);
        targetCamFOV = newValue;
    }

    /// <summary>Energy ran out: the run ends and the animal pants for a while.</summary>
    public void OutOfEnergy()
    {
        StopRunning();
        myAnimator.SetBool("isPanting", true);
        Invoke(nameof(DonePanting), 8f);
    }

    public void DonePanting() => myAnimator.SetBool("isPanting", false);
}
