/*
 * Holds the played animal's kind, looks, voice, level and stat factors, mostly as plain setters
 * that store a value for other code to read. Attack damage is the one derived number: it is
 * stored, not worked out on each read, so it goes stale until CalculateAttackDamage runs again.
 * SetDog and SetStatsForLevel change its inputs without recomputing it; UpdateStatBoosters and
 * LeveledUp do recompute it, so they belong after those two.
 */
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Rendering;

namespace Wildmane.Game;

// What the simulation core sets on the played animal's body: kind, age, gender, looks, sizes, voice, level, stats.
public sealed partial class PlayerController
{
    public Material? coatMaterial;
    public Material? maneMaterial;
    public Color tint = Color.White;
    public Color featherTint = Color.White;
    public bool hasFeathers;
    public float voicePitch = 1f;
    public float earSize = 1f, tailSize = 1f, headSize = 1f, pawSize = 1f, snoutSize = 1f;
    public float heightMultiplier = 1f;
    public int attackDamage;
    public float attackDamageModifier = 1f, attackSpeedModifier = 1f, runSpeedModifier = 1f, critChanceModifier = 1f, dodgeChanceModifier = 1f;
    public int[] abilityLevels = new int[3];

    public void SetDog(int newAnimalIndex, int newAgeIndex, int newGenderIndex, int newColorIndex, Material? newTexture,
        int newColorManeIndex, Material? newManeTexture, int curPackIndex)
    {
        // The index and the record taken from it change together, since damage and abilities are
        // read from the record.
        curAnimalIndex = newAnimalIndex;
        animal = myPlayableAnimals[newAnimalIndex];
        curAgeIndex = newAgeIndex;
        genderIndex = newGenderIndex;
        curColorIndex = newColorIndex;
        curColorManeIndex = newColorManeIndex;
        coatMaterial = newTexture;
        maneMaterial = newManeTexture;
    }

    public void SetMale(int curPackIndex) => genderIndex = 0;

    public void SetFemale(int curPackIndex) => genderIndex = 1;

    /// <summary>
    /// Alpha is forced to 1, so a colour passed in with transparency still tints as opaque.
    /// </summary>
    public void SetTinting(Color newColor) => tint = newColor with { a = 1f };

    public void SetFeatherTinting(Color newColor) => featherTint = newColor with { a = 1f };

    public void SetFeatherState(bool featherOn) => hasFeathers = featherOn;

    public void SetEarSize(float newSize) => earSize = newSize;
    public void SetTailSize(float newSize) => tailSize = newSize;
    public void SetHeadSize(float newSize) => headSize = newSize;
    public void SetPawSize(float newSize) => pawSize = newSize;
    public void SetSnoutSize(float newSize) => snoutSize = newSize;
    public void SetHeightSize(float newSize) => heightMultiplier = newSize;

    public void SetPitch(float newPitch) => voicePitch = newPitch;

    public void SetStatsForLevel(int myLevel) => curLevel = myLevel;

    /// <summary>
    /// A stat at level 0 gives a factor of 1. At level 100 the fourth stat gives 1.5 for criticals,
    /// making BiteEnemy's 5% chance 7.5%, but 11 for dodging, which divides by 10 instead of 200.
    /// </summary>
    public void UpdateStatBoosters(int stat1Level, int stat2Level, int stat3Level, int stat4Level)
    {
        attackDamageModifier = stat2Level / 200f + 1f;
        attackSpeedModifier = stat3Level / 200f + 1f;
        runSpeedModifier = stat3Level / 200f + 1f;
        critChanceModifier = stat4Level / 200f + 1f;
        dodgeChanceModifier = stat4Level / 10f + 1f;
        CalculateAttackDamage();
    }

    /// <summary>
    /// Each level past the first adds a fifth of the base, and the cast drops the fraction: factor
    /// 1.5, attackMod 1 and level 6 give 1.5 * 2.5 * 2 = 7.5, stored as 7.
    /// </summary>
    public void CalculateAttackDamage() =>
        attackDamage = (int)(attackDamageModifier * 2.5f * animal.attackMod * ((curLevel - 1) / 5f + 1f));

    public void SetAbilityLevels(int level1, int level2, int level3)
    {
        abilityLevels[0] = level1;
        abilityLevels[1] = level2;
        abilityLevels[2] = level3;
    }

    /// <summary>
    /// Reads curLevel, so the new level must already be set through SetStatsForLevel to count.
    /// </summary>
    public void LeveledUp() => CalculateAttackDamage();

    /// <summary>Energy ran out: running stops.</summary>
    public void OutOfEnergy() => SimManager.instance.StopRunning();

    /// <summary>A low-meter whimper; the sound bank plays it once the body has one.</summary>
    public void Whimper()
    {
    }

    public void PlayerKilled() => isDead = true;

    /// <summary>The geyser hold bar completed (the interaction itself comes with the world's geysers).</summary>
    public void ActivateGeyser() => geyserActivations++;

    /// <summary>The fire hold bar completed.</summary>
    public void ActivateFire() => fireActivations++;

    public int geyserActivations, fireActivations;

    /// <summary>
    /// Clears only the death flag; level, stats and activation counts stay.
    /// </summary>
    public void ResetState() => isDead = false;
}
