using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// The mate's fight behaviour: against a wild animal for the herd, or against the played animal in a challenge.
/// Every 0.4 s it sorts the distance to its target into bands and attacks, steps in or stands off; each blow
/// lands half an attack cycle later. Its blow follows the mate's level and its second to fourth stats.
/// </summary>
public sealed partial class MateAggressiveScript : Behaviour
{
    private const float ReactionPeriod = 0.4f;
    private const float CloseMargin = 1f;
    private const float MediumMargin = 10f;
    private const float AttackChance = 0.8f;
    private const float HitDelay = 0.5f;
    private const float NextActionDelay = 2f;
    private const float StepInDelay = 0.5f;
    private const float CritChance = 0.05f;
    private const int CritFactor = 3;

    /// <summary>Close to its target the mate slows in proportion to the gap left (per second), so it stops at the body.</summary>
    private const float ArrivalRate = 4f;

    /// <summary>Ground speed that shows as a full run in the mate's animation.</summary>
    private const float RunAnimationSpeed = 15f;

    public Transform? targetTransform;
    public Distance playerDistance = Distance.far;
    public Directions enemyMovementState = Directions.still;
    public FightState curFightState = FightState.still;
    public bool canDoAction;
    public bool dead;
    public bool firstApproach = true;

    /// <summary>The band unit a: within it the target is too close, within a + 1 close, within a + 10 medium.</summary>
    public float attackDistance = 3f;
    public int attackDamage = 2;
    public int initAttack = 2;
    public float attackDamageModifier = 1f;
    public float attackSpeedModifier = 1f;
    public float critChanceModifier = 1f;
    public float movementSpeed = 10f;
    public float initMovementSpeed = 10f;

    /// <summary>When set the reactions are skipped.</summary>
    public bool lockedOn;

    public int myLevel = 1;

    /// <summary>Side code a blow on the played animal carries; the herd's blows always come from the left.</summary>
    public int curAttackDirection;

    private MateBehaviorController mate = null!;

    protected override void Awake() => mate = GetComponent<MateBehaviorController>()!;

    protected override void OnEnable()
    {
        dead = false;
        firstApproach = true;
        canDoAction = true;
        var animator = mate.myAnimator;
        animator?.SetBool("isSitting", false);
        animator?.SetBool("isLying", false);
        animator?.SetBool("isFighting", true);
    }

    protected override void OnDisable()
    {
        mate.myAnimator?.SetBool("isFighting", false);
        CancelInvoke(nameof(UpdateReactions));
    }

    /// <summary>Takes a new target: a pending blow is called off, the next close contact attacks at once.</summary>
    public void SetTarget(GameObject? newTarget)
    {
        CancelInvoke(nameof(AttackHitCheck));
        curFightState = FightState.moving;
        targetTransform = newTarget?.transform;
        firstApproach = true;
        canDoAction = true;
        CancelInvoke(nameof(UpdateReactions));
        InvokeRepeating(nameof(UpdateReactions), ReactionPeriod, ReactionPeriod);
    }

    public void UpdateStatsForLevel(int level)
    {
        myLevel = level;
        CalculateAttackDamage();
        dead = false;
        movementSpeed = initMovementSpeed + ((myLevel - 1) / 100f);
    }

    /// <summary>Each point of the second stat adds a tenth to the blow, of the third to the attack speed, of the fourth to the crit chance.</summary>
    public void UpdateStatBoosters(int stat1Level, int stat2Level, int stat3Level, int stat4Level)
    {
        attackDamageModifier = (stat2Level / 10f) + 1f;
        attackSpeedModifier = (stat3Level / 10f) + 1f;
        critChanceModifier = (stat4Level / 10f) + 1f;
        CalculateAttackDamage();
    }

    /// <summary>Single precision, as the herd's saved balance expects: 2 at level 1, 4 at level 6, 6 at level 11 without stats.</summary>
    public void CalculateAttackDamage() =>
        attackDamage = (int)MathF.Ceiling(attackDamageModifier * initAttack * (((myLevel - 1) / 5f) + 1f));

    public int GetAttackPower() => attackDamage;

    /// <summary>The band of a distance to the target with band unit a.</summary>
    public static Distance Band(float d, float a)
    {
        if (d > a + MediumMargin) return Distance.far;
        if (d > a + CloseMargin) return Distance.medium;
        return d > a ? Distance.close : Distance.tooclose;
    }

    /// <summary>Measures the band to the target and acts on it (timer target).</summary>
    public void UpdateReactions()
    {
        if (dead || lockedOn || !HasTarget) return;
        playerDistance = Band(Vector3.Distance(targetTransform!.Position, mate.myTransform.Position), attackDistance);
        ReactToPlayer();
    }

