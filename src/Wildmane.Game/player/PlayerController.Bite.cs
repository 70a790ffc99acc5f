namespace Wildmane.Game;

// The bite button: a grounded bite with its combo and cooldown, or a bite in the air. What the mouth meets is
// decided when its detector touches something.
public sealed partial class PlayerController
{
    private const float BiteCooldown = 0.6f;
    private const float MouthOpenTime = 0.1f;
    private const float ComboWindow = 0.3f;
    private const float RabidWindow = 3f;

    public float attackSpeedModifier = 1f;

    /// <summary>Attack-speed bonus of bites in quick succession, 1..1.5.</summary>
    public float rabidAttackModifier = 1f;

    /// <summary>Combo step 0-3.</summary>
    public int attackCount;

    public void Attack()
    {
        if (isLaying)
        {
            InterruptIdles();
            return;
        }

        bool footing = isGrounded || !animal.canJump;
        bool mouthFree = !carryingPrey && !isCarryingObject;
        if (canAct && canAttack && footing && mouthFree && isAlive)
        {
            if (SimManager.instance.HasEnergy()) GroundBite();
            return;
        }

        if ((isGrounded && canJump) || !canAttack || isCarryingObject)
        {
            ReleasePhysicsObject();
            ReleasePrey();
            return;
        }

        // A bite in the air asks only alive, not held still and energy left: the jump itself takes the freedom to
        // act until it is over, and the bite must reach its prey early in the jump too.
        if (!isAlive || !canMove || !SimManager.instance.HasEnergy()) return;
        ReleasePrey();
        canAttack = false;
        float cooldown = BiteCooldown / attackSpeedModifier;
        RestartTimer(nameof(CanAttack), cooldown);
        SimManager.instance.Attack(cooldown);
        OpenMouth();
    }

    private void GroundBite()
    {
        if (isSwimming || isSubmergedInWater) startFastSwimParticle?.Play();
        if (lockedOnEnemy)
        {
            canMove = false;
            Invoke(nameof(AllowMove), 1f);
        }

        OpenMouth();
        canAttack = false;
        if (ability1Level >= 7)
        {
            rabidAttackModifier = Math.Clamp(rabidAttackModifier + 0.1f, 1f, 1.5f);
            RestartTimer(nameof(ResetRabidAttack), RabidWindow);
        }

        float cooldown = BiteCooldown / (attackSpeedModifier * rabidAttackModifier);
        RestartTimer(nameof(CanAttack), cooldown);
        SimManager.instance.Attack(cooldown);
        SimManager.instance.HideMateHoverPanel();
        IterateAttackCount();
    }

    /// <summary>The bite animation, with the mouth's detector open for a moment.</summary>
    private void OpenMouth()
    {
        myAnimator.SetTrigger("attack");
        if (mouthCollider is not null) mouthCollider.enabled = true;
        Invoke(nameof(DisableMouthCollider), MouthOpenTime);
    }

    public void CanAttack()
    {
        canAttack = true;
        Invoke(nameof(ResetAttackCount), ComboWindow);
    }

    public void ResetAttackCount()
    {
        attackCount = 0;
        myAnimator.SetInteger("attackCount", 0);
    }

    /// <summary>Successive bites count 1, 2, 3, 0, 1 ...</summary>
    public void IterateAttackCount()
    {
        attackCount = attackCount >= 3 ? 0 : attackCount + 1;
        myAnimator.SetInteger("attackCount", attackCount);
        CancelInvoke(nameof(ResetAttackCount));
    }

    public void ResetRabidAttack() => rabidAttackModifier = 1f;

    public void DisableMouthCollider()
    {
        if (mouthCollider is not null) mouthCollider.enabled = false;
    }
}
