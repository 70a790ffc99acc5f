using System.Numerics;

namespace Wildmane.Game;

// Racing the offered animal. Until the world's race courses are run by a race manager, the course is a straight
// run of waypoints ahead of the played animal: after a 3 s countdown both run for its last waypoint, and the
// player wins by reaching it before the animal has finished. A race with a wild animal has no time-out, but the
// player gives it up (and loses it) by locking on to an animal or by walking away from the course.
public sealed partial class SimManager
{
    private const int BondRaceWaypoints = 5;
    private const float BondRaceSpacing = 12f;
    private const float RaceCountdown = 3f;

    /// <summary>The played animal has reached the finish within this distance of it.</summary>
    private const float FinishReach = 3f;

    /// <summary>Farther than this from every waypoint of the course the played animal has walked away from the race.</summary>
    public const float RaceLeaveDistance = 40f;

    /// <summary>A race is set up or running.</summary>
    public bool isRacing;

    /// <summary>The rival is a herd mate; false for the wild animal.</summary>
    public bool isRacingMate = true;

    /// <summary>The waypoints of the race being run.</summary>
    public Transform[] curRaceTrack = [];

    /// <summary>What stands at a waypoint of the course, and at its finish, for the runner to see.</summary>
    public Template? raceWaypointTemplate, raceFinishTemplate;

    public void RaceEnemy()
    {
        if (isRacing || curInteractEnemy is null) return;
        isRacing = true;
        isRacingMate = false;
        BeginRace(StraightCourse());
    }

    /// <summary>The course is ready: the rival gets it, and the race starts after the countdown.</summary>
    public void BeginRace(Transform[] curTrack)
    {
        curRaceTrack = curTrack;
        curRaceProgress = 0;
        curInteractEnemy?.SetupRace(curTrack);
        Invoke(nameof(CountdownFinished), RaceCountdown);
    }

    public void CountdownFinished()
    {
        curInteractEnemy?.BeginRace();
        InvokeRepeating(nameof(CheckRaceProgress), 0.1f, 0.1f);
    }

    /// <summary>A lock-on during a race gives it up: the race is lost.</summary>
    public void ForfeitRace()
    {
        if (isRacing) RaceFinished(true);
    }

    /// <summary>The race's result: lost when forced or when the rival has already finished.</summary>
    public void RaceFinished(bool forceLoss)
    {
        if (!isRacing) return;
        CancelInvoke(nameof(CheckRaceProgress));
        CancelInvoke(nameof(CountdownFinished));
        var rival = curInteractEnemy;
        bool rivalFinished = rival?.GetFinishStatus() ?? true;
        isRacing = false;
        if (forceLoss || rivalFinished) BondRacingLost();
        else BondRacingWon();
        rival?.FinishedRacing(true);
        foreach (var waypoint in curRaceTrack) scene.Destroy(waypoint.gameObject);
        curRaceTrack = [];
    }

    /// <summary>At the finish the race is decided; far from the whole course it is given up.</summary>
    private void CheckRaceProgress()
    {
        if (curRaceTrack.Length == 0) return;
        var here = curPlayer.transform.Position;
        if (Vector3.Distance(here, curRaceTrack[^1].Position) <= FinishReach) RaceFinished(false);
        else if (!NearCourse(here)) RaceFinished(true);
    }

    private bool NearCourse(Vector3 position)
    {
        foreach (var waypoint in curRaceTrack)
        {
            if (Vector3.DistanceSquared(position, waypoint.Position) <= RaceLeaveDistance * RaceLeaveDistance) return true;
        }

        return false;
    }

    /// <summary>Waypoints on the ground, evenly spaced straight ahead of the played animal.</summary>
    private Transform[] StraightCourse()
    {
        var start = curPlayer.transform.Position;
        var ahead = curPlayer.transform.Forward;
        ahead.Y = 0f;
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        var track = new Transform[BondRaceWaypoints];
        for (int k = 0; k < track.Length; k++)
        {
            var point = start + (ahead * BondRaceSpacing * (k + 1));
            var marker = k == track.Length - 1 ? raceFinishTemplate : raceWaypointTemplate;
            var waypoint = (marker?.Instantiate(scene, point, Angles.Yaw(Angles.YawOf(ahead))) ?? new GameObject(scene, "Race Waypoint")).transform;
            waypoint.Position = GroundBelow(point + (Vector3.UnitY * 50f), 200f) ?? point;
            track[k] = waypoint;
        }

        return track;
    }
}
