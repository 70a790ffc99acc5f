using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Terrains;
using Wildmane.Game.Scenes;

namespace Wildmane.Game;

// Keeping a wild animal on the ground, out of water it cannot swim in and away from obstacles. The ground is read
// from the terrain's height grid (a few nanoseconds) rather than cast for; only props need a real ray.
public sealed partial class EnemyBehaviorController : IAnimatorMoveHandler
{
    /// <summary>Open water lies at this height wherever the ground dips below it.</summary>
    public const float WaterSurface = 0f;

    private const float ObstacleRayLength = 3f;
    private const float FishRayLength = 5f;
    private const float FishTurn = 12f;

    /// <summary>A falling body this near the ground counts as down.</summary>
    private const float LandingHeight = 0.6f;

    /// <summary>Degrees per second per unit of avoidance rate.</summary>
    private const float AvoidanceTurnRate = 25f;

    public bool isGrounded = true;

    /// <summary>Layers of its rays.</summary>
    public int rayLayerMask;

    /// <summary>Origin (and, for land animals, direction) of the obstacle ray.</summary>
    public Transform avoidanceRayTransform = null!;

    /// <summary>Reach of the ground probe below the body.</summary>
    public float rayLength = 2f;

    /// <summary>How far below the water surface a swimmer floats.</summary>
    public float swimDepth = 0.5f;

    public bool isAvoidingObstacle;
    public float avoidanceRotateSpeed;

    private TerrainSet? terrain;
    private PhysicsWorld? physics;

    private void FindGround()
    {
        terrain = scene.Services.Find<TerrainSet>();
        physics = PhysicsWorld.Of(scene);
    }

    protected override void Update()
    {
        if (isAvoidingObstacle) transform.RotateYaw(avoidanceRotateSpeed * Time.deltaTime * AvoidanceTurnRate);
    }


    /// <summary>Every 0.1 s: the ground under the animal, water, and obstacles ahead while it is not fighting.</summary>
    private void HandleConstantPositioning()
    {
        myAnimator?.SetFloat(WildAnimatorParameters.RandomFloat, Random.Value);
        if (IsDead && !isGrabbed && myIdleBehavior.IsAirborne) FallFromTheAir();
        if (isGrabbed || IsDead || !gameObject.activeInHierarchy) return;
        if (myEnemyType == EnemyType.fish)
        {
            var origin = avoidanceRayTransform.Position;
            if (FindObstacle(origin, transform.Forward, FishRayLength, false, out _)) transform.RotateYaw(FishTurn);
            return;
        }

        if (myIdleBehavior.canFly) CheckFlierGround();
        else CheckGround();
        if (!myAgressiveBehavior.enabled) CheckForObstacle();
    }

    /// <summary>Levels the body on ground in reach, notes whether it stands, and for swimmers whether they are in water.</summary>
    private void CheckGround()
    {
        var p = transform.Position;
        float ground = terrain?.SampleHeight(p) ?? p.Y;
        bool inWater = ground < WaterSurface;
        if (myIdleBehavior.canSwim && inWater != myIdleBehavior.isInWater) SetInWater(inWater);
        float from = p.Y + 0.3f;
        bool onGround = inWater || (from >= ground && from - ground <= rayLength);
        if (onGround)
        {
            Level();
            if (!inWater && !isGrounded)
            {
                isGrounded = true;
                myIdleBehavior.SetGrounded(true);
            }
        }
        else if (isGrounded)
        {
            isGrounded = false;
            myIdleBehavior.SetGrounded(false);
            Level();
        }
    }

    /// <summary>
    /// A flier counts as down only with its feet at the ground, so that it lands where it touches down rather than
    /// dropping from the height a walker's probe reaches; the idle behaviour decides whether that ends the flight.
    /// </summary>
    private void CheckFlierGround()
    {
        var p = transform.Position;
        float ground = terrain?.SampleHeight(p) ?? p.Y;
        bool down = p.Y - ground <= LandingHeight;
        isGrounded = down;
        if (down) Level();
        if (down != myIdleBehavior.isGrounded) myIdleBehavior.SetGrounded(down);
    }

