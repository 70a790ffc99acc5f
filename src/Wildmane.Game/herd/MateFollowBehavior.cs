using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// The mate goes to its place in the travel-herd formation around the played animal. Every 0.4 s it sorts
/// its distance from that place into bands and picks a gait: far behind it runs, behind a moving leader it
/// trots faster than the leader, near its place it keeps the leader's pace; once the leader stands it hands
/// back to its idle behaviour unless it is far behind. Every physics step it turns toward the place and travels.
/// </summary>
public sealed class MateFollowBehavior : Behaviour
{
    public enum Directions { forward, backward, follow, still }

    public enum Distance { tooclose, close, far, toofar }

    /// <summary>Told by the simulation manager: while the leader runs the mate never drops back to idle.</summary>
    public bool playerIsRunning;

    /// <summary>The band unit F: within it the mate is at its place.</summary>
    public float followDistance = 9f;

    public float runSpeed = 15f;
    public float trotSpeed = 10f;
    public float walkSpeed = 5f;

    /// <summary>Close to its place the mate slows in proportion to the gap (per second), so it arrives without overshooting.</summary>
    public float arrivalRate = 2f;

    public Directions mateMovementState = Directions.still;
    public Distance playerDistance = Distance.far;
    public bool isFollowing;

    /// <summary>Set by the mate's water operations.</summary>
    public bool inWater;

    /// <summary>The leader's speed read by the last reaction; a reaction decides on the reading before it.</summary>
    public float curPlayerSpeed;

    /// <summary>The spots around an animal the herd closes in on, walked in order; the last one is held.</summary>
    public Transform[] allSurroundPoints = [];
    public Transform? curSurroundWaypoint;
    public int curWaypointIndex;
    public bool isSurrounding;
    public Transform? surroundTarget;
    public bool lockedOn;

    private const float ReactionPeriod = 0.4f;
    private const float StandingSpeed = 0.2f;
    private const float MovingSpeed = 0.01f;

    /// <summary>How near the den's centre a mate sent home sits down.</summary>
    private const float HomeReach = 5f;

    /// <summary>The den a mate sent home walks to.</summary>
    private Transform? denCenter;

    private MateBehaviorController mate = null!;
    private MateSpeedRamp moveSpeed;

    public float curMoveSpeed => moveSpeed.Value;

    protected override void Awake()
    {
        mate = GetComponent<MateBehaviorController>()!;
        moveSpeed.Set(trotSpeed);
    }

    protected override void OnEnable()
    {
        if (mate.myRigidbody is not null) mate.myRigidbody.isKinematic = false;
        isFollowing = true;
        isSurrounding = false;
        mateMovementState = Directions.forward;
        CancelInvoke();
        InvokeRepeating(nameof(UpdateReactions), ReactionPeriod, ReactionPeriod);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        mateMovementState = Directions.still;
        mate.Halt();
    }

    /// <summary>
    /// Where the mate is headed now: the home den's centre once sent home, its surround spot while it closes in
    /// on an animal, else its place around the leader.
    /// </summary>
    public Vector3 FollowPoint
    {
        get
        {
            if (!isFollowing && denCenter is { } den) return den.Position;
            if (isSurrounding && curSurroundWaypoint is { } spot && spot.gameObject.Present()) return spot.Position;
            return mate.Leader is { } leader ? SimManager.instance.FollowPointOf(leader, mate.mateOrderIndex) : mate.myTransform.Position;
        }
    }

    /// <summary>
    /// The mate leaves the leader for the den: it walks to the den's centre and sits down there. Following is
    /// over for it, so the leader's moves no longer fetch it.
    /// </summary>
    public void ReturnHome(Transform homeDenCenter)
    {
        denCenter = homeDenCenter;
        isFollowing = false;
        isSurrounding = false;
        lockedOn = false;
        mateMovementState = Directions.forward;
        moveSpeed.To(walkSpeed, ReactionPeriod);
    }

    /// <summary>
    /// The mate closes in on an animal along a path of spots around it. Following starts afresh first, so the
    /// path is in force for the reactions that follow.
    /// </summary>
    public void SurroundEnemy(Transform[] surroundPoints, Transform newTarget)
    {
        mate.SwitchTo(this);
        surroundTarget = newTarget;
        allSurroundPoints = surroundPoints;
        curWaypointIndex = 0;
        curSurroundWaypoint = surroundPoints.Length > 0 ? surroundPoints[0] : null;
        isSurrounding = true;
        lockedOn = true;
    }

