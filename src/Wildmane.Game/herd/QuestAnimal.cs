using System.Collections;
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

/// <summary>
/// The animal of a catching quest: it stands where it was placed until the played animal touches it, then runs
/// off roughly along the player's heading, hugging the ground and turning away from what lies ahead, until bitten.
/// </summary>
public sealed class QuestAnimal : QuestCollectible
{
    private const float HeadingSpread = 20f;
    private const float RunningRayLength = 1.5f;
    private const float RayLift = 0.5f;
    private const float AvoidanceTurnRate = 4f;
    private const float AvoidanceTurnScale = 25f;
    private const float AvoidanceTime = 1f;
    private const float HeadingEasing = 5f;
    private const float HeadingChance = 0.5f;
    private static readonly WaitForSeconds HeadingInterval = new(2f);

    public Transform? playerTransform;
    public float moveSpeed = 5f;
    public float moveMultiplier = 1f;

    /// <summary>The heading (yaw in degrees) it turns toward.</summary>
    public float targetRotation;

    public bool isRunning;
    public int rayLayerMask;
    public float rayLength = 1f;
    public bool isAvoidingObstacle;
    public float avoidanceRotateSpeed;

    protected override void OnEnable()
    {
        playerTransform = SimManager.instance.curPlayer.transform;
        targetRotation = playerTransform.EulerAngles.Y;
        moveMultiplier = NewMultiplier();
        StartCoroutine(ChangeAngleRandomly());
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        StopAllCoroutines();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(WildTags.Player)) Run();
    }

    public void Run()
    {
        isRunning = true;
        targetRotation = NearPlayerHeading();
        moveMultiplier = NewMultiplier();
    }

    public void StopAvoidance() => isAvoidingObstacle = false;

    /// <summary>Now and then, every 2 s, it takes up the player's heading again at a new pace.</summary>
    public IEnumerator ChangeAngleRandomly()
    {
        while (true)
        {
            yield return HeadingInterval;
            if (Random.Value >= HeadingChance) continue;
            targetRotation = NearPlayerHeading();
            moveMultiplier = NewMultiplier();
        }
    }

    /// <summary>Turns away from an obstacle on the far side of the line from the world's centre: −1 or +1.</summary>
    public float DecidedAvoidanceDirection(RaycastHit obstacle)
    {
        var from = transform.Position;
        float turn = Vector3.Dot(Vector3.UnitY, Vector3.Cross(from, obstacle.point));
        return turn > 0f ? -1f : 1f;
    }

    protected override void Update()
    {
        if (!isRunning) return;
        float dt = Time.deltaTime;
        var physics = PhysicsWorld.Of(scene);
        var origin = transform.Position + new Vector3(0f, RayLift, 0f);
        if (physics.Raycast(origin, -Vector3.UnitY, out var ground, rayLength, rayLayerMask) && IsGround(ground))
        {
            transform.EulerAngles = new Vector3(0f, transform.EulerAngles.Y, 0f);
            transform.Position = new Vector3(transform.Position.X, ground.point.Y, transform.Position.Z);
        }

        rayLength = RunningRayLength;
        if (physics.Raycast(origin, transform.Forward, out var ahead, RunningRayLength, rayLayerMask) && IsObstacle(ahead))
        {
            if (!isAvoidingObstacle) avoidanceRotateSpeed = DecidedAvoidanceDirection(ahead) * AvoidanceTurnRate;
            isAvoidingObstacle = true;
            CancelInvoke(nameof(StopAvoidance));
            Invoke(nameof(StopAvoidance), AvoidanceTime);
        }

        // The short way round: an unwrapped difference from 350 to 10 degrees would turn it almost a full circle.
        float toHeading = Angles.DeltaAngle(transform.EulerAngles.Y, targetRotation);
        if (toHeading != 0f) transform.RotateYaw(toHeading / HeadingEasing * dt);
        if (isAvoidingObstacle) transform.RotateYaw(avoidanceRotateSpeed * dt * AvoidanceTurnScale);
        transform.Position += transform.Forward * (moveSpeed * moveMultiplier * dt);
    }

    private float NearPlayerHeading() => Angles.Wrap360((playerTransform?.EulerAngles.Y ?? 0f) + Random.Range(-HeadingSpread, HeadingSpread));

    private float NewMultiplier() => Random.Range(1f, 1.3f);

    private static bool IsGround(RaycastHit hit) => hit.collider.gameObject.CompareTag(WildTags.Ground) || hit.collider.gameObject.CompareTag(WildTags.Wall);

    private static bool IsObstacle(RaycastHit hit)
    {
        var hitObject = hit.collider.gameObject;
        return hitObject.CompareTag(WildTags.Wall) || hitObject.CompareTag(WildTags.Water) || hitObject.CompareTag(WildTags.Building) || hitObject.CompareTag(WildTags.Ground);
    }
}
