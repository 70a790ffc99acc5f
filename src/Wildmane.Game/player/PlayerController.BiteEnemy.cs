namespace Wildmane.Game;

// What the mouth does to the wild animal it meets: grab a carcass, start a pounce or a ride, or lock on and bite; and the
// other blows that reach wild animals (the nova blast, the stunning roar).
public sealed partial class PlayerController
{
    private const float KillSpeedBoost = 1.2f;
    private const float KillSpeedTime = 15f;

    public void BiteEnemy(GameObject biteObject)
    {
        var target = biteObject.GetComponent<EnemyAggressiveScript>();
        if (target is null) return;
        if (target.dead)
        {
            BiteCarcass(biteObject, target);
            return;
        }

        DisableMouthCollider();
        bool pounce = ChoosesPounce();
        if (isRunning) StopRunning();
        if (pounce)
        {
            // A leap onto an animal large enough to ride clings to it; on one that cannot be pounced it comes to nothing.
            if (target.canRide && target.rideTransform is not null) BeginRiding(target.gameObject);
            else if (target.canInstaKill) BeginPounce(target);
        }
        else
        {
            LockOnBite(biteObject, target);
        }

        forceCrit = false;
    }

    /// <summary>A dead animal is grabbed, unless something is carried, a fight is on or it is a boss: then what is held drops.</summary>
    private void BiteCarcass(GameObject biteObject, EnemyAggressiveScript target)
    {
        if (carryingPrey || lockedOnEnemy || target.isBoss)
        {
            ReleasePrey();
            ReleasePhysicsObject();
            return;
        }

        DisableMouthCollider();
        GrabPrey(biteObject, false, target.maxEatLevel);
    }

    /// <summary>
    /// A bite from the air, from a jump or from a charging knock-back kind pounces; on the ground the stick decides:
    /// pushed forward it pounces, and with the free camera any push does.
    /// </summary>
    private bool ChoosesPounce()
    {
        bool airborne = !isGrounded;
        bool leaping = airborne || myAnimator.GetBool("isJumping") || (animal.knockbackPounce && isRunning);
        if (carryingPrey || lockedOnEnemy || !leaping) return false;
        if (forceAmount > 0f || airborne) return true;
        return !cameraIsLocked && (forceAmount != 0f || rotateAmount != 0f);
    }

    private void LockOnBite(GameObject biteObject, EnemyAggressiveScript target)
    {
        if (!target.oneHitWonder) LockOnToEnemy(biteObject);
        var blow = RollBite();
        int damage = WildBiteBonus(blow.damage);
        if (target.Bitten(damage, blow.isCrit, false, false, blow.poisons, false, false, false, false, false, null))
        {
            BiteHealthGain(damage);
            ReportHit(target);
        }

        if (target.dead)
        {
            curTarget = biteObject.transform;
            ToggleEnemy();
            if (ability1Level >= 2)
            {
                IncreaseRunSpeed(KillSpeedBoost);
                Invoke(nameof(SetNormalSpeed), KillSpeedTime);
            }
        }

        if (target.oneHitWonder) GrabPrey(biteObject, false, target.maxEatLevel);
    }

    /// <summary>The nova blast: double damage, and from the third tree's second level it throws and paralyses.</summary>
    public void NovaBlastHit(GameObject biteObject)
    {
        var target = biteObject.GetComponent<EnemyAggressiveScript>();
        if (target is null || target.dead) return;
        bool strong = ability3Level >= 2;
        if (target.Bitten(2 * attackDamage, false, false, false, false, strong, false, false, strong, false, null)) ReportHit(target);
    }

    /// <summary>The roar's reach stuns a wild animal.</summary>
    public void StunEnemy(GameObject stunObject) => stunObject.GetComponent<EnemyAggressiveScript>()?.StunEnemy();

    /// <summary>A blow landed: the animal becomes the player's side's target.</summary>
    private static void ReportHit(EnemyAggressiveScript target) =>
        SimManager.instance.UpdateTargetEnemy(target.gameObject, target.enemyName, target.GetCurHealthPercentage(), target.isBoss);
}
