using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Rendering;
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game;

/// <summary>
/// The hub of one wild animal: its identity (species, family, temperament, sex, age, coat), the set-up of its body
/// at every activation, its placement by a spawner, and the switch between its idle, fight and evasive behaviours,
/// of which exactly one runs while it lives. Positioning, spine bending and carrying live in their own files.
/// </summary>
public sealed partial class EnemyBehaviorController : Behaviour
{
    public BehaveType myBehavior;
    public Animator? myAnimator;
    public EnemyIdleBehavior myIdleBehavior = null!;
    public EnemyAggressiveScript myAgressiveBehavior = null!;
    public EnemyEvasiveBehavior myEvasiveBehavior = null!;

    /// <summary>Turns the body toward the fight's target.</summary>
    public SmoothLookAtHorizontal? myLookAt;

    /// <summary>The body; what a carrier holds.</summary>
    public Transform animationBody = null!;

    /// <summary>The built body whose bones the activation sizes and whose coat it chooses.</summary>
    public AnimalBody? myBody;

    /// <summary>A male and a female body for species whose sexes differ (antlers); empty for the others.</summary>
    public AnimalBody[] genderBodies = [];

    public int enemyIndex;
    public EnemyType myEnemyType;

    /// <summary>The species' coats; the activation picks one.</summary>
    public Material[] myMaterials = [];
    public int myMatIndex;
    public int myManeMatIndex;

    /// <summary>The material the carcass yields.</summary>
    public int collectableMaterialIndex;
    public int genderIndex;

    /// <summary>0 adult, 1 juvenile.</summary>
    public int ageIndex;

    public Vector3 initSpawnPos;

    /// <summary>The spawner group this animal belongs to, itself included.</summary>
    public List<GameObject> myPackDinos = [];

    public float maxAlertDistance = 15f;
    public bool alertActive;
    public GameObject? alarmingObject;

    /// <summary>In a bond game with the played animal: it keeps its spawner from shutting down until the game's verdict.</summary>
    public bool isBonding;

    /// <summary>The collider the played animal's attacks and carrying deal with.</summary>
    public Collider? mainCollider;
    public Rigidbody? myRigidbody;

    /// <summary>Resting in its species pool.</summary>
    internal bool isPooled;

    /// <summary>The spawner's own group list, so that an animal returned some other way leaves it.</summary>
    private List<GameObject>? spawnGroup;

    private Transform? playerTransform;

    /// <summary>The played animal.</summary>
    public Transform PlayerTransform => playerTransform ??= SimManager.instance.curPlayer.transform;

    public bool IsDead => myAgressiveBehavior.dead;

    protected override void Awake()
    {
        myIdleBehavior ??= GetComponent<EnemyIdleBehavior>()!;
        myAgressiveBehavior ??= GetComponent<EnemyAggressiveScript>()!;
        myEvasiveBehavior ??= GetComponent<EnemyEvasiveBehavior>()!;
        myLookAt ??= GetComponent<SmoothLookAtHorizontal>();
        myRigidbody ??= GetComponent<Rigidbody>();
        FindGround();
    }

    /// <summary>Every activation, fresh or from the pool, gives the body new proportions and coat and starts the positioning.</summary>
    protected override void OnEnable()
    {
        if (genderBodies.Length > 0) ChooseSex();
        HandleScaling(Random.Range(0.8f, 1.2f), Random.Range(0.8f, 1.2f), Random.Range(0.9f, 1.1f), 0f, Random.Range(0.8f, 1.2f), Random.Range(1f, 1.2f));
        ChooseCoat();
        isInDen = false;
        initSpawnPos = transform.Position;
        if (myAnimator is not null) myAnimator.enabled = true;
        // Animals made in the same frame would all probe on the same frame: the first probe is spread out.
        InvokeRepeating(nameof(HandleConstantPositioning), Random.Range(0.05f, 0.15f), 0.1f);
    }

    // Timers outlive deactivation in this engine; the positioning must not run on, or stack up, while pooled.
    protected override void OnDisable()
    {
        CancelInvoke(nameof(HandleConstantPositioning));
        CancelInvoke(nameof(StopAvoidance));
        isAvoidingObstacle = false;
        ReleaseFollowPanel();
    }

    /// <summary>Species whose sexes differ are always adults; the body of the drawn sex is shown.</summary>
    private void ChooseSex()
    {
        int sex = Random.Range(0, 2);
        ageIndex = 0;
        genderIndex = sex;
        for (int i = 0; i < genderBodies.Length; i++) genderBodies[i].gameObject.SetActive(i == sex);
        myBody = genderBodies[sex];
        animationBody = myBody.transform;
    }

    /// <summary>Sizes the body's parts; the snout factor is carried but not used.</summary>
    public void HandleScaling(float earScale, float tailScale, float headScale, float snoutScale, float pawScale, float heightScale)
    {
        if (myBody is null) return;
        myBody.SetTailSize(tailScale);
        myBody.SetHeadSize(headScale);
        myBody.SetEarSize(earScale);
        myBody.SetPawSize(pawScale);
        // The body lifts its hips with its legs, so the soles stay on the ground.
        myBody.SetHeightSize(heightScale);
    }

    /// <summary>A coat from 0 up; the rare coats (4 and 5) survive one draw in ten, the rarest (6 up) three in a hundred.</summary>
    private void ChooseCoat()
    {
        if (myMaterials.Length <= 1) return;
        int i = Random.Range(0, myMaterials.Length);
        if ((i is 4 or 5 && Random.Value < 0.9f) || (i >= 6 && Random.Value < 0.97f)) i = Random.Range(0, myMaterials.Length / 2);
        myMatIndex = i;
        myBody?.SetCoat(myMaterials[i]);
    }

