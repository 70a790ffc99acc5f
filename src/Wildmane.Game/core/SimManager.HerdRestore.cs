using System.Numerics;

namespace Wildmane.Game;

// Building the running herd of the slot and kind in play from saved state.
public sealed partial class SimManager
{
    public Transform playerSpawnPoint = null!;

    /// <summary>The mate template of each animal kind.</summary>
    public Template[] mateTemplates = [];

    public Template? eggTemplate;
    public GameObject?[] eggObjects = new GameObject?[MateSlotCount];

    /// <summary>The ground layers mates are placed on.</summary>
    public int newMask;

    public int[] treatCounts = new int[3];
    public int totalTreatsFed;
    public int statsPounceCount;
    public int denPreyCount;
    public int playerGenderIndex;
    public int colorIndex;
    public int colorManeIndex;

    /// <summary>Restores roster, played animal, mates, eggs and den prey; arms the late start.</summary>
    public void SetupPlayerAnimal()
    {
        bool freshRoster = RestoreRoster();
        curPackIndex = packIndexOrganization[0];
        int p = curPackIndex;

        if (TryReadSavedInt(Keys.OfMember(p, "WolfLevel"), out int level)) curLevel = ClampLevel(level);
        else if (WasCreated(p)) curLevel = 1;
        else CreateFreshAnimal(p);

        curExperience = ReadSavedInt(Keys.OfMember(p, "WolfExperience"));
        experienceToNextLevel = PlayerExperienceNeed(curLevel);

        ShowMeter(hungerSlider, 0.5f);
        ShowMeter(thirstSlider, 0.5f);
        Invoke(nameof(StartLosingHunger), loseDelay);
        Invoke(nameof(StartLosingThirst), loseDelay);
        ShowMeter(energySlider, 1f);

        playerGenderIndex = ReadSavedInt(Keys.OfMember(p, "WolfGender"));
        colorIndex = ReadSavedInt(Keys.OfMember(p, "WolfColor"));
        colorManeIndex = ReadSavedInt(Keys.OfMember(p, "WolfManeColor"));
        int ageIndex = MemberAgeIndex(p, ReadSavedInt(Keys.OfMember(p, "WolfAge")));

        var looks = animalColorStuff[curAnimalIndex];
        var player = Player;
        // Its trees before its body: the run speed and the maximum health depend on them.
        RestoreSkillPoints();
        player.SetDog(curAnimalIndex, ageIndex, playerGenderIndex, colorIndex, looks.Coat(colorIndex), colorManeIndex, looks.Mane(colorManeIndex), p);
        player.SetFeatherState(ReadSavedInt(Keys.OfMember(p, "HasFeathers")) == 1);
        player.SetTinting(Prefs.GetColor(Keys.OfMember(p, "WolfTint"), Log));
        player.SetFeatherTinting(Prefs.GetColor(Keys.OfMember(p, "FeatherTint"), Log));
        player.SetStatsForLevel(curLevel);
        player.SetPitch(SavedPitch(p));
        ApplySavedPlayerSizes(p);

        RestorePlayerRelationMember(p);
        if (freshRoster) GiveFounderPersonality();

        CalculateMaxHealth();
        curHealth = maxHealth;
        UpdateStatsPanel();
        CheckHighestWolfLevel();

        PlaceAtDenOrSpawn();
        RestoreCounters();
        Invoke(nameof(LateStartStuff), 0.1f);
        HideMateHoverPanel();

        for (int m = 0; m < MateSlotCount; m++) RestoreMateSlot(m);
        PlaceDenPrey();
        CalculateWeights();
    }

    /// <summary>Reads the saved roster and travel herd; returns true when there was no roster and a fresh one was written.</summary>
    private bool RestoreRoster()
    {
        bool fresh = !AnyRosterEntrySaved();
        if (fresh) WriteFreshRoster();
        else ReadRoster();

        // The travel herd is saved apart from the roster: a herd whose roster was made afresh keeps its followers.
        RestoreTravelHerd();
        return fresh;
    }

    private void WriteFreshRoster()
    {
        for (int n = 0; n < NaturalSlotCount; n++)
        {
            packIndexOrganization[n] = n;
            Prefs.SetInt(Keys.OfPlace(n, "WolfPackIndex"), n);
        }
    }

