namespace Wildmane.Game;

// Experience and levels of the played animal and the mates.
public sealed partial class SimManager
{
    public int curExperience = 1;
    public int experienceToNextLevel = 1000;
    public int curLevel = 1;

    /// <summary>Multiplier of every experience grant, set by the travel-herd screen.</summary>
    public float packXPBoost = 1f;

    /// <summary>Experience the played animal needs at a level: 1000 at level 1, 1477 at level 2.</summary>
    public static int PlayerExperienceNeed(int level) => (int)MathF.Ceiling(((MathF.Pow(level, 1.28f) - 1f) / 3f + 1f) * 1000f);

    /// <summary>Experience a mate needs at a level: 1000 at level 1, 1500 at level 2.</summary>
    public static int MateExperienceNeed(int level) => (int)MathF.Ceiling((1f + (level - 1) * 0.5f) * 1000f);

    /// <summary>
    /// A mate's maximum health from its first stat and level: the same at load, level-up, bond and swap, so a
    /// restart gives a mate back the maximum it had.
    /// </summary>
    public static int MateMaxHealthAtLoad(int firstStat, int level) =>
        (int)MathF.Ceiling((firstStat / 10f + 1f) * 200f * ((level - 1) / 5f + 1f));

    public void SetPackXPBoost(float newBoostAmount) => packXPBoost = newBoostAmount;

    public void ForceGainXP() => GainExperience(1000, "");

    /// <summary>Maximum health of the played animal from its first stat, skills, kind and level; health points are left alone.</summary>
    public void CalculateMaxHealth()
    {
        int firstStat = stat_1_EffectIncreaseAmount[curPackIndex];
        float skillFactor = skillLevel3 < 2 ? 1f : 1.2f;
        float kindFactor = Player.GetHealthMod();
        maxHealth = (int)MathF.Ceiling(skillFactor * ((firstStat / 10f + 1f) * 100f) * kindFactor * ((curLevel - 1) / 6f + 1f));
    }

    /// <summary>Grants experience to the played animal and a fifth of it to every mate; at most one level per grant.</summary>
    public void GainExperience(int expGain, string textToAdd)
    {
        int amount = (int)(packXPBoost * expGain);
        Replay(experienceTween);
        curExperience += amount;
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (!HasMate(m)) continue;
            mateCurExperience[m] += amount / 5;
            if (mateCurExperience[m] >= mateExperienceToNextLevel[m])
            {
                if (mateCurrentLevel[m] < MaxLevel) MateGainLevel(m);
                else mateCurExperience[m] = mateExperienceToNextLevel[m];
            }

            Prefs.SetInt(Keys.OfMember(packIndexOrganization[m + 1], "WolfExperience"), mateCurExperience[m]);
        }

        ShowExperienceGain(amount, textToAdd);
        if (curExperience >= experienceToNextLevel)
        {
            if (curLevel < MaxLevel) GainLevel();
            else curExperience = experienceToNextLevel;
        }

        Prefs.SetInt(Keys.OfMember(curPackIndex, "WolfExperience"), curExperience);
        UpdateExperienceDisplay();
        UpdateStatsPanel();
    }

    public void GainLevel()
    {
        curLevel++;
        curExperience -= experienceToNextLevel;
        PlayInterfaceSound(levelUPSound);
        experienceToNextLevel = PlayerExperienceNeed(curLevel);
        CalculateMaxHealth();
        curHealth = maxHealth;
        Player.SetStatsForLevel(curLevel);
        Player.LeveledUp();
        MaxOutStats();
        UpdateExperienceDisplay();
        RefreshHuntersInfo();
        Prefs.SetInt(Keys.OfMember(curPackIndex, "WolfLevel"), curLevel);
        MakeAnnouncement("LEVEL UP!");
        CheckHighestWolfLevel();

        if (curLevel == 5 && Prefs.GetInt(Keys.OfSlot("ToolTip_FindMateTip")) == 0)
        {
            ShowTooltip("Finding a Mate", "Look for horses with a BLUE alert indicator, approach and tap the button to interact!");
            Prefs.SetInt(Keys.OfSlot("ToolTip_FindMateTip"), 1);
        }

        int levelAchievement = Array.IndexOf(LevelAchievementLevels, curLevel);
        if (levelAchievement >= 0) CheckAchievement(FirstLevelAchievement + levelAchievement);

        HandleIncreasingPoints();
        UpdateStatsPanel();

        string name = GetPlayerName();
        ShowSharePopup(name.ToUpperInvariant() + " LEVELED UP!", $"My {Player.AnimalKindName} {name} reached LVL {curLevel}!");
        HerdWalk(1f, 1f, 1f);
    }

    public void MateGainLevel(int mateIndex)
    {
        int packId = packIndexOrganization[mateIndex + 1];
        mateCurrentLevel[mateIndex]++;
        int level = mateCurrentLevel[mateIndex];
        mateCurExperience[mateIndex] -= mateExperienceToNextLevel[mateIndex];
        Prefs.SetInt(Keys.OfMember(packId, "WolfLevel"), level);
        SetMateLevelNumbers(mateIndex, packId, level, 1f);
        MateAt(mateIndex)?.Fight.UpdateStatsForLevel(level);
        if (level > 2 && level <= 90 && (level - 2) % 3 == 1) AddStatPoint(mateIndex);
        if (level > 4 && level <= 50 && level % 10 == 0) AddSkillPoint(mateIndex);
    }

    /// <summary>
    /// The experience need and maximum health of the mate in a slot at a level, by the mate formulas; its health
    /// keeps the given share of the maximum, at least 1 (whoever holds a slot this way is alive).
    /// </summary>
    private void SetMateLevelNumbers(int mateSlot, int packId, int level, float healthShare)
    {
        mateExperienceToNextLevel[mateSlot] = MateExperienceNeed(level);
        mateMaxHealth[mateSlot] = MateMaxHealthAtLoad(stat_1_EffectIncreaseAmount[packId], level);
        mateCurrentHealth[mateSlot] = Math.Max(1, (int)(healthShare * mateMaxHealth[mateSlot]));
    }

    private static readonly int[] LevelAchievementLevels = [10, 25, 50, 100, 200];
    private const int FirstLevelAchievement = 8;
}
