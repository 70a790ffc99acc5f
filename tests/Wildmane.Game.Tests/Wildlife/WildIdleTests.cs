/*
 * Exercises the idle behaviour's choice of speed and what follows from it: flying, swimming,
 * running sounds and timers. Tests take an animal from a started world and let one frame pass,
 * which is when a flier takes off. They then pass the random draw straight to ChooseSpeed or call
 * the landing and grounding methods directly, so chance plays no part in the result. Flight has an
 * order to keep: after take-off the animal cannot be grounded for 2 seconds, and gravity returns
 * only once it is on the ground.
 */
using Wildmane.Engine.Physics;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>Wandering tiers, fliers leaving and reaching the ground, and swimmers, on animals out of the started world's pools.</summary>
public sealed class WildIdleTests
{
    private const int Crocodile = 2;
    private const int Elk = 4;
    private const int FruitBat = 6;
    private const int Eagle = 8;

    /// <summary>An animal handed out and through its first frame (a flier has taken off).</summary>
    private static (WildWorld Wild, EnemyBehaviorController Animal) Placed(int species)
    {
        var wild = WildWorld.Started();
        var animal = wild.Place(species, 20f);
        // Without this step a flier would still be standing, with gravity on, and the flight
        // checks would start from the wrong state.
        wild.World.RunSteps(1);
        return (wild, animal);
    }

    private static Rigidbody BodyOf(EnemyBehaviorController animal) => animal.GetComponent<Rigidbody>()!;

    private static bool Flying(EnemyBehaviorController animal) => animal.myAnimator!.GetBool(WildAnimatorParameters.IsFlying);

    [Theory]
    // r against the default chances (run below 0.1, trot below 0.2, walk up to 0.6): a flier in the air only trots or runs.
    [InlineData(Elk, 0.05f, EnemyIdleBehavior.Speed.fast)]
    [InlineData(Elk, 0.15f, EnemyIdleBehavior.Speed.normal)]
    [InlineData(Elk, 0.6f, EnemyIdleBehavior.Speed.slow)]
    [InlineData(Elk, 0.61f, EnemyIdleBehavior.Speed.still)]
    [InlineData(Eagle, 0.05f, EnemyIdleBehavior.Speed.fast)]
    [InlineData(Eagle, 0.15f, EnemyIdleBehavior.Speed.normal)]
    [InlineData(Eagle, 0.6f, EnemyIdleBehavior.Speed.normal)]
    [InlineData(FruitBat, 0.61f, EnemyIdleBehavior.Speed.normal)]
    public void TheDrawPicksTheTierAndAFlierInTheAirNeverStandsOrWalks(int species, float r, EnemyIdleBehavior.Speed expected)
    {
        var (_, animal) = Placed(species);
        var idle = animal.myIdleBehavior;
        // After the first frame fliers are aloft and the others are not, which is what lets the
        // same draw give different tiers: 0.61 stands an elk still but keeps a fruit bat at normal
        // speed.
        Assert.Equal(idle.canFly, idle.IsAirborne);

        idle.ChooseSpeed(r);

        Assert.Equal(expected, idle.swimSpeed);
        Assert.Equal(idle.canFly, Flying(animal));
    }

    /// <summary>
    /// These names select the cases of the switch below. The last one has no label of its own and
    /// runs the default case, as would any new name added without a case.
    /// </summary>
    public static TheoryData<string> FlightRules => ["take-off", "no grounding for 2 s", "landing", "grounded", "speed change aloft"];

    [Theory]
    [MemberData(nameof(FlightRules))]
    public void AFlierTakesOffLandsAndHasGravityOnlyOnTheGround(string rule)
    {
        var (wild, eagle) = Placed(Eagle);
        var idle = eagle.myIdleBehavior;
        var body = BodyOf(eagle);
        switch (rule)
        {
            case "take-off":
                // One step of the push of 8, slowed by the air.
                Assert.InRange(body.velocity.Y, 7f, 8f);
                Assert.False(body.useGravity);
                Assert.True(Flying(eagle));
                break;
            case "no grounding for 2 s":
                // Touching the ground right after take-off is ignored, so the bird is not grounded
                // by the spot it is leaving. The same call works once 2.05 s have passed.
                idle.SetGrounded(true);
                Assert.True(idle.IsAirborne);
                wild.World.RunSeconds(2.05f);
                idle.SetGrounded(true);
                Assert.False(idle.IsAirborne);
                break;
            case "landing":
                // Removes the climb left from take-off, so the speed read one step later comes
                // from the landing push alone.
                body.velocity = System.Numerics.Vector3.Zero;
                idle.AttemptLanding();
                wild.World.RunSteps(1);
                Assert.InRange(body.velocity.Y, -10f, -9f);
                break;
            case "grounded":
                wild.World.RunSeconds(2.05f);
                idle.SetGrounded(true);
                Assert.True(body.useGravity);
                Assert.False(Flying(eagle));
                break;
            default:
                // A draw of 0.9 would stand a ground animal still. Aloft it only stops the climb,
                // which one step after take-off was still between 7 and 8 upwards.
                idle.ChooseSpeed(0.9f);
                Assert.Equal(0f, body.velocity.Y);
                Assert.True(Flying(eagle));
                break;
        }
    }

