/*
 * Tests the reactions the manager spreads over many animals at once, without any alert meter.
 * MakeAllEnemiesReact stands for a call by the played animal and UpdateTargetEnemy for a hit; both
 * go through the animals in reach and enable their attack or flight, which the tests read with
 * OutcomeOf. UpdateTargetEnemy also decides whether following mates join in. The remaining tests
 * cover CheckForSafeReward, which ends a chase and pays for the escape, and CheckForOpenSpot,
 * which looks for a free herd slot. Tests that need a herd start the world from a saved one.
 */
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;
using Wildmane.Game.Tests.Core;
using static Wildmane.Game.Tests.Wildlife.PerceptionTests;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>Calls and hits rousing the animals near the played animal, the herd joining the attack, the herd's room and the escape reward.</summary>
public sealed class ReactionTests
{
    /// <summary>
    /// The same species numbers as in the perception tests; they index AnimalKindTable.Kinds and
    /// select the pool in Place.
    /// </summary>
    private const int WildHorse = 0;
    private const int Coyote = 1;
    private const int Elk = 4;
    private const int Bison = 11;

    /// <summary>A following, hatched mate in slot 0 beside a played horse of level 5.</summary>
    private static WildWorld WithFollowingMate() => WildWorld.Started(SavedHerd.InSlot(1, 0)
        .Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9)
        .Member(0, level: 5)
        .Member(1, level: 5)
        .Mate(0)
        .Follower(0, 1)
        .Store);

    /// <summary>
    /// The bison that ignores a full meter does fight when called, so a call is a stronger trigger
    /// than an alert. The coyotes at 15 and 25 units lie on either side of the limit of 20.
    /// </summary>
    [Theory]
    [InlineData(Coyote, 15f, false, Outcome.Fights)]
    [InlineData(Bison, 19f, false, Outcome.Fights)]
    [InlineData(Coyote, 25f, false, Outcome.Nothing)]
    [InlineData(Elk, 15f, true, Outcome.Flees)]
    [InlineData(Elk, 15f, false, Outcome.Nothing)]
    public void ACallRousesEveryLandAnimalWithinTwentyUnits(int species, float distance, bool carnivore, Outcome expected)
    {
        var wild = WildWorld.Started();
        wild.Manager.Player.animal = AnimalKindTable.Kinds[carnivore ? Coyote : WildHorse];
        var animal = wild.Place(species, distance);

        wild.Manager.MakeAllEnemiesReact();

        Assert.Equal(expected, OutcomeOf(animal, wild.Manager));
        if (expected == Outcome.Fights) Assert.Same(wild.Player, animal.myAgressiveBehavior.targetTransform);
    }

    [Fact]
    public void ACallBeforeTheWorldIsPopulatedRousesNobody()
    {
        var wild = WildWorld.Started();
        var coyote = wild.Place(Coyote, 5f);
        // Switched off after the coyote is placed. At 5 units it would otherwise be well within
        // reach of the call, so only this flag can keep it quiet.
        wild.Manager.spawningComplete = false;

        wild.Manager.MakeAllEnemiesReact();

        Assert.False(coyote.myAgressiveBehavior.enabled);
    }

    [Fact]
    public void AHitRousesTheVictimsKinAndTheShyNearThePlayedAnimalOnly()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        // Made a carnivore so that the elk has something to flee from; to a horse it would not
        // react.
        m.Player.animal = AnimalKindTable.Kinds[Coyote];
        var victim = wild.Place(Coyote, 14f);
        // Measured from the played animal: 14 units behind it is 28 from the victim, and still in reach.
        var kinBehind = wild.Place(Coyote, -14f);
        // 17 units from the played animal but only 3 from the victim, so it would be roused if
        // reach were measured from the victim.
        var kinFar = wild.Place(Coyote, 17f);
        // Nearer than any of the kin, yet not roused: a hit concerns the victim's species, whereas
        // a call would set this bison fighting too.
        var otherSpecies = wild.Place(Bison, 10f);
        var shy = wild.Place(Elk, 12f);
        var shyFar = wild.Place(Elk, 16f);

        // The hit makes the victim the current target and turns it to fight as well, not just its
        // kin.
        m.UpdateTargetEnemy(victim.gameObject, "Coyote", 0.8f, false);

        Assert.Same(victim.transform, m.curTarget);
        Assert.Equal(Outcome.Fights, OutcomeOf(victim, m));
        Assert.Equal(Outcome.Fights, OutcomeOf(kinBehind, m));
        Assert.Equal(Outcome.Nothing, OutcomeOf(kinFar, m));
        Assert.Equal(Outcome.Nothing, OutcomeOf(otherSpecies, m));
        Assert.Equal(Outcome.Flees, OutcomeOf(shy, m));
        Assert.Equal(Outcome.Nothing, OutcomeOf(shyFar, m));
    }

    /// <summary>
    /// The limit includes 0.5 itself: at 0.5 the mate holds back, at 0.51 it attacks. A boss or
    /// another species is attacked at any health tested here, even at 0.2.
    /// </summary>
    [Theory]
    // A weakened animal of the played kind is left for bonding; anything else brings the herd in.
    [InlineData(WildHorse, 0.5f, false, false)]
    [InlineData(WildHorse, 0.51f, false, true)]
    [InlineData(WildHorse, 0.5f, true, true)]
    [InlineData(Coyote, 0.2f, false, true)]
    public void FollowingMatesJoinTheAttackUnlessTheVictimIsLeftForBonding(int species, float health, bool boss, bool joins)
    {
        var wild = WithFollowingMate();
        var mate = wild.Manager.MateAt(0)!;
        // Checked first, because a mate that was not following or not hatched would make the row
        // without joining pass for the wrong reason.
        Assert.True(mate.isFollowing && mate.isHatched);
        var victim = wild.Place(species, 30f);

        wild.Manager.UpdateTargetEnemy(victim.gameObject, "", health, boss);

        Assert.Equal(joins, mate.myAggressiveBehavior!.enabled);
        if (joins) Assert.Same(victim.transform, mate.myAggressiveBehavior.targetTransform);
    }

    [Fact]
    public void AYoungPlayedAnimalThatDidNotFoundTheHerdCannotRallyIt()
    {
        var wild = WithFollowingMate();
        var m = wild.Manager;
        // Both values matter: an index other than 0 means this animal is not the founder, and
        // level 4 keeps it a baby, as the PlayerIsBaby assert confirms.
        m.curPackIndex = 1;
        m.curLevel = 4;
        // A coyote brings the herd in when the played animal is grown, so here only its youth can
        // hold the mate back.
        var victim = wild.Place(Coyote, 30f);

        m.UpdateTargetEnemy(victim.gameObject, "", 1f, false);

        Assert.True(m.PlayerIsBaby());
        Assert.False(m.MateAt(0)!.myAggressiveBehavior!.enabled);
    }

    [Fact]
    public void ReachingSafetyWhileChasedEndsTheChaseAndRewardsTheEscapeOnce()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var chasers = new[] { wild.Place(Coyote, 6f), wild.Place(Coyote, 8f) };
        foreach (var chaser in chasers) chaser.ActivateAgressiveBehavior(true, null);
        int before = m.curExperience;

        m.CheckForSafeReward();

        foreach (var chaser in chasers)
        {
            Assert.False(chaser.myAgressiveBehavior.enabled);
            Assert.True(chaser.myIdleBehavior.enabled);
        }

        int gained = m.curExperience - before;
        // Two chasers, one payment: the reward is 500 times the herd's boost, cut to a whole
        // number. A boost of 1.25 would give 625.
        Assert.Equal((int)(m.packXPBoost * 500), gained);
        // The first call has ended the chase, so this one finds nobody chasing and must add
        // nothing.
        m.CheckForSafeReward();
        Assert.Equal(gained, m.curExperience - before);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnteringADenOrASafeZoneEndsTheChaseWithOneReward(bool den)
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var place = wild.World.Scene.FindWithTag(den ? "Den" : "SafeZone")!.transform;
        // A home den already: finding a first den pays its own achievement, which is not the escape's reward.
        m.denIsDiscovered = true;
        // A safe zone may carry no IndexScript, in which case the index falls back to 0.
        m.curDenIndex = place.gameObject.GetComponent<IndexScript>()?.myIndex ?? 0;
        var chasers = new[] { wild.Place(Coyote, 6f), wild.Place(Coyote, 8f) };
        foreach (var chaser in chasers) chaser.ActivateAgressiveBehavior(true, null);
        int before = m.curExperience;

        // The move alone must set off the reward: the trigger is met during the steps, and nothing
        // here calls CheckForSafeReward. Being paid twice would show up in the total.
        m.curPlayer.transform.Position = place.Position;
        wild.World.RunSteps(3);

        Assert.All(chasers, c => Assert.False(c.myAgressiveBehavior.enabled));
        Assert.Equal((int)(m.packXPBoost * 500), m.curExperience - before);
    }

    [Fact]
    public void ReachingSafetyUnchasedEarnsNothing()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var elk = wild.Place(Elk, 6f);
        // An animal running away is not a chaser. It must neither earn the reward nor have its
        // flight called off by the check.
        elk.Flee(false);
        int before = m.curExperience;

        m.CheckForSafeReward();

        Assert.Equal(before, m.curExperience);
        Assert.True(elk.myEvasiveBehavior.enabled);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheHerdHasRoomOnlyInAnOpenedSlotWithNeitherMateNorEgg(bool mate, bool egg, bool room)
    {
        // Level 5 opens only the first of the nine slots.
        var herd = SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 5).Member(1, level: 5);
        if (mate) herd.Mate(0);
        var wild = WildWorld.Started(herd.Store);
        // Put in after the start, straight into slot 0. As this is the only open slot, an egg
        // there fills the herd just as a mate does.
        if (egg) wild.Manager.eggObjects[0] = new GameObject(wild.World.Scene, "Egg");

        Assert.Equal(room, wild.Manager.CheckForOpenSpot());
    }
}
