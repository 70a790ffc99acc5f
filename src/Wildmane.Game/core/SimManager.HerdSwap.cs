namespace Wildmane.Game;

// Swapping the played animal with a mate: the roster permutes, every other key stays with its pack ID.
public sealed partial class SimManager
{
    /// <summary>The played animal changes places with the mate in a mate slot; the former takes the mate's travel place.</summary>
    public void SetDog(int dogSwapIndex, int followIndex)
    {
        var mate = MateAt(dogSwapIndex);
        if (mate is null) return;
        int m = dogSwapIndex;
        int a = curAnimalIndex;
        int q = curPackIndex;
        var mateObject = mate.gameObject;
        var player = Player;

        HideMateHoverPanel();
        GiveUpContestsWith(mate);
        BreakOffLeaps();
        DropAllCarriedPrey();
        bool toTravelPlace = followIndex >= 0 && followIndex < FollowPlaceCount;
        // The body now carries the former played animal: the swapped-in member's pending action is not its own, its
        // place in the travel herd is.
        mate.EndActionForNewMember(toTravelPlace || mate.InTravelHerd);

        int mateGender = mate.genderIndex;
        int mateAge = mate.curAgeIndex;
        int mateCoat = mate.mateColorIndex;
        int mateMane = mate.mateColorManeIndex;
        int mateLevel = mateCurrentLevel[m];
        int mateExperience = mateCurExperience[m];
        int mateHealth = mateCurrentHealth[m];
        int mateMax = mateMaxHealth[m];
        var matePosition = mateObject.transform.Position;
        var mateRotation = mateObject.transform.Rotation;

        if (toTravelPlace)
        {
            mateFollowingIDs[followIndex] = q;
            Prefs.SetInt(Keys.OfPlace(followIndex, "WolfFollowIndex"), q);
        }

        mateObject.transform.SetPositionAndRotation(curPlayer.transform.Position, curPlayer.transform.Rotation);
        (packIndexOrganization[0], packIndexOrganization[m + 1]) = (packIndexOrganization[m + 1], packIndexOrganization[0]);
        curPackIndex = packIndexOrganization[0];
        int p = curPackIndex;
        AnchorMateHoverPanel(mate);

        // The former played animal becomes a mate by the mate formulas, keeping its health share, as a restart would make it.
        mateCurrentLevel[m] = curLevel;
        mateCurExperience[m] = curExperience;
        (playerWeight, mateWeight[m]) = (mateWeight[m], playerWeight);
        SetMateLevelNumbers(m, q, curLevel, curHealth / (float)maxHealth);
        mate.SetPitch(player.voicePitch);

        int formerAsMateAge = MemberAgeIndex(q, 0);
        var looks = animalColorStuff[a];
        mate.SetMateDetails(colorIndex, looks.Coat(colorIndex), looks.MateCoatSlot(m), colorManeIndex, looks.Mane(colorManeIndex),
            looks.MateManeSlot(m), formerAsMateAge, playerGenderIndex, mateCurrentLevel[m]);
        mate.SetTinting(Prefs.GetColor(Keys.OfMember(q, "WolfTint"), Log));
        mate.SetFeatherTinting(Prefs.GetColor(Keys.OfMember(q, "FeatherTint"), Log));
        mate.SetFeatherState(Prefs.GetInt(Keys.OfMember(q, "HasFeathers")) == 1);
        mate.Fight.UpdateStatsForLevel(mateCurrentLevel[m]);
        mate.Fight.UpdateStatBoosters(stat_1_EffectIncreaseAmount[q], stat_2_EffectIncreaseAmount[q], stat_3_EffectIncreaseAmount[q], stat_4_EffectIncreaseAmount[q]);
        ScaleMateFromKeys(mate, q);
        // The slot's quest giver now stands for the former played animal; an open dialogue showed the other's quest.
        if (curQuestGiver == mateObject) HideAllQuestActions();
        mateObject.GetComponent<QuestGiver>()?.StandForNewMember();

        playerGenderIndex = mateGender;
        // The new played animal's own trees come first: its run speed and maximum health depend on them.
        RestoreSkillPoints();
        int newPlayedAge = MemberAgeIndex(p, mateAge);
        player.SetDog(a, newPlayedAge, mateGender, mateCoat, looks.Coat(mateCoat), mateMane, looks.Mane(mateMane), p);
        player.SetTinting(Prefs.GetColor(Keys.OfMember(p, "WolfTint"), Log));
        player.SetFeatherTinting(Prefs.GetColor(Keys.OfMember(p, "FeatherTint"), Log));
        player.SetFeatherState(Prefs.GetInt(Keys.OfMember(p, "HasFeathers")) == 1);
        player.SetPitch(SavedPitch(p));

        colorIndex = mateCoat;
        colorManeIndex = mateMane;
        curExperience = mateExperience;
        curLevel = mateLevel;
        experienceToNextLevel = PlayerExperienceNeed(curLevel);
        player.SetStatsForLevel(curLevel);

        curPlayer.transform.SetPositionAndRotation(matePosition, mateRotation);
        playerCameraScript?.SetYaw(Engine.Scenes.Angles.ToEuler(mateRotation).Y);

        UpdateExperienceDisplay();
        RestoreStatPoints();
        TakeOverHealth(mateHealth, mateMax);
        UpdateHealthSliders();
        player.SetEarSize(Prefs.GetFloat(Keys.OfMember(p, "EarSize")));
        player.SetTailSize(Prefs.GetFloat(Keys.OfMember(p, "TailSize")));
        player.SetHeadSize(Prefs.GetFloat(Keys.OfMember(p, "HeadSize")));
        player.SetPawSize(Prefs.GetFloat(Keys.OfMember(p, "PawSize")));
        player.SetHeightSize(Prefs.GetFloat(Keys.OfMember(p, "HeightSize")));

        for (int n = 0; n < NaturalSlotCount; n++) Prefs.SetInt(Keys.OfPlace(n, "WolfPackIndex"), packIndexOrganization[n]);

        SwapRelationMembers(m, q, p);
        RefreshHuntersInfo();
        MakeAnnouncement(player.AnimalKindName + " Swapped!");
        if (hudPanel.Present() && hudPanel.activeSelf) ShowAttributesPanel();
        UpdateStatsPanel();
    }

