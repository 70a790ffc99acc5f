using static Wildmane.Game.EnemyBehaviorController;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>The critters (small animals that bolt from under a dug rock) by critter index: one-hit, yielding fur.</summary>
public static class CritterSpeciesTable
{
    public static readonly IReadOnlyList<WildSpecies> Species =
    [
        //  name          temperament         hp  atk xp  eat mat min max pool
        new("Field Vole",  BehaveType.Evasive, 15, 1, 80, 1, 0, 1, 2, 4) { Zones = [0, 1, 2], Gait = new(0.3f, 0.6f, 1.5f), ColliderRadius = 0.05f, ColliderLength = 0.12f, OneHit = true, Coats = ["7A6248", "6A5440", "8A7458", "5A4A3A"] },
        new("Sand Lizard", BehaveType.Evasive, 15, 1, 80, 1, 0, 1, 2, 4) { Zones = [0], Gait = new(0.3f, 0.8f, 2f), ColliderRadius = 0.04f, ColliderLength = 0.2f, OneHit = true, Coats = ["8A7A4A", "6A7A3A", "9A8A5A", "5A6A3A"] },
        new("Marsh Frog",  BehaveType.Evasive, 15, 1, 80, 1, 0, 1, 2, 4) { Zones = [3], Gait = new(0.2f, 0.5f, 1.2f), ColliderRadius = 0.05f, ColliderLength = 0.1f, OneHit = true, Coats = ["5A7A3A", "4A6A30", "6A8A44", "7A7A40"] },
    ];
}
