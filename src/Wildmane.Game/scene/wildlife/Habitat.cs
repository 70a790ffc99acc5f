namespace Wildmane.Game.Scenes.Wildlife;

/// <summary>The kinds of ground a land spawner can stand on, each with the species its groups are drawn from.</summary>
public enum Habitat
{
    Meadows,
    Riverbank,
    Steppe,
    Greenwood,
    FrostLow,
    FrostHigh,
    Mire,
}
