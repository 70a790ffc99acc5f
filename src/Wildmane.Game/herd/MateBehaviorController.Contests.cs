namespace Wildmane.Game;

// The mate's side of the herd's contests with the played animal: the play-fight and the held roar pose.
public sealed partial class MateBehaviorController
{
    private const float RoarContestPause = 12f;
    private const float HeldRoarPlayback = 0.05f;

    /// <summary>The play-fight: the mate's fight behaviour takes the played animal as its target.</summary>
    public void BeginChallenge()
    {
        isChalleging = true;
        SwitchTo(myAggressiveBehavior);
        myAggressiveBehavior?.SetTarget(Leader?.gameObject);
    }

    /// <summary>The play-fight is over: the mate stops fighting, goes back to idling and howls.</summary>
    public void EndChallenge()
    {
        isChalleging = false;
        if (myAggressiveBehavior is not null)
        {
            myAggressiveBehavior.SetTarget(null);
            myAggressiveBehavior.enabled = false;
        }

        Idle();
        Howl();
    }

    /// <summary>The roar contest: the mate holds its roar pose, nearly frozen, for the contest's length and more.</summary>
    public void PrepareRoarChallenge()
    {
        PauseIdle(RoarContestPause);
        myAnimator?.SetTrigger("roarchallenge");
        if (myAnimator is not null) myAnimator.speed = HeldRoarPlayback;
    }

    public void RoarChallengeFinished()
    {
        if (myAnimator is not null) myAnimator.speed = 1f;
    }
}
