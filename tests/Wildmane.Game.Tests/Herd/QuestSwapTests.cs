using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Herd;

/// <summary>A quest accepted from a mate, then a swap into that mate: the slot's quest giver now stands for the former played animal.</summary>
public sealed class QuestSwapTests
{
    private const string FounderName = "Ash";
    private const int FounderItem = 2, FounderProgress = 2;

    /// <summary>The founder, named, has a crop quest of its own running from an earlier time as a mate.</summary>
    private static SavedHerd FounderWithQuest()
    {
        var keys = new SaveKeys(QuestHerd.Slot, 0);
        return QuestHerd.Saved()
            .Set(keys.OfKind("CustomizedWolf"), 1)
            .SetText(keys.OfMember(0, "AnimalName"), FounderName)
            .Set(keys.OfSlotNamed(FounderName, "QuestStatus"), 1)
            .Set(keys.OfSlotNamed(FounderName, "QuestType"), (int)QuestType.Kill)
            .Set(keys.OfSlotNamed(FounderName, "QuestItem"), FounderItem)
            .Set(keys.OfSlotNamed(FounderName, "QuestCurCompletion"), FounderProgress);
    }

    [Theory]
    [InlineData(QuestType.Collect)]
    [InlineData(QuestType.Kill)]
    [InlineData(QuestType.Catch)]
    public void AfterASwapTheSlotsGiverIsWhatARestartBringsBackAndTheOldQuestLeavesTheWorld(QuestType type)
    {
        var herd = new QuestHerd(FounderWithQuest().Store);
        var giver = herd.Accept(type);
        herd.World.RunSeconds(0.5f);
        Work(herd, giver);
        int brambleProgress = herd.Store.GetInt(herd.Key("QuestCurCompletion"));

        herd.Manager.SetDog(0, herd.Manager.GetFollowIndex(1));
        herd.World.RunSeconds(0.5f);
        herd.Manager.EatCrop(giver.questItemIndex);

        // Nothing of the mate's quest is left in the world, and its saved state waits for it under its own name.
        Assert.Empty(herd.Placed());
        Assert.DoesNotContain(herd.Manager.allQuestIcons[1].questSprites, icon => icon.enabled);
        Assert.Equal((1, brambleProgress), (herd.Store.GetInt(herd.Key("QuestStatus")), herd.Store.GetInt(herd.Key("QuestCurCompletion"))));

        var back = new QuestHerd(herd.Store).Giver;
        Assert.Equal(FounderName, giver.questGiverName);
        Assert.Equal(QuestHerd.Held(back), QuestHerd.Held(giver));
        Assert.Equal((QuestStatus.inProgress, QuestType.Kill, FounderItem), (giver.myQuestStatus, giver.myQuestType, giver.questItemIndex));
    }

    [Fact]
    public void AFoalSwappedIntoTheSlotOffersNothingAndNothingOfTheOldQuestCounts()
    {
        var saved = QuestHerd.Saved().Roster(2, 1, 0, 3, 4, 5, 6, 7, 8, 9).Member(2, level: 5, startingAge: 0);
        var herd = new QuestHerd(saved.Store);
        herd.Store.SetString(saved.Keys.OfMember(2, "JoinDate"), herd.Manager.ClockDateText());
        var giver = herd.Accept(QuestType.Feed);
        herd.Manager.SetDog(0, -1);
        giver.CheckForTreatMatch();

        Assert.True(giver.gameObject.CompareTag(WildTags.Puppy));
        Assert.Equal(1, herd.Store.GetInt(herd.Key("QuestStatus")));
        var back = new QuestHerd(herd.Store).Giver;
        Assert.Equal(QuestHerd.Started(back), QuestHerd.Started(giver));
        Assert.False(giver.isInitialized || giver.questStatusParticles!.isPlaying);
    }

    [Fact]
    public void AnOpenOfferOfTheSwappedMateCloses()
    {
        var herd = new QuestHerd(FounderWithQuest().Store);
        herd.Offer(QuestType.Collect);
        herd.Manager.OpenNearestQuest();
        herd.Manager.SetDog(0, -1);
        Assert.False(herd.Manager.questDescriptionPanel!.activeSelf);
    }

    /// <summary>Some progress on the accepted quest: one item found, one crop eaten; the animal to catch is left running.</summary>
    private static void Work(QuestHerd herd, QuestGiver giver)
    {
        if (giver.myQuestType == QuestType.Collect) herd.HoldCollect(herd.Placed()[0], 100);
        if (giver.myQuestType == QuestType.Kill) herd.Manager.EatCrop(giver.questItemIndex);
    }
}
