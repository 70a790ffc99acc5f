using Wildmane.Engine.Animation;
using Wildmane.Engine.Audio;

namespace Wildmane.Game;

/// <summary>
/// The fight behaviour of a wild animal and the keeper of its health, level and carcass. While enabled it closes in
/// on its target in distance bands and strikes in timed blows; <see cref="Bitten"/> is the one way any harm reaches
/// the animal. The fight, the damage and status effects, and the carcass live in their own files.
/// </summary>
public sealed partial class EnemyAggressiveScript : Behaviour
{
    /// <summary>Within this distance of the played animal an animal or carcass is still needed where it is.</summary>
    public const float KeepNearDistance = 25f;

    /// <summary>The highest level an animal is given.</summary>
    public const int MaxLevel = 200;

    public Animator? myAnimator;
    public Transform? targetTransform;
    public AudioSource? myAudio;

    public Distance playerDistance = Distance.far;
    public Directions enemyMovementState = Directions.still;
    public bool canDoAction;
    public bool dead;
    public bool firstApproach = true;

    /// <summary>The species' name; kill missions and the kill report match on it.</summary>
    public string enemyName = "";

    /// <summary>Experience the kill grants, after level scaling.</summary>
    public int myExperience = 150;
    public int maxHealth = 100;
    public int curHealth;

    /// <summary>Reach; the distance bands are measured from it. Taking a target fits it to the two bodies.</summary>
    public float attackDistance = 3f;
    public int attackDamage = 5;
    public int curAttackDamage;
    public int myLevel = 1;

    /// <summary>Bites a carcass holds, and bites left.</summary>
    public int maxEatLevel = 3;
    public int eatenLevel = 3;

    /// <summary>Species with ranged calls keep their distance in the medium band.</summary>
    public AudioClip[] rangedAttackSounds = [];

    /// <summary>Whether and where the played animal can ride it.</summary>
    public bool canRide;
    public Transform? rideTransform;

    /// <summary>The band update pauses while set.</summary>
    public bool lockedOn;

    public int initHealth;
    public int initAttack;
    public int initExperience;

    /// <summary>Point above the animal for its panel and stun effect.</summary>
    public Transform? myDamageTextPosition;

    public bool canInstaKill = true;

    /// <summary>Any hit kills it.</summary>
    public bool oneHitWonder;
    public bool isBoss;

    /// <summary>Points on the body for pounces and blood.</summary>
    public Transform[] pounceTargets = [];

    /// <summary>The species is shy by nature (its template temperament is evasive).</summary>
    public bool isEvasiveAnimal;

    public EnemyBehaviorController myBehaviorController = null!;
    public TargetType myTargetType;

    /// <summary>Level basis of the last hand-out.</summary>
    public int pLevel = 1;

    /// <summary>Side of the current blow, 0 to 2.</summary>
    public int curAttackDirection;
    public PlayerController? curPlayerScript;
    public int mateTargetIndex;

    protected override void Awake()
    {
        initHealth = maxHealth;
        initAttack = attackDamage;
        initExperience = myExperience;
        myAudio ??= GetComponent<AudioSource>();
        myBehaviorController ??= GetComponent<EnemyBehaviorController>()!;
        myAnimator ??= myBehaviorController.myAnimator;
        isEvasiveAnimal = myBehaviorController.myBehavior == EnemyBehaviorController.BehaveType.Evasive;
        MakeSinkReady();
    }

    /// <summary>The fight starts: free to act, on its first approach, against the played animal until told otherwise.</summary>
    protected override void OnEnable()
    {
        canDoAction = true;
        firstApproach = true;
        lockedOn = false;
        stunned = false;
        if (isFrozen) UnfreezeEnemy();
        isStaticCharged = false;
        isParalyzed = false;
        myTargetType = TargetType.player;
        myAudio?.Stop();
        myAnimator?.SetBool(WildAnimatorParameters.IsFighting, true);
        myBehaviorController.myIdleBehavior.enabled = false;
        myBehaviorController.myEvasiveBehavior.enabled = false;
        InvokeRepeating(nameof(UpdateReactions), 0.3f, 0.3f);
    }

