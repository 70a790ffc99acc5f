namespace Wildmane.Game;

// The mate's side of a race: it gets the course, runs it on its racer from the start and sits at its finish until
// the result lets it idle again. While it races nothing else moves it.
public sealed partial class MateBehaviorController : IRacer
{
    /// <summary>Its racer, switched on only while it runs a course.</summary>
    public RaceScript? myRaceScript;

    public bool IsAvoidingObstacle => isAvoidingObstacle;

    public void SetupRace(Transform[] raceWaypoints)
    {
        isRacing = true;
        SwitchTo(null);
        myRaceScript?.SetRaceValues(raceWaypoints);
        // Given a course while still running the last one, it stands through the countdown.
        Halt();
        StandUp();
    }

    /// <summary>The start: the racer takes over the body under physics.</summary>
    public void BeginRace()
    {
        if (myRaceScript is not null)
        {
            myRaceScript.enabled = true;
            myRaceScript.StartRace();
        }

        if (myRigidbody is not null) myRigidbody.isKinematic = false;
        SwitchTo(null);
        StandUp();
    }

    /// <summary>Its own finish sits it down; the result (from the player's side) lets it idle.</summary>
    public void FinishedRacing(bool isFromPlayer)
    {
        isRacing = false;
        if (myRaceScript is not null) myRaceScript.enabled = false;
        Halt();
        if (isFromPlayer) Idle();
        else Sit();
    }

    public bool GetFinishStatus() => myRaceScript?.HasFinished() ?? true;

    private void StandUp()
    {
        myAnimator?.SetBool("isSitting", false);
        myAnimator?.SetBool("isLying", false);
    }
}
