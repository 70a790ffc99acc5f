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
        SpawnerBuilder.Build(scene, manager);
    }

    private static SimManager.Dinosaurs[] Pools(IReadOnlyList<WildSpecies> table, EnemyType family) =>
        [.. table.Select((species, index) => new SimManager.Dinosaurs(WildTemplates.For(species, family, index))
        {
            minToSpawn = species.GroupMin,
            maxToSpawn = species.GroupMax,
            amountToPool = species.Pool,
            // Room for every instance the species may have, so taking one back never grows the list.
            pooledDinos = new(species.Pool),
        })];
}
