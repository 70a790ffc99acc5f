/*
 * Holds the fixed stats, zones, gait and collider sizes of fourteen forest species in one shared
 * list, where a row's position is its species index. HabitatTable.SpeciesOf names species only by
 * these positions, so the two tables must change together. The row's name is a key as well:
 * VoiceBanks.For finds an animal's calls by exact, case-sensitive name, and a renamed species
 * without a matching entry there falls back to grunts.
 */
using static Wildmane.Game.EnemyBehaviorController;

namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>
/// The forest species by species index. Indexes 0-9 are the wild forms of the ten animal kinds, in kind order,
/// sized as their kinds; they wear their kind's coats.
/// </summary>
public static class ForestSpeciesTable
{
    /// <summary>
    /// Add new species at the end, since an inserted or moved row shifts the indexes after it
    /// without any compile error. For example, the Mire habitat draws from 12, 2, 9, 6 and 13,
    /// where 12 is the Jaguar; a row put in before the Hare would make 12 the Bison. Rows 10 to 13
    /// have no played kind to take coats from, so each lists its own Coats. The numbers after the
    /// temperament are positional and follow the column header below, and in each row min is at
    /// most max and max at most pool, as in 2, 4, 8 for the Wild Horse.
    /// </summary>
    public static readonly IReadOnlyList<WildSpecies> Species =
    [
        //  name             temperament            hp   atk  xp  eat mat min max pool
        new("Wild Horse",    BehaveType.Neutral,    120, 6,   150, 3, 0, 2, 4, 8) { Zones = [0, 1], Gait = new(1.7f, 3.5f, 7f), ColliderRadius = 0.45f, ColliderLength = 2f },
        new("Coyote",        BehaveType.Aggressive, 80,  8,   150, 2, 0, 2, 3, 6) { Zones = [0], Gait = new(1.3f, 3f, 6.5f), ColliderRadius = 0.3f, ColliderLength = 1f, ManeColor = 1 },
        new("Crocodile",     BehaveType.Aggressive, 150, 12,  200, 3, 0, 1, 2, 4) { Zones = [3, 0], Gait = new(0.6f, 1.2f, 3f), ColliderRadius = 0.35f, ColliderLength = 2.6f, Swims = true, SwimDepth = 0.3f },
        new("Bear",          BehaveType.Aggressive, 220, 14,  250, 3, 0, 1, 1, 3) { Zones = [1, 2], Gait = new(1.3f, 2.8f, 6f), ColliderRadius = 0.55f, ColliderLength = 1.8f, ManeColor = 7 },
        new("Elk",           BehaveType.Evasive,    130, 8,   150, 3, 0, 2, 3, 6) { Zones = [1, 2], Gait = new(1.7f, 3.5f, 7.5f), ColliderRadius = 0.45f, ColliderLength = 2f, ManeColor = 1, HasGenders = true },
        new("Snow Leopard",  BehaveType.Aggressive, 110, 12,  200, 2, 0, 1, 1, 3) { Zones = [2], Gait = new(1.3f, 3f, 7f), ColliderRadius = 0.3f, ColliderLength = 1.2f, ManeColor = 4 },
        new("Fruit Bat",     BehaveType.Evasive,    40,  4,   100, 1, 0, 2, 3, 5) { Zones = [3, 1], Gait = new(0.4f, 0.8f, 1.2f), ColliderRadius = 0.3f, ColliderLength = 0.6f, Flies = true, FlySpeed = 4f, OneHit = true },
        new("Mountain Goat", BehaveType.Evasive,    90,  7,   150, 2, 0, 2, 3, 6) { Zones = [2], Gait = new(1.4f, 3f, 6f), ColliderRadius = 0.35f, ColliderLength = 1.2f, ManeColor = 5 },
        new("Eagle",         BehaveType.Neutral,    70,  9,   150, 1, 1, 1, 1, 3) { Zones = [2, 0], Gait = new(0.6f, 1.2f, 1.8f), ColliderRadius = 0.3f, ColliderLength = 0.8f, ManeColor = 3, Flies = true, FlySpeed = 6f },
        new("Boar",          BehaveType.Aggressive, 110, 10,  150, 2, 0, 1, 3, 5) { Zones = [1, 3], Gait = new(1.3f, 2.8f, 5.5f), ColliderRadius = 0.4f, ColliderLength = 1.3f },
        new("Hare",          BehaveType.Evasive,    20,  1,   80,  1, 0, 1, 3, 6) { Zones = [0, 1, 2], Gait = new(1f, 3f, 8f), ColliderRadius = 0.15f, ColliderLength = 0.5f, ManeColor = 4, OneHit = true, Coats = ["9A8062", "7A6450", "B8A890", "D8D0C8"] },
        new("Bison",         BehaveType.Neutral,    250, 12,  250, 3, 0, 2, 3, 6) { Zones = [0], Gait = new(1.5f, 3f, 6.5f), ColliderRadius = 0.6f, ColliderLength = 2.6f, ManeColor = 1, CanRide = true, Coats = ["4A3426", "3A2A20", "5E4432", "6A5444"] },
        new("Jaguar",        BehaveType.Aggressive, 140, 14,  250, 2, 0, 1, 1, 3) { Zones = [3], Gait = new(1.3f, 3f, 7f), ColliderRadius = 0.32f, ColliderLength = 1.6f, Coats = ["C89048", "B07838", "D8A860", "3A3028"] },
        new("Pheasant",      BehaveType.Evasive,    20,  1,   80,  1, 1, 1, 3, 6) { Zones = [0, 1, 3], Gait = new(0.6f, 1.5f, 3f), ColliderRadius = 0.15f, ColliderLength = 0.6f, ManeColor = 6, OneHit = true, Coats = ["A0582A", "8A4A24", "6A5A3A", "C07840"] },
    ];
}
