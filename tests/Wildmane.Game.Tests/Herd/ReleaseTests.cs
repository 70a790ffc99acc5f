/*
 * Checks what releasing a herd member does to the saved keys and to the running manager. Each test
 * builds a TravelHerdWorld and calls ReleaseDog with a mate slot; the first then starts a second
 * world on the same store to see that the release was saved. Slots, member numbers and places
 * differ: the mate in slot 1 has its keys under member 2, while its per-kind keys end in 1.
 */
namespace Wildmane.Game.Tests.Herd;

/// <summary>Releasing a member from the herd: the keys it takes and leaves, its travel place, and who cannot be released.</summary>
public sealed class ReleaseTests
{
    private static readonly string[] DeletedWords =
    [
        "WolfLevel", "WolfGender", "WolfAge", "WolfColor", "WolfTint", "FeatherTint", "HasFeathers", "WolfPitch",
        "AvailableSkillPoints", "ElementIndex", "Skill_1_Level", "Skill_2_Level", "Skill_3_Level", "AvailableStatPoints",
        "AvailableBuffPoints", "Stat_1_EffectIncreaseAmount", "Stat_2_EffectIncreaseAmount", "Stat_3_EffectIncreaseAmount",
        "Stat_4_EffectIncreaseAmount", "SelectedGrowlBuffIndex", "SelectedHowlBuffIndex", "BuffDurationIncreaseAmount",
        "BuffEffectIncreaseAmount", "StartingAge", "JoinDate",
    ];

    private static readonly string[] KeptWords =
        ["WolfExperience", "WolfManeColor", "EarSize", "TailSize", "HeadSize", "SnoutSize", "PawSize", "HeightSize", "AnimalName", "Parent1", "Parent2"];

    [Fact]
    public void AReleaseDeletesExactlyItsKeysEmptiesItsPlaceAndLastsOverARestart()
    {
        var h = new TravelHerdWorld();
        var keys = h.World.Keys;
        // Both lists are written first, so a key missing after the release was deleted and not
        // merely absent from the start.
        foreach (string word in DeletedWords.Concat(KeptWords)) h.Store.SetInt(keys.OfMember(2, word), 1);
        h.Store.SetInt(keys.OfKind("HasEgg", 1), 1);
        h.Store.SetInt("AntlerIndex12", 1);
        h.Store.SetString("1MemberData2", "2,0,0,0,0,0,");
        h.M.ToggleHUDPanel();

        h.M.ReleaseDog(1);

        Assert.All(DeletedWords, word => Assert.False(h.Store.HasKey(keys.OfMember(2, word)), word));
        Assert.All(KeptWords, word => Assert.True(h.Store.HasKey(keys.OfMember(2, word)), word));
        Assert.False(h.Store.HasKey(keys.OfKind("HasMate", 1)));
        Assert.False(h.Store.HasKey(keys.OfKind("HasEgg", 1)));
        Assert.False(h.Store.HasKey("AntlerIndex12"));
        Assert.True(h.Store.HasKey("1MemberData2"));
        Assert.Null(h.M.mateAnimals[1]);
        Assert.Null(h.M.mateRelationMemberScripts[1]);
        // The released mate held place 2. The places were 1, 10, 2, 10, 10 and become 1, 10, 10,
        // 10, 10, where 10 marks an empty place.
        Assert.Equal(SimManager.EmptyFollowPlace, h.M.GetFollowerPackID(2));
        Assert.Equal(SimManager.EmptyFollowPlace, h.Store.GetInt(h.PlaceKey(2)));
        Assert.False(h.M.mateIsFollowing[1]);
        Assert.Equal(1, h.M.mateCurrentLevel[1]);
        Assert.False(h.M.hudPanel!.activeSelf);
        Assert.EndsWith(" Banished!", h.M.announcementLabel!.text);

        // The second world knows just what the store holds, so it shows that the release was saved
        // and not merely applied in memory.
        var again = WorldHost.Started(h.Store).Manager;
        Assert.False(again.HasMate(1));
        Assert.Equal([1, 10, 10, 10, 10], again.mateFollowingIDs);
    }

    /// <summary>
    /// The herd has mates in slots 0 to 2, so -1 is no slot at all and 3 is an empty one.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(9)]
    public void NoMateSlotOrAnEmptyOneReleasesNobody(int mateSlot)
    {
        var h = new TravelHerdWorld();
        h.M.ReleaseDog(mateSlot);
        Assert.True(h.Store.HasKey(h.World.Keys.OfMember(0, "WolfLevel")));
        Assert.All([0, 1, 2], m => Assert.True(h.M.HasMate(m)));
        Assert.Equal([1, 10, 2, 10, 10], h.M.mateFollowingIDs);
    }

    [Fact]
    public void AMateReleasedWhileDownIsNotBroughtBackByItsCountdown()
    {
        var h = new TravelHerdWorld();
        // The mate goes down first so that its countdown is running; the release has to stop it
        // and mark the slot alive again.
        h.M.MateKilled(0);
        h.M.ReleaseDog(0);
        Assert.False(h.M.mateDeathTimers[0]!.gameObject.activeSelf);
        Assert.True(h.M.mateAliveStatus[0]);
    }
}