    /// <summary>A spawner places the animal: where a reset returns it, its group, and for the wild horse its temperament.</summary>
    public void SetInitialParameters(Vector3 spawnPoint, List<GameObject> newPackDinos, int nuetralBehaviorIndex)
    {
        ActivateRagdoll(false);
        myAnimator?.SetBool(WildAnimatorParameters.IsDead, false);
        initSpawnPos = transform.Position;
        myIdleBehavior.initPosition = spawnPoint;
        myPackDinos.Clear();
        myPackDinos.AddRange(newPackDinos);
        spawnGroup = newPackDinos;
        if (enemyIndex != 0 || myEnemyType != EnemyType.forestAnimal) return;
        // The one species that offers to join: neutral while the herd has room; a full herd meets some of them hostile or shy.
        myBehavior = BehaveType.Neutral;
        if (SimManager.instance.CheckForOpenSpot()) return;
        if (nuetralBehaviorIndex == 0) myBehavior = BehaveType.Aggressive;
        else if (nuetralBehaviorIndex == 1) myBehavior = BehaveType.Evasive;
    }

    /// <summary>A forest animal handed out: it wanders.</summary>
    public void Spawned()
    {
        myIdleBehavior.enabled = true;
        myEvasiveBehavior.enabled = false;
    }

    /// <summary>Wakes the fight: against the nearest pack member when the player's side is the cause, else against the given animal.</summary>
    public void ActivateAgressiveBehavior(bool targetIsPlayer, GameObject? newTarget)
    {
        if (myAgressiveBehavior.enabled || IsDead) return;
        myAnimator?.SetTrigger(WildAnimatorParameters.Roar);
        StopIdling();
        myEvasiveBehavior.enabled = false;
        myAgressiveBehavior.enabled = true;
        if (!targetIsPlayer)
        {
            if (newTarget is not null) myAgressiveBehavior.SetNewTarget(newTarget.transform);
            return;
        }

        myAgressiveBehavior.SetNewTarget(SimManager.instance.GetClosestPackMember(transform.Position));
    }

    /// <summary>Runs from the played animal; the injury does not change the flight.</summary>
    public void Flee(bool isInjured)
    {
        if (IsDead) return;
        StopIdling();
        myAgressiveBehavior.enabled = false;
        myEvasiveBehavior.enabled = true;
        if (myLookAt is not null) myLookAt.enabled = false;
    }

    public void TurnOffAllBehaviors()
    {
        myAgressiveBehavior.enabled = false;
        myIdleBehavior.enabled = false;
        myEvasiveBehavior.enabled = false;
    }

    /// <summary>Fighting the played animal itself.</summary>
    public bool CheckAggressive() => myAgressiveBehavior.enabled && myAgressiveBehavior.myTargetType == EnemyAggressiveScript.TargetType.player;

    /// <summary>Must stay out of its pool: carried, near the played animal, or bonding.</summary>
    public bool CheckIsActive() => isGrabbed || IsNear(PlayerTransform, EnemyAggressiveScript.KeepNearDistance) || isBonding;

    internal bool IsNear(Transform other, float distance) => Vector3.DistanceSquared(transform.Position, other.Position) <= distance * distance;

    /// <summary>Drops every pending timer of the hub and its three behaviours.</summary>
    internal void CancelAllTimers()
    {
        CancelInvoke();
        myIdleBehavior.CancelInvoke();
        myEvasiveBehavior.CancelInvoke();
        myAgressiveBehavior.CancelInvoke();
    }

    /// <summary>
    /// An instance leaving its pool forgets its last life: no timers, no alert, no carrier, no target or status,
    /// no behaviour on until the hand-out switches one on.
    /// </summary>
    internal void StartClean()
    {
        CancelAllTimers();
        TurnOffAllBehaviors();
        alertActive = false;
        alarmingObject = null;
        isGrabbed = false;
        myCarrier = null;
        isInDen = false;
        isBonding = false;
        offeredName = "";
        isGrounded = true;
        isAvoidingObstacle = false;
        avoidanceRotateSpeed = 0f;
        myPackDinos.Clear();
        spawnGroup = null;
        myAgressiveBehavior.ClearFight();
        myIdleBehavior.ClearFlight();
        SetPhysical(false);
    }

    /// <summary>Leaves the spawner group it was placed with (it went back to its pool some other way).</summary>
    internal void LeaveSpawnGroup()
    {
        spawnGroup?.Remove(gameObject);
        spawnGroup = null;
    }

    /// <summary>The spawner empties this group itself.</summary>
    internal void ForgetSpawnGroup(List<GameObject> group)
    {
        if (ReferenceEquals(spawnGroup, group)) spawnGroup = null;
    }

    /// <summary>Under physics (thrown into the air) or moved by its animation and kept on the ground; a flier is always under physics.</summary>
    internal void SetPhysical(bool physical)
    {
        if (myRigidbody is not null) myRigidbody.isKinematic = !physical && !myIdleBehavior.canFly;
    }

    internal bool IsPhysical => myRigidbody is not null && !myRigidbody.isKinematic;

    private void StopIdling()
    {
        myIdleBehavior.swimSpeed = EnemyIdleBehavior.Speed.still;
        myIdleBehavior.CancelInvoke();
        myIdleBehavior.enabled = false;
    }
}
