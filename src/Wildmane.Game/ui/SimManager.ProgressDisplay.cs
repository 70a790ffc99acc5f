/*
 * Turns the played animal's experience, level, health and stats into label text, and counts gained
 * treats. Numbers are written as characters into a small stack buffer and handed to SetLabel as
 * spans; Fraction and Percent return views of the buffer their caller passed.
 * UpdateExperienceDisplay and UpdateStatsPanel reuse one buffer for several labels, so each text
 * must reach its label before the next is written.
 */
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
        // The cast avoids integer division: 50 of 200 fills the bar to 0.25, where whole numbers
        // would give 0.
        ShowMeter(experienceSlider, curExperience / (float)experienceToNextLevel);
        Span<char> room = stackalloc char[HudText.Room];
        SetLabel(experienceLabel, Fraction(room, curExperience, experienceToNextLevel));
        var level = new HudText(room);
        level.Int(curLevel);
        SetLabel(experienceLevelLabel, level.Text);
    }

    /// <summary>"+amount EXP" and the text after it, rising over the experience bar.</summary>
    public void ShowExperienceGain(int amount, string secondaryText)
    {
        // The suffix's length is added to the room so that a long secondaryText still fits after
        // the number; it may be empty but not null.
        var text = new HudText(stackalloc char[HudText.Room + secondaryText.Length]);
        text.Char('+');
        text.Int(amount);
        text.Append(" EXP");
        text.Append(secondaryText);
        SetLabel(experienceGainLabel, text.Text);
        Replay(experienceGainLabelAlphaTween);
        Replay(experienceGainLabelPositionTween);
    }

    /// <summary>The attributes page's texts, written as characters: unchanged ones cost nothing, a hidden page makes no strings.</summary>
    public void UpdateStatsPanel()
    {
        int p = curPackIndex;
        Span<char> room = stackalloc char[HudText.Room];
        var level = new HudText(room);
        level.Int(curLevel);
        SetLabel(stats_levelLabel, level.Text);
        SetLabel(stats_healthLabel, Fraction(room, curHealth, maxHealth));
        SetLabel(stats_experienceLabel, Fraction(room, curExperience, experienceToNextLevel));
        var attack = new HudText(room);
        attack.Int(Player.attackDamage);
        SetLabel(stats_attackLabel, attack.Text);
        // Crit and dodge share this one value: 5 at stat level 0, and (0.4 + 1) * 5 = 7 at level
        // 4.
        float chance = (stat_4_EffectIncreaseAmount[p] / 10f + 1f) * 5f;
        SetLabel(stats_critLabel, Percent(room, chance));
        SetLabel(stats_dodgeLabel, Percent(room, chance));
        // Defense and speed pass their stat levels on unscaled, unlike the chance above.
        SetLabel(stats_defenseLabel, Percent(room, stat_2_EffectIncreaseAmount[p]));
        SetLabel(stats_speedLabel, Percent(room, stat_3_EffectIncreaseAmount[p]));
    }

    private static ReadOnlySpan<char> Fraction(Span<char> room, long amount, long whole)
    {
        var text = new HudText(room);
        text.Grouped(amount);
        text.Char('/');
        text.Grouped(whole);
        return text.Text;
    }

    private static ReadOnlySpan<char> Percent(Span<char> room, float percent)
    {
        var text = new HudText(room);
        text.Percent(percent);
        return text.Text;
    }

    public void GainTreat(int treatIndex)
    {
        // An index outside treatCounts changes no count, label or saved value.
        if (treatIndex < 0 || treatIndex >= treatCounts.Length) return;
        treatCounts[treatIndex]++;
        SetLabel(TreatCountLabel(treatIndex), Count(stackalloc char[HudText.Room], treatCounts[treatIndex]));
        // Stored at each gain under a key built from the index, so the treat kinds keep separate
        // counts.
        Prefs.SetInt(Keys.OfKind("TreatCount", treatIndex), treatCounts[treatIndex]);
    }

    private Label? TreatCountLabel(int treatIndex) => At(treatCountLabels, treatIndex);
}