    private void ReadRoster()
    {
        // An entry that is missing or cannot be read holds no pack ID: the repair gives it the one nobody holds.
        for (int n = 0; n < NaturalSlotCount; n++) packIndexOrganization[n] = ReadSavedInt(Keys.OfPlace(n, "WolfPackIndex"), missing: -1);

        RepairRoster();
    }

    /// <summary>Each saved follow place whose pack ID names a member with a mate.</summary>
    private void RestoreTravelHerd()
    {
        // A herd built again (another kind) starts with nobody following.
        Array.Fill(mateFollowingIDs, EmptyFollowPlace);
        Array.Fill(mateIsFollowing, false);
        for (int k = 0; k < FollowPlaceCount; k++)
        {
            if (!TryReadSavedInt(Keys.OfPlace(k, "WolfFollowIndex"), out int packId)) continue;
            // Only a mate follows: a place naming the animal in play (left by a reset of the roster) is dropped.
            int natural = Array.IndexOf(packIndexOrganization, packId);
            if (natural < 1)
            {
                if (packId == packIndexOrganization[0]) Prefs.DeleteKey(Keys.OfPlace(k, "WolfFollowIndex"));
                continue;
            }

            if (!Prefs.HasKey(Keys.OfKind("HasMate", natural - 1))) continue;
            mateFollowingIDs[k] = packId;
            mateIsFollowing[natural - 1] = true;
        }
    }

    /// <summary>A roster is saved as soon as any of its entries is: one lost entry is repaired, not the whole roster made afresh.</summary>
    private bool AnyRosterEntrySaved()
    {
        for (int n = 0; n < NaturalSlotCount; n++)
        {
            if (Prefs.HasKey(Keys.OfPlace(n, "WolfPackIndex"))) return true;
        }

        return false;
    }

    /// <summary>
    /// A member whose level is lost or unreadable was still created (its level and join date are written
    /// together): it comes back at level 1 with its own voice, sizes and join date, not as a new animal.
    /// </summary>
    private bool WasCreated(int packId) =>
        Prefs.HasKey(Keys.OfMember(packId, "WolfLevel")) || Prefs.HasKey(Keys.OfMember(packId, "JoinDate"));

    /// <summary>
    /// A damaged roster (a pack ID out of range or twice) would let two members share keys: every slot
    /// that breaks the permutation takes the pack IDs nobody holds, in order.
    /// </summary>
    private void RepairRoster()
    {
        var seen = new bool[NaturalSlotCount];
        var broken = new List<int>();
        for (int n = 0; n < NaturalSlotCount; n++)
        {
            int id = packIndexOrganization[n];
            if (id < 0 || id >= NaturalSlotCount || seen[id]) broken.Add(n);
            else seen[id] = true;
        }

        if (broken.Count == 0) return;
        int next = 0;
        foreach (int n in broken)
        {
            while (seen[next]) next++;
            seen[next] = true;
            packIndexOrganization[n] = next;
            Prefs.SetInt(Keys.OfPlace(n, "WolfPackIndex"), next);
        }
    }

    /// <summary>A level-1 animal with random body sizes and voice, joining on the clock's date.</summary>
    private void CreateFreshAnimal(int packId)
    {
        curLevel = 1;
        Prefs.SetInt(Keys.OfMember(packId, "WolfLevel"), 1);
        Prefs.SetFloat(Keys.OfMember(packId, "WolfPitch"), Random.Range(0.9f, 1.1f));
        SaveRandomBodySizes(packId);
        Prefs.SetString(Keys.OfMember(packId, "JoinDate"), ClockDateText());
    }

    /// <summary>The age index of a member: the founder is always adult; others by age, and from 12 months the given index.</summary>
    private int MemberAgeIndex(int packId, int adultAgeIndex)
    {
        return packId == 0 ? 0 : AgeIndexFromAge(GetAnimalAge(packId), adultAgeIndex);
    }

    private float SavedPitch(int packId) => Math.Clamp(ReadSavedFloat(Keys.OfMember(packId, "WolfPitch")), 0.8f, 1.2f);

