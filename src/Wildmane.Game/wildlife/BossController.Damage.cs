using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

// Harm to the boss: a flash and shake per hit (not again while one runs), the health bar and the floating number,
// a 7 s stun on passing 60 % and 30 %, and the death that hands the victory on.
public sealed partial class BossController
{
    private const float HitTint = 0.2f;
    private const float HitFlashTime = 0.1f;
    private const float HitShakeTime = 0.2f;
    private const float StunTime = 7f;
    private const float DamageTextTime = 0.5f;
    private static readonly Vector3 HitShake = new(0.3f);
    private readonly ShakeStock hitShakes = new(HitShake, HitShakeTime);

    /// <summary>A hit of the player's side; false (and nothing done) when the boss is already dead.</summary>
    public bool BossHit(float dmgTaken, bool isCrit)
    {
        if (isDead) return false;
        if (!isShaking)
        {
            isShaking = true;
            hitShakes.Shake(TweenManager.For(scene), myTransform);
            SetTint(HitTint);
            Invoke(nameof(StopHitTween), HitFlashTime);
            if (myAudio is not null && bossHitSound is not null) myAudio.PlayOneShot(bossHitSound);
        }

        curHealth -= dmgTaken;
        SimManager.instance.UpdateBossHealth(curHealth / maxHealth);
        GetHealthPanel();
        var damage = new HudText(stackalloc char[HudText.Room]);
        damage.Int((int)dmgTaken);
        myElements?.damageLabel?.Show(damage.Text, isCrit ? Color.Yellow : Color.White, DamageTextTime);
        if (myElements?.healthSlider is { } slider) slider.value = Math.Max(0f, curHealth / maxHealth);
        if (curHealth <= 0f) BossKilled();
        else CheckPhaseStatus();
        return true;
    }

    public void StopHitTween()
    {
        isShaking = false;
        TweenManager.For(scene).Kill(myTransform);
        SetTint(0f);
    }

    /// <summary>One phase at most per hit: below 60 % the first stun, below 30 % the second.</summary>
    public void CheckPhaseStatus()
    {
        float fraction = curHealth / maxHealth;
        if ((fraction < 0.6f && phaseInt == 0) || (fraction < 0.3f && phaseInt == 1)) StartNextPhase();
    }

    public void StartNextPhase()
    {
        phaseInt++;
        StunBoss();
    }

    public void StunBoss()
    {
        StopHitTween();
        isStunned = true;
        CancelInvoke();
        myAnimator?.SetBool(BossAnimatorParameters.IsStunned, true);
        myAnimator?.SetTrigger(BossAnimatorParameters.Stun);
        if (headLook is not null) headLook.enabled = false;
        Invoke(nameof(EndStun), StunTime);
    }

    public void EndStun()
    {
        myAnimator?.SetTrigger(BossAnimatorParameters.AddRoar);
        isStunned = false;
        lockedOnPlayer = true;
        canAttack = true;
        if (headLook is not null) headLook.enabled = true;
        myAnimator?.SetBool(BossAnimatorParameters.IsStunned, false);
    }

    /// <summary>Takes the manager's boss panel when none is held and points it at the boss.</summary>
    public void GetHealthPanel()
    {
        myElements ??= SimManager.instance.GetBossHUDPanel();
        if (myElements is null) return;
        myElements.followScript.target = myDamageTextPosition ?? myTransform;
        myElements.curTarget = gameObject;
        myElements.healthPanel?.SetActive(true);
        myElements.gameObject.SetActive(true);
    }

    /// <summary>The floating panel goes: it follows nothing and hides.</summary>
    public void LoseHealthPanel()
    {
        if (myElements is null) return;
        myElements.curTarget = null;
        myElements.Release();
        myElements = null;
    }

    public void BossKilled()
    {
        CancelInvoke();
        SetTint(0f);
        isShaking = false;
        isStunned = false;
        canAttack = false;
        myAnimator?.SetTrigger(BossAnimatorParameters.Die);
        LoseHealthPanel();
        SimManager.instance.DefeatedBoss(bossName, bossIndex);
        isDead = true;
        lockedOnPlayer = false;
        if (myBattleManager?.CheckIfAllBosssesDead() == true) myBattleManager.BossFightEnded();
    }
}