    /// <summary>The fight ends: no more bands or blows, and a running slow or poison ends with it.</summary>
    protected override void OnDisable()
    {
        myAnimator?.SetBool(WildAnimatorParameters.IsFighting, false);
        CancelInvoke(nameof(UpdateReactions));
        CancelInvoke(nameof(AttackHitCheck));
        if (isSlowed) EndSlowEffect();
        if (isPoisoned) EndPoison();
    }

    /// <summary>
    /// Levels the animal near the given basis (a random −4 to +2, within 1 to 200) and scales health, blow and
    /// experience by it. A resting instance comes out at full health with a whole carcass.
    /// </summary>
    public void UpdateStatsForLevel(int playerLevel)
    {
        pLevel = playerLevel;
        int level = Math.Clamp(playerLevel + Random.Range(-4, 3), 1, MaxLevel);
        myLevel = level;
        maxHealth = LevelHealth(level, initHealth);
        if (!enabled)
        {
            curHealth = maxHealth;
            eatenLevel = maxEatLevel;
        }

        curAttackDamage = LevelAttack(level, attackDamage);
        myExperience = LevelExperience(level, initExperience);
        // Juveniles show a young level; their numbers stay those of the level drawn.
        if (myBehaviorController.ageIndex == 1) myLevel = Random.Range(5, 15);
        dead = false;
    }

    // The three level formulas are single precision throughout, as the saved balance expects: in double precision
    // the experience of level 13 at 150 would come out one higher.
    public static int LevelHealth(int level, int health) => (int)MathF.Ceiling(((level - 1) / 6f + 1f) * health);

    public static int LevelAttack(int level, int attack) => (int)MathF.Ceiling((1f + (level - 1) * 0.25f) * attack);

    public static int LevelExperience(int level, int experience) => (int)MathF.Ceiling(((level - 1) / 100f + 1f) * experience);

    /// <summary>The fight's target: the played animal, a mate (with its slot) or another wild animal; bosses only ever take the played animal.</summary>
    public void SetNewTarget(Transform newTarget)
    {
        if (isBoss) newTarget = myBehaviorController.PlayerTransform;
        targetTransform = newTarget;
        var target = newTarget.gameObject;
        FitReachTo(target);
        if (target.CompareTag(WildTags.Player))
        {
            myTargetType = TargetType.player;
        }
        else if (target.CompareTag(WildTags.Mate) || target.CompareTag(WildTags.Puppy))
        {
            myTargetType = TargetType.mate;
            mateTargetIndex = target.GetComponent<MateBehaviorController>()?.mateOrderIndex ?? 0;
        }
        else
        {
            myTargetType = TargetType.enemy;
        }

        var lookAt = myBehaviorController.myLookAt;
        if (lookAt is null) return;
        lookAt.target = newTarget;
        lookAt.enabled = true;
    }

    /// <summary>
    /// Gives up the fight and wanders again; the dead ignore it. Only the animal the player's side fights calls
    /// off its attack: any other giving up its own fight leaves the herd at it.
    /// </summary>
    public void ReturnToIdle()
    {
        if (dead) return;
        lockedOn = false;
        CancelInvoke();
        if (SimManager.instance.IsFoughtByPlayersSide(transform)) SimManager.instance.LoseTarget();
        firstApproach = true;
        // Only one behaviour may run: a fleeing animal told to give up (a game reset) stops fleeing too.
        myBehaviorController.myEvasiveBehavior.enabled = false;
        myBehaviorController.myIdleBehavior.enabled = true;
        enabled = false;
        if (myBehaviorController.myLookAt is not null) myBehaviorController.myLookAt.enabled = false;
    }

    /// <summary>Health left, 0 to 1.</summary>
    public float GetCurHealthPercentage() => curHealth / (float)maxHealth;

    /// <summary>An instance leaving its pool: no target, no status effect, standing still, playing at normal speed.</summary>
    internal void ClearFight()
    {
        targetTransform = null;
        curPlayerScript = null;
        myTargetType = TargetType.player;
        mateTargetIndex = 0;
        playerDistance = Distance.far;
        enemyMovementState = Directions.still;
        canDoAction = false;
        lockedOn = false;
        firstApproach = true;
        ClearStatusEffects();
    }
}
