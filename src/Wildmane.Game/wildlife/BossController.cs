using Wildmane.Engine.Animation;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

/// <summary>
/// One boss of an arena fight: it walks in and howls, then turns to the played animal, walks up to it by its walk's
/// own motion and strikes every 2.5 s at most, each blow announced so it can be dodged. Below 60 % and 30 % health it
/// is stunned; its death hands the victory to the simulation manager.
/// </summary>
public sealed partial class BossController : Behaviour
{
    private const float EntranceWalkTime = 6f;
    private const float TurnRate = 3f;
    private const float LockOnDelay = 2f;
    private const float AttackInterval = 2.5f;

    public Transform myTransform = null!;
    public Animator? myAnimator;
    public string bossName = "Boss";
    public int bossIndex;
    public Transform? myDamageTextPosition;
    public BossBattleManager? myBattleManager;
    public float maxHealth = 1000f;
    public float curHealth = 1000f;
    public float initHealth;
    public float attackDamage = 30f;
    public float curAttackDamage = 30f;
    public int phaseInt;
    public bool isDead;

    /// <summary>Where a thrown attack leaves the boss.</summary>
    public Transform? throwObject;
    public float attackDistance = 7f;
    public AudioSource? myAudio;
    public int attackIndex;
    public Transform? playerTransform;
    public bool lockedOnPlayer;
    public bool canAttack = true;

    /// <summary>Side of the last blow: 0 left, 1 right, 2 back.</summary>
    public int curAttackDirection;
    public bool isStunned;
    public Material? bossFlashMat;
    public AudioClip? bossHitSound;
    public AudioClip? howlSound;
    public bool isShaking;
    public HUDFollowElements? myElements;

    /// <summary>The head's look at the played animal, off while stunned.</summary>
    public SmoothLookAtHorizontal? headLook;

    private Color? coatColor;

    protected override void OnEnable()
    {
        phaseInt = 0;
        curHealth = maxHealth;
        if (initHealth == 0f) initHealth = maxHealth;
        isDead = false;
        myTransform = transform;
        myAudio ??= GetComponent<AudioSource>();
        SetTint(0f);
        myAnimator?.SetBool(BossAnimatorParameters.IsWalking, true);
        Invoke(nameof(FinishEntranceWalk), EntranceWalkTime);
        playerTransform = SimManager.instance.curPlayer.transform;
        if (headLook is not null) headLook.target = playerTransform;
    }

    protected override void OnDisable()
    {
        canAttack = false;
        lockedOnPlayer = false;
        LoseHealthPanel();
    }

    /// <summary>The arena's fight begins: the boss is scaled to the played animal's level and goes for it.</summary>
    public void StartFight(BossBattleManager newManager)
    {
        phaseInt = 0;
        UpdateStatsForLevel();
        SimManager.instance.UpdateBossHealth(1f);
        myBattleManager = newManager;
        playerTransform = SimManager.instance.curPlayer.transform;
        lockedOnPlayer = true;
        canAttack = true;
    }

    /// <summary>Health grows by a sixth per level above 1 (twice at level 7), the blow by a fifth (twice at level 6).</summary>
    public void UpdateStatsForLevel()
    {
        float level = SimManager.instance.GetPlayerLevel();
        maxHealth = MathF.Ceiling(initHealth * (((level - 1f) / 6f) + 1f));
        curHealth = maxHealth;
        curAttackDamage = MathF.Ceiling((((level - 1f) / 5f) + 1f) * attackDamage);
        SetTint(0f);
    }

    /// <summary>While pursuing: turn toward the player, walk while out of reach, strike within it.</summary>
    protected override void Update()
    {
        if (!lockedOnPlayer || isStunned || playerTransform is null) return;
        var toPlayer = playerTransform.Position - myTransform.Position;
        if (toPlayer.X * toPlayer.X + toPlayer.Z * toPlayer.Z > 1e-6f)
        {
            float from = Angles.YawOf(myTransform.Forward);
            float turn = Angles.DeltaAngle(from, Angles.YawOf(toPlayer)) * MathF.Min(1f, TurnRate * Time.deltaTime);
            myTransform.Rotation = Angles.Yaw(from + turn);
        }

        float reach = MathF.Sqrt((toPlayer.X * toPlayer.X) + (toPlayer.Z * toPlayer.Z));
        if (reach > attackDistance) Walk();
        else if (canAttack) MeleeAttack();
    }

    public void Walk() => myAnimator?.SetBool(BossAnimatorParameters.IsWalking, true);

    /// <summary>One blow: the side is drawn, the attack animations cycle, and the player is told where it comes from.</summary>
    public void MeleeAttack()
    {
        canAttack = false;
        lockedOnPlayer = false;
        myAnimator?.SetBool(BossAnimatorParameters.IsWalking, false);
        curAttackDirection = Random.Range(0, 3);
        attackIndex = attackIndex + 1 > 2 ? 0 : attackIndex + 1;
        myAnimator?.SetInteger(BossAnimatorParameters.AttackIndex, attackIndex);
        myAnimator?.SetTrigger(BossAnimatorParameters.Attack);
        SimManager.instance.BossAttacked((int)attackDamage, curAttackDirection);
        RestartTimer(nameof(LockOn), LockOnDelay);
        RestartTimer(nameof(CanAttackAgain), AttackInterval);
        StartBlow();
    }

    public void LockOn() => lockedOnPlayer = true;

    public void CanAttackAgain()
    {
        canAttack = true;
        lockedOnPlayer = true;
    }

    public void FinishEntranceWalk()
    {
        myAnimator?.SetBool(BossAnimatorParameters.IsWalking, false);
        Howl();
    }

    public void Howl()
    {
        myAnimator?.SetTrigger(BossAnimatorParameters.Howl);
        if (myAudio is not null && howlSound is not null) myAudio.PlayOneShot(howlSound);
    }

    private void RestartTimer(string operation, float delay)
    {
        CancelInvoke(operation);
        Invoke(operation, delay);
    }

    // The coat itself flashes: its own colour blended toward white by the tint's strength.
    private void SetTint(float alpha)
    {
        if (bossFlashMat is null) return;
        coatColor ??= bossFlashMat.color;
        bossFlashMat.color = Color.Lerp(coatColor.Value, Color.White, alpha);
    }
}
