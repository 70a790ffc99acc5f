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

    /// <summary>The dodge window a blow's announcement opens.</summary>
    private const float AnnouncedDodgeWindow = 1f;

    /// <summary>A blow is coming from that side: the dodge window opens, and until the player reacts the blow is not dodged.</summary>
    public void EnemyAttacked(int attackDamage, int attackDirection)
    {
        didPlayerDodge = false;
        curEnemyAttackDirection = attackDirection;
        Invoke(nameof(ResetBattleSprites), AnnouncedDodgeWindow);
        FlashBattleSprite(attackDirection, battleSpriteAttackColor);
        Player.CheckForDodge();
    }

    /// <summary>The first window timer to fire puts the flashes back and closes the window; later ones find it closed.</summary>
    public void ResetBattleSprites()
    {
        RestBattleSprites();
        Player.DodgePeriodEnded();
    }

    /// <summary>For attackers' hit checks.</summary>
    public bool CheckIfEnemysAttackDodged() => didPlayerDodge;

    /// <summary>The current target is dropped and the herd stops its attack.</summary>
    public void LoseTarget()
    {
        curTarget = null;
        StopPackAttack();
    }
}
