namespace Wildmane.Game;

public sealed partial class EnemyAggressiveScript
{
    /// <summary>What the fight is against.</summary>
    public enum TargetType
    {
        player,
        mate,

        /// <summary>Another wild animal.</summary>
        enemy,
    }
}
