/*
 * A fixed table in which an achievement's place in the list is its index, so data and control do
 * no more than look up a position.
 */
namespace Wildmane.Game.Scenes;

/// <summary>The achievements by index: their names and experience rewards.</summary>
public static class AchievementTable
{
    public sealed record Achievement(string Name, int ExperienceGain);

    public static readonly IReadOnlyList<Achievement> Achievements =
    [
        new("Victor I", 250), new("Victor II", 500), new("Victor III", 1000), new("Victor IV", 2500), new("Victor V", 5000),
        new("Explorer", 500), new("Night Walker", 500), new("Home Found", 500),
        new("Rising I", 1000), new("Rising II", 2500), new("Rising III", 5000), new("Rising IV", 10000), new("Rising V", 20000),
        new("Swimmer", 500), new("High Flyer", 500), new("Storm Chaser", 500), new("Builder", 500), new("Treasure Seeker", 500),
        new("Herd Rest", 500), new("Sneak Attack", 500),
        new("Pouncer I", 250), new("Pouncer II", 500), new("Pouncer III", 1000), new("Pouncer IV", 2500), new("Pouncer V", 5000),
        new("One Strike", 1000),
    ];
}
