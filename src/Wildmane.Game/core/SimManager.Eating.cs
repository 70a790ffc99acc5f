/*
 * Turns a meal into hunger, experience and, for some prey, a kill count and effects. Every Eat
 * method starts the refill with GainHunger and books StopGainingHunger through Invoke, so the
 * delay of 0.5 to 1.5 seconds sets how long that meal feeds. Scaring a critter pays experience
 * alone. Snack animals and fish also pass through CountAnimalKilled, which saves the new total
 * before achievements are checked against it.
 */
using System.Numerics;
using Wildmane.Engine.Effects;

namespace Wildmane.Game;

// Eating: each kind of food refills hunger for a while and pays its experience.
public sealed partial class SimManager
{
    private const string AnimalsKilledWord = "AnimalsKilled";

    public ParticleEffect? enemyDeathParticleSystem;
    public ParticleEffect? fishEastExplosion;

    /// <summary>Food experience, raised by 30 % from the fourth level of the wild skill tree.</summary>
    private int ForagerExperience(int baseAmount) => skillLevel2 >= 4 ? (int)(baseAmount * 1.3f) : baseAmount;

    public void EatTreat()
    {
        GainHunger();
        GainExperience(ForagerExperience(100), "");
        Invoke(nameof(StopGainingHunger), 1f);
    }

    public void EatSnackAnimal(string enemyName)
    {
        CountMissionKill(enemyName);
        GainHunger();
        GainExperience(ForagerExperience(100), "");
        Invoke(nameof(StopGainingHunger), 1f);
        CountAnimalKilled();
    }

    public void EatFish(Vector3 position)
    {
        GainHunger();
        // At skillLevel2 of 4 or more the base of 50 becomes 65.
        GainExperience(ForagerExperience(50), "");
        Invoke(nameof(StopGainingHunger), 0.5f);
        if (isBloodOn) PlayDeathParticleEffect(position);
        PlayWaterExplosion(position);
        CountAnimalKilled();
    }

    /// <summary>
    /// With removeEnemy false the object itself is left alone. Unlike snacks and fish, this meal
    /// adds nothing to the kill counter.
    /// </summary>
    public void EatEnemy(GameObject enemyObject, bool removeEnemy)
    {
        if (removeEnemy) ReturnDinosaur(enemyObject);
        GainHunger();
        GainExperience(ForagerExperience(150), "");
        Invoke(nameof(StopGainingHunger), 1.5f);
    }

    public void EatGrass()
    {
        GainHunger();
        // Pays one more point for each level above the first, without the forager bonus: level 1
        // gives 100, level 51 gives 150.
        GainExperience((int)(((curLevel - 1) / 100f + 1f) * 100f), "");
        Invoke(nameof(StopGainingHunger), 0.5f);
    }

    public void EatCrop(int cropIndex)
    {
        CheckQuestCrops(cropIndex);
        GainHunger();
        GainExperience(100, "");
        Invoke(nameof(StopGainingHunger), 0.5f);
    }

    public void ScareCritter() => GainExperience(100, "");

    public void PlayDeathParticleEffect(Vector3 position) => PlayAt(enemyDeathParticleSystem, position);

    public void PlayWaterExplosion(Vector3 position) => PlayAt(fishEastExplosion, position);

    /// <summary>The kind's kill counter goes up by one and pays any kill achievement it reaches.</summary>
    private void CountAnimalKilled()
    {
        string key = Keys.OfKind(AnimalsKilledWord);
        int killed = Prefs.GetInt(key) + 1;
        Prefs.SetInt(key, killed);
        CheckAnimalKilledAchievement(killed);
    }

    /// <summary>
    /// The same effect object serves every call, so it is moved before it plays; an unassigned
    /// effect is skipped.
    /// </summary>
    private static void PlayAt(ParticleEffect? effect, Vector3 position)
    {
        if (effect is null) return;
        effect.transform.Position = position;
        effect.Play();
    }
}
