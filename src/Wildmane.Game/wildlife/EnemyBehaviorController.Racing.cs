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
    /// The race is over. Its own finish sits it down; the player's side ending it leaves it standing. Either way
    /// its animation carries it again and its last running speed is dropped, so it does not slide on.
    /// </summary>
    public void FinishedRacing(bool isFromPlayer)
    {
        isRacing = false;
        if (newRaceSript is not null) newRaceSript.enabled = false;
        if (myRigidbody is not null && IsPhysical) myRigidbody.velocity = System.Numerics.Vector3.Zero;
        SetPhysical(false);
        if (!isFromPlayer) Sit();
    }

    /// <summary>Its runner has reached the last waypoint.</summary>
    public bool GetFinishStatus() => newRaceSript?.HasFinished() ?? true;
}
