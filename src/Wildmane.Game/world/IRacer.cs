namespace Wildmane.Game;

/// <summary>A character that can race the played animal: a herd mate or a wild animal, carrying a <see cref="RaceScript"/>.</summary>
public interface IRacer
{
    /// <summary>It is turning away from an obstacle, and the runner leaves its heading alone meanwhile.</summary>
    bool IsAvoidingObstacle { get; }

    /// <summary>It takes the course, stands ready and waits for the start.</summary>
    void SetupRace(Transform[] raceWaypoints);

    /// <summary>The start: it runs the course.</summary>
    void BeginRace();

    /// <summary>The race is over for it: by its own finish (false) or by the result (true).</summary>
    void FinishedRacing(bool isFromPlayer);

    /// <summary>It has passed the last waypoint.</summary>
    bool GetFinishStatus();
}
