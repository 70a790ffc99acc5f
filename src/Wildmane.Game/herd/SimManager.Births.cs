namespace Wildmane.Game;

// Births: the hatch press, the mother who stands in the birth scene, and the sequence's timeline.
public sealed partial class SimManager
{
    /// <summary>No mate stands as the mother: the played animal does.</summary>
    public const int PlayedAnimalIsMother = -1;

    private const int MotherMinimumLevel = 5;

    /// <summary>The mate slot shown as the mother in the birth scene, or <see cref="PlayedAnimalIsMother"/>.</summary>
    public int tempPregnantAnimalIndex = PlayedAnimalIsMother;

    /// <summary>A birth sequence runs; a second one waits until it ends.</summary>
    public bool isHatching;

    /// <summary>The pack ID of the egg being bred or hatched.</summary>
    public int tempEggHatchID;

    public GameObject? blinkingEyesPanel;

    /// <summary>The hatch button of the herd row of mate slot naturalSlot - 1. Births happen at home only.</summary>
    public void HatchEgg(int naturalSlot)
    {
        if (!isInDen)
        {
            MakeAnnouncement("Return home to birth your foal!");
            return;
        }

        if (naturalSlot < 1 || naturalSlot >= NaturalSlotCount) return;
        StartHatchingEgg(packIndexOrganization[naturalSlot]);
    }

    /// <summary>Starts the birth of the egg with this pack ID, when it is one whose countdown is over.</summary>
    public void StartHatchingEgg(int eggID)
    {
        if (isHatching) return;
        int m = HatchableSlot(eggID);
        if (m < 0) return;

        if (MateHatchButton(m) is { } button) GUIManager.instance?.HighlightButton(false, button.transform);
        isHatching = true;
        tempEggHatchID = eggID;
        tempPregnantAnimalIndex = ChooseMother(m);

        // The hatch press comes from the in-play HUD; only an open menu is closed, never opened.
        if (hudPanel.Present() && hudPanel.activeSelf) ToggleHUDPanel();
        allGUIObjects?.SetActive(false);
        FlashScreen();
        Invoke(nameof(BlinkingEyesEffect), 2f);
        Invoke(nameof(GiveBirth), 2f);
    }

    public void BlinkingEyesEffect() => blinkingEyesPanel?.SetActive(true);

    public void EndBlinkingEyesEffect() => blinkingEyesPanel?.SetActive(false);

    public void GiveBirth() => SpawnKitten();

    public void FinishHatching()
    {
        isHatching = false;
        MakeAnnouncement("You had a foal!");
        ShowSharePopup("FOAL BORN!", "Meet " + MemberName(tempEggHatchID) + ", my new baby horse!");
    }

    /// <summary>
    /// The mate slot of a ready egg with this pack ID, or -1. The played animal's pack ID, a slot holding a
    /// mate and a slot without a ready egg never take a birth, so a birth can only write its own egg's keys.
    /// </summary>
    private int HatchableSlot(int packId)
    {
        int natural = GetNaturalOrderIndex(packId);
        if (natural == 0) return -1;
        int m = natural - 1;
        if (HasMate(m) || !Prefs.HasKey(Keys.OfKind("HasEgg", m)) || SavedEggTime(m) > 0f) return -1;
        return m;
    }

    /// <summary>
    /// The pregnancy's mother is the mate in the natural slot saved as the egg's spot (mate slot = natural
    /// slot - 1); spot 0 of a pregnancy is the played animal. Eggs lie at spot 0 and name no mother, so the
    /// first grown female mate stands in, else the played animal.
    /// </summary>
    private int ChooseMother(int m)
    {
        int spot = Prefs.GetInt(Keys.OfKind("EggSpotIndex", m));
        if (spot >= 1 && spot <= MateSlotCount && CanStandAsMother(spot - 1)) return spot - 1;
        if (spot == 0 && !Player.GetIsEggLayer()) return PlayedAnimalIsMother;
        for (int j = 0; j < MateSlotCount; j++)
        {
            if (CanStandAsMother(j) && mateCurrentLevel[j] >= MotherMinimumLevel && MateAt(j)!.genderIndex == 1) return j;
        }

        return PlayedAnimalIsMother;
    }

    private bool CanStandAsMother(int mateSlot) => HasMate(mateSlot) && mateAliveStatus[mateSlot];
}