    /// <summary>Killed in the air: it drops, and lies where it lands.</summary>
    private void FallFromTheAir()
    {
        if (myRigidbody is not null) myRigidbody.useGravity = true;
        var p = transform.Position;
        float ground = terrain?.SampleHeight(p) ?? p.Y;
        if (p.Y - ground > LandingHeight) return;
        myIdleBehavior.canBeGrounded = true;
        myIdleBehavior.SetGrounded(true);
        LandOnGround();
    }

    private void SetInWater(bool entering)
    {
        myIdleBehavior.isInWater = entering;
        if (enabled) myAnimator?.SetBool(WildAnimatorParameters.IsSwimming, entering);
    }

    private void CheckForObstacle()
    {
        rayLength = ObstacleRayLength;
        if (!FindObstacle(avoidanceRayTransform.Position, avoidanceRayTransform.Forward, ObstacleRayLength, !myIdleBehavior.canSwim, out var hitPoint)) return;
        myIdleBehavior.StopRotateAnimal();
        if (!isAvoidingObstacle) avoidanceRotateSpeed = 4f * DecidedAvoidanceDirection(hitPoint);
        isAvoidingObstacle = true;
        CancelInvoke(nameof(StopAvoidance));
        Invoke(nameof(StopAvoidance), 1f);
    }

    /// <summary>Ground rising above the ray's end, water for those that cannot swim, or a wall or building on the way.</summary>
    private bool FindObstacle(Vector3 origin, Vector3 direction, float length, bool waterBlocks, out Vector3 hitPoint)
    {
        var end = origin + direction * length;
        if (terrain is not null)
        {
            float ground = terrain.SampleHeight(end);
            hitPoint = end with { Y = ground };
            if (ground > end.Y) return true;
            if (waterBlocks && ground < WaterSurface)
            {
                hitPoint = end with { Y = WaterSurface };
                return true;
            }
        }

        int propLayers = rayLayerMask & ~((1 << Layers.Terrain) | (1 << Layers.Water));
        if (propLayers != 0 && physics!.Raycast(origin, direction, out var hit, length, propLayers) && IsObstacle(hit.collider.tag))
        {
            hitPoint = hit.point;
            return true;
        }

        hitPoint = default;
        return false;
    }

    private static bool IsObstacle(string tag) => tag is WildTags.Wall or WildTags.Water or WildTags.Building or WildTags.Ground;

    /// <summary>Which way to turn from an obstacle: by the sign of the angle from the animal's position to the hit, both seen from the world origin.</summary>
    public float DecidedAvoidanceDirection(Vector3 hitPoint) => Vector3.Cross(transform.Position, hitPoint).Y > 0f ? -1f : 1f;

    private void StopAvoidance() => isAvoidingObstacle = false;

    /// <summary>
    /// A body under physics near the ground (or on it) is stood level on it and held there; false while it is
    /// still higher up.
    /// </summary>
    internal bool LandOnGround()
    {
        var p = transform.Position;
        float ground = terrain?.SampleHeight(p) ?? p.Y;
        if (p.Y - ground > LandingHeight) return false;
        SetPhysical(false);
        transform.Position = p with { Y = ground };
        Level();
        return true;
    }

    /// <summary>Pitch and roll back to 0, the heading kept.</summary>
    private void Level() => transform.Rotation = Angles.Yaw(Angles.YawOf(transform.Forward));

    /// <summary>
    /// The animation carries the body along, and a living land animal stays on the ground (or afloat, if it swims),
    /// in one move: every write of the root re-touches the whole body under it.
    /// </summary>
    void IAnimatorMoveHandler.OnAnimatorMove(Animator animator)
    {
        if (isGrabbed) return;
        var p = transform.Position;
        if (myIdleBehavior.canFly)
        {
            // Up and down belong to the body (its flight, or gravity on the ground); the animation carries it along.
            var along = animator.deltaPosition with { Y = 0f };
            if (along != Vector3.Zero) transform.Position = p + along;
            return;
        }

        if (IsPhysical) return;
        var next = p + animator.deltaPosition;
        if (terrain is not null && !IsDead && myEnemyType != EnemyType.fish)
        {
            float height = terrain.SampleHeight(next);
            next.Y = myIdleBehavior.canSwim ? MathF.Max(height, WaterSurface - swimDepth) : height;
        }

        if (myAgressiveBehavior.enabled) next = myAgressiveBehavior.StopAtTarget(p, next);
        if (next != p) transform.Position = next;
    }
}
