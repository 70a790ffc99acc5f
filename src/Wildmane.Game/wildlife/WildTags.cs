/*
 * Gives the tag strings one home, so trigger handlers such as those of the boss arena and the
 * falling boulder compare against the same text.
 */
namespace Wildmane.Game;

/// <summary>The scene tags the wild animals test.</summary>
public static class WildTags
{
    public const string Enemy = "Enemy";
    public const string Fish = "Fish";
    public const string TentacleMonster = "TentacleMonster";
    public const string Boss = "Boss";
    public const string Obelisk = "Obelisk";
    public const string Player = "Player";
    public const string Mate = "Mate";
    public const string Puppy = "Puppy";
    public const string Ground = "Ground";
    public const string Wall = "Wall";
    public const string Water = "Water";
    /// <summary>
    /// The value contains a space, unlike the constant's name.
    /// </summary>
    public const string WaterSurface = "Water Surface";
    public const string Building = "Building";
}
