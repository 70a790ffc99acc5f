/*
 * Drives mate races through SimManager, RaceManager and the mate's RaceScript in a world built
 * anew for each test. A race begins with RaceMate, which needs the zone, the player's position and
 * the touched mate set first; RaceRun.ToStart then brings it to the start and RaceRun.Through
 * takes the player along the checkpoints. Other tests skip RaceMate and hand GetClosestRacetrack a
 * small graph, or call SetupRace and BeginRace on the mate itself. Results are read from the race
 * flags, the experience gained and the label text.
 */
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Hud;

namespace Wildmane.Game.Tests.Herd;

/// <summary>Races on the world's course against a herd mate: the course, the lights, the checkpoint, the arrow, the result and the time-out.</summary>
public sealed class RaceTests
{
    private readonly WorldHost world = WorldHost.Started(BondWorld.Herd(10, 0).Store);
    private SimManager M => world.Manager;
    private RaceManager Race => M.myRaceManager!;
    private MateBehaviorController Mate => M.MateAt(0)!;
    private RaceScript Racer => Mate.myRaceScript!;

    /// <summary>The played animal stands beside the waypoint the plains' scan starts at, so the course is built at once from there.</summary>
    private void StandAtScanStart()
    {
        M.curZoneIndex = 0;
        M.curPlayer.transform.Position = Race.allRaceWaypoints[RaceManager.EastPlainsScanStart].transform.Position + new Vector3(0f, 1f, 12f);
    }

    private void RaceTheMate()
    {
        // The position comes first because the course is built from where the player stands when
        // RaceMate is called; mateTouchIndex then picks the opponent.
        StandAtScanStart();
        M.mateTouchIndex = 0;
        M.RaceMate();
    }

    /// <summary>The mate stands where it is for the rest of the race.</summary>
    private void HoldTheMate()
    {
        // Both speeds go to zero because appliedSpeed is drawn anew every few seconds during a
        // race, so clearing it alone would not hold the mate for long.
        Racer.normalSpeed = 0f;
        Racer.appliedSpeed = 0f;
    }

    private string ExperienceText => M.experienceGainLabel!.text;

