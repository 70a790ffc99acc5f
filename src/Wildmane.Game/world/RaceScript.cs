using System.Collections;
using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A racer, herd mate or wild animal: it turns toward each waypoint of the course in turn and runs at a speed that
/// changes every few seconds, barking at each waypoint it reaches, and tells its hub when it reaches the last one.
/// It runs only between the start and its finish: a new course or the end of the race stops it.
/// </summary>
public sealed class RaceScript : Behaviour
{
    /// <summary>Within this distance a waypoint counts as reached.</summary>
    public const float ReachDistance = 2f;

    /// <summary>Share of the turn toward the waypoint made per second.</summary>
    private const float TurnRate = 2.5f;

    private const float JumpSpeed = 5f;

    /// <summary>The run on the locomotion blend, whose clip covers the animal's running speed.</summary>
    private const float RacingGait = 2f;
    private const string JumpColliderTag = "JumpCollider";

    public Transform myTransform = null!;
    public Rigidbody? myRigidbody;
    public Animator? myAnimator;
    public Transform[] fullTrack = [];

    /// <summary>The waypoint it runs to; none once it has finished.</summary>
    public Transform? myTrack_Waypoint;
    public int curWaypointIndex;
    public int totalRaceWaypoints;
    /// <summary>Base running speed in m/s: the racing pace its template gives it.</summary>
    public float normalSpeed = 1f;
    public bool isRacing;
    public float appliedSpeed = 1f;

    /// <summary>The racer's hub (its template sets it).</summary>
    public IRacer myBehaviorController = null!;

    protected override void Awake()
    {
        myTransform = transform;
        myRigidbody ??= GetComponent<Rigidbody>();
    }

    /// <summary>A disabled runner (its race is over) stops drawing speeds.</summary>
    protected override void OnDisable() => StopRunning();

    /// <summary>
    /// The course, run from its first waypoint once the start is given: a runner still on an earlier course stops
    /// here, so it stands through the countdown.
    /// </summary>
    public void SetRaceValues(Transform[] newTrack)
    {
        StopRunning();
        curWaypointIndex = 0;
        fullTrack = newTrack;
        totalRaceWaypoints = newTrack.Length;
        myTrack_Waypoint = newTrack.Length > 0 ? newTrack[0] : null;
    }

    public void StartRace()
    {
        // One speed routine per race, however often the start is given.
        StopCoroutine(nameof(RandomizeSpeed));
        isRacing = true;
        StartCoroutine(nameof(RandomizeSpeed));
    }

    private void StopRunning()
    {
        isRacing = false;
        StopCoroutine(nameof(RandomizeSpeed));
    }

    public bool HasFinished() => myTrack_Waypoint is null;

    /// <summary>A new speed every 3 to 6 s; the wait is counted out frame by frame, so a long race makes no garbage.</summary>
    private IEnumerator RandomizeSpeed()
    {
        while (isRacing)
        {
            appliedSpeed = normalSpeed * Random.Range(0.9f, 1.1f);
            float next = Time.time + Random.Range(3f, 6f);
            while (Time.time < next) yield return null;
        }
    }

    /// <summary>Turns toward the waypoint about the vertical; at the finish it stands level.</summary>
    protected override void Update()
    {
        var e = myTransform.EulerAngles;
        if (myTrack_Waypoint is null)
        {
            myTransform.EulerAngles = new Vector3(0f, e.Y, 0f);
            return;
        }

        var toWaypoint = myTrack_Waypoint.Position - myTransform.Position;
        if (toWaypoint.Length() <= ReachDistance || myBehaviorController.IsAvoidingObstacle) return;
        var turned = Quaternion.Slerp(myTransform.Rotation, Angles.LookRotation(toWaypoint), Time.deltaTime * TurnRate);
        myTransform.EulerAngles = new Vector3(e.X, Angles.ToEuler(turned).Y, e.Z);
    }

    /// <summary>Runs straight ahead at the drawn speed until the waypoint is in reach, then takes the next one.</summary>
    protected override void FixedUpdate()
    {
        if (!isRacing || myTrack_Waypoint is null) return;
        if (Vector3.Distance(myTrack_Waypoint.Position, myTransform.Position) > ReachDistance)
        {
            if (myRigidbody is not null) myRigidbody.velocity = myTransform.Forward * appliedSpeed;
            myAnimator?.SetFloat(WildAnimatorParameters.MoveSpeed, normalSpeed > 0f ? RacingGait * appliedSpeed / normalSpeed : 0f);
        }
        else if (curWaypointIndex < totalRaceWaypoints - 1)
        {
            ReachedCheckpoint();
        }
        else
        {
            FinishRace();
        }
    }

    public void ReachedCheckpoint()
    {
        myAnimator?.SetTrigger(WildAnimatorParameters.Bark);
        curWaypointIndex++;
        myTrack_Waypoint = fullTrack[curWaypointIndex];
    }

    public void FinishRace()
    {
        myTrack_Waypoint = null;
        curWaypointIndex = 0;
        totalRaceWaypoints = 0;
        StopRunning();
        myBehaviorController.FinishedRacing(false);
    }

    /// <summary>
    /// A jump trigger on the course throws the runner up; the next physics step's run sets its speed again. Only a
    /// runner in a race jumps: the salmon's leap volumes carry the same tag.
    /// </summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (enabled && other.gameObject.CompareTag(JumpColliderTag)) Jump();
    }

    public void Jump()
    {
        if (myRigidbody is not null) myRigidbody.velocity += Vector3.UnitY * JumpSpeed;
    }
}
