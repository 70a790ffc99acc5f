/*
 * Checks the scent trail that the manager lays when a spot is sniffed, in a world started afresh
 * for each test. A test places one tracked animal, calls ActivateTracking with a spot beside the
 * played animal, and reads the curve's four anchors and the particle's position. Anchor 0 is the
 * spot and anchor 3 the animal, both raised by one. Times count from the sniff, so the animal has
 * to be in the manager's list before ActivateTracking is called.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Tests.World;

/// <summary>A sniffed spot lays a scent trail toward the nearest wild animal, whose moves the trail's end follows for a while.</summary>
public sealed class ScentTrailTests
{
    private readonly WorldHost world = WorldHost.Started();
    private SimManager M => world.Manager;
    /// <summary>
    /// Worked out anew on each read from where the played animal stands, so two reads agree only
    /// while it keeps still.
    /// </summary>
    private Vector3 Spot => M.curPlayer.transform.Position + new Vector3(2f, 0f, 0f);

    /// <summary>The only wild animal of the world, at the given offset from the spot.</summary>
    private GameObject AnimalAt(Vector3 offset)
    {
        var animal = new GameObject(world.Scene, "Tracked") { tag = WildTags.Enemy };
        animal.transform.Position = Spot + offset;
        // Emptying the list first makes this animal the only candidate, so the nearest one is
        // known. The animals that were listed stay in the scene.
        M.allEnemiesList.Clear();
        M.allEnemiesList.Add(animal);
        return animal;
    }

    private Transform SpotTransform()
    {
        var spot = new GameObject(world.Scene, "Sniffed").transform;
        spot.Position = Spot;
        return spot;
    }

    private Vector3 Anchor(int i) => M.myCurveManager!.scentCurve!.GetAnchor(i);

    /// <summary>
    /// The middle anchors lie at fixed distances and not at shares of the way: with the animal at
    /// 10 they overshoot it, at 60 they fall short of it. At distance 0 there is no direction, and
    /// both must fall on the spot instead of becoming NaN.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(60f)]
    [InlineData(0f)]
    public void TheAnchorsLieAtTheSpotTwentyAndFortyAlongTowardTheAnimalAndAtTheAnimalOneUp(float distance)
    {
        var animal = AnimalAt(new Vector3(0f, 0f, distance));
        var spot = SpotTransform();
        M.ActivateTracking(spot);

        var a = spot.Position + Vector3.UnitY;
        var b = animal.transform.Position + Vector3.UnitY;
        var along = distance > 0f ? Vector3.UnitZ : Vector3.Zero;
        Assert.True(M.scentParticle!.isPlaying);
        Assert.Equal(a, M.scentParticle.transform.Position);
        AssertNear(a, Anchor(0));
        AssertNear(a + (20f * along), Anchor(1));
        AssertNear(a + (40f * along), Anchor(2));
        AssertNear(b, Anchor(3));
    }

    [Fact]
    public void TheTrailTravelsFromThreeToEighteenSecondsAndItsEndFollowsTheAnimalUntilTwenty()
    {
        var animal = AnimalAt(new Vector3(0f, 0f, 30f));
        var start = SpotTransform().Position + Vector3.UnitY;
        M.ActivateTracking(SpotTransform());
        var motes = M.scentParticle!.transform;
        float sniffed = world.Time;
        // Takes a time since the sniff and runs only what is left of it, so that rounding in
        // earlier runs does not add up.
        void RunTo(float seconds) => world.RunSeconds(sniffed + seconds - world.Time);

        RunTo(CurveManager.TravelDelay - 0.1f);
        AssertNear(start, motes.Position);
        RunTo(CurveManager.TravelDelay + 0.5f);
        Assert.True(Vector3.Distance(start, motes.Position) > 0.1f);

        // The animal moves half a second into the travel and is looked at 1.1 s later, which is
        // the time the end anchor has to catch up.
        animal.transform.Position += new Vector3(5f, 0f, 0f);
        RunTo(CurveManager.TravelDelay + 1.6f);
        AssertNear(animal.transform.Position + Vector3.UnitY, Anchor(3));

        RunTo(CurveManager.TravelDelay + SimManager.ScentTravelSeconds + 0.1f);
        AssertNear(animal.transform.Position + Vector3.UnitY, motes.Position);
        Assert.True(M.scentParticle.isPlaying);

        RunTo(SimManager.ScentTrailSeconds + 0.1f);
        Assert.False(M.scentParticle.isPlaying);
        var last = Anchor(3);
        // The same move after the trail has ended must change nothing, though as much time passes
        // as was enough before.
        animal.transform.Position += new Vector3(5f, 0f, 0f);
        RunTo(SimManager.ScentTrailSeconds + 1.2f);
        AssertNear(last, Anchor(3));
    }

    [Fact]
    public void AnAnimalThatGoesBackToItsPoolLeavesTheTrailsEndWhereItWasLastSeen()
    {
        var animal = AnimalAt(new Vector3(0f, 0f, 30f));
        M.ActivateTracking(SpotTransform());
        world.RunSeconds(1.2f);
        var seen = animal.transform.Position + Vector3.UnitY;

        // As the pools keep a returned animal: switched off at the world's origin.
        animal.SetActive(false);
        animal.transform.Position = Vector3.Zero;
        // If the trail still followed the returned animal, its end would now lie one above the
        // origin.
        world.RunSeconds(2.2f);

        AssertNear(seen, Anchor(3));
    }

    [Fact]
    public void WithoutAWildAnimalWithinTwoHundredThereIsNoTrail()
    {
        AnimalAt(new Vector3(0f, 0f, 250f));
        M.ActivateTracking(SpotTransform());
        Assert.False(M.scentParticle!.isPlaying);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