    /// <summary>
    /// The new played animal keeps its health ratio under a maximum computed with its own stat and
    /// skill levels (so after they are restored). Whoever is swapped in is alive: at least 1 health.
    /// </summary>
    private void TakeOverHealth(int mateHealth, int mateMax)
    {
        CalculateMaxHealth();
        curHealth = Math.Max(1, (int)(mateHealth / (float)mateMax * maxHealth));
        healthAmount = curHealth / (float)maxHealth;
    }

    /// <summary>Age index from an age in months: baby under 6, young under 12, else the given adult index.</summary>
    private static int AgeIndexFromAge(int ageMonths, int otherwise) => ageMonths < 6 ? 2 : ageMonths < 12 ? 1 : otherwise;

    /// <summary>
    /// The played animal takes over the mate it races or play-fights: the opponent is gone, so the contest is lost
    /// while the mate's body still carries it, paid and named as the contest it was; a cleaning of that mate ends
    /// unpaid. One with anyone else goes on.
    /// </summary>
    private void GiveUpContestsWith(MateBehaviorController mate)
    {
        if (isRacingMate && curRaceMate == mate) ForfeitRace();
        if (isChallengingMate && curChallengeMate == mate) ForfeitChallenge();
        if (isCleaning && isCleaningMate && curCleaningMate == mate) ForfeitCleaning();
    }

    /// <summary>The played animal and every living mate put down what they carry.</summary>
    private void DropAllCarriedPrey()
    {
        Player.ReleasePrey();
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (mateAliveStatus[m]) MateAt(m)?.ReleasePrey();
        }
    }
}
