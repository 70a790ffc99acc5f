using Wildmane.Engine.Animation;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// A wild animal wandering: on random timers it picks a speed tier (stand, walk, trot, run) and eases its move
/// speed and turn rate toward it, so that it curves about. Its animation carries it forward by "moveSpeed".
/// </summary>
public sealed partial class EnemyIdleBehavior : Behaviour
{
    /// <summary>Degrees per second per unit of turn rate.</summary>
    private const float TurnRate = 20f;

    /// <summary>The speed tier.</summary>
    public enum Speed
    {
        still,
        slow,
        normal,
        fast,
    }

    /// <summary>Where a reset puts the animal back: its spawn point.</summary>
    public System.Numerics.Vector3 initPosition;
    public Animator? myAnimator;
    public float moveSpeed;
    public Speed swimSpeed = Speed.normal;

    /// <summary>Speed of the fast tier, and the divisor of the "moveSpeed" parameter.</summary>
    public float runSpeed = 1f;
    public float trotSpeed = 0.6f;
    public float walkSpeed = 0.3f;
    public float minRotateTime = 4f;
    public float maxRotateTime = 7f;
    public float turnCoefficient = 1f;
    public bool doRotation = true;
    public bool canSwim;
    public bool canFly;
    public bool isGrounded = true;

    /// <summary>The sound bank beside its animation: whether it runs.</summary>
    public AnimalSoundsScript? mySoundScript;
    public Rigidbody? myRigidbody;

    /// <summary>The turn rate, never negative: idle curves always bend the same way.</summary>
    public float newYRotation;
    public bool tweenRotation;

    /// <summary>Never walks or stands.</summary>
    public bool alwayRun;
    public float runningChance = 0.2f;
    public float walkingChance = 0.6f;
    public bool canMove = true;
    public bool isInWater;

    // The move speed and turn rate ease toward their targets frame by frame.
    private EasedValue moveEase;
    private EasedValue turnEase;
    private bool started;

    protected override void Awake()
    {
        myAnimator ??= GetComponent<Animator>();
        mySoundScript ??= GetComponent<AnimalSoundsScript>();
    }

    protected override void Start()
    {
        started = true;
        if (doRotation) Invoke(nameof(RotateAnimal), Random.Range(minRotateTime, maxRotateTime));
        ChangeSpeed();
        if (canFly) TakeFlight();
    }

    /// <summary>Every return to idle faces the world's forward direction before wandering on.</summary>
    protected override void OnEnable()
    {
        if (!started) return;
        canMove = true;
        if (doRotation)
        {
            transform.Rotation = System.Numerics.Quaternion.Identity;
            Invoke(nameof(RotateAnimal), Random.Range(minRotateTime, maxRotateTime));
        }

        // Only the timed speed changes take off or land: one handed out of its pool is still at the pool's place here.
        ChooseSpeed(Random.Value);
        ScheduleSpeedChange();
        var voice = GetComponent<Engine.Audio.AudioSource>();
        if (voice?.clip is not null) voice.Play();
    }

    protected override void OnDisable()
    {
        swimSpeed = Speed.still;
        moveEase = default;
        turnEase = default;
        CancelInvoke();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (moveEase.IsEasing)
        {
            moveEase.Step(dt);
            SetMoveSpeed(moveEase.Value);
        }

        if (turnEase.IsEasing)
        {
            turnEase.Step(dt);
            TweenTurnSpeed(turnEase.Value);
        }

        myAnimator?.SetFloat(WildAnimatorParameters.MoveSpeed, moveSpeed / runSpeed);
        if (moveSpeed > 0.01f && canMove && tweenRotation && newYRotation > 0.01f)
        {
            transform.RotateYaw(newYRotation * turnCoefficient * dt * TurnRate);
        }
    }

