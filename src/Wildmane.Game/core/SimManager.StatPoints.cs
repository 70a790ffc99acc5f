namespace Wildmane.Game;

// Earning stat and skill points by level.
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