    [Fact]
    public void AFlierClimbsFliesAlongAndComesBackDownToTheGround()
    {
        var (wild, bat) = Placed(FruitBat);
        var idle = bat.myIdleBehavior;
        // No chance switches meanwhile: one take-off, one landing.
        idle.CancelInvoke(nameof(EnemyIdleBehavior.ChangeSpeed));
        var start = bat.transform.Position;
        wild.World.RunSeconds(1.5f);
        Assert.True(bat.transform.Position.Y > start.Y + 3f);

        // Together with the climb this makes 3.5 s in the air, past the 2 s in which the bat could
        // not be grounded.
        wild.World.RunSeconds(2f);
        idle.AttemptLanding();
        wild.World.RunSeconds(3f);

        Assert.False(idle.IsAirborne);
        Assert.True(BodyOf(bat).useGravity);
        float ground = WildGround(wild, bat);
        Assert.InRange(bat.transform.Position.Y - ground, -0.05f, 0.7f);
    }

    [Fact]
    public void AFlierGoingBackToItsPoolLeavesItsFlightBehind()
    {
        var (wild, eagle) = Placed(Eagle);
        wild.Manager.ReturnDinosaur(eagle.gameObject);
        var again = wild.Place(Eagle, 20f);

        // The same instance has to come back, or the checks below would describe a fresh eagle and
        // say nothing about leftover flight.
        Assert.Same(eagle, again);
        Assert.False(again.myIdleBehavior.IsAirborne);
        Assert.True(again.myIdleBehavior.canBeGrounded);
        Assert.True(BodyOf(again).useGravity);

        // Like a new one, it takes off on its first frame, from where it was placed.
        wild.World.RunSteps(1);
        Assert.True(again.myIdleBehavior.IsAirborne);
    }

    /// <summary>
    /// Swimming needs both conditions: a draw of 0.9 leaves the crocodile standing in the water,
    /// and 0.3 on land makes it walk.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f, true)]
    [InlineData(true, 0.9f, false)]
    [InlineData(false, 0.3f, false)]
    public void ASwimmerInTheWaterSwimsWhenItMoves(bool inWater, float r, bool swimming)
    {
        var (_, crocodile) = Placed(Crocodile);
        var idle = crocodile.myIdleBehavior;
        // Cleared first, so a true flag at the end can only come from the calls below.
        crocodile.myAnimator!.SetBool(WildAnimatorParameters.IsSwimming, false);
        idle.SetWaterState(inWater);

        idle.ChooseSpeed(r);

        Assert.Equal(swimming, crocodile.myAnimator.GetBool(WildAnimatorParameters.IsSwimming));
    }

    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.15f, false)]
    [InlineData(0.3f, false)]
    public void OnlyRunningSoundsLikeRunning(float r, bool running)
    {
        var (_, elk) = Placed(Elk);
        var sounds = elk.GetComponent<AnimalSoundsScript>()!;
        // Starts at the opposite of the expected value, so the check passes only if ChooseSpeed
        // writes the flag in both directions.
        sounds.isRunning = !running;

        elk.myIdleBehavior.ChooseSpeed(r);

        Assert.Equal(running, sounds.isRunning);
    }

    [Fact]
    public void CancellingEveryTimerStandsTheAnimalAndDestroyingItReturnsItToItsPool()
    {
        var (wild, elk) = Placed(Elk);
        var idle = elk.myIdleBehavior;
        // Sets the elk running first, so that standing still afterwards is a real change made by
        // the cancelling.
        idle.ChooseSpeed(0.05f);

        idle.CancelAllInvokes();
        Assert.Equal(EnemyIdleBehavior.Speed.still, idle.swimSpeed);
        // With this timer gone no later draw can set the animal moving again.
        Assert.False(idle.IsInvoking(nameof(EnemyIdleBehavior.ChangeSpeed)));

        idle.DestroySelf();
        Assert.DoesNotContain(elk.gameObject, wild.Manager.allEnemiesList);
    }

    /// <summary>
    /// Terrain height under the animal, to be subtracted from its own height to tell how far above
    /// the ground it is.
    /// </summary>
    private static float WildGround(WildWorld wild, EnemyBehaviorController animal) =>
        wild.World.Scene.Services.Find<Engine.Terrains.TerrainSet>()!.SampleHeight(animal.transform.Position);
}
