using System.Globalization;
using Wildmane.Engine.Audio;
using Wildmane.Engine.UI;

namespace Wildmane.Game;

// The experience bar, the floating experience gain and the attributes page.
public sealed partial class SimManager
{
    public Slider? experienceSlider;
    public Label? experienceLabel;

    /// <summary>The level beside the experience bar (the attributes page has its own).</summary>
    public Label? experienceLevelLabel;
    public UiTween? experienceTween;
    public Label? experienceGainLabel;
    public UiTween? experienceGainLabelAlphaTween, experienceGainLabelPositionTween;
    public Label? stats_levelLabel, stats_experienceLabel, stats_healthLabel, stats_attackLabel;
    public Label? stats_critLabel, stats_dodgeLabel, stats_defenseLabel, stats_speedLabel;
    public AudioClip? levelUPSound;
    public Label?[] treatCountLabels = new Label?[3];

    public void UpdateExperienceDisplay()
    {
        ShowMeter(experienceSlider, curExperience / (float)experienceToNextLevel);
        SetLabel(experienceLabel, $"{GetCommaString(curExperience)}/{GetCommaString(experienceToNextLevel)}");
        SetLabel(experienceLevelLabel, curLevel.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowExperienceGain(string announceText, string secondaryText)
    {
        SetLabel(experienceGainLabel, "+" + announceText + " EXP" + secondaryText);
        Replay(experienceGainLabelAlphaTween);
        Replay(experienceGainLabelPositionTween);
    }

    public void UpdateStatsPanel()
    {
        int p = curPackIndex;
        SetLabel(stats_levelLabel, curLevel.ToString(CultureInfo.InvariantCulture));
        SetLabel(stats_healthLabel, $"{GetCommaString(curHealth)}/{GetCommaString(maxHealth)}");
        SetLabel(stats_experienceLabel, $"{GetCommaString(curExperience)}/{GetCommaString(experienceToNextLevel)}");
        SetLabel(stats_attackLabel, Player.attackDamage.ToString(CultureInfo.InvariantCulture));
        string chance = PercentText((stat_4_EffectIncreaseAmount[p] / 10f + 1f) * 5f);
        SetLabel(stats_critLabel, chance);
        SetLabel(stats_dodgeLabel, chance);
        SetLabel(stats_defenseLabel, PercentText(stat_2_EffectIncreaseAmount[p]));
        SetLabel(stats_speedLabel, PercentText(stat_3_EffectIncreaseAmount[p]));
    }

    public void GainTreat(int treatIndex)
    {
        if (treatIndex < 0 || treatIndex >= treatCounts.Length) return;
        treatCounts[treatIndex]++;
        SetLabel(TreatCountLabel(treatIndex), CountText(treatCounts[treatIndex]));
        Prefs.SetInt(Keys.OfKind("TreatCount", treatIndex), treatCounts[treatIndex]);
    }

    private Label? TreatCountLabel(int treatIndex) => At(treatCountLabels, treatIndex);
}
