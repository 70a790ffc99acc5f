namespace Wildmane.Game;

// What the played animal's stick tells the battle display: the direction it flicks to dodge, and the
// direction it leans while locked on. The battle display itself keeps these until it shows them.
public sealed partial class SimManager
{
    /// <summary>The last dodge direction reported: 0 left, 1 right, 2 back; -1 for none.</summary>
    public int playerReactionDirection = -1;

    /// <summary>The direction sprite under the stick while locked on: 0 left, 1 right, 2 back; -1 for none.</summary>
    public int highlightedDirection = -1;

    public void PlayerReacted(int dodgeDirection) => playerReactionDirection = dodgeDirection;

    /// <summary>At most one direction is marked: back when pulled back, else left or right when leaning.</summary>
    public void SetHighlightSprite(float xSpeed, float zSpeed)
    {
        int marked = zSpeed < -0.75f ? 2 : -1;
        if (xSpeed < -0.5f) marked = 0;
        else if (xSpeed > 0.5f) marked = 1;
        highlightedDirection = marked;
    }
}
