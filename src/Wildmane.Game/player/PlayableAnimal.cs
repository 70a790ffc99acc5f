namespace Wildmane.Game;

/// <summary>What one animal kind is: its name, abilities, diet and the factors its numbers are scaled by.</summary>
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
    float drag);
