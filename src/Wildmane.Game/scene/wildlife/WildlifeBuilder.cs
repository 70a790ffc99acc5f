using Wildmane.Engine.Physics;
using static Wildmane.Game.EnemyBehaviorController;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>The species pools of the world scene, their holder, and the spawners that hand their animals out.</summary>
public static class WildlifeBuilder
{
    public static void Build(Scene scene, SimManager manager)
    {
        manager.dinoPoolHolder = new GameObject(scene, "Wild Animal Pool");
        manager.forestAnimalList = Pools(ForestSpeciesTable.Species, EnemyType.forestAnimal);
        manager.humanEnemiesList = Pools(FishSpeciesTable.Species, EnemyType.fish);
        manager.critterEnemiesList = Pools(CritterSpeciesTable.Species, EnemyType.critter);
        // Every animal may come back to rest under the holder at once.
        int all = manager.forestAnimalList.Concat(manager.humanEnemiesList).Concat(manager.critterEnemiesList).Sum(p => p.amountToPool);
        manager.dinoPoolHolder.transform.ReserveChildren(all);
        SpawnerBuilder.Build(scene, manager);
        SurroundHolderBuilder.Build(scene, manager);
        SenseOnlyAnimals(PhysicsWorld.Of(scene));
    }

    /// <summary>
    /// A perimeter notices only the played animal, mates and wild animals, by the tags only objects on their layers
    /// carry, and is untagged itself, so nothing else makes anything of it: it meets their layers alone. Meeting
    /// every prop, zone and other perimeter nearby as well, a crowd's perimeters would make most of the trigger
    /// pass's pairs.
    /// </summary>
    private static void SenseOnlyAnimals(PhysicsWorld physics)
    {
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            if (layer is not (Layers.Player or Layers.Herd or Layers.Wild)) physics.IgnoreLayerCollision(Layers.Senses, layer);
        }
    }

    private static SimManager.Dinosaurs[] Pools(IReadOnlyList<WildSpecies> table, EnemyType family) =>
        [.. table.Select((species, index) => new SimManager.Dinosaurs(WildTemplates.For(species, family, index))
        {
            enemyName = species.Name,
            minToSpawn = species.GroupMin,
            maxToSpawn = species.GroupMax,
            amountToPool = species.Pool,
            pooledDinos = new(species.Pool), // room for the whole pool, so taking animals back makes no garbage
        })];
}
