namespace Wildmane.Game;

// The wild animal's side of a race: it gets the course, runs it on its race runner from the start signal and sits
// down when it is over.
public sealed partial class EnemyBehaviorController : IRacer
{
    public bool isRacing;

    /// <summary>Its race runner, switched on only while it races.</summary>
    public RaceScript? newRaceSript;

    public bool IsAvoidingObstacle => isAvoidingObstacle;

    public void SetupRace(Transform[] raceWaypoints)
    {
        isRacing = true;
        TurnOffAllBehaviors();
        newRaceSript?.SetRaceValues(raceWaypoints);
        // Given a course while still running the last one, it stands through the countdown.
        StopRunning();
    }

    /// <summary>The start signal: the runner takes over the body under physics.</summary>
    public void BeginRace()
    {
        if (myLookAt is not null) myLookAt.enabled = false;
        if (newRaceSript is not null)
        {
            newRaceSript.enabled = true;
            newRaceSript.StartRace();
        }

        SetPhysical(true);
        PauseBehaviors();
    }

    /// <summary>
    /// The race is over. Its own finish sits it down; the player's side ending it leaves it standing.
    /// </summary>
    public void FinishedRacing(bool isFromPlayer)
    {
        isRacing = false;
        if (newRaceSript is not null) newRaceSript.enabled = false;
        StopRunning();
        if (!isFromPlayer) Sit();
    }

    /// <summary>Its animation carries it again and its last running speed is dropped, so it does not slide on.</summary>
    private void StopRunning()
    {
        if (myRigidbody is not null && IsPhysical) myRigidbody.velocity = System.Numerics.Vector3.Zero;
        SetPhysical(false);
    }

    /// <summary>Its runner has reached the last waypoint.</summary>
    public bool GetFinishStatus() => newRaceSript?.HasFinished() ?? true;
}
