using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>
/// The mate's calm behaviour. Beside the played animal (following) it stands, walks, trots or now and then
/// runs at random, turns in slow arcs and sometimes lies down or sits; twice a second it checks whether the
/// leader has moved off and then hands over to the follow behaviour. A mate kept back from the travel herd
/// starts none of this and stays where it is.
/// </summary>
public sealed partial class MateIdleBehavior : Behaviour
{
    public enum Speed { still, slow, normal, fast }

    public bool bonded;
    public bool following;
    public bool inWater;
    public Speed speedLevel = Speed.normal;
    public bool isStanding = true;
    public bool tweenRotation;

    public float minRotateTime = 4f, maxRotateTime = 7f;
    public float minActionTime = 6f, maxActionTime = 15f;
    public float turnCoefficient = 1f;
    public float swapToFollowDistance = 15f;

    /// <summary>Speeds in units of the gait blend: a run is 1.</summary>
    public float runSpeed = 1f, trotSpeed = 0.6f, walkSpeed = 0.3f;

    /// <summary>Metres per second over ground at a run of the blend.</summary>
    public float groundSpeedAtRun = 4f;

    private const float CheckPeriod = 0.5f;
    private const float LeaderMovingSpeed = 0.1f;
    private const float StandUpSeconds = 0.6f;
    private const float FlipTurnRate = 4f;
    private const float FlipSeconds = 0.3f;

    private MateBehaviorController mate = null!;
    private MateSpeedRamp moveSpeed;
    private MateSpeedRamp turnSpeed;

    public float MoveSpeed => moveSpeed.Value;

    protected override void Awake() => mate = GetComponent<MateBehaviorController>()!;

    protected override void OnEnable()
    {
        if (following)
        {
            RestartTimer(nameof(RotateAnimalCaller), Random.Range(minRotateTime, maxRotateTime));
            RestartTimer(nameof(RandomAction), Random.Range(minActionTime, maxActionTime));
            ChangeSpeed();
            if (inWater) mate.myAnimator?.SetBool("isSwimming", true);
        }

        RestartTimer(nameof(CheckForSwapToFollow), CheckPeriod, CheckPeriod);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        speedLevel = Speed.still;
        moveSpeed.Set(0f);
        turnSpeed.Set(0f);
        mate.Halt();
    }

    /// <summary>A random gait: run 5 %, trot 30 %, walk 30 %, stand 35 % (never a run in water); timer target.</summary>
    public void ChangeSpeed()
    {
        int n = Random.Range(0, 20);
        speedLevel = n switch
        {
            0 => inWater ? Speed.still : Speed.fast,
            <= 6 => Speed.normal,
            <= 12 => Speed.slow,
            _ => Speed.still,
        };
        if (speedLevel == Speed.still) StopRotateAnimal();
        moveSpeed.To(TargetSpeed(speedLevel), 1f);
        RestartTimer(nameof(ChangeSpeed), Random.Range(minRotateTime, maxRotateTime));
    }

    /// <summary>Starts walking (the obstacle avoidance gets a standing mate going before it turns).</summary>
    public void Walk()
    {
        speedLevel = Speed.slow;
        moveSpeed.To(walkSpeed, 1f);
        RestartTimer(nameof(ChangeSpeed), Random.Range(minRotateTime, maxRotateTime));
    }

    /// <summary>A standing mate may lie down or sit now and then, on land only; timer target.</summary>
    public void RandomAction()
    {
        if (!inWater && speedLevel == Speed.still)
        {
            StopRotateAnimal();
            float r = Random.Range(0f, 1f);
            if (r < 0.1f) LayDown();
            else if (r < 0.2f) SitDown();
            else StandUp();
            RestartTimer(nameof(ChangeSpeed), Random.Range(minRotateTime, maxRotateTime));
        }

        RestartTimer(nameof(RandomAction), Random.Range(minActionTime, maxActionTime));
    }

    /// <summary>The first turn after the behaviour is switched on; timer target.</summary>
    public void RotateAnimalCaller() => RotateAnimal();

