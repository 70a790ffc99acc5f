/*
 * Deletes the played kind's saved keys in the current slot, then loads scene 0 so that the next
 * start finds them missing; cancelling only closes the prompt.
 */
using Wildmane.Engine.Hosting;

namespace Wildmane.Game;

// Resetting the played kind's herd in this slot; other kinds, eggs, settings and hints survive.
public sealed partial class SimManager
{
    private static readonly string[] KindWordsReset = [AnimalsKilledWord, "CustomizedWolf", "DenPrey", "PounceCount", "TotalTreatsFed", "CurrentDen"];

    /// <summary>
    /// Deleted for each pack ID in turn; a per-member word left out of this list keeps its saved
    /// value through a reset.
    /// </summary>
    private static readonly string[] MemberWordsReset =
    [
        "AnimalName", "Skill_1_Level", "Skill_2_Level", "Skill_3_Level", "AvailableSkillPoints", "AvailableStatPoints",
        "Stat_1_EffectIncreaseAmount", "Stat_2_EffectIncreaseAmount", "Stat_3_EffectIncreaseAmount", "Stat_4_EffectIncreaseAmount",
        "WolfColor", "WolfPitch", "WolfTint", "FeatherTint", "HasFeathers", "WolfGender", "WolfAge", "WolfExperience", "WolfLevel",
        "StartingAge", "JoinDate",
    ];

    public void ResetData()
    {
        resetPromptPanel?.SetActive(false);
        foreach (string word in KindWordsReset) Prefs.DeleteKey(Keys.OfKind(word));
        // The same 0 to 9 count serves as pack ID for the member keys and as place for the pack
        // order.
        for (int p = 0; p < NaturalSlotCount; p++)
        {
            foreach (string word in MemberWordsReset) Prefs.DeleteKey(Keys.OfMember(p, word));
            Prefs.DeleteKey(Keys.OfPlace(p, "WolfPackIndex"));
        }

        for (int i = 0; i < MateSlotCount; i++) Prefs.DeleteKey(Keys.OfKind("HasMate", i));
        for (int i = 0; i < treatCounts.Length; i++) Prefs.DeleteKey(Keys.OfKind("TreatCount", i));
        // Comes last, because the fields in memory still hold the old herd.
        scene.Services.Get<ISceneLoader>().LoadScene(0);
    }

    public void CancelReset()
    {
        resetPromptPanel?.SetActive(false);
        PlayInterfaceSound(uiClickSound);
    }
}
