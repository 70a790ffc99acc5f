namespace Wildmane.Game;

public sealed partial class EnemyAggressiveScript
{
    /// <summary>The movement order the physics step carries out.</summary>
    public enum Directions
    {
        forward,
        backward,
        left,
        right,
        still,
    }
}
