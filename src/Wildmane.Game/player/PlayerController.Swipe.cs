namespace Wildmane.Game;

// The swipe button: a paw strike on the ground with its own cooldown; what the paw meets is decided when the
// swipe's detector touches it.
public sealed partial class PlayerController
{
    private const float SwipeCooldown = 1f;

    /// <summary>The cooldown overlay runs twice as long as the swipe's own cooldown.</summary>
    private const float SwipeOverlayTime = 2f;

    public void Attack2()
    {
        if (!canAct || !canAttack2 || !isGrounded || !isAlive || !SimManager.instance.HasEnergy()) return;
        canAttack2 = false;
        if (swipeCollider is not null) swipeCollider.enabled = true;
        Invoke(nameof(DisableSwipeCollider), MouthOpenTime);
        RestartTimer(nameof(CanAttack2), SwipeCooldown / attackSpeedModifier);
        SimManager.instance.Attack2(SwipeOverlayTime / attackSpeedModifier);
        if (isRunning) StopRunning();
        ReleasePrey();
    }

    public void CanAttack2()
    {
        canMove = true;
        canAttack2 = true;
        if (!isRunning && !isWalking) PlayIdle();
    }

    public void DisableSwipeCollider()
    {
        if (swipeCollider is not null) swipeCollider.enabled = false;
    }

    public void SwipeEnemy(GameObject biteObject)
    {
        var target = biteObject.GetComponent<EnemyAggressiveScript>();
        if (target is null || target.dead) return;
        if (!target.oneHitWonder) LockOnToEnemy(biteObject);
        var blow = RollSwipe();
        if (target.Bitten(blow.damage, blow.isCrit, false, false, false, false, false, false, false, false, null))
        {
            LifeSteal(blow.damage);
            ReportHit(target);
        }
    }
}
