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
        // An untagged perimeter means nothing to another's: in a crowd these pairs would be most of the trigger pass.
        PhysicsWorld.Of(scene).IgnoreLayerCollision(Layers.Senses, Layers.Senses);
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
