namespace Wildmane.Game;

// The herd roster: who stands in which natural slot, the mates' parallel arrays and the travel herd.
public sealed partial class SimManager
{
    public const int MateSlotCount = 9;
    public const int NaturalSlotCount = 10;
    public const int FollowPlaceCount = 5;

    /// <summary>Marks an empty travel-herd place; never a pack ID.</summary>
    public const int EmptyFollowPlace = 10;

    public const int MaxLevel = 200;
    public const int PlayableKindCount = 10;

    /// <summary>Pack ID by natural slot; always a permutation of 0 to 9. Natural slot 0 is the played animal.</summary>
    public int[] packIndexOrganization = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];

    /// <summary>The pack IDs in the five travel-herd places; 10 marks an empty place.</summary>
    public int[] mateFollowingIDs = [10, 10, 10, 10, 10];

    public bool[] mateIsFollowing = new bool[MateSlotCount];
    public bool[] mateAliveStatus = [true, true, true, true, true, true, true, true, true];
    public GameObject?[] mateAnimals = new GameObject?[MateSlotCount];
    public Engine.Relations.RelationshipMember?[] mateRelationMemberScripts = new Engine.Relations.RelationshipMember?[MateSlotCount];
    public int[] mateunlockLevels = [5, 10, 15, 20, 25, 30, 40, 50, 60];
    public int[] mateCurExperience = [1, 1, 1, 1, 1, 1, 1, 1, 1];
    public int[] mateExperienceToNextLevel = [1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000];
    public int[] mateCurrentLevel = [1, 1, 1, 1, 1, 1, 1, 1, 1];
    public int[] mateMaxHealth = [200, 200, 200, 200, 200, 200, 200, 200, 200];
    public int[] mateCurrentHealth = [200, 200, 200, 200, 200, 200, 200, 200, 200];
    public int[] mateWeight = [1, 1, 1, 1, 1, 1, 1, 1, 1];
    public int highestWolfLevel = 1;

    /// <summary>The first natural slot holding the pack ID; 0 when none does.</summary>
    public int GetNaturalOrderIndex(int packId)
    {
        int slot = Array.IndexOf(packIndexOrganization, packId);
        return slot < 0 ? 0 : slot;
    }

    public int GetPackID(int naturalSlot) => packIndexOrganization[naturalSlot];

    public string GetPlayerName() => animalNames[curPackIndex];

    public int GetCurAnimalIndex() => curAnimalIndex;

    /// <summary>The mate controller in a mate slot, or null when the slot is empty.</summary>
    public MateBehaviorController? MateAt(int mateSlot) =>
        mateAnimals[mateSlot].Present() ? mateAnimals[mateSlot]!.GetComponent<MateBehaviorController>() : null;

    public bool HasMate(int mateSlot) => mateAnimals[mateSlot].Present();

    /// <summary>True for the played animal (or a pack ID found nowhere) and for pack IDs in any travel-herd place.</summary>
    public bool CheckIfFollowing(int packId) =>
        GetNaturalOrderIndex(packId) == 0 || Array.IndexOf(mateFollowingIDs, packId) >= 0;

    public int GetMateGender(int packId) => Prefs.GetInt(Keys.OfMember(packId, "WolfGender"));

    /// <summary>The coat portrait sprite of a herd member.</summary>
    public string GetAnimalPic(int packId) => PortraitSprite(PortraitNames.Coat, "WolfColor", packId);

    /// <summary>The mane portrait sprite of a herd member.</summary>
    public string GetManePic(int packId) => PortraitSprite(PortraitNames.Mane, "WolfManeColor", packId);

    /// <summary>The member's weight wherever it stands now: the played animal's, or its mate slot's.</summary>
    public int GetAnimalWeight(int packId)
    {
        int natural = GetNaturalOrderIndex(packId);
        return natural == 0 ? playerWeight : mateWeight[natural - 1];
    }

    /// <summary>The highest level in the herd; empty slots count with their level, so it never drops below 1.</summary>
    public void CheckHighestWolfLevel()
    {
        int highest = curLevel;
        foreach (int level in mateCurrentLevel) highest = Math.Max(highest, level);
        highestWolfLevel = highest;
    }

    public int GetPlayerLevel()
    {
        CheckHighestWolfLevel();
        return highestWolfLevel;
    }

    /// <summary>The highest level saved in this slot over every kind, for pack IDs 0 to 5 only.</summary>
    public int CheckHighestGameLevel()
    {
        int highest = curLevel;
        for (int kind = 0; kind < PlayableKindCount; kind++)
        {
            for (int packId = 0; packId <= 5; packId++)
            {
                highest = Math.Max(highest, Prefs.GetInt(Keys.OfMemberOfKind(kind, packId, "WolfLevel")));
            }
        }

        return highest;
    }

    /// <summary>The last travel-herd place holding the pack ID, or -1.</summary>
    public int GetFollowIndex(int packId) => Array.LastIndexOf(mateFollowingIDs, packId);

    /// <summary>The member's portrait of the played kind at its age; for a pack ID that is no animal, the adult's.</summary>
    private string PortraitSprite(Func<int, int, int, string> name, string colorWord, int packId)
    {
        int natural = GetNaturalOrderIndex(packId);
        int age;
        if (natural == 0)
        {
            age = Player.curAgeIndex;
        }
        else
        {
            var mate = MateAt(natural - 1);
            age = mate?.curAgeIndex ?? 0;
        }

        return name(curAnimalIndex, age, Prefs.GetInt(Keys.OfMember(packId, colorWord)));
    }
}
