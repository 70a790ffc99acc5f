namespace Wildmane.Game.Tests.Herd;

/// <summary>A foal in the quest giver's slot grows young when the clock turns the month.</summary>
public sealed class QuestGrowingUpTests
{
    [Fact]
    public void AFoalGrownYoungOffersAQuestAtOnceAsTheNextStartWould()
    {
        // Joined in April at 4 months: 5 months old on the starting day in May, 6 on the first of June.
        var saved = QuestHerd.Saved().Member(1, level: 5, joinDate: "04/03/2019 12:00:00", startingAge: 4);
        var herd = new QuestHerd(saved.Store);
        var giver = herd.Giver;
        Assert.False(giver.isInitialized);

        herd.Manager.myTimeController.DateTime = new DateTime(2019, 5, 31, 23, 59, 59);
        herd.World.RunSeconds(0.5f);
        Assert.Equal(1, giver.myBehaveScript.curAgeIndex);
        herd.Manager.OpenNearestQuest();
        Assert.True(herd.Manager.questDescriptionPanel!.activeSelf);

        // Every start sets the clock to its first day, so the next start sees the member at the age it has grown to.
        herd.Store.SetInt(saved.Keys.OfMember(1, "StartingAge"), 5);
        var back = new QuestHerd(herd.Store).Giver;
        Assert.Equal((back.questGiverName, back.isInitialized, back.myQuestStatus), (giver.questGiverName, giver.isInitialized, giver.myQuestStatus));
        Assert.True(giver.questStatusParticles!.isPlaying);
    }
}