    /// <summary>Distance over ground from the mate to its place.</summary>
    public float DistanceToPlace
    {
        get
        {
            var gap = FollowPoint - mate.myTransform.Position;
            return MathF.Sqrt((gap.X * gap.X) + (gap.Z * gap.Z));
        }
    }

    /// <summary>The distance band and the reaction to it (timer target).</summary>
    public void UpdateReactions()
    {
        if (!isFollowing)
        {
            if (denCenter is not null && DistanceToPlace <= HomeReach) mate.Sit();
            return;
        }

        float d = DistanceToPlace;
        playerDistance = isSurrounding ? SurroundBand(d, followDistance) : Band(d, followDistance, curPlayerSpeed, playerDistance);
        ReactToPlayer();
    }

    /// <summary>
    /// The band of a distance d from the place, with F the band unit and v the leader's speed. Beyond 20 F the
    /// mate is far behind and runs whatever the leader does; nearer, it is behind only while the leader moves.
    /// A standing leader sends it back to idle (its idle behaviour fetches it again once the leader walks off),
    /// and a creeping one leaves its band as it was.
    /// </summary>
    public static Distance Band(float d, float f, float v, Distance previous)
    {
        if (d > 40f * f) return Distance.toofar;
        if (d > 20f * f) return Distance.far;
        if (d > f && v > MovingSpeed) return Distance.close;
        if (v < StandingSpeed) return Distance.tooclose;
        return previous;
    }

    /// <summary>On a surround path only the distance to the spot counts, whatever the leader does: within F the spot is reached.</summary>
    public static Distance SurroundBand(float d, float f)
    {
        if (d > 20f * f) return Distance.far;
        return d > f ? Distance.close : Distance.tooclose;
    }

    private void ReactToPlayer()
    {
        float leaderSpeed = curPlayerSpeed;
        curPlayerSpeed = mate.playerSpeed;
        if (playerDistance == Distance.tooclose && isSurrounding)
        {
            NextSurroundSpot();
            return;
        }

        if (playerDistance == Distance.tooclose)
        {
            if (playerIsRunning) return;
            mateMovementState = Directions.still;
            ReturnToIdle();
            return;
        }

        mateMovementState = Directions.forward;
        moveSpeed.To(Gait(playerDistance, DistanceToPlace, leaderSpeed), ReactionPeriod);
    }

    /// <summary>
    /// The speed to travel at: at its place beside a moving leader the mate keeps pace (never below a walk);
    /// behind a moving leader it must outpace it, a standing one it reaches at a trot; far behind it runs.
    /// </summary>
    public float Gait(Distance band, float distance, float leaderSpeed)
    {
        if (distance <= followDistance) return MathF.Max(walkSpeed, leaderSpeed + walkSpeed);
        if (band == Distance.close) return leaderSpeed > MovingSpeed ? MathF.Max(trotSpeed, leaderSpeed + walkSpeed) : trotSpeed;
        return MathF.Max(runSpeed, leaderSpeed + trotSpeed);
    }

    /// <summary>On to the next spot of the path; at the last one the mate stands and faces the animal.</summary>
    private void NextSurroundSpot()
    {
        if (curSurroundWaypoint is null) return;
        if (curWaypointIndex < allSurroundPoints.Length - 1)
        {
            curSurroundWaypoint = allSurroundPoints[++curWaypointIndex];
            return;
        }

        mateMovementState = Directions.still;
        mate.myAnimator?.SetBool("isMoving", false);
        if (surroundTarget is not null && surroundTarget.gameObject.Present()) mate.Face(surroundTarget.Position);
    }

    /// <summary>Hands the mate back to its idle behaviour; refused while the leader runs.</summary>
    public void ReturnToIdle()
    {
        if (playerIsRunning) return;
        isFollowing = false;
        mate.SwitchTo(mate.myIdleBehavior);
    }

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        moveSpeed.Step(dt);
        if (mateMovementState != Directions.forward)
        {
            mate.Halt();
            mate.myAnimator?.SetFloat("moveSpeed", 0f);
            return;
        }

        var gap = FollowPoint - mate.myTransform.Position;
        float distance = MathF.Sqrt((gap.X * gap.X) + (gap.Z * gap.Z));
        float speed = MathF.Min(curMoveSpeed, distance * arrivalRate);
        float yaw = distance > 0.05f ? Angles.YawOf(gap with { Y = 0f }) : mate.myTransform.EulerAngles.Y;
        mate.Drive(yaw, distance > 0.05f, speed, dt);
        mate.myAnimator?.SetFloat("moveSpeed", speed / runSpeed * 2f);
    }
}