    /// <summary>Sets a new slow turn for walking or trotting; timer target.</summary>
    public void RotateAnimal()
    {
        if (speedLevel == Speed.slow) turnSpeed.To(Random.Range(0.3f, 1f), 2f);
        else if (speedLevel == Speed.normal) turnSpeed.To(Random.Range(2f, 6f), 2f);
        if (speedLevel != Speed.still) tweenRotation = true;
        RestartTimer(nameof(StopRotateAnimal), Random.Range(minRotateTime, maxRotateTime) * 0.5f);
        RestartTimer(nameof(RotateAnimal), Random.Range(minRotateTime, maxRotateTime) * 2f);
    }

    /// <summary>Runs off at full speed in a turning arc, away from the herd (a fallen mate leaving).</summary>
    public void Flee()
    {
        following = false;
        TweenManager.For(scene).Kill(mate.myTransform);
        CancelInvoke(nameof(RotateAnimalCaller));
        CancelInvoke(nameof(RotateAnimal));
        CancelInvoke(nameof(ChangeSpeed));
        CancelInvoke(nameof(RandomAction));
        // A lying or sitting mate gets up at once to run.
        StandUp();
        isStanding = true;
        FlipAnimal();
        speedLevel = Speed.fast;
        moveSpeed.Set(runSpeed);
    }

    /// <summary>A short sharp turn that dies away again (the start of a flight).</summary>
    public void FlipAnimal()
    {
        turnSpeed.To(FlipTurnRate, 2f);
        tweenRotation = true;
        RestartTimer(nameof(StopRotateAnimal), FlipSeconds);
    }

    public void StopRotateAnimal() => turnSpeed.To(0f, 2f);

    public void StandUp()
    {
        mate.myAnimator?.SetBool("isLying", false);
        mate.myAnimator?.SetBool("isSitting", false);
        // A stand-up under way is not started over: the checks ask again every half second.
        if (!isStanding && !IsInvoking(nameof(FinishStandingUp))) Invoke(nameof(FinishStandingUp), StandUpSeconds);
    }

    public void LayDown() => SetPosture(lying: true, sitting: false);

    public void SitDown() => SetPosture(lying: false, sitting: true);

    /// <summary>The body is up again and may travel (end of the stand-up); timer target.</summary>
    public void FinishStandingUp() => isStanding = true;

    /// <summary>Hands over to the follow behaviour once the moving leader is far enough off; timer target.</summary>
    public void CheckForSwapToFollow()
    {
        if (!bonded || !following || mate.playerSpeed <= LeaderMovingSpeed || SimManager.instance.isInDen) return;
        if (mate.Leader is not { } leader || System.Numerics.Vector3.Distance(leader.Position, mate.myTransform.Position) <= swapToFollowDistance) return;
        if (isStanding) mate.SwitchTo(mate.myFollowBehavior);
        else StandUp();
    }

    protected override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        moveSpeed.Step(dt);
        turnSpeed.Step(dt);
        float speed = speedLevel == Speed.still || !isStanding ? 0f : moveSpeed.Value;
        mate.myAnimator?.SetFloat("moveSpeed", speed / runSpeed * 2f);
        if (speed <= 0.01f)
        {
            mate.Halt();
            return;
        }

        float turn = tweenRotation && turnSpeed.Value > 0.01f ? turnSpeed.Value * turnCoefficient * dt * 20f : 0f;
        mate.Drive(mate.myTransform.EulerAngles.Y + turn, true, speed / runSpeed * groundSpeedAtRun, dt);
    }

    private float TargetSpeed(Speed level) => level switch
    {
        Speed.fast => runSpeed,
        Speed.normal => trotSpeed,
        Speed.slow => walkSpeed,
        _ => 0f,
    };

    private void SetPosture(bool lying, bool sitting)
    {
        mate.myAnimator?.SetBool("isLying", lying);
        mate.myAnimator?.SetBool("isSitting", sitting);
        isStanding = false;
    }

    private void RestartTimer(string operation, float delay, float period = -1f)
    {
        CancelInvoke(operation);
        if (period > 0f) InvokeRepeating(operation, delay, period);
        else Invoke(operation, delay);
    }
}
