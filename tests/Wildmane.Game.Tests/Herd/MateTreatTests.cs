/*
 * Drives one following mate through eating, feeding, sleep, wrestling, swimming and fishing. Most
 * of these take the mate out of its normal behaviours for a while: the call sets flags at once,
 * the clock is run, and the test then checks that the mate can act or follow again. The waits are
 * therefore part of each test and must stay longer than the action they cover. TreatBeside
 * supplies the food for the eating and fishing tests.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.Herd;

/// <summary>Treats, rest, play and water: what a mate does when the herd's games and the world ask it.</summary>
public sealed class MateTreatTests
{
    /// <summary>
    /// Long enough for a mate to walk 6 units to a treat, finish eating and take up following
    /// again; a slower walk or a longer meal needs a larger value.
    /// </summary>
    private const float WalkAndChew = 5.5f;

    private static GameObject TreatBeside(HerdWorld herd, MateBehaviorController mate, float distance)
    {
        // The offset is along world X, whichever way the mate faces, and the height is then taken
        // from the ground at that point.
        var spot = mate.transform.Position + new Vector3(distance, 0f, 0f);
        var treat = new GameObject(herd.World.Scene, "Treat");
        treat.transform.Position = spot with { Y = herd.GroundAt(spot) };
        return treat;
    }

    [Fact]
    public void ALovedMateRoars()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        mate.GetLoved();
        herd.World.RunSteps(10);
        Assert.True(mate.myAnimator!.IsInState("Roar"));
    }

    [Fact]
    public void ATreatMadeForTheMateIsWalkedToEatenUpAndTheMateFollowsAgain()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var treat = TreatBeside(herd, mate, 6f);
        var treatAt = treat.transform.Position;
        mate.EatTreat(treat, destroyTreat: true);
        Assert.False(mate.canAct);
        // While it eats, none of the behaviours runs, so nothing else steers the mate away from
        // the treat.
        Assert.Equal(0, HerdWorld.RunningBehaviours(mate));

        // At two seconds the mate has reached the treat but not finished it. The remaining 3.5
        // seconds below complete the same WalkAndChew span.
        herd.World.RunSeconds(2f);
        Assert.True(treat.Present());
        Assert.True(HerdWorld.Flat(mate.transform.Position, treatAt) <= mate.interactDistanceMultiplier + 0.05f);

        herd.World.RunSeconds(WalkAndChew - 2f);
        Assert.False(treat.Present());
        Assert.True(mate.canAct);
        Assert.True(mate.isFollowing);
        Assert.True(mate.myIdleBehavior!.enabled && mate.myIdleBehavior.following);
        Assert.False(mate.myRigidbody!.isKinematic);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void EatingIsRefusedWhileRacingOrBusy(bool canAct, bool racing)
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        mate.canAct = canAct;
        mate.isRacing = racing;
        var treat = TreatBeside(herd, mate, 6f);
        var from = mate.transform.Position;
        mate.EatTreat(treat, destroyTreat: true);
        herd.World.RunSeconds(WalkAndChew);
        Assert.True(treat.Present());
        Assert.Null(mate.curTreat);
        // Some drift is allowed, as the mate may still move on its own, but less than half the 6
        // units to the treat shows it did not walk there.
        Assert.True(HerdWorld.Flat(from, mate.transform.Position) < 3f);
    }

    [Fact]
    public void AFeedingMateSitsWatchesTheTreatAndBitesAtItInReach()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        mate.StartFeeding();
        Assert.True(mate.isFeeding);
        Assert.True(mate.myAnimator!.GetBool("isFeeding"));
        Assert.True(mate.myAnimator.GetBool("isSitting"));
        Assert.True(mate.myRigidbody!.isKinematic);
        Assert.Equal(0, HerdWorld.RunningBehaviours(mate));

        var treat = new GameObject(herd.World.Scene, "Treat");
        // Placed right at the head so that it is in reach from the start, and the bite can follow
        // within ten steps.
        treat.transform.Position = mate.myBody!.head.transform.Position;
        mate.FollowTreat(treat);
        Assert.Same(treat.transform, mate.headLookTarget);
        herd.World.RunSteps(10);
        Assert.True(mate.myAnimator.IsInState("Bite"));
    }

    [Fact]
    public void ASleepingMateTakesNoActionUntilWokenThenIdles()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        mate.GoToSleep();
        // Gives the mate time to lie down before its animator flags are read.
        herd.World.RunSeconds(1.3f);
        Assert.False(mate.canAct);
        Assert.True(mate.myAnimator!.GetBool("isSleeping"));
        Assert.True(mate.myAnimator.GetBool("isLying"));
        // A sleeping mate has canAct false, so this call must be ignored and leave no behaviour
        // running.
        mate.FollowPlayer();
        Assert.Equal(0, HerdWorld.RunningBehaviours(mate));

        mate.WakeUp();
        Assert.False(mate.myAnimator.GetBool("isSleeping"));
        // Waking clears isSleeping at once, but getting up takes time: canAct, the idle behaviour
        // and isLying are checked only after this wait.
        herd.World.RunSeconds(2.1f);
        Assert.True(mate.canAct);
        Assert.True(mate.myIdleBehavior!.enabled);
        Assert.False(mate.myAnimator.GetBool("isLying"));
    }

    [Fact]
    public void AWrestlingMateSquaresUpAtItsOwnDistanceAndThenFollowsAgain()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        mate.Wrestle(herd.Player);
        Assert.False(mate.canAct);
        herd.World.RunSeconds(0.6f);
        // One unit plus the height of the point above it, between two and eight.
        float gap = Math.Clamp(1f + mate.panelFollowTarget!.LocalPosition.Y, 2f, 8f);
        // A point at height 1.5 gives a gap of 2.5. One at 0.5 gives 1.5, raised to 2, and one at
        // 9 gives 10, cut to 8. The distance is compared to one decimal.
        Assert.Equal(gap, Vector3.Distance(herd.Player.Position, mate.transform.Position), 1);

        herd.World.RunSeconds(2.5f);
        Assert.True(mate.canAct);
        Assert.True(mate.isFollowing);
        Assert.False(mate.myRigidbody!.isKinematic);
    }

    [Fact]
    public void InWaterTheMateFloatsAtTheSurfaceAndAshoreTheGroundHasItAgain()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var lake = herd.World.Scene.FindAll<Collider>().First(c => c.tag == "Water");
        var centre = lake.transform.Position;
        // Starts the mate 1 below the surface, so that EnterWater has to lift it. No step is run
        // in this test, so the checks see what the two calls do by themselves.
        mate.transform.Position = centre with { Y = WaterSurface.Of(lake) - 1f };
        mate.EnterWater();
        Assert.True(mate.isSwimming && mate.myIdleBehavior!.inWater && mate.myFollowBehavior!.inWater);
        Assert.Equal(WaterSurface.Of(lake), mate.transform.Position.Y, 3);
        Assert.False(mate.myRigidbody!.useGravity);
        Assert.True(mate.myRigidbody.constraints.HasFlag(RigidbodyConstraints.FreezePositionY));

        mate.LeaveWater();
        Assert.False(mate.isSwimming || mate.myIdleBehavior.inWater || mate.myFollowBehavior.inWater);
        Assert.False(mate.myAnimator!.GetBool("isSwimming"));
        Assert.True(mate.myRigidbody.useGravity);
        Assert.False(mate.myRigidbody.constraints.HasFlag(RigidbodyConstraints.FreezePositionY));
    }

    [Fact]
    public void AFishCaughtByAMateIsEatenForTheHerd()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var fish = TreatBeside(herd, mate, 1f);
        // The count is read first and compared as a difference, so the test does not depend on
        // what the store starts with.
        int killed = herd.World.Store.GetInt(herd.World.Keys.OfKind("AnimalsKilled"));
        mate.EatFish(fish);
        // The fish is only made inactive and not destroyed, which is why its position can still be
        // read at the end.
        Assert.False(fish.activeSelf);
        Assert.Equal(killed + 1, herd.World.Store.GetInt(herd.World.Keys.OfKind("AnimalsKilled")));
        herd.World.RunSeconds(0.3f);
        // The mate stays at its meal while it eats.
        Assert.True(HerdWorld.Flat(mate.transform.Position, fish.transform.Position) < 0.5f);
    }
}
