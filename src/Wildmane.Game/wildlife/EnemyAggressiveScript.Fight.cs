using System.Numerics;

namespace Wildmane.Game;

// The fight in distance bands: every 0.3 s the band to the target is measured and acted on; a blow lands (or not)
// 1 s after it is struck, and the next one waits 2 to 3 s.
public sealed partial class EnemyAggressiveScript
{
    /// <summary>Beyond reach plus this, a fight gives up at once; bosses hold on to <see cref="BossGiveUpDistance"/>.</summary>
    private const float GiveUpMargin = 25f;
    private const float BossGiveUpDistance = 75f;
    private const float FarMargin = 15f;
    private const float MediumMargin = 1f;

    /// <summary>A fight in the far band gives up after this long.</summary>
    private const float FarGiveUpTime = 10f;

    private const float ForwardMoveSpeed = 2f;
    private const float BackwardMoveSpeed = -1f;

    /// <summary>Measures the band to the target and acts on it.</summary>
    private void UpdateReactions()
    {
        if (dead || lockedOn || isFrozen || stunned || targetTransform is null || !targetTransform.gameObject.Present()) return;
        float d = Vector3.Distance(transform.Position, targetTransform.Position);
        float reach = attackDistance;
        if (isBoss ? d > BossGiveUpDistance : d > reach + GiveUpMargin)
        {
            CancelInvoke(nameof(ReturnToIdle));
            ReturnToIdle();
            return;
        }

        if (d > reach + FarMargin)
        {
            if (playerDistance != Distance.far && !isBoss) Invoke(nameof(ReturnToIdle), FarGiveUpTime);
            playerDistance = Distance.far;
            if (myBehaviorController.myBehavior == EnemyBehaviorController.BehaveType.Evasive) myBehaviorController.Flee(false);
        }
        else
        {
            playerDistance = d > reach + MediumMargin ? Distance.medium : d > reach ? Distance.close : Distance.tooclose;
            CancelInvoke(nameof(ReturnToIdle));
        }

        // A shy animal that turned to flee has left the fight.
        if (enabled) ReactToPlayer();
    }

    /// <summary>What the band asks: strike when in reach, close in by short advances, run in from afar.</summary>
    private void ReactToPlayer()
    {
        switch (playerDistance)
        {
            case Distance.tooclose:
                if (canDoAction) Attack();
                break;
            case Distance.close:
                if (firstApproach)
                {
                    Attack();
                    firstApproach = false;
                    break;
                }

                enemyMovementState = Directions.still;
                if (Random.Value <= 0.8f)
                {
                    if (canDoAction) Attack();
                }
                else if (canDoAction)
                {
                    SetStill();
                    if (Random.Value < 0.1f) myAnimator?.SetTrigger(WildAnimatorParameters.Roar);
                }

                break;
            case Distance.medium:
                bool ranged = rangedAttackSounds.Length > 0;
                if (firstApproach && !ranged)
                {
                    enemyMovementState = Directions.forward;
                    break;
                }

                if (canDoAction && !ranged)
                {
                    enemyMovementState = Directions.forward;
                    PauseAction();
                    Invoke(nameof(AllowAction), 0.5f);
                }

                if (Random.Value < 0.1f) myAnimator?.SetTrigger(WildAnimatorParameters.Growl);
                break;
            default:
                enemyMovementState = Directions.forward;
                if (Random.Value < 0.1f) myAnimator?.SetTrigger(WildAnimatorParameters.Roar);
                break;
        }
    }

    /// <summary>Strikes from one of three sides; against the played animal the blow is announced so it can be dodged.</summary>
    private void Attack()
    {
        if (!canDoAction) return;
        curAttackDirection = Random.Range(0, 3);
        myAnimator?.SetTrigger(WildAnimatorParameters.Attack);
        Invoke(nameof(AttackHitCheck), 1f);
        PauseAction();
        Invoke(nameof(AllowAction), Random.Range(2f, 3f) / attackSpeedModifier);
        enemyMovementState = Directions.still;
        if (myTargetType == TargetType.player) SimManager.instance.EnemyAttacked(curAttackDamage, curAttackDirection);
    }

    private void PauseAction()
    {
        canDoAction = false;
        CancelInvoke(nameof(AllowAction));
    }

    private void AllowAction()
    {
        if (dead) return;
        canDoAction = true;
        isFrozen = false;
    }

    /// <summary>The blow lands unless the target got away (far band) or the played animal dodged it.</summary>
    private void AttackHitCheck()
    {
        if (targetTransform is null || playerDistance == Distance.far) return;
        switch (myTargetType)
        {
            case TargetType.mate:
                if (!SimManager.instance.MateHit(gameObject, curAttackDamage, mateTargetIndex)) return;
                SetNewTarget(SimManager.instance.GetClosestPackMember(transform.Position));
                CancelInvoke(nameof(AttackHitCheck));
                return;
            case TargetType.enemy:
                var victim = targetTransform.gameObject.GetComponent<EnemyAggressiveScript>();
                if (victim is not null && !victim.Bitten(curAttackDamage, false, false, false, false, false, false, false, false, true, gameObject)) ReturnToIdle();
                return;
            default:
                HitPlayer();
                return;
        }
    }

    private void HitPlayer()
    {
        curPlayerScript ??= targetTransform!.gameObject.GetComponent<PlayerController>();
        var manager = SimManager.instance;
        if (manager.didPlayerDodge)
        {
            // A learnt counter-strike: a dodged blow costs the attacker a twentieth of its health.
            if (manager.skillLevel1 >= 5) TakeReflectedDamage(maxHealth / 20);
            return;
        }

        if (myBehaviorController.isChallenging)
        {
            // A play-fight scores in the challenge instead of hurting.
            manager.MateChallengeHitSuccessful();
            return;
        }

        if (curPlayerScript is null || !targetTransform!.gameObject.CompareTag(WildTags.Player)) return;
        curPlayerScript.HurtPlayer(curAttackDamage, true);
        if (curPlayerScript.spikeyFurActive) TakeReflectedDamage(curAttackDamage / 4);
    }

    /// <summary>Harm the animal does itself on the player's side (a counter or spiky fur).</summary>
    private void TakeReflectedDamage(int damage) => Bitten(damage, false, false, false, false, false, false, false, false, false, null);

    /// <summary>Carries out the movement order: forward and back by the animation's own motion, or standing.</summary>
    protected override void FixedUpdate()
    {
        if (dead || stunned) return;
        switch (enemyMovementState)
        {
            case Directions.forward:
                myAnimator?.SetFloat(WildAnimatorParameters.MoveSpeed, ForwardMoveSpeed);
                break;
            case Directions.backward:
                myAnimator?.SetFloat(WildAnimatorParameters.MoveSpeed, BackwardMoveSpeed);
                break;
            case Directions.still:
                myAnimator?.SetFloat(WildAnimatorParameters.MoveSpeed, 0f);
                StopSliding();
                break;
        }
    }

    /// <summary>Stands still, playing the idle pose.</summary>
    private void SetStill()
    {
        enemyMovementState = Directions.still;
        myAnimator?.Play(WildAnimatorParameters.IdleState);
    }

    /// <summary>Drops the horizontal velocity of a body under physics; the vertical is kept.</summary>
    private void StopSliding()
    {
        var body = myBehaviorController.myRigidbody;
        if (body is null || body.isKinematic) return;
        var v = body.velocity;
        body.velocity = new Vector3(0f, v.Y, 0f);
    }

    private void LoseTarget() => SimManager.instance.LoseTarget();
}