    /// <summary>Picks the next speed tier: with the default chances run 10 %, trot 10 %, walk 40 %, stand 40 %.</summary>
    public void ChangeSpeed()
    {
        if (gameObject.activeInHierarchy)
        {
            ChooseSpeed(Random.Value);
            MaySwitchFlight();
        }

        ScheduleSpeedChange();
    }

    private void ScheduleSpeedChange() => Invoke(nameof(ChangeSpeed), Random.Range(minRotateTime, maxRotateTime));

    /// <summary>The tier for the draw r; a flier in the air never walks or stands, it trots or runs on.</summary>
    internal void ChooseSpeed(float r)
    {
        if (r >= runningChance && !alwayRun && !IsFlying)
        {
            if (r <= walkingChance)
            {
                swimSpeed = Speed.slow;
                EaseMoveSpeed(walkSpeed);
            }
            else
            {
                StopMoving();
                if (!IsAirborne) StartIdling();
            }

            mySoundScript?.SetRunState(false);
        }
        else
        {
            swimSpeed = r < runningChance * 0.5f ? Speed.fast : Speed.normal;
            EaseMoveSpeed(swimSpeed == Speed.fast ? runSpeed : trotSpeed);
            mySoundScript?.SetRunState(swimSpeed == Speed.fast);
        }

        if (IsAirborne) FlyOn();
        else if (swimSpeed != Speed.still && canSwim && isInWater) myAnimator?.SetBool(WildAnimatorParameters.IsSwimming, true);
    }

    public void StopMoving()
    {
        swimSpeed = Speed.still;
        moveSpeed = 0f;
    }

    /// <summary>Stands where it is: no turning, the animation at rest.</summary>
    public void StartIdling()
    {
        canMove = false;
        myAnimator?.SetFloat(WildAnimatorParameters.MoveSpeed, 0f);
    }

    /// <summary>Stands and drops every pending timer.</summary>
    public void CancelAllInvokes()
    {
        swimSpeed = Speed.still;
        CancelInvoke();
    }

    public void SetWaterState(bool isWaterState) => isInWater = isWaterState;

    /// <summary>Goes back to its species pool, its easing dropped.</summary>
    public void DestroySelf()
    {
        moveEase = default;
        turnEase = default;
        SimManager.instance.ReturnDinosaur(gameObject);
    }

    /// <summary>Eases the turn rate for the tier: gentle while walking, sharper while trotting; a standing animal keeps its turn.</summary>
    public void RotateAnimal()
    {
        if (swimSpeed == Speed.slow) EaseTurnSpeed(Random.Range(0.3f, 1f), 2f);
        else if (swimSpeed == Speed.normal) EaseTurnSpeed(Random.Range(2f, 6f), 2f);
        if (swimSpeed != Speed.still) tweenRotation = true;
        CancelInvoke(nameof(StopRotateAnimal));
        Invoke(nameof(StopRotateAnimal), Random.Range(minRotateTime / 2f, maxRotateTime / 2f));
        Invoke(nameof(RotateAnimal), Random.Range(minRotateTime, maxRotateTime));
    }

    /// <summary>Eases the turn rate out; also the hub's first move when an obstacle lies ahead.</summary>
    public void StopRotateAnimal()
    {
        if (!gameObject.activeInHierarchy) return;
        tweenRotation = false;
        EaseTurnSpeed(0f, 2f);
    }

    public void TweenTurnSpeed(float newVal) => newYRotation = newVal;

    public void SetMoveSpeed(float newVal) => moveSpeed = swimSpeed == Speed.still ? 0f : newVal;

    /// <summary>A game reset puts the animal back on its spawn point.</summary>
    public void ResetState() => transform.Position = initPosition;

    private void EaseMoveSpeed(float to)
    {
        // Moving again: the body may turn once more (a standing animal had stopped turning).
        canMove = true;
        moveEase = new EasedValue(moveSpeed, to, 1f);
    }

    private void EaseTurnSpeed(float to, float duration) => turnEase = new EasedValue(newYRotation, to, duration);
}
