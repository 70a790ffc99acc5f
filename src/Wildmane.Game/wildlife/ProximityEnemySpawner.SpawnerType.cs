namespace Wildmane.Game;

public sealed partial class ProximityEnemySpawner
{
    /// <summary>Which pools a spawner asks.</summary>
    public enum SpawnerType
    {
        animal,
        fish,
        critter,
    }

    /// <summary>The species a spawner may produce while the played animal is in one map zone.</summary>
    public sealed class BiomeSpawns
    {
        public int[] spawnableAnimalIndexes = [];
    }
}
