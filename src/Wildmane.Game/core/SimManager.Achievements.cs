/*
 * Turns kill counts and achievement indexes into a one-time reward and a mark on the page. The
 * saved key decides whether experience is paid, while isCompleted only spares repeat checks in
 * memory. InitializeAchievements brings the two together by replaying saved entries through
 * AchievementCompleted.
 */
using System.Collections;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Timing;

namespace Wildmane.Game;

// Achievements: each pays its experience once per slot and kind, and is marked on its page.
public sealed partial class SimManager
{
    public CustomAchievement[] gameAchievements = [];

    private const string AchievementWord = "Achievement";

    /// <summary>
    /// The position here is the index into gameAchievements, so the first five entries there must
    /// stay the kill achievements in this order.
    /// </summary>
    private static readonly int[] KillAchievementCounts = [1, 25, 50, 100, 500];

    public void AchievementCompleted(int achieveIndex)
    {
        if (achieveIndex < 0 || achieveIndex >= gameAchievements.Length) return;
        string key = Keys.OfKind(AchievementWord, achieveIndex);
        var entry = gameAchievements[achieveIndex];
        // The key's presence alone counts as earned; with it set, a call only redoes the marking
        // below.
        if (!Prefs.HasKey(key))
        {
            GainExperience(entry.experienceGain, " Achievement Earned!");
            Prefs.SetInt(key, 1);
        }

        if (entry.backgroundSprite is not null) entry.backgroundSprite.color = Color.Gray;
        if (entry.starSprite is not null) entry.starSprite.spriteName = "Star";
        entry.isCompleted = true;
    }

    public void CheckAchievement(int achieveIndex)
    {
        if (achieveIndex < 0 || achieveIndex >= gameAchievements.Length || gameAchievements[achieveIndex].isCompleted) return;
        AchievementCompleted(achieveIndex);
    }

    public void CheckAnimalKilledAchievement(int amountKilled)
    {
        // Only an exact count matches: 25 gives entry 1, 26 gives -1 and does nothing.
        int index = Array.IndexOf(KillAchievementCounts, amountKilled);
        if (index >= 0) CheckAchievement(index);
    }

    /// <summary>Marks the earned achievements on the page, one entry per 0.01 s.</summary>
    public IEnumerator InitializeAchievements()
    {
        for (int i = 0; i < gameAchievements.Length; i++)
        {
            // The key exists here, so this marks without paying again.
            if (Prefs.HasKey(Keys.OfKind(AchievementWord, i))) AchievementCompleted(i);
            yield return new WaitForSeconds(0.01f);
        }
    }
}
