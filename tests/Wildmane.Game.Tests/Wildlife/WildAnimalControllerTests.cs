/*
 * Covers the hub that decides an animal's temperament and switches between its idle, aggressive
 * and evasive behaviours. The tests start a world, place an animal in front of the played one,
 * drive it with bites, flight or a trip through its pool, and then read the hub's state. Reuse
 * matters because the pool hands the same instance out again, so state and timers left from one
 * life would show up in the next. The random roll is passed in as an argument, which makes the
 * temperament cases repeatable.
 */
using Wildmane.Engine.Scenes;
using Wildmane.Game.Tests.Core;
using static Wildmane.Game.EnemyBehaviorController;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The wild animal's hub: temperament at placement, clean reuse, and one behaviour at a time.</summary>
public sealed class WildAnimalControllerTests
{
    private const int WildHorse = 0;
    private const int Coyote = 1;
    private const int Elk = 4;

    /// <summary>A herd whose level has opened the first mate slot, which is still empty.</summary>
    private static WildWorld HerdWithRoom() =>
        WildWorld.Started(SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 10).Store);

    [Theory]
    [InlineData(0, BehaveType.Aggressive)]
    [InlineData(1, BehaveType.Evasive)]
    [InlineData(2, BehaveType.Neutral)]
    [InlineData(9, BehaveType.Neutral)]
    public void AWildHorseMetByAFullHerdMayBeHostileOrShy(int roll, BehaveType expected)
    {
        // A level-1 herd has opened no mate slot: it has no room.
        var wild = WildWorld.Started();
        Assert.False(wild.Manager.CheckForOpenSpot());
        var horse = wild.Place(WildHorse, 10f);

        // With no room in the herd the roll decides: 0 gives aggressive, 1 evasive, and the tested
        // 2 and 9 leave the horse neutral.
        horse.SetInitialParameters(horse.transform.Position, [horse.gameObject], roll);

        Assert.Equal(expected, horse.myBehavior);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AWildHorseStaysNeutralWhileTheHerdHasRoom(int roll)
    {
        var wild = HerdWithRoom();
        Assert.True(wild.Manager.CheckForOpenSpot());
        var horse = wild.Place(WildHorse, 10f);
        // Starts from the wrong temperament, so a neutral result must come from the call below and
        // not from the horse's initial state.
        horse.myBehavior = BehaveType.Aggressive;

        horse.SetInitialParameters(horse.transform.Position, [horse.gameObject], roll);

        Assert.Equal(BehaveType.Neutral, horse.myBehavior);
    }

    [Theory]
    [InlineData(Coyote, BehaveType.Aggressive)]
    [InlineData(Elk, BehaveType.Evasive)]
    public void OtherSpeciesKeepTheirOwnTemperamentWhateverTheRoll(int species, BehaveType temperament)
    {
        var wild = WildWorld.Started();
        var animal = wild.Place(species, 10f);

        // Roll 0 would make a wild horse aggressive here, as the herd is full, yet the elk must
        // stay evasive.
        animal.SetInitialParameters(animal.transform.Position, [animal.gameObject], 0);

        Assert.Equal(temperament, animal.myBehavior);
    }

    [Fact]
    public void AnAnimalTakenAgainFromItsPoolStartsClean()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var coyote = wild.Place(Coyote, 6f);
        var fight = coyote.myAgressiveBehavior;
        // Dirties as much state as possible before the return: lost health, a target, lowered
        // defence, poison with its repeating timer, and the alert flag.
        WildWorld.Bite(coyote, 10);
        fight.ReduceDefense();
        fight.PoisonEnemy(300);
        coyote.alertActive = true;
        wild.World.RunSteps(5);
        Assert.True(fight.enabled);

        m.ReturnDinosaur(coyote.gameObject);
        var pool = m.forestAnimalList[Coyote];
        GameObject? again = null;
        // A returned animal joins the back of the queue, so others may come out first. The loop
        // asks up to the pool's size and stops once this very instance appears; each hand-out
        // stays out, which moves the queue on.
        for (int i = 0; i < pool.amountToPool && again is null; i++) again = m.GetDinosaurs([Coyote], false).Find(a => a == coyote.gameObject);

        Assert.NotNull(again);
        Assert.False(fight.enabled);
        Assert.True(coyote.myIdleBehavior.enabled);
        Assert.False(coyote.myEvasiveBehavior.enabled);
        Assert.Null(fight.targetTransform);
        Assert.False(coyote.alertActive);
        Assert.False(fight.defenseIsReduced);
        Assert.False(fight.isPoisoned);
        Assert.Equal(fight.maxHealth, fight.curHealth);
        // A pending timer would outlive the cleared flags and strike the next life, so the timers
        // are checked as well as the flags. The positioning timer is the one that must be running
        // again.
        Assert.False(fight.IsInvoking("DamagedByPoison"));
        Assert.False(fight.IsInvoking("ResumeNormalDefense"));
        Assert.True(coyote.IsInvoking("HandleConstantPositioning"));
    }

    [Fact]
    public void ACarcassSentBackEarlyDoesNotLaterVanishFromItsNextLife()
    {
        var wild = WildWorld.Started();
        var m = wild.Manager;
        var coyote = wild.Place(Coyote, 40f);
        WildWorld.Bite(coyote, 0, instaKill: true);
        Assert.True(coyote.IsDead);
        // Its spawner shuts down before the carcass's own timers run out.
        m.ReturnDinosaurs([coyote.gameObject]);
        var pool = m.forestAnimalList[Coyote];
        // Hands coyotes out until the returned one is live again, which puts it in a second life
        // while the first life's carcass time could still be counting.
        for (int i = 0; i < pool.amountToPool && !coyote.gameObject.activeSelf; i++) m.GetDinosaurs([Coyote], false);
        Assert.True(coyote.gameObject.activeSelf);
        coyote.transform.Position = wild.PointAhead(40f);

        // Longer than a carcass lies and sinks: an unattended one is gone by 47.5 s, so a leftover
        // timer would have removed the coyote by now.
        wild.World.RunSeconds(50f);

        Assert.True(coyote.gameObject.activeSelf);
        Assert.False(coyote.IsDead);
        Assert.Contains(coyote.gameObject, m.allEnemiesList);
    }

    [Fact]
    public void ExactlyOneBehaviourRunsThroughWanderingFightingAndFleeing()
    {
        var wild = WildWorld.Started();
        var elk = wild.Place(Elk, 8f);
        Assert.Equal(1, WildWorld.RunningBehaviours(elk));
        Assert.True(elk.myIdleBehavior.enabled);

        // Even a shy animal fights when bitten; it turns to flight only through a later update or
        // a direct call to Flee.
        WildWorld.Bite(elk, 5);
        Assert.Equal(1, WildWorld.RunningBehaviours(elk));
        Assert.True(elk.myAgressiveBehavior.enabled);

        elk.Flee(false);
        Assert.Equal(1, WildWorld.RunningBehaviours(elk));
        Assert.True(elk.myEvasiveBehavior.enabled);

        elk.myAgressiveBehavior.ReturnToIdle();
        Assert.Equal(1, WildWorld.RunningBehaviours(elk));
        Assert.True(elk.myIdleBehavior.enabled);
    }

    [Fact]
    public void AShyAnimalFightingFromAfarTurnsToFlee()
    {
        var wild = WildWorld.Started();
        var elk = wild.Place(Elk, 20f);
        WildWorld.Bite(elk, 5);

        // Long enough for one update of the fight's distance band, which is where the elk, 20
        // away, gives up fighting.
        wild.World.RunSeconds(0.35f);

        Assert.True(elk.myEvasiveBehavior.enabled);
        Assert.Equal(1, WildWorld.RunningBehaviours(elk));
    }

    /// <summary>
    /// The first two cases put the headings on either side of the 0/360 seam, where a plain
    /// subtraction would see 355 degrees instead of 5; the third needs a half turn.
    /// </summary>
    [Theory]
    [InlineData(355f, 0f)]
    [InlineData(5f, 350f)]
    [InlineData(180f, 0f)]
    public void AFleeingAnimalSettlesOnItsHeadingInsteadOfSpinning(float playerYaw, float animalYaw)
    {
        var wild = WildWorld.Started();
        var elk = wild.Place(Elk, 8f, animalYaw);
        wild.Player.Rotation = Angles.Yaw(playerYaw);

        elk.Flee(false);
        wild.World.RunSeconds(12f);

        var heading = Angles.YawOf(elk.transform.Forward);
        // The flight aims within 20 degrees of the played animal's heading, re-drawn now and then.
        Assert.InRange(Angles.DeltaAngle(playerYaw, heading), -25f, 25f);
    }
}
