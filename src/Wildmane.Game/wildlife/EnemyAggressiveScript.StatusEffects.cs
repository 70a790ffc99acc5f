using System.Numerics;

namespace Wildmane.Game;

// Timed status effects on a wild animal: weakened defence, poison, slow, stun, freeze, paralysis and being thrown.
public sealed partial class EnemyAggressiveScript
{
    private const float EffectTime = 3f;

    /// <summary>Damage taken × 1.2.</summary>
    public bool defenseIsReduced;
    public bool isPoisoned;
    public int bleedDamage = 1;
    public bool isSlowed;

    /// <summary>Divides the pause between blows.</summary>
    public float attackSpeedModifier = 1f;
    public bool stunned;
    public bool isFrozen;
    public bool isParalyzed;
    public bool isStaticCharged;

    /// <summary>Ice shown around the animal while frozen.</summary>
    public Transform? myIceObject;

    public void ReduceDefense()
    {
        defenseIsReduced = true;
        Invoke(nameof(ResumeNormalDefense), 20f);
    }

    private void ResumeNormalDefense() => defenseIsReduced = false;

    /// <summary>Poison from a blow: a hundredth of it (at least 1) every 0.4 s for 4 s.</summary>
    public void PoisonEnemy(int dmg)
    {
        isPoisoned = true;
        bleedDamage = Math.Clamp(dmg / 100, 1, 200);
        InvokeRepeating(nameof(DamagedByPoison), 0.4f, 0.4f);
        Invoke(nameof(EndPoison), 4f);
    }

    private void DamagedByPoison()
    {
        if (dead || !isPoisoned) return;
        curHealth -= bleedDamage;
        GetHealthPanel();
        ShowBlow(bleedDamage, false);
        if (curHealth <= 0) Killed(true);
    }

    private void EndPoison()
    {
        CancelInvoke(nameof(DamagedByPoison));
        isPoisoned = false;
    }

    public void SlowEnemy()
    {
        if (isSlowed) return;
        attackSpeedModifier = 0.3f;
        isSlowed = true;
        SetPlaySpeed(0.3f);
        Invoke(nameof(EndSlowEffect), EffectTime);
    }

    private void EndSlowEffect()
    {
        attackSpeedModifier = 1f;
        isSlowed = false;
        SetPlaySpeed(1f);
    }

    public void StunEnemy()
    {
        if (dead || isBoss) return;
        PauseAction();
        stunned = true;
        Hold(0.1f);
        if (myDamageTextPosition is not null) SimManager.instance.PlayStunnedParticleEffect(myDamageTextPosition.Position);
        Invoke(nameof(UnstunEnemy), EffectTime);
    }

    private void UnstunEnemy()
    {
        if (dead) return;
        canDoAction = true;
        stunned = false;
        isFrozen = false;
        SetPlaySpeed(1f);
    }

    public void FreezeEnemy()
    {
        if (dead || isBoss || isFrozen) return;
        PauseAction();
        stunned = true;
        isFrozen = true;
        Hold(0.01f);
        SetLookAt(false);
        if (myIceObject is not null)
        {
            myIceObject.gameObject.SetActive(true);
            myIceObject.Position = transform.Position;
            myIceObject.EulerAngles = new Vector3(0f, Random.Range(0f, 0.5f), 0f);
        }

        Invoke(nameof(UnfreezeEnemy), EffectTime);
    }

    private void UnfreezeEnemy()
    {
        if (dead || !isFrozen) return;
        canDoAction = true;
        stunned = false;
        isFrozen = false;
        SetLookAt(true);
        SetPlaySpeed(1f);
        myIceObject?.gameObject.SetActive(false);
    }

    /// <summary>A mark only; nothing reacts to it yet.</summary>
    public void ApplyStaticCharge() => isStaticCharged = true;

    public void ParalyzeEnemy()
    {
        if (dead || isBoss || isParalyzed) return;
        PauseAction();
        isParalyzed = true;
        stunned = true;
        Hold(0.01f);
        SetLookAt(false);
        Invoke(nameof(UnparalyzeEnemy), EffectTime);
    }

    private void UnparalyzeEnemy()
    {
        if (dead || !isParalyzed) return;
        canDoAction = true;
        stunned = false;
        isFrozen = false;
        isParalyzed = false;
        SetLookAt(true);
        SetPlaySpeed(1f);
    }

    /// <summary>How often a thrown carcass still falling looks again whether it is down.</summary>
    private const float LandingCheckTime = 0.25f;

    /// <summary>Thrown into the air: under physics, stunned, with a random push and spin, for 3 s.</summary>
    public void LaunchIntoTheAir()
    {
        SetPlaySpeed(0f);
        stunned = true;
        myBehaviorController.SetPhysical(true);
        var body = myBehaviorController.myRigidbody;
        if (body is not null)
        {
            body.velocity = new Vector3(Random.Range(-10f, 10f), Random.Range(10f, 30f), Random.Range(-10f, 10f));
            body.AddTorque(new Vector3(Random.Range(-10f, 10f), Random.Range(-10f, 10f), Random.Range(-10f, 10f)));
        }

        Invoke(nameof(RegainFooting), EffectTime);
    }

    /// <summary>
    /// Back on its feet after a throw: moved by its animation again. A carcass thrown by its killing blow has no
    /// animation to bring it down, so it stays under physics until it has fallen to the ground.
    /// </summary>
    private void RegainFooting()
    {
        if (dead && !myBehaviorController.LandOnGround())
        {
            Invoke(nameof(RegainFooting), LandingCheckTime);
            return;
        }

        myBehaviorController.SetPhysical(false);
        SetPlaySpeed(1f);
        if (!dead) stunned = false;
    }

    /// <summary>Stops in place with the animation slowed to the given speed.</summary>
    private void Hold(float playSpeed)
    {
        SetStill();
        StopSliding();
        SetPlaySpeed(playSpeed);
    }

    private void SetPlaySpeed(float speed)
    {
        if (myAnimator is not null) myAnimator.speed = speed;
    }

    private void SetLookAt(bool on)
    {
        if (myBehaviorController.myLookAt is not null) myBehaviorController.myLookAt.enabled = on;
    }

    private void ClearStatusEffects()
    {
        defenseIsReduced = false;
        isPoisoned = false;
        bleedDamage = 1;
        isSlowed = false;
        attackSpeedModifier = 1f;
        stunned = false;
        isFrozen = false;
        isParalyzed = false;
        isStaticCharged = false;
        myIceObject?.gameObject.SetActive(false);
        SetPlaySpeed(1f);
    }
}
