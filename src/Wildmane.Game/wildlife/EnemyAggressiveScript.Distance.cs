namespace Wildmane.Game;

public sealed partial class EnemyAggressiveScript
{
    /// <summary>The distance band the fight acts in, measured from the reach.</summary>
    public enum Distance
    {
        tooclose,
        close,
        medium,
        far,
    }
}
