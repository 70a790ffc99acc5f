using System.Numerics;

namespace Wildmane.Game;

// The one damage entry of a wild animal, and its death.
public sealed partial class EnemyAggressiveScript
{
    /// <summary>Time a carcass lies before it may disappear.</summary>
    private const float CarcassTime = 45f;

    /// <summary>
    /// Harm from any source: the player's side (bites, swipes, pounces, mates, hazards) or, with <paramref name="isNPC"/>,
    /// another wild animal or an explosion. The blow wakes the fight against its source. False when the animal was
    /// already dead, true otherwise (even when the blow had no effect).
    /// </summary>
    public bool Bitten(int dmgTaken, bool isCrit, bool isInstaKill, bool getSlowed, bool getPoisoned, bool launchIntoAir,
        bool getFrozen, bool getStaticCharge, bool getParalyze, bool isNPC, GameObject? attackerObj)
    {
        if (dead)
        {
            if (launchIntoAir) LaunchIntoTheAir();
            return false;
        }

        CancelInvoke(nameof(ReturnToIdle));
        if (!isNPC && myFollowElements is null) GetHealthPanel();
        if (!enabled && !isBoss && !EscapesBlow()) myBehaviorController.ActivateAgressiveBehavior(!isNPC, attackerObj);
        if (!enabled) return true;

        int damage = dmgTaken;
        if ((isInstaKill || oneHitWonder) && !isBoss) damage = curHealth;
        var manager = SimManager.instance;
        if (manager.skillLevel1 > 7 && GetCurHealthPercentage() < 0.2f) damage *= 2;
        if (defenseIsReduced) damage = (int)(damage * 1.2f);
        curHealth -= damage;
        if (curHealth <= 0)
        {
            Killed(!isNPC);
        }
        else
        {
            if (Random.Value < 0.3f && !isBoss && !(GetCurHealthPercentage() < 0.1f && isEvasiveAnimal)) myAnimator?.SetTrigger(WildAnimatorParameters.Hit);
            if (getSlowed) SlowEnemy();
            if (getPoisoned) PoisonEnemy(damage);
            if (getFrozen) FreezeEnemy();
            if (getStaticCharge) ApplyStaticCharge();
            if (getParalyze) ParalyzeEnemy();
        }

        if (!isNPC) ShowBlow(damage, isCrit || isInstaKill || oneHitWonder);
        if (manager.isBloodOn && pounceTargets.Length > 0) manager.PlayBloodParticleEffect(pounceTargets[Random.Range(0, pounceTargets.Length)].Position);
        if (launchIntoAir) LaunchIntoTheAir();
        return true;
    }

    /// <summary>A shy animal near death slips one blow in five instead of turning to fight.</summary>
    private bool EscapesBlow() => GetCurHealthPercentage() < 0.05f && isEvasiveAnimal && Random.Value < 0.2f;

    /// <summary>The animal dies and becomes a carcass; a kill by the player's side is reported.</summary>
    public void Killed(bool killedByPlayer)
    {
        if (dead) return;
        CancelInvoke();
        dead = true;
        myAudio?.Stop();
        enemyMovementState = Directions.still;
        var body = myBehaviorController.myRigidbody;
        if (body is not null && !body.isKinematic)
        {
            // Killed in the air: it falls from here and is laid on the ground where it lands.
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            Invoke(nameof(RegainFooting), LandingCheckTime);
        }

        Invoke(nameof(Dissappear), CarcassTime);
        myAnimator?.SetFloat(WildAnimatorParameters.MoveSpeed, 0f);
        myAnimator?.SetTrigger(WildAnimatorParameters.Die);
        myAnimator?.SetBool(WildAnimatorParameters.IsDead, true);
        if (myBehaviorController.myLookAt is not null) myBehaviorController.myLookAt.enabled = false;
        ShowCarcassPanel();
        stunned = false;
        canDoAction = false;
        var manager = SimManager.instance;
        if (killedByPlayer)
        {
            var hub = myBehaviorController;
            manager.KilledEnemy(myExperience, gameObject, enemyName, hub.enemyIndex, (int)hub.myEnemyType, hub.collectableMaterialIndex);
            Invoke(nameof(LoseTarget), 0.2f);
        }

        if (manager.isBloodOn) manager.PlayDeathParticleEffect(transform.Position + new Vector3(0f, 0.025f, 0f));
    }

    /// <summary>The flamethrower's rare instant kill: the body vanishes into its pool at once.</summary>
    public void Vaporize()
    {
        if (dead || isBoss) return;
        CancelInvoke(nameof(ReturnToIdle));
        GetHealthPanel();
        int health = curHealth;
        curHealth = 0;
        Killed(true);
        ShowBlow(health, true);
        SimManager.instance.LoseTarget();
        LoseHealthPanel();
        ReturnToPool();
    }
}
