using static Wildmane.Game.EnemyBehaviorController;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>The species pools of the world scene, their holder, and the starter groups that roam near the spawn point.</summary>
public static class WildlifeBuilder
{
    public static void Build(Scene scene, SimManager manager, Transform spawnPoint)
    {
        manager.dinoPoolHolder = new GameObject(scene, "Wild Animal Pool");
        manager.forestAnimalList = Pools(ForestSpeciesTable.Species, EnemyType.forestAnimal);
        manager.humanEnemiesList = Pools(FishSpeciesTable.Species, EnemyType.fish);
        manager.critterEnemiesList = Pools(CritterSpeciesTable.Species, EnemyType.critter);
        StarterSpawnGroup.PlaceAround(scene, spawnPoint.Position);
    }

    private static SimManager.Dinosaurs[] Pools(IReadOnlyList<WildSpecies> table, EnemyType family) =>
        [.. table.Select((species, index) => new SimManager.Dinosaurs(WildTemplates.For(species, family, index))
        {
            minToSpawn = species.GroupMin,
            maxToSpawn = species.GroupMax,
            amountToPool = species.Pool,
        })];
}
