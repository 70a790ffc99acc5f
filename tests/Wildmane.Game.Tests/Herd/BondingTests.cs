/*
 * Bonding is tested by starting a saved herd through BondWorld, changing the wild horse or the
 * manager's state, making the bond, and then comparing the live SimManager with the saved keys.
 * Most tests use Bond, which offers and bonds at once; the gesture tests use Offer and
 * AnswerGestures, so there the bond has to come from counted right answers. Mate slot s belongs to
 * the pack ID in packIndexOrganization[s + 1]. Member keys go by that pack ID, while HasMate keys
 * go by the slot, so the tests convert before reading. Each test builds its own world, so no order
 * between tests matters.
 */
using Wildmane.Engine.Relations;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>Making the bond: the new member's slot, level, points, keys, travel place, relationships and the first-bond hint.</summary>
public sealed class BondingTests
{
    /// <summary>
    /// The outer rows show the level being held in range: 1 is raised to 5 and 150 is lowered to
    /// 100. The points expected go with the new member's level, so the level 150 horse brings the
    /// points of level 100.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 1, 2, 0)]
    [InlineData(10, 10, 3, 3, 2)]
    [InlineData(150, 100, 30, 20, 10)]
    public void TheNewMemberJoinsWithinLevelsFiveToAHundredWithItsStartingPoints(int wildLevel, int level, int stat, int buff, int skill)
    {
        var b = BondWorld.WithHerd();
        // This must come before Bond, since the new member's level is worked out from the horse
        // during the bond.
        b.Horse.myAgressiveBehavior.myLevel = wildLevel;

        b.Bond();

        var m = b.Manager;
        // The herd has no mates yet, so the newcomer takes slot 0 and its pack ID is entry 1 of
        // the organization.
        int p = m.packIndexOrganization[1];
        Assert.Equal(level, m.mateCurrentLevel[0]);
        Assert.Equal(level, b.World.Store.GetInt(b.Keys.OfMember(p, "WolfLevel")));
        Assert.Equal(stat, b.World.Store.GetInt(b.Keys.OfMember(p, "AvailableStatPoints")));
        Assert.Equal(buff, b.World.Store.GetInt(b.Keys.OfMember(p, "AvailableBuffPoints")));
        Assert.Equal(skill, b.World.Store.GetInt(b.Keys.OfMember(p, "AvailableSkillPoints")));
    }

    [Fact]
    public void TheLowestOpenSlotTakesTheNewMember()
    {
        // Level 15 opens slots 0 to 2; slot 1 already holds a mate.
        var b = BondWorld.WithHerd(15, 1);

        // Slots 0 and 2 are both free here, so the result shows which end the search starts from.
        b.Bond();

        Assert.True(b.Manager.HasMate(0));
        Assert.False(b.Manager.HasMate(2));
        Assert.Equal(0, b.Manager.currentBondIndex);
    }

    [Fact]
    public void ASlotHoldingAnEggIsSkipped()
    {
        var b = BondWorld.WithHerd(15, 1);
        // The live egg object alone blocks the slot; no saved HasEgg key is set. With slot 1 held
        // by a mate, only slot 2 remains of the three open at level 15.
        b.Manager.eggObjects[0] = new GameObject(b.World.Scene, "Egg");

        b.Bond();

        Assert.False(b.Manager.HasMate(0));
        Assert.True(b.Manager.HasMate(2));
    }

    [Fact]
    public void WithNoOpenSlotBondingDoesNothing()
    {
        // The saved mate fills slot 0, and level 5 opens no further slot.
        var b = BondWorld.WithHerd(5, 0);
        // The target is set by hand rather than by Offer, so a refusal comes from the want of a
        // slot and not from a missing target.
        b.Manager.curBondTarget = b.Horse.transform;
        b.Manager.curInteractEnemy = b.Horse;

        b.Manager.BondWithCurrentEnemy();

        // A refusal must leave the horse in the world and save nothing for the next slot.
        Assert.False(b.Horse.isPooled);
        Assert.False(b.World.Store.HasKey(b.Keys.OfKind("HasMate", 1)));
    }

