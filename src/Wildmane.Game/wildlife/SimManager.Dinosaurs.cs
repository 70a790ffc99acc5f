namespace Wildmane.Game;

public sealed partial class SimManager
{
    /// <summary>
    /// One species pool: the template, how many animals one request yields, how many instances may ever exist,
    /// and the instances resting in the pool now (the first is handed out next).
    /// </summary>
    public sealed class Dinosaurs(Template dinoTemplate)
    {
        public Template dinoTemplate = dinoTemplate;

        /// <summary>The name its animals report when killed or eaten.</summary>
        public string enemyName = "";
        public int minToSpawn = 1;
        public int maxToSpawn = 1;
        public int amountToPool = 5;
        public int totalSpawned;
        public int amountInPool;
        public List<GameObject> pooledDinos = [];

        /// <summary>
        /// Instances made at the start and never out yet, neither awake nor enabled: the first hand-outs take them
        /// where they would make new ones, so none is made in play. Not counted as spawned until handed out.
        /// </summary>
        public List<GameObject> readyDinos = [];

        /// <summary>How many instances can be handed out now: the resting ones and those not made yet.</summary>
        public int SpawnCapacity => amountInPool + amountToPool - totalSpawned;
    }
}
