using System.Numerics;
using Wildmane.Engine.Tweening;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// Standing, the idle poses it falls into after a while (lying or sitting), getting up, and the run button.
public sealed partial class PlayerController
{
    private const float IdleTime = 15f;
    private const float GrounderTweenTime = 2f;
    private const float LyingCameraHeight = 0.4f;

    /// <summary>Shows and hides the run button.</summary>
    public UiTween? runButtonScale;
    public bool isRunButtonShown = true;

    /// <summary>Height offset of the body and forelegs over the ground contact, lowered for the lying pose (the poser reads it).</summary>
    public float grounderHeightOffset;

    // Made at the start (the animal lies down first) and run again for each change of pose: a pose makes no garbage.
    private ValueTween<float>? grounderTween;

    /// <summary>The ground contact and limb placement are on (off while swimming or riding).</summary>
    public bool grounderEnabled = true;

    private float LyingGrounderOffset => (heightMultiplier - 1f) / 0.2f * -0.1f;

    /// <summary>Stick input or the bite ends a lying or sitting pose.</summary>
    public void InterruptIdles()
    {
        if (!isLaying && !myAnimator.GetBool("isLying") && !myAnimator.GetBool("isSitting")) return;
        isLaying = false;
        myAnimator.SetBool("isLying", false);
        myAnimator.SetBool("isSitting", false);
        SetCameraHeight(Age.cameraOffsetY);
        LerpGrounderTo(0f);
    }

    public void PlayIdle()
    {
        myAnimator.SetBool("isStanding", true);
        myAnimator.SetBool("isEating", false);
        myAnimator.SetBool("isDrinking", false);
        myAnimator.SetBool("isMoving", false);
        RestartIdleTimer();
    }

    /// <summary>Left alone long enough, the animal lies or sits down.</summary>
    public void LayDown()
    {
        if (!canAct || isSwimming || !isGrounded || animal.canHang || carryingPrey || tempForce >= 0.01f) return;
        isLaying = true;
        myAnimator.SetBool(Random.Range(0f, 1f) < 0.5f ? "isLying" : "isSitting", true);
        myAnimator.SetBool("isStanding", false);
        SetCameraHeight(LyingCameraHeight);
        LerpGrounderTo(LyingGrounderOffset);
    }

    public void AllowAct()
    {
        CancelInvoke(nameof(AllowAct));
        canMove = true;
        canAct = true;
        RestartIdleTimer();
    }

    public void AllowMove() => canMove = true;

    public void LerpGrounderValues(float val) => grounderHeightOffset = val;

    public void ShowRunButton()
    {
        if (isRunButtonShown || isChalleningMate) return;
        runButtonScale?.PlayForward();
        isRunButtonShown = true;
        ResetModelRotation();
    }

    public void HideRunButton()
    {
        if (!isRunButtonShown) return;
        runButtonScale?.PlayReverse();
        isRunButtonShown = false;
        ResetModelRotation();
    }

    private void RestartIdleTimer() => RestartTimer(nameof(LayDown), IdleTime);

    /// <summary>Eases the body's height offset to the one given, from wherever it is, with the one tween kept for it.</summary>
    private void LerpGrounderTo(float offset)
    {
        grounderTween ??= TweenManager.FloatValueLater(this, () => grounderHeightOffset, GrounderTweenTime, LerpGrounderValues);
        TweenManager.For(scene).RunAgain(grounderTween, offset);
    }

    private void ResetModelRotation()
    {
        if (AnimalModel is { } model) model.LocalRotation = Quaternion.Identity;
    }
}
