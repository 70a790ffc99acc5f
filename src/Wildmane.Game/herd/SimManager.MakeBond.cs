namespace Wildmane.Game;

// Making the bond: the wild animal becomes a new herd member in the lowest open mate slot, with its own looks and
// level, new relationships, a travel place when one is free and its saved keys; the wild animal goes back to its pool.
public sealed partial class SimManager
{
    public const string BondDeed = "Bond";
    public const string MakeBondTooltipKey = "ToolTip_MakeBond";

    /// <summary>A bonded member joins within these levels, whatever the wild animal's level was.</summary>
    public const int BondMinLevel = 5;
    public const int BondMaxLevel = 100;

    /// <summary>Mate slot of the member being made.</summary>
    public int currentBondIndex;

    /// <summary>The points a member joining at a level starts with (whole-number divisions).</summary>
    public static (int Stat, int Buff, int Skill) StartingPoints(int level) => (
        level >= 3 ? Math.Clamp(((level - 3) / 3) + 1, 1, 30) : 0,
        level >= 5 ? Math.Clamp(((level - 2) / 3) + 1, 1, 20) : 0,
        level >= 10 ? Math.Clamp(level / 5, 1, 10) : 0);

    /// <summary>Turns the offered wild animal into a herd member; without an open slot it does nothing.</summary>
    public void MakeBond()
    {
        int i = LowestOpenMateSlot();
        if (i < 0)
        {
            // Refused for want of room: the gestures made so far do not carry over to the next animal.
            ResetBondCompletion();
            return;
        }

        currentBondIndex = i;
        HideBondPanel();
        var wild = curBondTarget?.gameObject.GetComponent<EnemyBehaviorController>() ?? curInteractEnemy;
        if (wild is null || !wild.gameObject.Present()) return;

        var mateObject = mateTemplates[curAnimalIndex].Instantiate(scene, wild.transform.Position, wild.transform.Rotation);
        mateAnimals[i] = mateObject;
        var mate = mateObject.GetComponent<MateBehaviorController>()!;
        int p = packIndexOrganization[i + 1];

        JoinFirstFreeTravelPlace(p);

        Prefs.SetInt(Keys.OfKind("HasMate", i), 1);
        Prefs.SetInt(Keys.OfMember(p, "WolfGender"), wild.genderIndex);
        Prefs.SetInt(Keys.OfMember(p, "WolfAge"), wild.ageIndex);
        Prefs.SetInt(Keys.OfMember(p, "WolfColor"), wild.myMatIndex);
        Prefs.SetInt(Keys.OfMember(p, "WolfManeColor"), wild.myManeMatIndex);
        float pitch = Random.Range(0.8f, 1.2f);
        Prefs.SetFloat(Keys.OfMember(p, "WolfPitch"), pitch);
        SaveRandomBodySizes(p);
        ScaleMateFromKeys(mate, p);
        Prefs.SetString(Keys.OfMember(p, "JoinDate"), ClockDateText());
        Prefs.SetInt(Keys.OfMember(p, "StartingAge"), Random.Range(12, 60));

        GiveBondedRelationships(mateObject, i, p);

        int level = Math.Clamp(wild.myAgressiveBehavior.myLevel, BondMinLevel, BondMaxLevel);
        mateCurrentLevel[i] = level;
        Prefs.SetInt(Keys.OfMember(p, "WolfLevel"), level);
        // A new member starts afresh: no experience and full health at its level, whoever held the slot before.
        mateCurExperience[i] = 0;
        SetMateLevelNumbers(i, p, level, 1f);
        mate.Fight.UpdateStatsForLevel(level);
        mate.GetLoved();

        var looks = animalColorStuff[curAnimalIndex];
        int coat = wild.myMatIndex;
        int mane = wild.myManeMatIndex;
        mate.SetMateDetails(coat, looks.Coat(coat), looks.MateCoatSlot(i), mane, looks.Mane(mane), looks.MateManeSlot(i),
            wild.ageIndex, wild.genderIndex, level);
        CalculateMateWeight(i);
        mate.SetPitch(pitch);
        // A member without a travel place walks with the played animal too, until the next start leaves it at the den.
        mate.SetBondedMode(true, i, true);

        string species = Player.GetAnimalName();
        MakeAnnouncement(species + " added to family!");

        ReturnDinosaur(wild.gameObject);
        StopPackAttack();
        if (curTarget == wild.transform) curTarget = null;
        curBondTarget = null;
        ReleasePlayerFromBondedAnimal();

        SetNewName(tempEnemyInteractName, i + 1);
        RefreshHuntersInfo();

        var (stat, buff, skill) = StartingPoints(level);
        Prefs.SetInt(Keys.OfMember(p, "AvailableStatPoints"), stat);
        Prefs.SetInt(Keys.OfMember(p, "AvailableBuffPoints"), buff);
        Prefs.SetInt(Keys.OfMember(p, "AvailableSkillPoints"), skill);

        HideBondPanel();
        IncreasePackTrust(1f);
        myRelationManager.ReportDeed(BondDeed, mateRelationMemberScripts[i]!);
        ShowSharePopup("NEW PACK " + species + "!", animalNames[p] + " joined my pack!");

        string tooltipKey = Keys.OfSlot(MakeBondTooltipKey);
        if (Prefs.GetInt(tooltipKey) == 0)
        {
            ShowTooltip("Pack Interactions", "Tap on any horse in your herd to display all interactions!");
            Prefs.SetInt(tooltipKey, 1);
        }

        // A new series of gestures starts from none for the next animal.
        ResetBondCompletion();
        // As its other keys are: a quit before the timed save must not bring it back without a personality.
        SaveFactionData();
    }

    /// <summary>The lowest mate slot the herd's level has opened that holds neither a mate nor an egg, or -1.</summary>
    private int LowestOpenMateSlot()
    {
        CheckHighestWolfLevel();
        for (int m = 0; m < MateSlotCount; m++)
        {
            if (highestWolfLevel >= mateunlockLevels[m] && !mateAnimals[m].Present() && !eggObjects[m].Present()) return m;
        }

        return -1;
    }

    /// <summary>
    /// The lock-on on the animal ends. A won play-fight also ends the played animal's challenge state, which its
    /// verdict leaves on, so that its run button comes back.
    /// </summary>
    private void ReleasePlayerFromBondedAnimal()
    {
        var player = Player;
        if (player.isChalleningMate) player.EndChallenge();
        else player.UnlockFromEnemy(null, true);
    }

    /// <summary>
    /// A personality of its own, a warm start with the played animal, and a mild acquaintance with every member of the
    /// herd (itself included), each drawn anew in both directions.
    /// </summary>
    private void GiveBondedRelationships(GameObject mateObject, int mateSlot, int p)
    {
        GiveNewMemberPersonality(mateObject, mateSlot, p);

        int leader = playerRelationMemberScript.FactionId;
        SetTraits(p, leader, Random.Range(60f, 80f), Random.Range(10f, 30f), Random.Range(10f, 30f));
        SetTraits(leader, p, Random.Range(60f, 80f), Random.Range(10f, 30f), Random.Range(10f, 30f));
        for (int j = 0; j < MateSlotCount; j++)
        {
            var other = mateRelationMemberScripts[j];
            if (other is null || !HasMate(j)) continue;
            SetTraits(p, other.FactionId, Random.Range(10f, 30f), Random.Range(10f, 30f), Random.Range(10f, 30f));
            SetTraits(other.FactionId, p, Random.Range(10f, 30f), Random.Range(10f, 30f), Random.Range(10f, 30f));
        }
    }
}
