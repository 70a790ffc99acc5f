namespace Wildmane.Game;

public sealed partial class EnemyBehaviorController
{
    /// <summary>The temperament: what a wild animal does when the player's side comes too close.</summary>
    public enum BehaveType
    {
        Aggressive,
        Neutral,
        Evasive,
    }
}