    /// <summary>The played animal takes each saved size that exists; the snout keeps its drawn size.</summary>
    private void ApplySavedPlayerSizes(int packId)
    {
        var player = Player;
        if (TryReadSavedFloat(Keys.OfMember(packId, "EarSize"), out float ear)) player.SetEarSize(ear);
        if (TryReadSavedFloat(Keys.OfMember(packId, "TailSize"), out float tail)) player.SetTailSize(tail);
        if (TryReadSavedFloat(Keys.OfMember(packId, "HeadSize"), out float head)) player.SetHeadSize(head);
        if (TryReadSavedFloat(Keys.OfMember(packId, "PawSize"), out float paw)) player.SetPawSize(paw);
        if (TryReadSavedFloat(Keys.OfMember(packId, "HeightSize"), out float height)) player.SetHeightSize(height);
    }

    private void PlaceAtDenOrSpawn()
    {
        // With no dens on the map a saved den means nothing: the spawn point is used.
        if (TryReadSavedInt(Keys.OfKind("CurrentDen"), out int savedDen) && denList.Count > 0)
        {
            denIsDiscovered = true;
            curDenIndex = ClampDenIndex(savedDen);
        }
        else
        {
            denIsDiscovered = false;
            if (isInDen) LeaveDenForRebuild();
        }

        var den = CurrentDen;
        if (denIsDiscovered && den is not null)
        {
            PlacePlayer(den.denCenterTransform.Position, den.denCenterTransform.EulerAngles.Y);
            curZoneIndex = den.denZoneIndex;
            ShowInsideMenus();
            isInDen = true;
        }
        else
        {
            PlacePlayer(playerSpawnPoint.Position, playerSpawnPoint.EulerAngles.Y);
        }
    }

    /// <summary>A herd built again without a den of its own is outside, with the outside menus.</summary>
    private void LeaveDenForRebuild()
    {
        isInDen = false;
        outsideActions?.SetActive(true);
        denActions?.SetActive(false);
    }

    private void PlacePlayer(Vector3 position, float yaw)
    {
        curPlayer.transform.Position = position;
        curPlayer.transform.Rotation = Angles.Yaw(yaw);
        playerCameraScript?.SetYaw(yaw);
    }

    private void RestoreCounters()
    {
        for (int i = 0; i < treatCounts.Length; i++)
        {
            treatCounts[i] = ReadSavedInt(Keys.OfKind("TreatCount", i));
            SetLabel(TreatCountLabel(i), CountText(treatCounts[i]));
        }

        totalTreatsFed = ReadSavedInt(Keys.OfKind("TotalTreatsFed"));
        statsPounceCount = ReadSavedInt(Keys.OfKind("PounceCount"));
    }

    private void RestoreMateSlot(int m)
    {
        mateCurrentLevel[m] = 1;
        StopEggCountdown(m);
        ClearMateSlot(m);
        if (Prefs.HasKey(Keys.OfKind("HasEgg", m))) RestoreEgg(m);
        else if (Prefs.HasKey(Keys.OfKind("HasMate", m))) RestoreMate(m);
    }

    /// <summary>A second restore (after a change of kind) first removes the previous kind's mate or egg.</summary>
    private void ClearMateSlot(int m)
    {
        bool hasMate = mateAnimals[m].Present();
        if (!hasMate && !eggObjects[m].Present()) return;
        MateFilledPanel(m)?.SetActive(false);
        MateHatchButton(m)?.SetActive(false);
        MateEggPanel(m)?.SetActive(false);
        if (hasMate)
        {
            MateAt(m)?.LetGoOfHolds();
            scene.Destroy(mateAnimals[m]);
            mateAnimals[m] = null;
            mateRelationMemberScripts[m] = null;
        }
        else
        {
            scene.Destroy(eggObjects[m]);
            eggObjects[m] = null;
        }
    }

    private void RestoreEgg(int m)
    {
        PlaceEggObject(m, ReadSavedInt(Keys.OfKind("EggSpotIndex", m)), Player.GetIsEggLayer());
        // The egg's own slot addresses its widgets and countdown, the same index its keys carry.
        float timeLeft = SavedEggTime(m);
        if (timeLeft <= 0f)
        {
            At(eggTimerScripts, m)?.ShowDone();
            ShowHatchButton(m);
        }
        else
        {
            At(eggTimerScripts, m)?.StartClock(m, timeLeft);
        }
        MateEggPanel(m)?.SetActive(true);
    }

