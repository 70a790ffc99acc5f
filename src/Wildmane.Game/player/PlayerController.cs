using Wildmane.Engine.Scenes;

namespace Wildmane.Game;

/// <summary>
/// The played animal. This holds what the simulation core hands it (kind, looks, sizes, level, stats);
/// movement, attacks and interactions are added by the player's own topics.
/// </summary>
public sealed partial class PlayerController : Behaviour
{
    /// <summary>The ten playable kinds, by kind index (scene data).</summary>
    public IReadOnlyList<PlayableAnimal> myPlayableAnimals = Scenes.AnimalKindTable.Kinds;

    public PlayableAnimal animal = Scenes.AnimalKindTable.Kinds[0];
    public int curAnimalIndex;
    public int curAgeIndex;
    public int genderIndex;
    public int curColorIndex;
    public int curColorManeIndex;
    public int curLevel = 1;
    public bool isDead;

    public string AnimalKindName => animal.animalName;

    public float GetHealthMod() => animal.healthMod;
}
