namespace Wildmane.Game;

/// <summary>What one animal kind is: its name, abilities, diet, the factors its numbers are scaled by, its dens and its ages.</summary>
public sealed record PlayableAnimal(
    string animalName,
    bool canWalk,
    bool canFly,
    bool canSwim,
    bool canSwimUnderwater,
    bool canJump,
    bool canHang,
    bool keepGrounded,
    bool doesLayEggs,
    bool canKnockThingsDown,
    bool knockbackPounce,
    bool isCarnivore,
    bool eatsPlants,
    bool eatsFruit,
    bool eatsNuts,
    int treatIndex,
    float healthMod,
    float attackMod,
    float jumpMod,
    float mass,
    float drag)
{
    /// <summary>The adult body's length, shoulder height and wing span.</summary>
    public KindSize size { get; init; }

    /// <summary>Adult, young and foal, indexed by the controller's <c>curAgeIndex</c>.</summary>
    public IReadOnlyList<AgeLevel> ageLevels { get; init; } = [];

    /// <summary>Which of the six dens the kind may use, by den index.</summary>
    public IReadOnlyList<bool> denIndexes { get; init; } = [];

    /// <summary>The size class of its footprints and step sounds (0 small ... 2 large).</summary>
    public int stepSizeIndex { get; init; }
}
