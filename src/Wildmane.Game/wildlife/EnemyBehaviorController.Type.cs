namespace Wildmane.Game;

public sealed partial class EnemyBehaviorController
{
    /// <summary>The family of a wild animal, which names the array of pools it belongs to.</summary>
    public enum EnemyType
    {
        forestAnimal,
        fish,
        critter,
    }
}
