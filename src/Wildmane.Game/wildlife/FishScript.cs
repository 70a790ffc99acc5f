using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// A river fish swimming its route from waypoint to waypoint, turning a little toward the next one every step.
/// It swims at a steady pace on the water (no leaps or gravity yet). At the route's end it is put away for
/// reuse once the played animal is not close.
/// </summary>
public sealed class FishScript : Behaviour
{
    /// <summary>A waypoint this close counts as reached.</summary>
    public const float ReachDistance = 2f;

    /// <summary>Closer to the played animal than this, a fish at the route's end swims on.</summary>
    public const float KeepNearDistance = 25f;

    private const int CatchExperience = 200;
    private const int FishSpecies = 3;

    /// <summary>Share of the turn toward the waypoint made each physics step.</summary>
    private const float TurnShare = 0.03f;

    public float swimSpeed = 2.5f;
    public Transform[] fullTrack = [];
    public Transform? myTrack_Waypoint;
    public int curWaypointIndex;
    public int totalRaceWaypoints;
    public bool isAlive = true;

    protected override void OnEnable()
    {
        isAlive = true;
        curWaypointIndex = 0;
    }

    protected override void OnDisable() => myTrack_Waypoint = null;

    public void SetTrack(Transform[] newTrack, int startIndex)
    {
        fullTrack = newTrack;
        curWaypointIndex = startIndex;
        myTrack_Waypoint = newTrack[startIndex];
        totalRaceWaypoints = newTrack.Length;
    }

    protected override void FixedUpdate()
    {
        if (!isAlive || myTrack_Waypoint is null) return;
        var here = transform.Position;
        var target = myTrack_Waypoint.Position;
        if (Vector3.DistanceSquared(here, target) <= ReachDistance * ReachDistance)
        {
            if (curWaypointIndex < totalRaceWaypoints - 1) myTrack_Waypoint = fullTrack[++curWaypointIndex];
            else PoolMe();
            return;
        }

        transform.Rotation = Quaternion.Slerp(transform.Rotation, Angles.LookRotation(target - here), TurnShare);
        transform.Position = here + (transform.Forward * (swimSpeed * scene.Time.fixedDeltaTime));
    }

    /// <summary>Caught by the played animal: it swims no more, and the catch counts once as a kill of the player's side.</summary>
    public void Killed()
    {
        if (!isAlive) return;
        isAlive = false;
        SimManager.instance.KilledEnemy(CatchExperience, gameObject, "Fish", FishSpecies, (int)EnemyBehaviorController.EnemyType.fish, 0);
    }

    /// <summary>The route's end: put away unless the played animal is near enough to see it go.</summary>
    public void PoolMe()
    {
        var player = SimManager.instance.curPlayer.transform.Position;
        if (Vector3.DistanceSquared(transform.Position, player) <= KeepNearDistance * KeepNearDistance) return;
        gameObject.SetActive(false);
    }
}