    [Fact]
    public void TheBondWritesTheMembersKeysFromTheWildAnimal()
    {
        var b = BondWorld.WithHerd();
        // Three different values, so that a colour saved under the mane's or the gender's key
        // would be noticed.
        b.Horse.genderIndex = 1;
        b.Horse.myMatIndex = 3;
        b.Horse.myManeMatIndex = 2;

        b.Bond();

        var store = b.World.Store;
        var k = b.Keys;
        int p = b.Manager.packIndexOrganization[1];
        Assert.Equal(1, store.GetInt(k.OfKind("HasMate", 0)));
        Assert.Equal(1, store.GetInt(k.OfMember(p, "WolfGender")));
        Assert.Equal(b.Horse.ageIndex, store.GetInt(k.OfMember(p, "WolfAge")));
        Assert.Equal(3, store.GetInt(k.OfMember(p, "WolfColor")));
        Assert.Equal(2, store.GetInt(k.OfMember(p, "WolfManeColor")));
        // Pitch and sizes are drawn at random, so just their ranges can be checked. InRange
        // accepts both end values.
        Assert.InRange(store.GetFloat(k.OfMember(p, "WolfPitch")), 0.8f, 1.2f);
        foreach (string size in (string[])["EarSize", "TailSize", "HeadSize", "SnoutSize", "PawSize"])
        {
            Assert.InRange(store.GetFloat(k.OfMember(p, size)), 0.9f, 1.1f);
        }

        // Height has a range of its own that starts at 1.0, so a new member is never drawn shorter
        // than normal size, unlike the parts above.
        Assert.InRange(store.GetFloat(k.OfMember(p, "HeightSize")), 1.0f, 1.2f);
        // No world step is run between the bond and this check, so the clock still shows the
        // bond's date.
        Assert.Equal(b.Manager.ClockDateText(), store.GetString(k.OfMember(p, "JoinDate")));
        Assert.InRange(store.GetInt(k.OfMember(p, "StartingAge")), 12, 59);
        // The name has to reach both the save and the live name list, which is indexed by pack ID
        // and not by slot.
        Assert.Equal(b.Manager.tempEnemyInteractName, store.GetString(k.OfMember(p, "AnimalName")));
        Assert.Equal(b.Manager.tempEnemyInteractName, b.Manager.animalNames[p]);
        Assert.False(store.HasKey(k.OfMember(p, "WolfExperience")));
    }

    [Fact]
    public void TheMateTakesTheWildAnimalsLooksAndTheWildAnimalGoesBackToItsPool()
    {
        var b = BondWorld.WithHerd();
        b.Horse.myMatIndex = 3;

        b.Bond();

        var mate = b.Manager.MateAt(0)!;
        Assert.Equal(3, mate.mateColorIndex);
        Assert.True(mate.isBonded);
        Assert.Equal(0, mate.mateOrderIndex);
        // The horse is pooled and the target cleared, so a further bond needs another horse and
        // another offer.
        Assert.True(b.Horse.isPooled);
        Assert.Null(b.Manager.curBondTarget);
    }

    [Fact]
    public void TheFirstFreeTravelPlaceTakesTheNewMember()
    {
        var b = BondWorld.WithHerd();
        var m = b.Manager;
        // Places 0, 1 and 4 are taken. A free place lies before a taken one, so the search must
        // fill the first gap, place 2, and leave place 3 empty.
        m.mateFollowingIDs = [5, 6, SimManager.EmptyFollowPlace, SimManager.EmptyFollowPlace, 7];

        b.Bond();

        int p = m.packIndexOrganization[1];
        Assert.Equal(p, m.mateFollowingIDs[2]);
        Assert.Equal(SimManager.EmptyFollowPlace, m.mateFollowingIDs[3]);
        Assert.Equal(p, b.World.Store.GetInt(b.Keys.OfPlace(2, "WolfFollowIndex")));
        // This flag is indexed by mate slot (0), whereas the place above is number 2.
        Assert.True(m.mateIsFollowing[0]);
    }

    [Fact]
    public void WithEveryTravelPlaceTakenTheNewMemberGetsNoPlaceButStillWalksAlong()
    {
        var b = BondWorld.WithHerd();
        var m = b.Manager;
        m.mateFollowingIDs = [5, 6, 7, 8, 9];

        b.Bond();

        Assert.Equal([5, 6, 7, 8, 9], m.mateFollowingIDs);
        // No place may be saved either, or a later load could find a follower that the live list
        // does not hold.
        for (int k = 0; k < SimManager.FollowPlaceCount; k++) Assert.False(b.World.Store.HasKey(b.Keys.OfPlace(k, "WolfFollowIndex")));
        // Following is the mate's own flag and does not depend on having a travel place.
        Assert.True(m.MateAt(0)!.isFollowing);
    }

