namespace Wildmane.Game;

// Restoring stat points, skill points, materials, health displays and names (late start and swaps).
public sealed partial class SimManager
{
    public int availableStatPoints;
    public int availableSkillPoints;
    public int skillLevel1, skillLevel2, skillLevel3;
    public int[] stat_1_EffectIncreaseAmount = new int[NaturalSlotCount];
    public int[] stat_2_EffectIncreaseAmount = new int[NaturalSlotCount];
    public int[] stat_3_EffectIncreaseAmount = new int[NaturalSlotCount];
    public int[] stat_4_EffectIncreaseAmount = new int[NaturalSlotCount];
    public int[] collectableMaterialAmounts = new int[4];

    /// <summary>Stat and skill levels are 0 to 10; a damaged saved value is brought back into that range.</summary>
    private const int MaxPointLevel = 10;

    public void RestoreStatPoints()
    {
        availableStatPoints = ReadSavedInt(Keys.OfMember(curPackIndex, "AvailableStatPoints"));
        for (int n = 0; n < NaturalSlotCount; n++)
        {
            int r = packIndexOrganization[n];
            stat_1_EffectIncreaseAmount[r] = SavedPointLevel(r, "Stat_1_EffectIncreaseAmount");
            stat_2_EffectIncreaseAmount[r] = SavedPointLevel(r, "Stat_2_EffectIncreaseAmount");
            stat_3_EffectIncreaseAmount[r] = SavedPointLevel(r, "Stat_3_EffectIncreaseAmount");
            stat_4_EffectIncreaseAmount[r] = SavedPointLevel(r, "Stat_4_EffectIncreaseAmount");
        }

        SetLabel(statPointsAvailable, $"+{availableStatPoints}");
        UpdateStatUpgrades();
        ApplyStatBoosters();
    }

    public void RestoreSkillPoints()
    {
        int p = curPackIndex;
        availableSkillPoints = ReadSavedInt(Keys.OfMember(p, "AvailableSkillPoints"));
        skillLevel1 = SavedPointLevel(p, "Skill_1_Level");
        skillLevel2 = SavedPointLevel(p, "Skill_2_Level");
        skillLevel3 = SavedPointLevel(p, "Skill_3_Level");
        Player.SetAbilityLevels(skillLevel1, skillLevel2, skillLevel3);
        SetLabel(skillPointsAvailableLabel, $"+{availableSkillPoints}");
        UpdateSkillUpgrades();
    }

    public void RestoreMaterials()
    {
        for (int i = 0; i < collectableMaterialAmounts.Length; i++) collectableMaterialAmounts[i] = ReadSavedInt(Keys.OfSlot("Material", i));
    }

    /// <summary>Redraws the mates' health and re-derives the played animal's health meter from its points.</summary>
    public void UpdateHealthSliders()
    {
        for (int m = 0; m < MateSlotCount; m++) ShowMeter(MateHealthSlider(m), mateCurrentHealth[m] / (float)mateMaxHealth[m]);
        healthAmount = curHealth / (float)maxHealth;
        ShowMeter(healthSlider, healthAmount);
    }

    public void RestoreNames()
    {
        for (int n = 0; n < NaturalSlotCount; n++)
        {
            int r = packIndexOrganization[n];
            string key = Keys.OfMember(r, "AnimalName");
            // A name of another kind or slot never stays behind: an unnamed member has no name.
            animalNames[r] = Prefs.HasKey(key) ? Prefs.GetString(key) : "";
        }
    }

    private int SavedPointLevel(int packId, string word) => Math.Clamp(ReadSavedInt(Keys.OfMember(packId, word)), 0, MaxPointLevel);
}
