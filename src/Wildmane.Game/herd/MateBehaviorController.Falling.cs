namespace Wildmane.Game;

// A mate beaten in a fight runs off and leaves the world until its revival brings it back to the herd.
public sealed partial class MateBehaviorController
{
    private const float LeaveAfterFall = 8f;

    /// <summary>The mate has fallen: it runs off and is gone a few seconds later.</summary>
    public void Killed()
    {
        LetGoOfHolds();
        Invoke(nameof(DeactiveMate), LeaveAfterFall);
        canAct = false;
        if (myRigidbody is not null) myRigidbody.isKinematic = false;
        SwitchTo(myIdleBehavior);
        myIdleBehavior?.Flee();
    }

    public void DeactiveMate()
    {
        LetGoOfHolds();
        SwitchTo(null);
        gameObject.SetActive(false);
    }

    /// <summary>Back after its revival: the mate can act and follows again, its coat as it was and fully opaque.</summary>
    public void Reactivate()
    {
        canAct = true;
        FollowPlayer();
        SetTinting(tint);
    }
}
