using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// The monster of the mire's lagoon: once it fights it strikes every 3 s at a played animal within 10 units,
/// and five bites put it down.
/// </summary>
public sealed class TentacleMonsterController : Behaviour
{
    public const float AttackPeriod = 3f;
    public const float StrikeReach = 10f;

    /// <summary>From the strike's start until the tentacle comes down, and how long it lies there.</summary>
    public const float StrikeDelay = 0.5f;
    public const float StrikeSeconds = 0.4f;

    public Animator? myAnimator;
    public CapsuleCollider? myCollider;
    public AudioSource? myAudio;
    public bool isDead;
    public int maxHealth = 5;
    public int curHealth = 5;
    public Transform? playerTransform;
    public AudioClip? sfx_Appear, sfx_Hit, sfx_Attack, sfx_Death;

    /// <summary>The trigger of the coming-down tentacle, open only while a strike lands.</summary>
    public Collider? strikeCollider;

    public bool IsFighting => IsInvoking(nameof(Attack));

    public void StartFighting()
    {
        curHealth = maxHealth;
        // Started again while it fights, it keeps one rhythm of strikes.
        CancelInvoke(nameof(Attack));
        InvokeRepeating(nameof(Attack), AttackPeriod, AttackPeriod);
        playerTransform = SimManager.instance.curPlayer.transform;
        if (myCollider is not null) myCollider.enabled = true;
        myAnimator?.SetTrigger("spawn");
        myAudio?.PlayOneShot(sfx_Appear);
    }

    public void Attack()
    {
        if (isDead || playerTransform is null) return;
        if (Vector3.Distance(playerTransform.Position, transform.Position) > StrikeReach) return;
        myAnimator?.SetTrigger("attack");
        myAudio?.PlayOneShot(sfx_Attack);
        Invoke(nameof(OpenStrike), StrikeDelay);
    }

    public void OpenStrike()
    {
        if (isDead || strikeCollider is null) return;
        strikeCollider.enabled = true;
        Invoke(nameof(CloseStrike), StrikeSeconds);
    }

    public void CloseStrike()
    {
        if (strikeCollider is not null) strikeCollider.enabled = false;
    }

    public void GetHit()
    {
        if (isDead) return;
        curHealth--;
        if (curHealth <= 0)
        {
            Death();
            return;
        }

        myAnimator?.SetTrigger("getHit");
        myAudio?.PlayOneShot(sfx_Hit);
    }

    public void Death()
    {
        CancelInvoke(nameof(Attack));
        CancelInvoke(nameof(OpenStrike));
        CloseStrike();
        isDead = true;
        myAnimator?.SetTrigger("die");
        if (myCollider is not null) myCollider.enabled = false;
        myAudio?.PlayOneShot(sfx_Death);
    }
}
