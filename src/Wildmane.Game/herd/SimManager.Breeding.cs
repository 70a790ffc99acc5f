namespace Wildmane.Game;

// Breeding: reserving a mate slot for the foal, and its egg or pregnancy counting down in that slot.
// An egg is known by its mate slot everywhere: its saved keys, its herd row, its countdown and its hatch
// button. Swaps of the played animal never move an egg (only slots holding a mate take part in them).
public sealed partial class SimManager
{
    public EggTimer?[] eggTimerScripts = new EggTimer?[MateSlotCount];

    /// <summary>Two herd members have a foal: the lowest free mate slot is reserved and its countdown starts.</summary>
    public void BreedBaby(int pregnantMateID, string parent1Name, string parent2Name)
    {
        int m = FreeBreedingSlot();
        if (m < 0) return;
        int p = packIndexOrganization[m + 1];
        tempEggHatchID = p;
        Prefs.SetString(Keys.OfMember(p, "Parent1"), parent1Name);
        Prefs.SetString(Keys.OfMember(p, "Parent2"), parent2Name);
        SpawnEgg(p, pregnantMateID);
    }

    /// <summary>Places the egg (or the hidden pregnancy marker) in the home den, saves it and starts its countdown.</summary>
    public void SpawnEgg(int eggPackID, int pregnantMateID)
    {
        int natural = GetNaturalOrderIndex(eggPackID);
        // Natural slot 0 is the played animal: an egg never takes its place.
        if (natural == 0) return;
        int m = natural - 1;
        bool laysEggs = Player.GetIsEggLayer();
        int spot = laysEggs ? 0 : GetNaturalOrderIndex(pregnantMateID);
        PlaceEggObject(m, spot, laysEggs);

        if (!laysEggs)
        {
            MakeAnnouncement(MemberName(pregnantMateID) + " is pregnant!");
            ShowSharePopup("GESTATION STARTED!", "Only 3 days until my new foal is born!");
        }

        Prefs.SetInt(Keys.OfKind("HasEgg", m), 1);
        Prefs.SetInt(Keys.OfKind("EggSpotIndex", m), spot);
        Prefs.SetFloat(Keys.OfKind("EggTimer", m), EggTimer.FullTime);
        At(eggTimerScripts, m)?.StartClock(m, EggTimer.FullTime);
        MateEggPanel(m)?.SetActive(true);
    }

    /// <summary>The countdown of a row is over: its hatch button shows, highlighted.</summary>
    public void EggReadyToHatch(int eggID)
    {
        var button = ShowHatchButton(eggID);
        if (button is not null) GUIManager.instance?.HighlightButton(true, button.transform);
    }

    private GameObject? ShowHatchButton(int eggID)
    {
        var button = MateHatchButton(eggID);
        button?.SetActive(true);
        return button;
    }

    /// <summary>The saved seconds left of a slot's egg, kept within a fresh countdown; a damaged value reads as done.</summary>
    private float SavedEggTime(int m)
    {
        float saved = Prefs.GetFloat(Keys.OfKind("EggTimer", m));
        return saved > 0f ? Math.Min(saved, EggTimer.FullTime) : 0f;
    }

    /// <summary>The lowest mate slot with neither a mate nor a saved egg, or -1.</summary>
    private int FreeBreedingSlot()
    {
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (!HasMate(m) && !Prefs.HasKey(Keys.OfKind("HasEgg", m))) return m;
        }

        return -1;
    }

    /// <summary>The egg of a mate slot at a spot of the home den; a kind that carries its young hides it.</summary>
    private void PlaceEggObject(int m, int spot, bool visible)
    {
        var den = CurrentDen;
        if (eggTemplate is null || den is null) return;
        var spots = den.allDenEggSpots;
        if (spots.denEggPositions.Length == 0) return;
        spot = Math.Clamp(spot, 0, spots.denEggPositions.Length - 1);
        var spotTransform = spots.denEggPositions[spot];
        var egg = eggTemplate.Instantiate(scene, spotTransform.Position, spotTransform.Rotation);
        if (!visible) egg.SetActive(false);
        eggObjects[m] = egg;
        spots.eggPositionIsOccupied[spot] = true;
    }

    /// <summary>A slot's countdown stops and its egg widgets hide, as when its egg leaves the herd in play.</summary>
    private void StopEggCountdown(int m)
    {
        At(eggTimerScripts, m)?.StopClock();
        MateEggPanel(m)?.SetActive(false);
        MateHatchButton(m)?.SetActive(false);
    }

    private string MemberName(int packId) => packId >= 0 && packId < animalNames.Length ? animalNames[packId] : "";
}
