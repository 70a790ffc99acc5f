namespace Wildmane.Game;

// Earning stat and skill points by level, and spending stat points.
public sealed partial class SimManager
{
    /// <summary>The points a new level of the played animal earns, within the caps of 30 stat and 12 skill points.</summary>
    public void HandleIncreasingPoints()
    {
        int p = curPackIndex;
        int level = curLevel;
        int statsOwned = stat_1_EffectIncreaseAmount[p] + stat_2_EffectIncreaseAmount[p] + stat_3_EffectIncreaseAmount[p]
            + stat_4_EffectIncreaseAmount[p] + availableStatPoints;
        if (statsOwned <= 29 && level > 2 && (level - 2) % 3 == 1) AddStatPoint(-1);

        int skillsOwned = skillLevel1 + skillLevel2 + skillLevel3 + availableSkillPoints;
        if (skillsOwned <= 11 && level > 4 && level % 5 == 0) AddSkillPoint(-1);
    }

    public void IncreaseStat1() => IncreaseStat(1);
    public void IncreaseStat2() => IncreaseStat(2);
    public void IncreaseStat3() => IncreaseStat(3);
    public void IncreaseStat4() => IncreaseStat(4);

    /// <summary>
    /// Spends a stat point of the played animal on stat n (1-4); refused quietly with no point left or the
    /// stat full. The first stat raises the maximum health, not the health itself.
    /// </summary>
    private void IncreaseStat(int n)
    {
        int p = curPackIndex;
        int[] levels = StatLevels(n);
        if (availableStatPoints <= 0 || levels[p] >= MaxPointLevel) return;
        levels[p]++;
        Prefs.SetInt(Keys.OfMember(p, $"Stat_{n}_EffectIncreaseAmount"), levels[p]);
        UpdateStatUpgrades();
        SubtractStatPoint();
        ApplyStatBoosters();
        if (n == 1) CalculateMaxHealth();
        UpdateStatsPanel();
    }

    /// <summary>The played animal's factors afresh from its four stats.</summary>
    public void ApplyStatBoosters()
    {
        int p = curPackIndex;
        Player.UpdateStatBoosters(stat_1_EffectIncreaseAmount[p], stat_2_EffectIncreaseAmount[p], stat_3_EffectIncreaseAmount[p], stat_4_EffectIncreaseAmount[p]);
    }

    /// <summary>The levels of stat n (1-4) of every herd member, by pack ID.</summary>
    private int[] StatLevels(int n) => n switch
    {
        1 => stat_1_EffectIncreaseAmount,
        2 => stat_2_EffectIncreaseAmount,
        3 => stat_3_EffectIncreaseAmount,
        _ => stat_4_EffectIncreaseAmount,
    };

    /// <summary>One stat point for the played animal (negative index) or for the mate in that mate slot.</summary>
    public void AddStatPoint(int tempPackIndex) => AddPoint(tempPackIndex, "AvailableStatPoints", ref availableStatPoints, statPointsAvailable);

    public void AddSkillPoint(int tempPackIndex) => AddPoint(tempPackIndex, "AvailableSkillPoints", ref availableSkillPoints, skillPointsAvailableLabel);

    public void SubtractStatPoint() => SubtractPoint("AvailableStatPoints", ref availableStatPoints, statPointsAvailable);

    public void SubtractSkillPoint() => SubtractPoint("AvailableSkillPoints", ref availableSkillPoints, skillPointsAvailableLabel);

    private void AddPoint(int tempPackIndex, string word, ref int playerPoints, Engine.UI.Label? label)
    {
        if (tempPackIndex < 0)
        {
            playerPoints++;
            Prefs.SetInt(Keys.OfMember(curPackIndex, word), playerPoints);
            SetLabel(label, $"+{playerPoints}");
            return;
        }

        string key = Keys.OfMember(packIndexOrganization[tempPackIndex + 1], word);
        Prefs.SetInt(key, Prefs.GetInt(key) + 1);
    }

    private void SubtractPoint(string word, ref int playerPoints, Engine.UI.Label? label)
    {
        playerPoints--;
        Prefs.SetInt(Keys.OfMember(curPackIndex, word), playerPoints);
        SetLabel(label, $"+{playerPoints}");
    }
}
