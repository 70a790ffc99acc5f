/*
 * Puts a horse in front of the played animal and calls its bonding entry points directly, without
 * the player's side of the games. The tests then read which behaviours run, where the horse looks,
 * and what its materials, rigidbody and race runner hold. The games share one controller, so the
 * tests also check how a game leaves it: sitting and watching, standing, or hostile. Races need
 * SetupRace with the waypoints before BeginRace starts the runner.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Tests.Core;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>The wild animal's side of the bonding games: its offer, sitting, the play-fight, dirt, treats and racing.</summary>
public sealed class BondingGamesTests
{
    private const int WildHorse = 0;

    /// <summary>
    /// Starts from a saved herd whose member 0 is level 10 and places the horse 6 units off; each
    /// test gets its own world.
    /// </summary>
    private static (WildWorld Wild, EnemyBehaviorController Horse) Horse()
    {
        var wild = WildWorld.Started(SavedHerd.InSlot(0, 0).Roster(0, 1, 2, 3, 4, 5, 6, 7, 8, 9).Member(0, level: 10).Store);
        return (wild, wild.Place(WildHorse, 6f, 180f));
    }

    [Fact]
    public void TheOfferDrawsEveryGameAndSaysItsText()
    {
        var (_, horse) = Horse();
        var bond = horse.GetComponent<EnemyBondScript>()!;
        var seen = new HashSet<EnemyBondScript.BondType>();

        for (int i = 0; i < 60; i++)
        {
            // This call draws a new game as well as returning its text, so the index has to be
            // read after it. The draws are random, and sixty of them give all the games a chance
            // to turn up.
            string text = bond.GetBondDescription();
            Assert.Equal(bond.bondTypeDescriptions[bond.GetBondTypeIndex()], text);
            seen.Add(bond.myBondType);
        }

        Assert.Equal(EnemyBondScript.BondTypeCount, seen.Count);
    }

    [Fact]
    public void ASittingAnimalRunsNoBehaviourAndFacesThePlayedAnimal()
    {
        var (wild, horse) = Horse();

        horse.Sit();

        Assert.Equal(0, WildWorld.RunningBehaviours(horse));
        Assert.True(horse.myLookAt!.enabled);
        Assert.Same(wild.Player, horse.myLookAt.target);
        // The animator's speed must be cleared too, or a horse stopped in mid-walk would go on
        // stepping in place.
        Assert.Equal(0f, horse.myAnimator!.GetFloat(WildAnimatorParameters.MoveSpeed));
    }

    [Fact]
    public void ThePlayFightTargetsThePlayedAnimalAndItsEndSitsTheAnimalDown()
    {
        var (wild, horse) = Horse();

        horse.BeginChallenge();

        Assert.True(horse.isChallenging);
        Assert.True(horse.CheckAggressive());
        Assert.Same(wild.Player, horse.myAgressiveBehavior.targetTransform);
        // The play-fight runs through the ordinary aggressive behaviour, with isChallenging as the
        // mark that sets it apart from a real attack.
        Assert.Equal(1, WildWorld.RunningBehaviours(horse));

        horse.EndChallenge();

        Assert.False(horse.isChallenging);
        Assert.Equal(0, WildWorld.RunningBehaviours(horse));
    }

    /// <summary>
    /// The cutoff is 0.4 + 0.2 × the clean amount: 1 gives 0.6, and 3 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(1f, 0.6f)]
    [InlineData(3f, 1f)]
    public void TheDirtFadesAsTheCleaningGoesOn(float cleanAmount, float cutoff)
    {
        var (_, horse) = Horse();
        horse.StartCleaning();
        // The dirt is worn as a second material after the coat and is taken off again when the
        // cleaning ends.
        Assert.Equal([horse.myBody!.coat, horse.dirtyMaterial!], horse.wornMaterials);

        horse.SetNewCleanLevel(cleanAmount);

        Assert.Equal(cutoff, horse.dirtyMaterial!.GetFloat(EnemyBehaviorController.DirtCutoff), 5);
        horse.CleaningEnded();
        Assert.Equal([horse.myBody.coat], horse.wornMaterials);
    }

    /// <summary>
    /// Distance over five gives 4 s for 20 units, cut to 2, and 0.2 s for 1 unit, raised to 0.5; 5
    /// units take 1 s as they are.
    /// </summary>
    [Theory]
    [InlineData(20f, 2f)]
    [InlineData(1f, 0.5f)]
    [InlineData(5f, 1f)]
    public void TheWalkToATreatTakesItsDistanceOverFiveWithinHalfASecondAndTwo(float distance, float seconds)
    {
        var (wild, horse) = Horse();
        horse.StartFeeding();
        var treat = new GameObject(wild.World.Scene, "Treat");
        treat.transform.Position = horse.transform.Position + (horse.transform.Forward * distance);
        // The stopping point is worked out before EatTreat, because the horse's position changes
        // once it walks.
        var expected = treat.transform.Position - horse.transform.Forward;

        horse.EatTreat(treat, true);
        // Feeding ends as soon as a treat is taken, before the walk is over.
        Assert.False(horse.isFeeding);

        // It stops a unit short of the treat, eats for 3 s, and the treat is gone.
        wild.World.RunSeconds(seconds + 2.9f);
        Assert.True(treat.Present());
        Assert.True(HerdFlat(horse.transform.Position, expected) < 0.01f);
        // The two readings enclose the end of the meal: for a walk of 2 s the treat is there at
        // 4.9 s and gone at 5.1 s.
        wild.World.RunSeconds(0.2f);
        Assert.False(treat.Present());
    }

    [Fact]
    public void ARacingAnimalIgnoresATreat()
    {
        var (wild, horse) = Horse();
        // Setting the race up is enough to make the horse ignore treats; it has not begun to run.
        horse.SetupRace([wild.Player]);
        var treat = new GameObject(wild.World.Scene, "Treat");
        treat.transform.Position = horse.transform.Position + new Vector3(5f, 0f, 0f);
        var before = horse.transform.Position;

        horse.EatTreat(treat, true);
        // A treat 5 units away would take a 1 s walk, so after 1.5 s any movement would show.
        wild.World.RunSeconds(1.5f);

        Assert.Null(horse.curTreat);
        Assert.True(HerdFlat(before, horse.transform.Position) < 0.01f);
    }

    [Fact]
    public void ARaceOfFiveWaypointsBarksAtFourAndFinishesAtTheFifth()
    {
        var (wild, horse) = Horse();
        var runner = horse.newRaceSript!;
        var track = Course(wild, horse, 5);
        horse.SetupRace(track);
        Assert.Same(track[0], runner.myTrack_Waypoint);
        horse.BeginRace();
        Assert.True(runner.enabled);
        Assert.False(horse.myRigidbody!.isKinematic);

        // Each waypoint is reached as the runner comes within 2 units of it.
        var reached = new List<int>();
        // The step limit ends the loop if a waypoint is never counted, and the list below then
        // fails.
        for (int step = 0; step < 2000 && !runner.HasFinished(); step++)
        {
            int before = runner.curWaypointIndex;
            var target = runner.myTrack_Waypoint!;
            // The horse is set down on the waypoint instead of running there, so the order is
            // tested apart from speed and steering.
            horse.transform.Position = target.Position;
            wild.World.RunSteps(1);
            // The finish is tested as well as the index, so the last waypoint is recorded even if
            // reaching it does not move the index on.
            if (runner.HasFinished() || runner.curWaypointIndex != before) reached.Add(before);
        }

        Assert.Equal([0, 1, 2, 3, 4], reached);
        Assert.True(horse.GetFinishStatus());
        Assert.False(horse.isRacing);
        Assert.False(runner.enabled);
        // It sits facing the played animal.
        Assert.Equal(0, WildWorld.RunningBehaviours(horse));
        Assert.Same(wild.Player, horse.myLookAt!.target);
    }

    [Fact]
    public void AJumpLiftsTheRunnerOnlyUntilItsNextRunningStep()
    {
        var (wild, horse) = Horse();
        horse.SetupRace(Course(wild, horse, 2));
        horse.BeginRace();
        wild.World.RunSteps(1);

        float before = horse.myRigidbody!.velocity.Y;
        horse.newRaceSript!.Jump();
        // The jump adds 5 to whatever upward speed the body has, so the value is compared with the
        // one read just before.
        Assert.Equal(before + 5f, horse.myRigidbody.velocity.Y, 3);

        wild.World.RunSteps(1);
        // The next running step sets the vertical speed back to about zero, so the lift lasts a
        // single step.
        Assert.InRange(horse.myRigidbody.velocity.Y, -0.5f, 0.5f);
    }

    [Fact]
    public void TheRunnersSpeedStaysWithinATenthOfItsBase()
    {
        var (wild, horse) = Horse();
        horse.SetupRace(Course(wild, horse, 2));
        // The base is set before the race begins, so the first reading already follows it: a tenth
        // of 4 either way gives 3.6 to 4.4.
        horse.newRaceSript!.normalSpeed = 4f;
        horse.BeginRace();

        for (int i = 0; i < 10; i++)
        {
            Assert.InRange(horse.newRaceSript.appliedSpeed, 3.6f, 4.4f);
            // The pauses spread the readings over time, so a speed that is drawn anew during the
            // race is sampled more than once.
            wild.World.RunSeconds(2f);
        }
    }

    [Fact]
    public void AFinishCalledByThePlayersSideLeavesTheAnimalStanding()
    {
        var (wild, horse) = Horse();
        horse.SetupRace(Course(wild, horse, 3));
        horse.BeginRace();

        // Unlike a finish at the runner's own last waypoint, this one does not sit the horse down
        // to watch the played animal: its look-at stays off and its body is kinematic again.
        horse.FinishedRacing(true);

        Assert.False(horse.isRacing);
        Assert.False(horse.newRaceSript!.enabled);
        Assert.False(horse.myLookAt!.enabled);
        Assert.True(horse.myRigidbody!.isKinematic);
    }

    [Fact]
    public void ACancelledBondingTurnsTheAnimalOnThePlayedAnimal()
    {
        var (_, horse) = Horse();
        horse.BeginChallenge();
        // The play-fight had already switched the aggressive behaviour on; turning it off here
        // means the last check can only pass through BondingCancelled.
        horse.myAgressiveBehavior.enabled = false;

        horse.BondingCancelled();

        Assert.False(horse.isChallenging);
        Assert.True(horse.CheckAggressive());
    }

    [Fact]
    public void TheCameraLooksAtTheMiddleBendingBone()
    {
        var (_, horse) = Horse();
        var bones = horse.myBody!.bendableBones;
        Assert.NotEmpty(bones);

        // Integer division picks the middle: index 2 of five bones, and also index 2 of four.
        Assert.Same(bones[bones.Length / 2].boneTransform, horse.GetMiddleBodyBone());
    }

    /// <summary>Waypoints 10 units apart straight ahead of the animal.</summary>
    private static Transform[] Course(WildWorld wild, EnemyBehaviorController horse, int count)
    {
        var track = new Transform[count];
        for (int k = 0; k < count; k++)
        {
            var point = new GameObject(wild.World.Scene, $"Waypoint {k}").transform;
            // Counting from k + 1 puts the first waypoint 10 units ahead, well outside the 2 units
            // at which one counts as reached.
            point.Position = horse.transform.Position + (horse.transform.Forward * 10f * (k + 1));
            track[k] = point;
        }

        return track;
    }

    /// <summary>
    /// Height is left out, so uneven ground does not count as distance.
    /// </summary>
    private static float HerdFlat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
