/*
 * Follows a quest giver through its states: readyToStart when offered, inProgress once accepted,
 * completed or failed when the work ends, and idle after the hand-in until a new offer. Offer sets
 * a quest up on the giver, AcceptQuest starts it, the collecting, eating, boss, treat and race
 * calls move it on, and the manager's FinishQuest pays it. Progress is checked both on the giver
 * and in the preference store, since a restart is played by building a second QuestHerd on the
 * same store.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Physics;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Tests.Herd;

/// <summary>A mate's quests: offered, accepted, worked on, handed in once for experience, and kept over restarts.</summary>
public sealed class QuestTests
{
    /// <summary>
    /// The giver sets itself up with a delay, so it is checked before and after 2.1 s. The foal
    /// gets the same time and must still be uninitialized.
    /// </summary>
    [Fact]
    public void AGrownMateOffersAQuestTwoSecondsAfterTheStartAndAFoalNone()
    {
        var foals = new FoalHerd();
        var grown = foals.Mate(0).GetComponent<QuestGiver>()!;
        var foal = foals.Mate(FoalHerd.Foal).GetComponent<QuestGiver>()!;
        Assert.False(grown.isInitialized);
        foals.World.RunSeconds(2.1f);
        Assert.True(grown.isInitialized);
        Assert.Equal(foals.Manager.animalNames[foals.Manager.GetPackID(1)], grown.questGiverName);
        Assert.Equal(QuestStatus.readyToStart, grown.myQuestStatus);
        Assert.True(grown.questStatusParticles!.isPlaying);
        Assert.False(foal.isInitialized);
    }

    /// <summary>
    /// The reward is 250 times the level, with the level held between 1 and 100: a saved 0 pays 250
    /// and a saved 150 pays 25000. Collect, Kill and Feed ask for the level plus 3, at most 10, so
    /// level 1 gives 4 and level 7 gives 10. Boss and Catch ask for one at any level.
    /// </summary>
    [Theory]
    [InlineData(QuestType.Collect, 1, 4, 250)]
    [InlineData(QuestType.Collect, 7, 10, 1750)]
    [InlineData(QuestType.Kill, 50, 10, 12500)]
    [InlineData(QuestType.Kill, 0, 4, 250)]
    [InlineData(QuestType.Boss, 3, 1, 750)]
    [InlineData(QuestType.Catch, 3, 1, 750)]
    [InlineData(QuestType.Feed, 150, 10, 25000)]
    public void TheItemsLevelSetsTheQuestsSizeAndReward(QuestType type, int savedLevel, int total, int experience)
    {
        var herd = new QuestHerd();
        // The level is stored per item and the giver picks the item itself, so all four get the
        // same level before the offer is made.
        for (int i = 0; i < 4; i++) herd.Store.SetInt(herd.LevelKey(i), savedLevel);
        var giver = herd.Offer(type);
        Assert.Equal(total, giver.totalCompletionAmount);
        Assert.Equal(experience, giver.questExperienceGain);
    }

    [Fact]
    public void AFindingQuestIsAcceptedFoundHandedInAndPaidOnce()
    {
        var herd = new QuestHerd();
        var giver = herd.Accept(QuestType.Collect);
        Assert.Equal(QuestStatus.inProgress, giver.myQuestStatus);
        Assert.Equal(1, herd.Store.GetInt(herd.Key("QuestStatus")));
        Assert.Equal(giver.questItemIndex, herd.Store.GetInt(herd.Key("QuestItem")));

        // The four items of a level 1 quest come 0.1 s apart, each with a map and a minimap mark at a fifth of its place.
        herd.World.RunSteps(1);
        Assert.Single(herd.Placed());
        // Three more items at 0.1 s apart need 0.3 s, so half a second is enough for all four.
        herd.World.RunSeconds(0.5f);
        var items = herd.Placed();
        Assert.Equal(4, items.Count);
        foreach (var item in items)
        {
            // Matches items to spots by index, which relies on the placed items being found in the
            // order of myQuestSpots.
            var at = giver.myQuestSpots[items.IndexOf(item)].Position;
            Assert.True(item.myMapSprite!.enabled && item.myMiniMapSprite!.enabled);
            // World X and Z become the map's two axes at a scale of 0.2, so an item at X 350 is
            // marked at 70.
            Assert.Equal(new Vector2(at.X, at.Z) * 0.2f, item.myMapSprite.localPosition);
            Assert.InRange(MathF.Abs(at.X), 0f, 700f);
        }

        // Goes through the list taken earlier, because a fresh call to Placed leaves out items
        // already collected.
        foreach (var item in items) herd.HoldCollect(item, 100);
        Assert.Empty(herd.Placed());
        Assert.Equal(QuestStatus.completed, giver.myQuestStatus);
        Assert.Equal(2, herd.Store.GetInt(herd.Key("QuestStatus")));

        var m = herd.Manager;
        int before = m.curExperience;
        m.FinishQuest();
        // The second hand-in must change nothing: the gain stays at 250 and the level rises by one
        // step, from 1 to 2.
        m.FinishQuest();
        Assert.Equal(250, m.curExperience - before);
        Assert.Equal(2, herd.Store.GetInt(herd.LevelKey(giver.questItemIndex)));
        // The hand-in removes the saved item and sets the saved status back to 0, so a restart
        // does not bring the paid quest back.
        Assert.False(herd.Store.HasKey(herd.Key("QuestItem")));
        Assert.Equal(0, herd.Store.GetInt(herd.Key("QuestStatus")));
        Assert.Equal(QuestStatus.idle, giver.myQuestStatus);
        Assert.All(giver.myQuestIcons, icon => Assert.False(icon.enabled));

        herd.World.RunSeconds(14.9f);
        Assert.Equal(QuestStatus.idle, giver.myQuestStatus);
        // The giver is still idle at 14.9 s and offers again by 29.1 s, so the pause may end
        // anywhere between these two.
        herd.World.RunSeconds(14.2f);
        Assert.Equal(QuestStatus.readyToStart, giver.myQuestStatus);
    }

    /// <summary>
    /// HoldCollect releases the button after its steps. That one more step completes the item after
    /// 99 shows that the bar keeps its progress over a release.
    /// </summary>
    [Fact]
    public void TheCollectBarFillsInExactlyAHundredHeldSteps()
    {
        var herd = new QuestHerd();
        herd.Accept(QuestType.Collect);
        herd.World.RunSeconds(0.5f);
        var item = herd.Placed()[0];
        herd.HoldCollect(item, 99);
        Assert.True(item.gameObject.activeSelf);
        herd.HoldCollect(item, 1);
        Assert.False(item.gameObject.activeSelf);
        Assert.Equal(1, item.originQuestGiver!.curCompletionAmount);
    }

    [Fact]
    public void ARestartBringsTheAcceptedQuestBackAndPlacesOnlyTheMissingItems()
    {
        var herd = new QuestHerd();
        var giver = herd.Accept(QuestType.Collect);
        herd.World.RunSeconds(0.5f);
        herd.HoldCollect(herd.Placed()[0], 100);
        int item = giver.questItemIndex;

        // Sharing the store is the restart: the new world knows of the old one just what was
        // saved.
        var again = new QuestHerd(herd.Store);
        var back = again.Giver;
        again.World.RunSeconds(0.5f);
        Assert.Equal((QuestStatus.inProgress, QuestType.Collect, item, 1, 4), (back.myQuestStatus, back.myQuestType, back.questItemIndex, back.curCompletionAmount, back.totalCompletionAmount));
        // Four items were asked for and one was already counted, so three are placed again.
        Assert.Equal(3, again.Placed().Count);
    }

    /// <summary>
    /// Unlike a Collect quest, a race saved as in progress does not resume: its type is kept, but
    /// it returns as an offer and the saved status is set back to 0.
    /// </summary>
    [Fact]
    public void ARaceIsOfferedAfreshAfterARestart()
    {
        var saved = QuestHerd.Saved();
        var keys = new SaveKeys(QuestHerd.Slot, 0);
        saved.Set(keys.OfSlotNamed(QuestHerd.Name, "QuestStatus"), 1).Set(keys.OfSlotNamed(QuestHerd.Name, "QuestType"), (int)QuestType.Race);
        var herd = new QuestHerd(saved.Store);
        Assert.Equal((QuestType.Race, QuestStatus.readyToStart), (herd.Giver.myQuestType, herd.Giver.myQuestStatus));
        Assert.Equal(0, herd.Store.GetInt(herd.Key("QuestStatus")));
    }

    /// <summary>
    /// One way to fulfil each of these quest types by calling the giver directly. The boss hook
    /// passes the target index of the boss being asked for, since the giver compares it with its
    /// own.
    /// </summary>
    public static TheoryData<QuestType, Action<QuestGiver>> OpenQuestHooks => new()
    {
        { QuestType.Boss, g => g.CheckForBossMatch(g.bossTargets[g.questItemIndex].targetIndex) },
        { QuestType.Feed, g => g.CheckForTreatMatch() },
        { QuestType.Race, g => g.CheckForRaceMatch(true) },
    };

    /// <summary>
    /// The hooks run on a quest that was offered but not accepted, and it must complete all the
    /// same.
    /// </summary>
    [Theory]
    [MemberData(nameof(OpenQuestHooks))]
    public void ABossTreatOrRaceCompletesAnOfferedQuestAndPaysOnlyOnce(QuestType type, Action<QuestGiver> hook)
    {
        var herd = new QuestHerd();
        var giver = herd.Offer(type);
        hook(giver);
        Assert.Equal(QuestStatus.completed, giver.myQuestStatus);
        var m = herd.Manager;
        // The dialogue is not opened here, so the manager has to be told whose quest FinishQuest
        // hands in.
        m.curQuestGiver = giver.gameObject;
        int before = m.curExperience;
        m.FinishQuest();
        // Fulfilling the task again while the giver is idle must not complete the paid quest anew,
        // or the second hand-in would pay another 250.
        hook(giver);
        m.FinishQuest();
        Assert.Equal(QuestStatus.idle, giver.myQuestStatus);
        Assert.Equal(250, m.curExperience - before);
        Assert.Equal(0, herd.Store.GetInt(herd.Key("QuestStatus")));
    }

    /// <summary>
    /// A failed race still goes through the hand-in dialogue, but it pays nothing and writes no
    /// level.
    /// </summary>
    [Fact]
    public void ALostRaceIsHandedInForNothingAndKeepsItsLevel()
    {
        var herd = new QuestHerd();
        var giver = herd.Accept(QuestType.Race);
        giver.CheckForRaceMatch(false);
        Assert.Equal(QuestStatus.failed, giver.myQuestStatus);
        var m = herd.Manager;
        m.OpenNearestQuest();
        Assert.True(m.questFinishedButtonsPanel!.activeSelf);
        Assert.Equal("0xp", m.questRewardLabel!.text);
        Assert.Equal("Lost the race!", m.questObjectiveLabel!.text);
        int before = m.curExperience;
        m.FinishQuest();
        Assert.Equal(before, m.curExperience);
        // No level was ever saved in this store, so a missing key proves that the lost race did
        // not raise it.
        Assert.False(herd.Store.HasKey(herd.LevelKey(0)));
    }

    [Fact]
    public void EatingTheAskedCropCountsAndAnotherDoesNot()
    {
        var herd = new QuestHerd();
        var giver = herd.Accept(QuestType.Kill);
        int asked = giver.questItemIndex;
        // The remainder by 3 keeps the index among the crops while making it differ from the asked
        // one: 2 becomes 0.
        herd.Manager.EatCrop((asked + 1) % 3);
        Assert.Equal(0, giver.curCompletionAmount);
        // A level 1 quest asks for four, so the fourth bite completes it, and the saved count must
        // follow.
        for (int k = 0; k < 4; k++) herd.Manager.EatCrop(asked);
        Assert.Equal(4, herd.Store.GetInt(herd.Key("QuestCurCompletion")));
        Assert.Equal(QuestStatus.completed, giver.myQuestStatus);
    }

    [Fact]
    public void TheOfferedQuestsDialogueShowsItsTextsAndTheAcceptButtons()
    {
        var herd = new QuestHerd();
        var giver = herd.Offer(QuestType.Collect);
        var m = herd.Manager;
        m.OpenNearestQuest();
        Assert.True(m.questDescriptionPanel!.activeSelf);
        Assert.Equal((QuestHerd.Name, "Lost and Found", "Find x4", giver.questItems[giver.questItemIndex].itemName, "250xp"),
            (m.questGiverNameLabel!.text, m.questMissionNameLabel!.text, m.questObjectiveLabel!.text, m.questItemLabel!.text, m.questRewardLabel!.text));
        Assert.True(m.questStartButtonsPanel!.activeSelf);
        // The three button panels exclude one another, so an offer must show the start buttons and
        // hide the other two.
        Assert.False(m.questDismissButtonsPanel!.activeSelf || m.questFinishedButtonsPanel!.activeSelf);
    }

    [Fact]
    public void TheDialoguesPortraitIsTheGiversOwnInItsColoursAsInTheHerdPanel()
    {
        var keys = new SaveKeys(QuestHerd.Slot, 0);
        // Colours other than the default are saved for the mate, so the portrait has something of
        // its own to show.
        var saved = QuestHerd.Saved().Set(keys.OfMember(1, "WolfColor"), 3).Set(keys.OfMember(1, "WolfManeColor"), 2);
        var herd = new QuestHerd(saved.Store);
        herd.Offer(QuestType.Collect);
        var m = herd.Manager;
        m.OpenNearestQuest();
        var panel = (m.mate_pictureSprites[0]!, m.mate_manepictureSprites[0]!);
        var dialogue = (m.questGiverAnimalSprite!, m.questGiverAnimalManeSprite!);
        // Guards the comparison below, which would also hold if both portraits had simply been
        // left white.
        Assert.NotEqual(Color.White, dialogue.Item1.color);
        Assert.Equal((panel.Item1.spriteName, panel.Item1.color, panel.Item2.spriteName, panel.Item2.color),
            (dialogue.Item1.spriteName, dialogue.Item1.color, dialogue.Item2.spriteName, dialogue.Item2.color));
    }

    /// <summary>
    /// Valid types run from 0 to 5 and items from 0 to 3, so 9, -2 and 17 all fall outside. The
    /// giver must still start, with a type and an item within range.
    /// </summary>
    [Theory]
    [InlineData("QuestType", 9)]
    [InlineData("QuestType", -2)]
    [InlineData("QuestItem", 17)]
    public void ADamagedSavedTypeOrItemReadsAsMissing(string word, int damaged)
    {
        var saved = QuestHerd.Saved();
        var keys = new SaveKeys(QuestHerd.Slot, 0);
        // A complete, valid quest is saved first and the damaged value then overwrites one word of
        // it, so a single value is wrong in each case.
        saved.Set(keys.OfSlotNamed(QuestHerd.Name, "QuestStatus"), 1)
            .Set(keys.OfSlotNamed(QuestHerd.Name, "QuestType"), (int)QuestType.Collect)
            .Set(keys.OfSlotNamed(QuestHerd.Name, "QuestItem"), 2)
            .Set(keys.OfSlotNamed(QuestHerd.Name, word), damaged);
        var giver = new QuestHerd(saved.Store).Giver;
        Assert.InRange((int)giver.myQuestType, 0, 5);
        Assert.InRange(giver.questItemIndex, 0, 3);
        Assert.True(giver.isInitialized);
    }

    [Fact]
    public void TheOpenSpotSearchGivesUpWithoutGround()
    {
        var herd = new QuestHerd();
        var spot = herd.Manager.GetFreeMissionSpot();
        Assert.NotNull(spot);
        // Casts down from one unit above the spot, so the ray starts clear of the surface it has
        // to hit.
        Assert.True(PhysicsWorld.Of(herd.World.Scene).Raycast(spot.Position + Vector3.UnitY, -Vector3.UnitY, out var hit, 5f, herd.Manager.newMask));
        Assert.True(hit.collider.gameObject.CompareTag(TerrainBuilder.GroundTag));

        foreach (var ground in herd.World.Scene.FindAll<TerrainCollider>()) ground.gameObject.tag = "Untagged";
        // With the terrain untagged the search must end and return null, which callers have to
        // expect.
        Assert.Null(herd.Manager.GetFreeMissionSpot());
    }

    [Fact]
    public void TheEatingReachOffersToCollectAQuestItemAndABiteCatchesTheQuestAnimal()
    {
        var herd = new QuestHerd();
        var giver = herd.Accept(QuestType.Collect);
        herd.World.RunSeconds(0.5f);
        var player = herd.Manager.Player;
        var item = herd.Placed()[0];
        // Moves the item into the eating reach instead of walking the player there; the physics
        // steps that follow notice the overlap.
        item.transform.Position = player.eatCollider!.transform.Position;
        herd.World.RunSteps(2);
        Assert.Same(item.gameObject, herd.Manager.curCollectObject);
        Assert.True(herd.Manager.collectPanel!.activeSelf);

        // Placed counts active objects, so hiding the leftover items lets the animal be found as
        // the single one below.
        foreach (var placed in herd.Placed()) placed.gameObject.SetActive(false);
        giver.FinishQuest();
        var catcher = herd.Offer(QuestType.Catch);
        herd.Manager.AcceptQuest();
        var animal = Assert.Single(herd.Placed());
        animal.transform.Position = player.mouthCollider!.transform.Position;
        // The mouth's collider is switched on by hand to stand for a bite, so no eating action has
        // to be played.
        player.mouthCollider.enabled = true;
        herd.World.RunSteps(2);
        Assert.True(animal.gameObject.IsDestroyed);
        Assert.Equal(QuestStatus.completed, catcher.myQuestStatus);
    }
}
