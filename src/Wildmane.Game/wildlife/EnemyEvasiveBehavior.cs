using Wildmane.Engine.Animation;

namespace Wildmane.Game;

/// <summary>
/// A wild animal running from the played animal: at full speed toward a heading near the played animal's own,
/// re-aimed now and then, for at least 15 s and until it is more than 30 units away.
/// </summary>
public sealed class EnemyEvasiveBehavior : Behaviour
{
    private const float FleeTime = 15f;
    private const float SafeDistance = 30f;
    private const float FleeMoveSpeed = 2f;

    /// <summary>Seconds between the chances to take a new heading away.</summary>
    private const float ReaimTime = 2f;

    public Animator? myAnimator;
    public EnemyAggressiveScript myAggresiveScript = null!;
    public EnemyIdleBehavior myIdleScript = null!;
    public AnimalSoundsScript? mySoundScript;

    /// <summary>The heading it runs toward, in 0-360.</summary>
    public float targetRotation;

    private EnemyBehaviorController hub = null!;

    protected override void Awake()
    {
        myAnimator ??= GetComponent<Animator>();
        myAggresiveScript ??= GetComponent<EnemyAggressiveScript>()!;
        myIdleScript ??= GetComponent<EnemyIdleBehavior>()!;
        mySoundScript ??= GetComponent<AnimalSoundsScript>();
        hub = GetComponent<EnemyBehaviorController>()!;
    }

    protected override void OnEnable()
    {
        if (myAggresiveScript.dead) return;
        myAnimator?.SetTrigger(WildAnimatorParameters.Flee);
        myAnimator?.SetFloat(WildAnimatorParameters.MoveSpeed, FleeMoveSpeed);
        AimAway();
        Invoke(nameof(ReturnToIdle), FleeTime);
        mySoundScript?.SetRunState(true);
        InvokeRepeating(nameof(ChangeAngleRandomly), ReaimTime, ReaimTime);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
    }

    /// <summary>Turns toward the heading the short way round, easing in (a third of the difference per second).</summary>
    protected override void Update()
    {
        float yaw = Angles.YawOf(transform.Forward);
        float difference = Angles.DeltaAngle(yaw, targetRotation);
        if (difference != 0f) transform.RotateYaw(Time.deltaTime * difference / 3f);
    }

    /// <summary>Far enough: back to wandering (unless it died or started fighting meanwhile); else another 15 s.</summary>
    private void ReturnToIdle()
    {
        if (!hub.IsNear(hub.PlayerTransform, SafeDistance))
        {
            if (!myAggresiveScript.dead && !myAggresiveScript.enabled)
            {
                myIdleScript.enabled = true;
                hub.ResetAlertLevels();
            }

            enabled = false;
            return;
        }

        Invoke(nameof(ReturnToIdle), FleeTime);
    }

    /// <summary>Every 2 s while it runs, an even chance of a new heading away from the played animal.</summary>
    private void ChangeAngleRandomly()
    {
        if (Random.Value < 0.5f) AimAway();
    }

    // Wrapped into 0-360 so that the turn compares like with like and never spins on past the heading.
    private void AimAway() => targetRotation = Angles.Wrap360(Angles.YawOf(hub.PlayerTransform.Forward) + Random.Range(-20f, 20f));
}