    [Fact]
    public void TheNewMembersRelationshipsAreDrawnInTheirRanges()
    {
        // Slot 1 is already held, so the newcomer lands in slot 0 and there is another mate to
        // compare its relationships with.
        var b = BondWorld.WithHerd(15, 1);

        b.Bond();

        var m = b.Manager;
        var db = m.myRelationManager;
        int p = m.packIndexOrganization[1];
        int leader = m.playerRelationMemberScript.FactionId;
        int other = m.mateRelationMemberScripts[1]!.FactionId;
        Assert.Equal(p, m.mateRelationMemberScripts[0]!.FactionId);
        for (int t = 0; t < RelationshipDatabase.PersonalityTraitCount; t++) Assert.InRange(db.GetPersonalityTrait(p, t), 40f, 90f);
        // The bond then raises the herd's trust by 1 between the played animal and each mate, and by 2 within
        // each pair of mates (the herd walk takes every pair both ways round).
        foreach (var (judge, subject) in new[] { (p, leader), (leader, p) })
        {
            // Affinity with the leader starts at 60 to 80, against 10 to 30 with a mate. Trust is
            // drawn from 10 to 30 for both, and the raise moves it to 11 to 31 here and to 12 to
            // 32 below.
            Assert.InRange(db.GetRelationshipTrait(judge, subject, SimManager.AffinityTrait), 60f, 80f);
            Assert.InRange(db.GetRelationshipTrait(judge, subject, SimManager.TrustTrait), 11f, 31f);
            Assert.InRange(db.GetRelationshipTrait(judge, subject, SimManager.MaturityTrait), 10f, 30f);
        }

        // The pair (p, p) is the new member's view of itself, which falls in the same ranges as
        // its view of another mate, trust raise included.
        foreach (var (judge, subject) in new[] { (p, other), (other, p), (p, p) })
        {
            Assert.InRange(db.GetRelationshipTrait(judge, subject, SimManager.AffinityTrait), 10f, 30f);
            Assert.InRange(db.GetRelationshipTrait(judge, subject, SimManager.TrustTrait), 12f, 32f);
            Assert.InRange(db.GetRelationshipTrait(judge, subject, SimManager.MaturityTrait), 10f, 30f);
        }
    }

    [Fact]
    public void OnlyTheSaveSlotsFirstBondShowsTheHerdHint()
    {
        // Level 15 leaves room for the two bonds this test makes.
        var b = BondWorld.WithHerd(15);
        var tooltip = b.World.Scene.FindAll<GUIManager>().Single().tooltipTitleText!;

        b.Bond();

        Assert.Equal("Pack Interactions", tooltip.text);
        Assert.Equal(1, b.World.Store.GetInt(b.Keys.OfSlot("ToolTip_MakeBond")));

        // Cleared so that a hint shown a second time could not pass for the first one.
        tooltip.text = "";
        b.NextHorse();
        b.Bond();

        Assert.True(b.Manager.HasMate(1));
        Assert.Equal("", tooltip.text);
    }

    [Fact]
    public void ThreeRightGesturesMakeTheBondAndTheNextAnimalStartsFromNone()
    {
        var b = BondWorld.WithHerd(15);
        var m = b.Manager;
        b.Offer();

        AnswerGestures(m, wrongFirst: true);

        Assert.True(m.HasMate(0));
        // The count and the lights must go back to none once the bond is made, or the next animal
        // would need fewer gestures.
        Assert.Equal(0, m.bondCompletion);
        Assert.All(m.bondPanelCompletionSprites, light => Assert.Equal(SimManager.UnlitSprite, light!.spriteName));

        b.NextHorse();
        b.Offer();
        AnswerGestures(m, wrongFirst: false);

        Assert.True(m.HasMate(1));
    }

    [Fact]
    public void GesturesRefusedForWantOfRoomDoNotCountTowardsTheNextBond()
    {
        // The herd is full, so right answers lead to a refusal. The count must still be reset,
        // just as after a bond.
        var b = BondWorld.WithHerd(5, 0);
        var m = b.Manager;
        b.Offer();

        AnswerGestures(m, wrongFirst: false);

        Assert.False(m.HasMate(1));
        Assert.Equal(0, m.bondCompletion);
        Assert.All(m.bondPanelCompletionSprites, light => Assert.Equal(SimManager.UnlitSprite, light!.spriteName));
    }

    [Fact]
    public void TheNewMemberRemembersTheBondAndThePlayedAnimalDoesNot()
    {
        var b = BondWorld.WithHerd(15);

        b.Bond();

        var m = b.Manager;
        // Long-term memory is kept per member: the deed is looked for in the newcomer's by slot
        // and must be absent from the player's.
        Assert.Contains(m.mateRelationMemberScripts[0]!.LongTermMemory, d => d.Deed.Tag == SimManager.BondDeed);
        Assert.DoesNotContain(m.playerRelationMemberScript.LongTermMemory, d => d.Deed.Tag == SimManager.BondDeed);
    }

    /// <summary>
    /// Needs an offer made beforehand. It shows a random gesture, gives one wrong answer if asked,
    /// and then gives exactly as many right answers as a bond needs.
    /// </summary>
    private static void AnswerGestures(SimManager m, bool wrongFirst)
    {
        m.ShowRandomBondAction();
        if (wrongFirst)
        {
            // One minus the index turns 0 into 1 and 1 into 0, so it is always the gesture not
            // being asked for.
            m.CheckBondAction(1 - m.bondActionIndex);
            Assert.Equal(0, m.bondCompletion);
        }

        for (int i = 0; i < SimManager.BondGesturesNeeded; i++)
        {
            // The index is read afresh on each pass, because the gesture asked for may change
            // after an answer; the label has to name the current one.
            Assert.Equal(m.possibleBondActions[m.bondActionIndex].actionName + " to Bond!", m.bondPanelLabel!.text);
            m.CheckBondAction(m.bondActionIndex);
        }
    }
}
