namespace Wildmane.Game;

// Resting: sitting, pausing a moment, sleeping with the herd and waking up.
public sealed partial class MateBehaviorController
{
    /// <summary>The mate hangs on a tree (a climbing kind); it then sits hanging.</summary>
    public bool isHanging;

    private const float WakeUpSeconds = 2f;

    /// <summary>The mate sits where it is, its body held still.</summary>
    public void Sit()
    {
        if (!canAct || isRacing || isChalleging) return;
        PauseBehaviours();
        myAnimator?.SetFloat("moveSpeed", 0f);
        myAnimator?.SetBool("isSitting", true);
        HoldStill();
        if (isHanging) myAnimator?.SetBool("isHanging", true);
    }

    /// <summary>The mate stands still for a while, then idles again.</summary>
    public void PauseIdle(float pauseTime)
    {
        if (isRacing) return;
        PauseBehaviours();
        Invoke(nameof(Idle), pauseTime);
    }

    /// <summary>The idle behaviour runs again (nothing else changes).</summary>
    public void ReturnToIdle()
    {
        if (isRacing || isChalleging || myIdleBehavior is null) return;
        myIdleBehavior.enabled = true;
    }

    /// <summary>The mate lies down to sleep a moment later; it takes no action until woken.</summary>
    public void GoToSleep()
    {
        SwitchTo(null);
        HoldStill();
        Invoke(nameof(PlaySleepAnimation), Random.Range(0.8f, 1.2f));
        myAnimator?.SetFloat("moveSpeed", 0f);
        canAct = false;
    }

    public void PlaySleepAnimation()
    {
        myAnimator?.SetTrigger("lay");
        myAnimator?.SetBool("isLying", true);
        myAnimator?.SetBool("isSleeping", true);
    }

    /// <summary>The mate wakes and gets up to idle a moment later.</summary>
    public void WakeUp()
    {
        canAct = true;
        Invoke(nameof(Idle), WakeUpSeconds);
        myAnimator?.SetBool("isSleeping", false);
    }

    /// <summary>The herd halts (the played animal meets a boss): the mate sits and whimpers.</summary>
    public void PauseFollowing()
    {
        Sit();
        myAnimator?.SetTrigger("whimper");
    }

    public void ResumeFollowing() => Idle();

    /// <summary>The animation's can-move event: the idle behaviour stands again.</summary>
    public void SetStandStatus(bool isTrue) => myIdleBehavior?.SetStandingState(isTrue);
}