    private bool HasTarget => targetTransform is not null && targetTransform.gameObject.Present();

    private void ReactToPlayer()
    {
        switch (playerDistance)
        {
            case Distance.tooclose:
                if (canDoAction) Punch();
                break;
            case Distance.close:
                if (firstApproach)
                {
                    Punch();
                    firstApproach = false;
                    break;
                }

                enemyMovementState = Directions.still;
                if (Random.Value <= AttackChance)
                {
                    if (canDoAction) Punch();
                }
                else if (canDoAction)
                {
                    StepIn(StepInDelay);
                }

                break;
            case Distance.medium:
                if (firstApproach)
                {
                    enemyMovementState = Directions.forward;
                    curFightState = FightState.moving;
                    break;
                }

                enemyMovementState = Directions.still;
                curFightState = FightState.still;
                if (Random.Value <= AttackChance && canDoAction) StepIn(NextActionDelay);
                break;
            default:
                enemyMovementState = Directions.forward;
                curFightState = FightState.moving;
                break;
        }
    }

    private void Punch()
    {
        Attack();
        curFightState = FightState.punching;
    }

    /// <summary>A step toward the target; the next action waits the given time, shortened by the attack speed.</summary>
    private void StepIn(float wait)
    {
        enemyMovementState = Directions.forward;
        curFightState = FightState.moving;
        canDoAction = false;
        Invoke(nameof(AllowAction), wait / attackSpeedModifier);
    }

    /// <summary>Strikes: against the played animal the blow is announced so that it can be dodged.</summary>
    public void Attack()
    {
        mate.myAnimator?.SetTrigger("attack");
        if (targetTransform is not null && targetTransform.gameObject.CompareTag(WildTags.Player))
        {
            SimManager.instance.EnemyAttacked(attackDamage, curAttackDirection);
        }

        Invoke(nameof(AttackHitCheck), HitDelay / attackSpeedModifier);
        Invoke(nameof(AllowAction), NextActionDelay / attackSpeedModifier);
        enemyMovementState = Directions.still;
        canDoAction = false;
    }

    /// <summary>
    /// The blow lands when its time comes, wherever the target then is: a wild animal is bitten as by the player's
    /// side (a dead one takes nothing); the played animal in a challenge scores unless it dodged.
    /// </summary>
    public void AttackHitCheck()
    {
        if (!HasTarget) return;
        var target = targetTransform!.gameObject;
        var manager = SimManager.instance;
        if (target.CompareTag(WildTags.Enemy))
        {
            var enemy = target.GetComponent<EnemyAggressiveScript>();
            if (enemy is null || enemy.dead) return;
            bool isCrit = Random.Value < critChanceModifier * CritChance;
            int damage = isCrit ? attackDamage * CritFactor : attackDamage;
            if (enemy.Bitten(damage, isCrit, false, false, false, false, false, false, false, false, null))
            {
                manager.UpdateTargetEnemy(target, enemy.enemyName, enemy.GetCurHealthPercentage(), enemy.isBoss);
            }
        }
        else if (target.CompareTag(WildTags.Player) && !manager.didPlayerDodge)
        {
            manager.MateChallengeHitSuccessful();
        }
    }

    public void AllowAction() => canDoAction = true;

    public void PauseAction() => canDoAction = false;

    /// <summary>
    /// The physics step: the mate turns toward its target, and while its order is to move it closes in, slowing
    /// as it nears the target's body so that it stops against it; otherwise it stands.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (dead) return;
        float dt = Time.fixedDeltaTime;
        if (!HasTarget)
        {
            mate.Halt();
            return;
        }

        var gap = targetTransform!.Position - mate.myTransform.Position;
        gap.Y = 0f;
        float distance = gap.Length();
        float speed = enemyMovementState == Directions.forward ? ApproachSpeed(distance) : 0f;
        mate.Drive(distance > 0.05f ? Angles.YawOf(gap) : mate.myTransform.EulerAngles.Y, distance > 0.05f, speed, dt);
        mate.myAnimator?.SetFloat("moveSpeed", speed / RunAnimationSpeed * 2f);
    }

    /// <summary>Full speed far off, easing to a stop where the two bodies touch.</summary>
    private float ApproachSpeed(float distance)
    {
        float contact = BodyFront.Of(gameObject) + BodyFront.Of(targetTransform!.gameObject);
        return MathF.Min(movementSpeed, MathF.Max(0f, distance - contact) * ArrivalRate);
    }
}
