using static Wildmane.Game.EnemyBehaviorController;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>The pooled fish by fish index; a spawner asks for a count, so their group sizes are not used.</summary>
public static class FishSpeciesTable
{
    public static readonly IReadOnlyList<WildSpecies> Species =
    [
        //  name       temperament         hp  atk xp   eat mat min max pool
        new("Trout",   BehaveType.Evasive, 30, 1, 100, 1, 0, 1, 1, 5) { Gait = new(0.5f, 1f, 2f), ColliderRadius = 0.06f, ColliderLength = 0.42f, Swims = true, Coats = ["8A9A7A", "7A8A6A", "9AAA8A", "6A7A5A"] },
        new("Perch",   BehaveType.Evasive, 25, 1, 100, 1, 0, 1, 1, 5) { Gait = new(0.4f, 0.8f, 1.6f), ColliderRadius = 0.06f, ColliderLength = 0.3f, Swims = true, Coats = ["8A9A4A", "7A8A3A", "9AA05A", "6A7A40"] },
        new("Catfish", BehaveType.Evasive, 45, 2, 150, 1, 0, 1, 1, 5) { Gait = new(0.3f, 0.6f, 1.2f), ColliderRadius = 0.07f, ColliderLength = 0.6f, Swims = true, Coats = ["5A5040", "4A4234", "6A5E4C", "3E3A30"] },
    ];
}
