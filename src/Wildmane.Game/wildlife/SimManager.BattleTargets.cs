namespace Wildmane.Game;

// The player's side of a fight: the target last hit and the dodge exchange of a blow announced against the played animal.
public sealed partial class SimManager
{
    /// <summary>The target the player or the herd last hit.</summary>
    public Transform? curTarget;

    /// <summary>Direction (0 left, 1 right, 2 back) of the last blow announced.</summary>
    public int curEnemyAttackDirection;

    /// <summary>The last announced blow was dodged; every attacker's hit check reads it.</summary>
    public bool didPlayerDodge;

    /// <summary>A blow is coming from that side: until the player reacts to it, it is not dodged.</summary>
    public void EnemyAttacked(int attackDamage, int attackDirection)
    {
        didPlayerDodge = false;
        curEnemyAttackDirection = attackDirection;
    }

    /// <summary>The current target is dropped and the herd stops its attack.</summary>
    public void LoseTarget()
    {
        curTarget = null;
        StopPackAttack();
    }
}
