using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A river fish swimming its route from waypoint to waypoint: it turns a little toward the next one and is pushed
/// along its nose every physics step (the body's drag sets its cruising speed), and sways its heading now and then.
/// It leaps out of the water at jump volumes and falls while out of it. At the route's end it is put away for reuse
/// once the played animal is not close. Caught, it swims no more.
/// </summary>
public sealed class FishScript : Behaviour
{
    /// <summary>A waypoint this close counts as reached.</summary>
    public const float ReachDistance = 2f;

    /// <summary>Closer to the played animal than this, a fish at the route's end swims on.</summary>
    public const float KeepNearDistance = 25f;

    /// <summary>Out of the water after a leap, gravity pulls this long unless water is met first.</summary>
    public const float LeapSeconds = 2f;

    public const string JumpColliderTag = "JumpCollider";
    public const string AutoPoolerTag = "AutoPooler";

    private const int CatchExperience = 200;
    private const int FishSpecies = 3;

    /// <summary>Share of the turn toward the waypoint made each physics step.</summary>
    private const float TurnShare = 0.03f;

    private const float LeapSpeed = 8f;
    private const float LeapPitch = 40f;
    private const float SwayDegrees = 40f;
    private const float SwaySeconds = 1f;

    /// <summary>The steady push along the nose each physics step.</summary>
    public float normalSpeed = 1f;

    public float minTiltTime = 2f;
    public float maxTiltTime = 7f;
    public Transform[] fullTrack = [];
    public Transform? myTrack_Waypoint;
    public int curWaypointIndex;
    public int totalRaceWaypoints;
    public bool isAlive = true;
    public Rigidbody? myRigidbody;

    /// <summary>
    /// The water volumes it is in. Where two meet (stretches of a course, a stream's mouth in a lake) it leaves one
    /// while still in the other, and only leaving the last lets it fall.
    /// </summary>
    private int waterVolumes;

    /// <summary>The sway under way: the yaw eased from 0 to its swing, added a step's share at a time.</summary>
    private EasedValue sway;

    private Rigidbody Body => myRigidbody ??= GetComponent<Rigidbody>()!;

    protected override void OnEnable()
    {
        Body.useGravity = false;
        // A fish taken back from the pool starts still, whatever it was doing when put away.
        Body.velocity = Vector3.Zero;
        isAlive = true;
        curWaypointIndex = 0;
        waterVolumes = 0;
        sway = default;
        Invoke(nameof(TiltFish), Random.Range(minTiltTime, maxTiltTime));
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        myTrack_Waypoint = null;
    }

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
        Sway();
        var here = transform.Position;
        var target = myTrack_Waypoint.Position;
        if (Vector3.DistanceSquared(here, target) <= ReachDistance * ReachDistance)
        {
            // The last waypoint is held: a fish drifting off it is pushed back.
            if (curWaypointIndex < totalRaceWaypoints - 1) myTrack_Waypoint = fullTrack[++curWaypointIndex];
            return;
        }

        transform.Rotation = Quaternion.Slerp(transform.Rotation, Angles.LookRotation(target - here), TurnShare);
        Body.AddForce(transform.Forward * normalSpeed);
    }

    /// <summary>Swings the heading up to 40° either way over a second, then again a while later.</summary>
    public void TiltFish()
    {
        sway = new EasedValue(0f, Random.Range(-SwayDegrees, SwayDegrees), SwaySeconds);
        Invoke(nameof(TiltFish), Random.Range(minTiltTime, maxTiltTime));
    }

    private void Sway()
    {
        if (!sway.IsEasing) return;
        float before = sway.Value;
        sway.Step(scene.Time.fixedDeltaTime);
        transform.Rotation = Angles.Yaw(sway.Value - before) * transform.Rotation;
    }

    /// <summary>Out of the water nose up; gravity brings it back unless it lands in water first.</summary>
    public void Jump()
    {
        Body.AddForce(Vector3.UnitY * LeapSpeed, ForceMode.VelocityChange);
        transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, -LeapPitch * Angles.Deg2Rad);
        Body.useGravity = true;
        CancelInvoke(nameof(TurnGravityOff));
        Invoke(nameof(TurnGravityOff), LeapSeconds);
    }

    public void TurnGravityOff() => Body.useGravity = false;

    private bool IsRising => IsInvoking(nameof(TurnGravityOff)) && Body.velocity.Y > 0f;

    /// <summary>Caught by the played animal: it swims and sways no more, and the catch counts once as a kill of the player's side.</summary>
    public void Killed()
    {
        if (!isAlive) return;
        isAlive = false;
        CancelInvoke();
        Body.useGravity = true;
        SimManager.instance.KilledEnemy(CatchExperience, gameObject, "Fish", FishSpecies, (int)EnemyBehaviorController.EnemyType.fish, 0);
    }

    /// <summary>The route's end: put away unless the played animal is near enough to see it go.</summary>
    public void PoolMe()
    {
        var player = SimManager.instance.curPlayer.transform.Position;
        if (Vector3.DistanceSquared(transform.Position, player) <= KeepNearDistance * KeepNearDistance) return;
        gameObject.SetActive(false);
    }

    // A lake fish carries this swimmer switched off: its own behaviours move it, and the volumes leave it be.
    protected override void OnTriggerEnter(Collider other)
    {
        if (!enabled || !isAlive) return;
        var touched = other.gameObject;
        if (touched.CompareTag(JumpColliderTag))
        {
            // Crossing the volume's face it may touch it anew each step: one leap at a time, or they would stack.
            if (!IsRising) Jump();
        }
        else if (touched.CompareTag(AutoPoolerTag)) PoolMe();
        else if (IsWater(touched))
        {
            waterVolumes++;
            Body.useGravity = false;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!enabled || !isAlive || !IsWater(other.gameObject)) return;
        waterVolumes = Math.Max(0, waterVolumes - 1);
        if (waterVolumes == 0) Body.useGravity = true;
    }

    private static bool IsWater(GameObject touched) => touched.CompareTag(WildTags.Water) || touched.CompareTag("River");
}
