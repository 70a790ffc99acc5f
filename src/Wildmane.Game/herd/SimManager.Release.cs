namespace Wildmane.Game;

// Releasing a member from the herd: most of its saved state goes, its name, looks and relations stay behind
// for whoever later takes its pack ID.
public sealed partial class SimManager
{
    /// <summary>The member keys a release deletes; the experience, mane colour, sizes, name and parents stay.</summary>
    private static readonly string[] ReleasedMemberWords =
    [
        "WolfLevel", "WolfGender", "WolfAge", "WolfColor", "WolfTint", "FeatherTint", "HasFeathers", "WolfPitch",
        "AvailableSkillPoints", "ElementIndex", "Skill_1_Level", "Skill_2_Level", "Skill_3_Level", "AvailableStatPoints",
        "AvailableBuffPoints", "Stat_1_EffectIncreaseAmount", "Stat_2_EffectIncreaseAmount", "Stat_3_EffectIncreaseAmount",
        "Stat_4_EffectIncreaseAmount", "SelectedGrowlBuffIndex", "SelectedHowlBuffIndex", "BuffDurationIncreaseAmount",
        "BuffEffectIncreaseAmount", "StartingAge", "JoinDate",
    ];

    /// <summary>
    /// The mate of a mate slot leaves the herd for good: its keys go, it leaves the world and every travel place
    /// it held empties. A slot without a mate (or no mate slot at all) releases nobody.
    /// </summary>
    public void ReleaseDog(int mateIndex)
    {
        if (mateIndex < 0 || mateIndex >= MateSlotCount || !HasMate(mateIndex)) return;
        int m = mateIndex;
        int p = packIndexOrganization[m + 1];
        HideMateHoverPanel();
        DeleteReleasedKeys(m, p);

        // A mate released while down must not come back when its countdown runs out, nor hand its state on.
        FreeMateSlot(m);
        ClearMateSlot(m);
        for (int k = 0; k < FollowPlaceCount; k++)
        {
            if (mateFollowingIDs[k] != p) continue;
            // The screen clears the place's pictures as it empties it.
            if (GUIManager.instance is { } gui) gui.RemoveHunter(k);
            else HunterRemoved(k);
        }

        mateIsFollowing[m] = false;
        mateCurrentLevel[m] = 1;
        MakeAnnouncement(Player.AnimalKindName + " Banished!");
        ToggleHUDPanel();
        RefreshHuntersInfo();
    }

    private void DeleteReleasedKeys(int m, int p)
    {
        Prefs.DeleteKey(Keys.OfKind("HasMate", m));
        foreach (string word in ReleasedMemberWords) Prefs.DeleteKey(Keys.OfMember(p, word));
        Prefs.DeleteKey(Keys.OfKind("HasEgg", m));
        Prefs.DeleteKey(Keys.WordOfSlotMember("AntlerIndex", p));
    }
}
