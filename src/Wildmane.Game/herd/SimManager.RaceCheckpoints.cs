namespace Wildmane.Game;

// A race course's checkpoints: each one the played animal touches is a waypoint passed; the last one is the finish.
public sealed partial class SimManager
{
    /// <summary>Checkpoints of the running race passed so far.</summary>
    public int curRaceProgress;

    public void CheckPointReached()
    {
        if (!isRacing || curRaceTrack.Length == 0) return;
        curRaceProgress++;
        if (curRaceProgress >= curRaceTrack.Length) RaceFinished(false);
    }
}
