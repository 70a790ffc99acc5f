/*
 * Drives salmon through a stepped game world and judges them by their body, chiefly its speed and
 * gravity, and by whether they are still active. Most tests put a fish on a straight route with
 * Salmon, lay tagged trigger volumes in its way with Box, and run the world just long enough for
 * one event. Gravity is the sign of being airborne: on during a leap or a fall, off while
 * swimming. xUnit builds the class anew for each test, so the played animal's world in pad is
 * never shared between them.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.Wildlife;
using Wildmane.Game.Scenes.World;
using Wildmane.Game.Tests.Herd;
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.Wildlife;

/// <summary>River salmon: swimming their route, leaping, put away at the route's end, caught by the played animal and eaten at a mate's mouth.</summary>
public sealed class FishTests
{
    private readonly PlayerPad pad = PlayerPad.Started();

    private Scene Scene => pad.World.Scene;

    /// <summary>A swimming salmon at the point given, its route of waypoints 20 apart along +x from there, started at the index given.</summary>
    private FishScript Salmon(Vector3 at, int waypoints, int startIndex)
    {
        // Yawed by 90 degrees, the fish starts out facing along +x, the way its route runs.
        var fish = SpawnPropTemplates.Salmon().Instantiate(Scene, at, Angles.Yaw(90f));
        var swimmer = fish.GetComponent<FishScript>()!;
        swimmer.enabled = true;
        var track = new Transform[waypoints];
        // The waypoint at startIndex lies 20 ahead of the fish and earlier ones at or behind it.
        // With five waypoints and startIndex 3 the x offsets are -40, -20, 0, 20 and 40.
        for (int i = 0; i < waypoints; i++) track[i] = new GameObject(Scene, "Waypoint " + i, at + new Vector3(20f * (i - startIndex + 1), 0f, 0f)).transform;
        swimmer.SetTrack(track, startIndex);
        return swimmer;
    }

    private GameObject Box(string tag, Vector3 centre, Vector3 size)
    {
        var volume = new GameObject(Scene, tag, centre) { tag = tag, layer = Layers.Trigger };
        var box = volume.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return volume;
    }

    /// <summary>
    /// Three units up and 40 along z from the pad's centre, so that neither the ground nor the
    /// played animal gets in the way of the swim.
    /// </summary>
    private static Vector3 Aloft(float x) => PlayerPad.Centre + new Vector3(x, 3f, 40f);

    private static Rigidbody Body(FishScript fish) => fish.GetComponent<Rigidbody>()!;

    [Fact]
    public void AFishStartedAtTheFourthOfFiveWaypointsSwimsOnToTheLastAndHoldsIt()
    {
        var fish = Salmon(Aloft(40f), 5, 3);
        pad.World.RunSeconds(4f);
        // Pushed every step, the water's drag keeps it at a steady pace.
        Assert.InRange(Body(fish).velocity.Length(), 2f, 3f);

        // The last waypoint is 40 units off, so at 2 units a second or more the 20 seconds in all
        // are enough to arrive; what remains tests that the fish stays there.
        pad.World.RunSeconds(16f);
        Assert.Equal(4, fish.curWaypointIndex);
        Assert.True(fish.gameObject.activeSelf);
        Assert.InRange(Vector3.Distance(fish.transform.Position, fish.fullTrack[4].Position), 0f, 3f);
    }

    [Fact]
    public void AFishEnteringAJumpVolumeLeapsNoseUpAndFallsForTwoSeconds()
    {
        var fish = Salmon(Aloft(40f), 2, 0);
        var jump = Box(FishScript.JumpColliderTag, Aloft(45f), new Vector3(2f, 4f, 4f));
        // The volume's near face is at x 44, four units ahead of the fish, which its swimming pace
        // covers well within the 5 seconds.
        pad.World.RunUntil(() => Body(fish).useGravity, 5f, "the leap");
        // Falling back, it would meet the volume again and leap anew.
        jump.SetActive(false);
        pad.World.RunSteps(1);
        Assert.True(Body(fish).velocity.Y > 5f);
        Assert.True(fish.transform.Forward.Y > 0.3f);

        // Touching the volume again while still rising adds no second leap.
        float rising = Body(fish).velocity.Y;
        // Laid right on the fish, the new volume is entered at once. A second leap would push the
        // upward speed up again, while gravity alone can only lower it.
        var again = Box(FishScript.JumpColliderTag, fish.transform.Position, new Vector3(2f, 2f, 2f));
        pad.World.RunSteps(1);
        Assert.True(Body(fish).velocity.Y < rising);
        again.SetActive(false);

        // Together with the steps already run this stays just short of 2 seconds after the leap;
        // the 0.32 seconds below carry it just past, so the moment gravity ends is held from both
        // sides.
        pad.World.RunSeconds(1.8f);
        Assert.True(Body(fish).useGravity);
        pad.World.RunSeconds(0.32f);
        Assert.False(Body(fish).useGravity);
    }

    [Fact]
    public void WaterMetInTheAirStopsTheFallAtOnceAndOnlyLeavingTheLastWaterLetsTheFishFall()
    {
        var fish = Salmon(Aloft(40f), 2, 0);
        // Leaping by a direct call leaves no jump volume about that could set off another leap
        // during the test.
        fish.Jump();
        pad.World.RunSteps(2);
        var river = Box("River", fish.transform.Position, new Vector3(3f, 3f, 3f));
        pad.World.RunSteps(2);
        Assert.False(Body(fish).useGravity);

        // A stream's mouth in a lake: the fish swims out of the one while still in the other.
        var lake = Box(WildTags.Water, fish.transform.Position, new Vector3(6f, 6f, 6f));
        pad.World.RunSteps(2);
        // Lifting a volume 50 units away makes the fish leave it without moving the fish itself.
        // The lake still holds it, so leaving one of two overlapping waters must not switch
        // gravity on.
        river.transform.Position += new Vector3(0f, 50f, 0f);
        pad.World.RunSteps(2);
        Assert.False(Body(fish).useGravity);

        lake.transform.Position += new Vector3(0f, 50f, 0f);
        pad.World.RunSteps(2);
        Assert.True(Body(fish).useGravity);
    }

    /// <summary>
    /// The pooler volume lies on the fish, so it is touched at once in both cases and distance
    /// alone decides: at 20 units the fish stays active, at 30 it is put away.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(30f, false)]
    public void AtTheRoutesEndAFishIsPutAwayOnlyFarFromThePlayedAnimal(float fromPlayer, bool swimsOn)
    {
        var at = pad.Position + new Vector3(fromPlayer, 1f, 0f);
        var fish = Salmon(at, 2, 1);
        Box(FishScript.AutoPoolerTag, at, new Vector3(4f, 4f, 4f));
        pad.World.RunSteps(3);
        Assert.Equal(swimsOn, fish.gameObject.activeSelf);
    }

    [Fact]
    public void ACaughtFishDroppedMidLeapFallsAndLiesWithoutSwimmingOrTurning()
    {
        // Starting at the head's reach puts the fish where it can be grabbed while its leap is
        // still under way.
        var fish = Salmon(pad.Player.headReach.Position, 3, 0);
        fish.Jump();
        pad.World.RunSteps(5);
        pad.Player.GrabPhysicsObject(fish.gameObject);
        Assert.False(fish.isAlive);
        pad.World.RunSeconds(1f);
        pad.Player.ReleasePhysicsObject();
        pad.World.RunSeconds(3f);
        var lying = fish.transform.Position;
        var facing = fish.transform.Rotation;

        // Longer than the leap's gravity and the longest wait between sways.
        pad.World.RunSeconds(8f);
        Assert.True(Body(fish).useGravity);
        Assert.InRange(fish.transform.Position.Y, PlayerPad.GroundY - 0.05f, PlayerPad.GroundY + 0.5f);
        Assert.InRange(Vector3.Distance(lying, fish.transform.Position), 0f, 0.05f);
        // Exact equality is meant: a single sway would change the rotation, however slightly.
        Assert.Equal(facing, fish.transform.Rotation);
    }

    [Fact]
    public void ASalmonTouchingAMatesMouthIsEatenForTheHerd()
    {
        var herd = new HerdWorld();
        var mate = herd.Mate(HerdWorld.Follower);
        var mouth = mate.gameObject.GetComponentsInChildren<PlayerAttackDetectScript>().Single(d => d.gameObject.CompareTag(PlayerAttackDetectScript.MateBiteTag)).transform;
        // The salmon gets no route; it is set on the mouth itself, so the bite needs no swimming.
        var salmon = SpawnPropTemplates.Salmon().Instantiate(herd.World.Scene, mouth.Position, Quaternion.Identity);
        salmon.GetComponent<FishScript>()!.enabled = true;
        int killed = herd.World.Store.GetInt(herd.World.Keys.OfKind("AnimalsKilled"));
        herd.World.RunSteps(3);
        Assert.False(salmon.activeSelf);
        Assert.Equal(killed + 1, herd.World.Store.GetInt(herd.World.Keys.OfKind("AnimalsKilled")));
    }

    [Fact]
    public void ASalmonSwimmingUpTheStreamLeapsAtTheFall()
    {
        var world = pad.World;
        var spawner = Scene.FindAll<SalmonSpawner>().Single();
        var track = spawner.fishTracks[1].trackWaypoints;
        var stream = WaterCourseTable.HighlandStream;
        var fall = stream.Points[2];
        // The waypoint at the fall is found by its flat distance, since its height may differ from
        // the stream point's. The fish then starts two waypoints before it and heads for the one
        // between, so it meets the fall already swimming.
        int foot = Array.FindIndex(track, w => HerdWorld.Flat(w.Position, fall) < 1f);
        pad.PlaceAt(fall + new Vector3(15f, 1f, 0f));
        var fish = spawner.salmonInfo.fruitObjects[0].GetComponent<FishScript>()!;
        fish.transform.Position = track[foot - 2].Position;
        fish.gameObject.SetActive(true);
        fish.enabled = true;
        fish.SetTrack(track, foot - 1);

        // Half a unit above the surface of segment 2 is higher than swimming in that water would
        // bring the fish, so reaching it shows a leap.
        world.RunUntil(() => fish.transform.Position.Y > stream.SegmentSurface(2) + 0.5f, 40f, "the leap out of the stream");
        Assert.True(fish.gameObject.activeSelf);
    }
}