    private void RestoreMate(int m)
    {
        int q = packIndexOrganization[m + 1];
        int level = ClampLevel(ReadSavedInt(Keys.OfMember(q, "WolfLevel")));
        mateCurrentLevel[m] = level;
        int coat = ReadSavedInt(Keys.OfMember(q, "WolfColor"));
        int mane = ReadSavedInt(Keys.OfMember(q, "WolfManeColor"));
        var looks = animalColorStuff[curAnimalIndex];

        var mateObject = mateTemplates[curAnimalIndex].Instantiate(scene, curPlayer.transform.Position, Quaternion.Identity);
        mateAnimals[m] = mateObject;
        var mate = mateObject.GetComponent<MateBehaviorController>()!;

        int age = GetAnimalAge(q);
        bool grown = age >= 6;
        int ageIndex = AgeIndexFromAge(age, 0);
        bool following = CheckIfFollowing(q);

        mateMaxHealth[m] = (int)MathF.Ceiling(((level - 1) / 5f + 1f) * 200f);
        mateCurrentHealth[m] = mateMaxHealth[m];
        mateCurExperience[m] = ReadSavedInt(Keys.OfMember(q, "WolfExperience"));
        mateExperienceToNextLevel[m] = MateExperienceNeed(level);

        mateObject.transform.Position = MateStartPosition(m);
        mate.SetBondedMode(grown, m, following);
        mate.Fight.UpdateStatsForLevel(level);
        mate.SetMateDetails(coat, looks.Coat(coat), looks.MateCoatSlot(m), mane, looks.Mane(mane), looks.MateManeSlot(m),
            ageIndex, ReadSavedInt(Keys.OfMember(q, "WolfGender")), level);
        ApplySavedMateLooks(mate, q);
        mateRelationMemberScripts[m] = RestoreRelationMember(mateObject, q);
    }

    /// <summary>Tints, voice, sizes and feathers of a mate from its pack ID's keys (missing sizes give 0).</summary>
    private void ApplySavedMateLooks(MateBehaviorController mate, int packId)
    {
        mate.SetTinting(Prefs.GetColor(Keys.OfMember(packId, "WolfTint"), Log));
        mate.SetFeatherTinting(Prefs.GetColor(Keys.OfMember(packId, "FeatherTint"), Log));
        mate.SetPitch(SavedPitch(packId));
        ScaleMateFromKeys(mate, packId);
        mate.SetFeatherState(ReadSavedInt(Keys.OfMember(packId, "HasFeathers")) == 1);
    }

    /// <summary>A mate's body sizes from a pack ID's keys; missing keys give 0.</summary>
    private void ScaleMateFromKeys(MateBehaviorController mate, int packId) =>
        mate.HandleScaling(
            ReadSavedFloat(Keys.OfMember(packId, "EarSize")),
            ReadSavedFloat(Keys.OfMember(packId, "TailSize")),
            ReadSavedFloat(Keys.OfMember(packId, "HeadSize")),
            ReadSavedFloat(Keys.OfMember(packId, "SnoutSize")),
            ReadSavedFloat(Keys.OfMember(packId, "PawSize")),
            ReadSavedFloat(Keys.OfMember(packId, "HeightSize")));

    /// <summary>At the den's landing spot, or dropped onto the ground near the played animal.</summary>
    private Vector3 MateStartPosition(int m)
    {
        var den = CurrentDen;
        if (denIsDiscovered && den is not null) return den.allDenEggSpots.denLandSpots[m].Position;
        return DropNearPlayer(1f);
    }

    /// <summary>A point within 2 units of the played animal, dropped onto the ground from above it.</summary>
    internal Vector3 DropNearPlayer(float heightAbove)
    {
        var origin = curPlayer.transform.Position;
        float x = origin.X + Random.Range(-2f, 2f);
        float z = origin.Z + Random.Range(-2f, 2f);
        var from = new Vector3(x, origin.Y + heightAbove, z);
        return GroundBelow(from, 300f) ?? origin;
    }

    /// <summary>A level read from saved state, kept within 1 to 200 so tables never overflow.</summary>
    private static int ClampLevel(int level) => Math.Clamp(level, 1, MaxLevel);
}
