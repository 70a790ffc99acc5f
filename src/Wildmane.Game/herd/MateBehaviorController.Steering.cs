using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Game.Scenes;

namespace Wildmane.Game;

// Every frame the mate watches how fast the played animal goes, looks ahead for obstacles and checks it has
// not sunk below the ground; every physics step its running behaviour drives it through Drive. The rays are
// spread over the frames by slot so that a full herd casts only a few per frame.
public sealed partial class MateBehaviorController
{
    /// <summary>Degrees per second a mate turns toward where its behaviour heads.</summary>
    public float turnRate = 240f;

    /// <summary>Signed turn rate of the avoidance turn, in twentieths of a degree per second (3 = 60 degrees a second).</summary>
    public float avoidanceRotateSpeed;

    public bool isAvoidingObstacle;

    /// <summary>Layers hit by the ground and obstacle rays.</summary>
    public int rayLayerMask = Layers.CharacterRays;

    /// <summary>How far ahead of its centre the mate looks for obstacles; set from its body length.</summary>
    public float avoidanceRayLength = 2.5f;

    /// <summary>Height above the feet the obstacle rays start from.</summary>
    public float avoidanceRayHeight = 0.6f;

    /// <summary>The played animal's speed over ground in m/s, smoothed over a fifth of a second.</summary>
    public float playerSpeed;

    private const int RayPeriod = 4;
    private const float SideRayLength = 10f;
    private const float SideRayAngle = 40f;
    private const float WalkableNormalY = 0.7071f;
    private const float AvoidanceSeconds = 1f;

    /// <summary>Only the terrain, for the sunk-below-ground check: a rock or canopy overhead must not lift the mate onto it.</summary>
    private static readonly int GroundOnly = 1 << Layers.Terrain;

    private PhysicsWorld physics = null!;
    private Transform? player;
    private Vector3 lastPlayerPosition;
    private int frameCount;

    protected override void Start()
    {
        physics = PhysicsWorld.Of(scene);
        player = SimManager.instance?.curPlayer?.transform;
        if (player is not null) lastPlayerPosition = player.Position;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        MeasurePlayer(dt);
        CueTreat();
        if (isGrabbed || isSwimming) return;
        // Slots take turns: each mate casts its rays on one frame in four, the ground ray two frames later.
        int phase = (frameCount++ + mateOrderIndex) % RayPeriod;
        if (phase == 0) LookAhead();
        else if (phase == 2) KeepAboveGround();
    }

    /// <summary>The played animal, for the behaviours.</summary>
    public Transform? Leader => player;

    /// <summary>
    /// Moves the mate for one physics step: it turns toward the wanted heading (or the avoidance turn while
    /// one runs) and travels along its facing at the given ground speed; the physics keeps it on the ground
    /// and slides it along what it meets.
    /// </summary>
    public void Drive(float wantedYaw, bool turn, float groundSpeed, float dt)
    {
        float yaw = myTransform.EulerAngles.Y;
        if (isAvoidingObstacle) yaw = Angles.Wrap360(yaw + (avoidanceRotateSpeed * 20f * dt));
        else if (turn) yaw = Angles.MoveTowardsAngle(yaw, Angles.Wrap360(wantedYaw), turnRate * dt);
        myTransform.Rotation = Angles.Yaw(yaw);
        if (myRigidbody is null || myRigidbody.isKinematic) return;
        float rad = yaw * (MathF.PI / 180f);
        float fall = myRigidbody.velocity.Y;
        myRigidbody.velocity = new Vector3(MathF.Sin(rad) * groundSpeed, fall, MathF.Cos(rad) * groundSpeed);
    }

    /// <summary>Stops the mate's travel over ground (it still falls).</summary>
    public void Halt()
    {
        if (myRigidbody is null || myRigidbody.isKinematic) return;
        myRigidbody.velocity = new Vector3(0f, myRigidbody.velocity.Y, 0f);
    }

    /// <summary>Ends the avoidance turn (timer target).</summary>
    public void StopAvoidance() => isAvoidingObstacle = false;

    private void MeasurePlayer(float dt)
    {
        if (player is null || !player.gameObject.Present()) return;
        var now = player.Position;
        var moved = now - lastPlayerPosition;
        lastPlayerPosition = now;
        float measured = MathF.Sqrt((moved.X * moved.X) + (moved.Z * moved.Z)) / dt;
        playerSpeed += (measured - playerSpeed) * (1f - MathF.Exp(-dt / 0.2f));
    }

    private bool Steering =>
        myFollowBehavior?.enabled == true || (myIdleBehavior is { enabled: true, following: true }) || myRaceScript?.enabled == true;

    private void LookAhead()
    {
        if (isAvoidingObstacle || !Steering) return;
        var origin = myTransform.Position + new Vector3(0f, avoidanceRayHeight, 0f);
        float yaw = myTransform.EulerAngles.Y;
        if (ClearDistance(origin, yaw, avoidanceRayLength) >= avoidanceRayLength) return;

        if (myIdleBehavior is { enabled: true } idle && idle.speedLevel == MateIdleBehavior.Speed.still) idle.Walk();
        float left = ClearDistance(origin, yaw - SideRayAngle, SideRayLength);
        float right = ClearDistance(origin, yaw + SideRayAngle, SideRayLength);
        avoidanceRotateSpeed = left > right ? -3f : 3f;
        isAvoidingObstacle = true;
        CancelInvoke(nameof(StopAvoidance));
        Invoke(nameof(StopAvoidance), AvoidanceSeconds);
    }

    /// <summary>How far a ray along the yaw runs before it meets an obstacle (ground it could walk up does not count).</summary>
    private float ClearDistance(Vector3 origin, float yaw, float length)
    {
        float rad = yaw * (MathF.PI / 180f);
        var direction = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
        if (!physics.Raycast(origin, direction, out var hit, length, rayLayerMask)) return length;
        bool walkable = hit.normal.Y >= WalkableNormalY && hit.collider.gameObject.layer != Layers.Water;
        return walkable ? length : hit.distance;
    }

    /// <summary>A mate pushed below the ground (a drop or a move through a slope) is lifted back onto it.</summary>
    private void KeepAboveGround()
    {
        var position = myTransform.Position;
        var from = position + new Vector3(0f, 5f, 0f);
        if (!physics.Raycast(from, -Vector3.UnitY, out var hit, 10f, GroundOnly)) return;
        if (hit.point.Y <= position.Y + 0.05f) return;
        myTransform.Position = position with { Y = hit.point.Y };
        if (myRigidbody is not null) myRigidbody.velocity = myRigidbody.velocity with { Y = 0f };
    }
}