    /// <summary>
    /// GetPackID counts one ahead of the mate slots, so slot 0 is asked for with 1.
    /// </summary>
    private string MateName => M.animalNames[M.GetPackID(1)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMateRaceIsPaidForAndEndsWithTheMateIdling(bool mateFinishedFirst)
    {
        RaceTheMate();
        Assert.True(M.isRacing);
        Assert.True(M.isRacingMate);
        Assert.Equal(RaceRun.At(M, 0), Race.allRaceWaypoints[RaceManager.EastPlainsScanStart].transform.Position);
        RaceRun.ToStart(world);
        Assert.True(Racer.enabled);
        // The mate is declared finished without running its course. The experience is read after
        // this call, so the pay checked below has to come from the player's own run through the
        // checkpoints.
        if (mateFinishedFirst) Racer.FinishRace();
        int before = M.curExperience;

        RaceRun.Through(world);

        Assert.False(M.isRacing);
        int pay = mateFinishedFirst ? SimManager.RaceLostExperience : SimManager.RaceWonExperience;
        // The cast drops the fraction of the boosted pay, so a product of 27.5 would count as 27.
        Assert.Equal((int)(M.packXPBoost * pay), M.curExperience - before);
        Assert.EndsWith(mateFinishedFirst ? SimManager.MateRaceLostText(MateName) : SimManager.MateRaceWonText(MateName), ExperienceText);
        Assert.False(Mate.isRacing);
        Assert.False(Racer.enabled);
        Assert.False(RaceRun.Started(M));
        Assert.False(M.closestEnemyArrow!.activeSelf);
        Assert.True(Mate.myIdleBehavior!.enabled);
    }

    [Fact]
    public void AMateRaceNotFinishedAfter180SecondsIsLost()
    {
        RaceTheMate();
        RaceRun.ToStart(world);
        HoldTheMate();
        int before = M.curExperience;

        // The time-out counts from RaceMate, and ToStart has already used up the countdown. This
        // wait therefore stops about one second short of the limit, and the next 1.5 seconds cross
        // it by about half a second.
        world.RunSeconds(SimManager.MateRaceTimeout - SimManager.RaceCountdown - 1f);
        Assert.True(M.isRacing);
        world.RunSeconds(1.5f);

        Assert.False(M.isRacing);
        Assert.Equal((int)(M.packXPBoost * SimManager.RaceLostExperience), M.curExperience - before);
        Assert.EndsWith(SimManager.MateRaceLostText(MateName), ExperienceText);
    }

    [Fact]
    public void TheTimeOutOfARaceEndedEarlyDoesNotEndALaterOne()
    {
        RaceTheMate();
        RaceRun.ToStart(world);
        RaceRun.Through(world);
        Assert.False(M.isRacing);
        // With these 60 seconds and the later wait of the time-out less 60, more than a full
        // time-out passes since the first race began, while the second race stays under its own. A
        // countdown left over from the first would end the second here.
        world.RunSeconds(60f);

        RaceTheMate();
        RaceRun.ToStart(world);
        HoldTheMate();
        world.RunSeconds(SimManager.MateRaceTimeout - 60f);

        Assert.True(M.isRacing);
    }

    [Fact]
    public void PressingRaceAgainDuringARaceIsIgnored()
    {
        RaceTheMate();
        // The course is copied, since comparing the live list with itself would prove nothing. The
        // player then moves 300 units away, so that a second press that was obeyed would build
        // from another place.
        var course = Race.curTrack.ToArray();
        M.curPlayer.transform.Position += new Vector3(300f, 0f, 0f);
        M.RaceMate();
        world.RunSeconds(1f);
        Assert.Equal(course, Race.curTrack);
    }

    [Fact]
    public void TheLightsComeOnASecondApartAndTheThirdTurnsThemAllGreen()
    {
        RaceTheMate();
        var lights = Race.raceStartLights;
        // The checks fall between the lights: at 0.5 s none is on, at 1.5 s the first, at 2.5 s
        // the second, and at 3.2 s the third has come and recoloured them. At 4.2 s the panel is
        // gone.
        world.RunSeconds(0.5f);
        Assert.True(Race.racePanel!.activeSelf);
        Assert.All(lights, l => Assert.False(l!.gameObject.activeSelf));
        world.RunSeconds(1f);
        Assert.True(lights[0]!.gameObject.activeSelf);
        Assert.Equal(RacePanelBuilder.LightColors[0], lights[0]!.color);
        Assert.False(lights[1]!.gameObject.activeSelf);
        world.RunSeconds(1f);
        Assert.True(lights[1]!.gameObject.activeSelf);
        Assert.False(lights[2]!.gameObject.activeSelf);
        world.RunSeconds(0.7f);
        Assert.All(lights, l => Assert.Equal(RacePanelBuilder.LightColors[2], l!.color));
        Assert.True(RaceRun.Started(M));
        world.RunSeconds(1f);
        Assert.False(Race.racePanel.activeSelf);
    }

    [Fact]
    public void TheArrowShowsAtTheStartAndAlwaysPointsAtTheNextCheckpointWhoseLastIsTheFinalColour()
    {
        RaceTheMate();
        // The two waits bracket the start, 0.2 seconds before the end of the countdown and 0.2
        // seconds after it.
        world.RunSeconds(SimManager.RaceCountdown - 0.2f);
        Assert.False(M.closestEnemyArrow!.activeSelf);
        Assert.False(RaceRun.Started(M));
        world.RunSeconds(0.4f);
        Assert.True(M.closestEnemyArrow.activeSelf);
        int last = Race.curTrack.Count - 1;
        // The last index lies between 1 and one below the limit, so the course has at least two
        // waypoints and both checkpoint colours get tested.
        Assert.InRange(last, 1, RaceManager.MaxTrackLength - 1);
        for (int i = 0; i <= last; i++)
        {
            // The checks come before the checkpoint is passed, because Through with 1 moves the
            // race on to the next. On a course of seven, indexes 0 to 5 show colour 1 and index 6
            // shows colour 0.
            Assert.Same(Race.curTrack[i].transform, M.arrowFollowScript!.target);
            Assert.Equal(RaceRun.At(M, i), Race.checkpointCollider!.Position);
            Assert.Equal(RaceTrackBuilder.CheckpointColors[i == last ? 0 : 1], Race.checkpointMaterial!.color);
            RaceRun.Through(world, 1);
        }

        Assert.False(M.isRacing);
    }

    /// <summary>Kinds short and tall, long-necked, antlered and winged.</summary>
    [Theory]
    [InlineData(0)] // horse
    [InlineData(2)] // crocodile
    [InlineData(3)] // bear
    [InlineData(4)] // elk
    [InlineData(8)] // eagle
    public void TheArrowStandsClearAboveTheFrontOfThePlayedBodyOfEveryKind(int kind)
    {
        var player = M.curPlayer.GetComponent<PlayerController>()!;
        // The kind is changed before the race, so the arrow is placed over the new body.
        player.SetDog(kind, 0, 0, 0, null, 0, null, 0);
        RaceTheMate();
        RaceRun.ToStart(world);
        world.RunSeconds(1f);

        var arrow = M.closestEnemyArrow!;
        Assert.True(arrow.activeSelf);
        // Above the highest point by about the clearance, ahead of the snout: the body's breathing and the settling
        // move it a little.
        var body = player.Body!;
        var at = arrow.transform.Position;
        Assert.InRange(at.Y - body.TopHeight(), ArrowAboveBody.Clearance * 0.5f, ArrowAboveBody.Clearance * 1.5f);
        // The dot product keeps just the part of the offset that lies along the facing direction,
        // so height and sideways shift do not count.
        float ahead = Vector3.Dot(at - body.snout.Position, player.transform.Forward);
        Assert.InRange(ahead, ArrowAboveBody.Lead * 0.8f, ArrowAboveBody.Lead * 1.2f);
    }

    /// <summary>The start, the rival running its course and the arrow turning after it make no garbage frame after frame.</summary>
    [Fact]
    public void ARunningRaceAllocatesNothingPerFrame()
    {
        RaceTheMate();
        RaceRun.ToStart(world);
        // The mate runs, but slowly enough to be still on its way when the window closes.
        Racer.normalSpeed = 2f;
        // A first stretch of 300 steps runs unmeasured, so that one-time allocations fall outside
        // the window that is counted.
        world.RunSteps(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.RunSteps(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A race that had ended would make the zero above meaningless, so both the race and the
        // racer must still be running.
        Assert.True(M.isRacing);
        Assert.True(Racer.isRacing);
    }

    [Fact]
    public void TrackingDuringARaceLeavesTheArrowOnTheCheckpoint()
    {
        RaceTheMate();
        // Waiting just past the countdown gives the arrow a checkpoint as its target, which the
        // ability must then leave alone.
        world.RunSeconds(SimManager.RaceCountdown + 0.2f);
        var checkpoint = M.arrowFollowScript!.target;

        M.ActivateAbility1();

        Assert.True(M.closestEnemyArrow!.activeSelf);
        Assert.Same(checkpoint, M.arrowFollowScript.target);
    }

    [Fact]
    public void WithoutWaypointsThereIsNoRaceAndATooltipSaysSo()
    {
        var gui = world.Scene.FindAll<GUIManager>().Single();
        StandAtScanStart();
        // StandAtScanStart reads a waypoint from this array, so it has to run before the array is
        // emptied. For that reason the steps of RaceTheMate are written out here.
        Race.allRaceWaypoints = [];
        M.mateTouchIndex = 0;
        M.RaceMate();
        world.RunSeconds(0.1f);

        Assert.False(M.isRacing);
        Assert.False(Mate.isRacing);
        Assert.Equal(SimManager.NoRaceTrackTitle, gui.tooltipTitleText!.text);
        Assert.False(Race.racePanel!.activeSelf);
    }

    /// <summary>
    /// In zone 0 the sign of x decides: 10 gives the eastern scan start and -10 gives index 0. The
    /// pair 82 and 83 marks the edge at which the graph is long enough for that start.
    /// </summary>
    [Theory]
    [InlineData(1, 10f, 240, RaceManager.GreenwoodScanStart)]
    [InlineData(2, 10f, 240, RaceManager.FrostreachScanStart)]
    [InlineData(0, 10f, 240, RaceManager.EastPlainsScanStart)]
    [InlineData(0, -10f, 240, 0)]
    [InlineData(3, -10f, 240, 0)]
    [InlineData(1, 10f, 100, 0)]
    [InlineData(0, 10f, 82, 0)]
    [InlineData(0, 10f, 83, RaceManager.EastPlainsScanStart)]
    public void TheScanStartsAtTheZonesPartOfTheGraphOrFromTheFirstWhenTheGraphIsShorter(int zone, float x, int waypoints, int first)
    {
        Race.allRaceWaypoints = Race.allRaceWaypoints[..waypoints];
        Assert.Equal(first, Race.ScanStart(zone, new Vector3(x, 0f, 0f)));
    }

    [Fact]
    public void AStartFarFromEveryWaypointStillFindsTheNearest()
    {
        // With 100 waypoints the scan in zone 1 starts from index 0, as a case above shows. The
        // player stands 45 units from waypoint 90, and the course gets up to three seconds to
        // appear instead of being expected at once.
        Race.allRaceWaypoints = Race.allRaceWaypoints[..100];
        M.curZoneIndex = 1;
        var near = Race.allRaceWaypoints[90].transform.Position;
        M.curPlayer.transform.Position = near + new Vector3(0f, 0f, 45f);
        M.mateTouchIndex = 0;
        M.RaceMate();
        world.RunUntil(() => Race.curTrack.Count > 0 && Mate.isRacing, 3f, "the course");
        Assert.True(Vector3.Distance(RaceRun.At(M, 0), near) < 46f);
    }

    /// <summary>
    /// Pairs a graph's name, which Graph turns into nodes, with the course length expected from its
    /// first node. The linked pair stops at 2 because its only link leads back to a waypoint
    /// already taken.
    /// </summary>
    public static TheoryData<string, int> Graphs => new()
    {
        { "loop of 30", RaceManager.MaxTrackLength },
        { "pair linked back", 2 },
        { "no links", 1 },
        { "chain of 4", 4 },
    };

    [Theory]
    [MemberData(nameof(Graphs))]
    public void ACourseFollowsTheLinksUntilSevenOrADeadEnd(string graph, int length)
    {
        var nodes = Graph(graph);
        Race.GetClosestRacetrack(nodes[0]);
        Assert.Equal(length, Race.curTrack.Count);
        Assert.Same(nodes[0], Race.curTrack[0]);
        // Waypoints are compared by reference, so an equal distinct count means that the course
        // visits none of them twice.
        Assert.Equal(length, Race.curTrack.Distinct().Count());
        for (int i = 1; i < length; i++) Assert.Contains(Race.curTrack[i], Race.curTrack[i - 1].connectedWaypoints);
    }

    private RaceWaypoint[] Graph(string graph)
    {
        int count = graph switch { "loop of 30" => 30, "pair linked back" => 2, "no links" => 1, _ => 4 };
        var nodes = new RaceWaypoint[count];
        for (int i = 0; i < count; i++)
        {
            nodes[i] = new GameObject(world.Scene, "Node " + i).AddComponent<RaceWaypoint>();
            nodes[i].transform.Position = new Vector3(i * 20f, 0f, 0f);
        }

        // Links are set in a second pass because a node may point to one with a higher index,
        // which has to exist first. In the loop, node 0 links to nodes 29 and 1.
        for (int i = 0; i < count; i++)
        {
            nodes[i].connectedWaypoints = graph switch
            {
                "loop of 30" => [nodes[(i + count - 1) % count], nodes[(i + 1) % count]],
                "pair linked back" => [nodes[1 - i]],
                "no links" => [],
                _ => i + 1 < count ? [nodes[i + 1]] : [],
            };
        }

        return nodes;
    }

    [Fact]
    public void AOneWaypointCourseEndsAtItsTouch()
    {
        StandAtScanStart();
        M.mateTouchIndex = 0;
        // RaceMate would build its own course from the world's waypoints, so the race state is set
        // by hand before the one-node course is given.
        M.isRacing = true;
        M.isRacingMate = true;
        M.curRaceMate = Mate;
        Race.GetClosestRacetrack(Graph("no links")[0]);
        RaceRun.ToStart(world);
        Assert.True(M.isRacing);
        RaceRun.Through(world, 1);
        Assert.False(M.isRacing);
    }

    [Fact]
    public void ARacerGivenTheNextCourseWhileRacingStandsThroughTheCountdown()
    {
        var ahead = Mate.transform.Position + (Mate.transform.Forward * 60f);
        var course = new[] { new GameObject(world.Scene, "Far").transform };
        course[0].Position = ahead;
        Mate.SetupRace(course);
        Mate.BeginRace();
        world.RunSeconds(1f);
        Assert.True(Racer.isRacing);

        // SetupRace is called again without BeginRace, so the racer should stop and wait; two
        // seconds of running would carry it well beyond the one unit allowed.
        Mate.SetupRace(course);
        var from = Mate.transform.Position;
        world.RunSeconds(2f);

        Assert.False(Racer.isRacing);
        Assert.True(HerdWorld.Flat(Mate.transform.Position, from) < 1f);
    }

    [Fact]
    public void ARacerDrawsItsSpeedsOnOneRoutineHoweverOftenItIsStartedAndNoneOnceItIsOver()
    {
        var course = new[] { new GameObject(world.Scene, "Far").transform };
        course[0].Position = Mate.transform.Position + new Vector3(0f, 0f, 500f);
        Mate.SetupRace(course);
        Mate.BeginRace();
        // The race is begun twice here and once more after a finish, so a routine left over from
        // an earlier start would add its draws to the count below.
        Mate.BeginRace();
        world.RunSeconds(1f);
        Racer.FinishRace();
        Mate.SetupRace(course);
        Mate.BeginRace();

        // A speed drawn shows as a change from the mark; one routine draws every 3 to 6 s.
        int draws = 0;
        // The loop covers twelve seconds at sixty steps a second. One routine drawing every 3 to 6
        // seconds gives 2 to 4 draws, and the upper bound of 5 leaves one to spare.
        for (int step = 0; step < 12 * 60; step++)
        {
            Racer.appliedSpeed = -1f;
            world.RunSteps(1);
            if (Racer.appliedSpeed != -1f) draws++;
        }

        Assert.InRange(draws, 2, 5);
        Racer.FinishRace();
        Racer.appliedSpeed = -1f;
        // Eight seconds is longer than the longest gap between draws, so a routine still alive
        // would have overwritten the mark.
        world.RunSeconds(8f);
        Assert.Equal(-1f, Racer.appliedSpeed);
        Assert.True(Mate.myAnimator!.GetBool("isSitting"));
    }
}
