namespace Wildmane.Game;

// What the played animal's stick tells the fight: a flick that may dodge the blow announced, and the direction it
// leans while locked on. The battle panel shows both.
public sealed partial class SimManager
{
    /// <summary>The last dodge direction reported: 0 left, 1 right, 2 back; -1 for none.</summary>
    public int playerReactionDirection = -1;

    /// <summary>The direction sprite under the stick while locked on: 0 left, 1 right, 2 back; -1 for none.</summary>
    public int highlightedDirection = -1;

    /// <summary>After a reaction the window stays open this long at most.</summary>
    private const float ReactionDodgeWindow = 0.5f;

    /// <summary>
    /// A flick to the side of the announced blow (any side under auto-dodge) dodges it; a wrong one leaves the
    /// window open, so a later right flick still counts.
    /// </summary>
    public void PlayerReacted(int dodgeDirection)
    {
        playerReactionDirection = dodgeDirection;
        var player = Player;
        didPlayerDodge = dodgeDirection == curEnemyAttackDirection || player.autoDodgeEnabled;
        if (didPlayerDodge)
        {
            FlashBattleSprite(dodgeDirection, battleSpriteDodgeColor);
            player.SuccessfulDodge(maxHealth);
        }
        else
        {
            PulseBattleSprite(dodgeDirection);
        }

        Invoke(nameof(ResetBattleSprites), ReactionDodgeWindow);
    }

    /// <summary>At most one direction is marked: back when pulled back, else left or right when leaning.</summary>
    public void SetHighlightSprite(float xSpeed, float zSpeed)
    {
        int marked = zSpeed < -0.75f ? 2 : -1;
        if (xSpeed < -0.5f) marked = 0;
        else if (xSpeed > 0.5f) marked = 1;
        highlightedDirection = marked;
        PaintHighlight(marked);
    }
}
