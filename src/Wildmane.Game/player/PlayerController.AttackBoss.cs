namespace Wildmane.Game;

// The bite on a boss: the shared bite damage without the wild animals' bonuses, and the bite's health gain.
public sealed partial class PlayerController
{
    public void AttackBoss(GameObject biteObject)
    {
        if (biteObject.GetComponent<BossController>() is { isDead: false } boss)
        {
            DisableMouthCollider();
            if (isRunning) StopRunning();
            var blow = RollBite();
            if (boss.BossHit(blow.damage, blow.isCrit)) BiteHealthGain(blow.damage);
            forceCrit = false;
        }

        ReleasePrey();
        ReleasePhysicsObject();
    }
}
