namespace Wildmane.Game;

// The mate's gestures toward the played animal and the herd: being loved, calls, play and a look.
public sealed partial class MateBehaviorController
{
    private const float WrestleSeconds = 0.5f;
    private const float WrestleLength = 3f;
    private const float LookSeconds = 10f;

    /// <summary>The mate shows it is glad (a newly bonded animal, a kind word).</summary>
    public void GetLoved() => myAnimator?.SetTrigger("roar");

    /// <summary>The mate barks; at the den it then sits.</summary>
    public void Bark()
    {
        if (!canAct) return;
        myAnimator?.SetTrigger("bark");
        if (SimManager.instance.isInDen) Sit();
    }

    /// <summary>The mate joins a howl a moment after it starts, so the herd does not howl as one.</summary>
    public void Howl()
    {
        if (canAct) Invoke(nameof(PlayHowl), Random.Range(0f, 1f));
    }

    public void PlayHowl() => myAnimator?.SetTrigger("roar");

    public void Play()
    {
        if (!canAct) return;
        myAnimator?.SetTrigger("play");
        PauseIdle(2f);
    }

    public void Snuggle(Transform playerTransform)
    {
        if (!canAct) return;
        Face(playerTransform.Position);
        myAnimator?.SetTrigger("snuggle");
    }

    /// <summary>
    /// The mate squares up to the played animal at a distance that grows with its size, wrestles for a few
    /// seconds and goes back to what it was doing.
    /// </summary>
    public void Wrestle(Transform playerTransform)
    {
        if (!canAct) return;
        BeginAction();
        PauseBehaviours();
        myAnimator?.SetTrigger("wrestle");
        float height = panelFollowTarget?.LocalPosition.Y ?? 0f;
        float gap = Math.Clamp(1f + (height * interactDistanceMultiplier), 2f, 8f);
        HoldStill();
        MoveTo(LerpByDistance(playerTransform.Position, myTransform.Position, gap), WrestleSeconds, null);
        Face(playerTransform.Position);
        Invoke(nameof(FinishedWrestling), WrestleLength);
    }

    public void FinishedWrestling()
    {
        if (myRigidbody is not null) myRigidbody.isKinematic = false;
        EndAction();
    }

    /// <summary>The head turns to something for a while.</summary>
    public void LookAtTarget(Transform newLookTarget)
    {
        headLookTarget = newLookTarget;
        Invoke(nameof(StopLookingAtTarget), LookSeconds);
    }

    public void StopLookingAtTarget() => headLookTarget = null;
}
