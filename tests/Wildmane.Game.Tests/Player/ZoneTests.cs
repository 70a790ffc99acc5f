/*
 * Tests how zone volumes switch the played animal's states on and off, by standing it in a trigger
 * box and taking it away again. A case builds a tagged box with Zone, moves the animal with
 * StepInto and StepOut, then reads the player or the manager. A move is a teleport followed by a
 * few world steps, and the results are read only after those steps. xUnit makes a new instance for
 * each case, so no pad or world is carried over.
 */
using System.Numerics;
using Wildmane.Engine.Physics;
using Wildmane.Engine.Scenes;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests.Player;

/// <summary>The world's zone volumes acting on the played animal from its first touch of a volume to its last.</summary>
public sealed class ZoneTests
{
    /// <summary>
    /// Sixty units away, well clear of a zone 8 wide and of the race's second waypoint 20 along X.
    /// </summary>
    private static readonly Vector3 Aside = new(0f, 0f, 60f);

    private readonly PlayerPad pad = PlayerPad.Started();
    private PlayerController P => pad.Player;
    private SimManager M => pad.Manager;

    /// <summary>A zone of the tag given round the animal's spot on the pad, big enough to hold its body and reaches.</summary>
    private GameObject Zone(string tag)
    {
        var zone = pad.Box(tag, Layers.Trigger, PlayerPad.Centre + new Vector3(0f, 2f, 0f), new Vector3(8f, 6f, 8f), trigger: true);
        // Only a fire's warmth area warms: the campfire zone is one.
        if (tag == PlayerController.CampfireTag) zone.AddComponent<FireInteractScript>().myWarmthCollider = zone.GetComponent<Collider>();
        return zone;
    }

    private void StepInto(GameObject zone)
    {
        // Only X and Z come from the volume: a box from Zone is centred 2 above the pad's centre,
        // and the animal must stand on the ground.
        pad.PlaceAt(zone.transform.Position with { Y = PlayerPad.GroundY });
        pad.World.RunSteps(3);
    }

    private void StepOut()
    {
        pad.PlaceAt(PlayerPad.Centre + Aside);
        pad.World.RunSteps(3);
    }

    public static TheoryData<string> LastingZones => ["FrozenZone", "Lava", "Campfire", "PeeMarker", "WeatherBlocker"];

    /// <summary>
    /// A tag in LastingZones needs an arm here; one without it throws, so a new row can't pass
    /// unchecked.
    /// </summary>
    private bool Holds(string tag) => tag switch
    {
        "FrozenZone" => P.isFreezing,
        "Lava" => P.isBurning,
        "Campfire" => M.gainWarmth,
        "PeeMarker" => M.markDenButton!.activeSelf,
        "WeatherBlocker" => M.weatherIsPaused,
        _ => throw new ArgumentOutOfRangeException(nameof(tag)),
    };

    [Theory]
    [MemberData(nameof(LastingZones))]
    public void AZoneActsFromEnteringToLeaving(string tag)
    {
        // The zone is built on the pad's centre, so the animal leaves first; otherwise it could
        // touch the box before the first check.
        StepOut();
        // Some warmth lost, so that the fire's warmth has something to fill.
        M.warmthAmount = 0.5f;
        var zone = Zone(tag);
        Assert.False(Holds(tag));

        StepInto(zone);
        Assert.True(Holds(tag));

        StepOut();
        Assert.False(Holds(tag));
    }

    [Fact]
    public void LavaTouchedByTheBodyAndItsReachesBurnsAsOneSource()
    {
        P.curLevel = 10;
        StepInto(Zone("Lava"));
        // Read after the entry steps, so the hit on first touch is not counted. The next 1.1
        // seconds have room for two half-second intervals but not three, and a second source would
        // push the loss past 8.
        int before = M.curHealth;
        pad.World.RunSeconds(1.1f);
        // One source hits every half second: two hits of 4 after the first.
        Assert.Equal(8, before - M.curHealth);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SunlightFeedsOnlyWithTheSunBossPower(bool hasPower)
    {
        if (hasPower) pad.World.Store.SetInt(pad.World.Keys.OfSlot("BossPowers", 0), 1);
        M.hungerAmount = M.thirstAmount = 0.2f;
        M.loseHunger = M.loseThirst = false;

        StepInto(Zone("Sunray"));
        Assert.Equal(hasPower, M.gainHunger);
        Assert.Equal(hasPower, M.gainThirst);

        StepOut();
        Assert.False(M.gainHunger);
        Assert.False(M.gainThirst);
    }

    [Fact]
    public void ACheckpointCountsOnceAndTheLastOneFinishesTheRace()
    {
        var race = M.myRaceManager!;
        M.isRacing = true;
        race.curTrack.Clear();
        race.curTrack.Add(Waypoint(PlayerPad.Centre));
        race.curTrack.Add(Waypoint(PlayerPad.Centre + new Vector3(20f, 0f, 0f)));
        race.CountdownFinished();
        var checkpoint = race.checkpointCollider!.gameObject;
        // Kept as a value, because StepInto reads the checkpoint's own position again below, when
        // the race has moved on to the second waypoint.
        var first = checkpoint.transform.Position;
        StepInto(checkpoint);
        Assert.Equal(1, race.curRaceProgress);
        Assert.True(M.isRacing);

        StepOut();
        pad.PlaceAt(first with { Y = PlayerPad.GroundY });
        pad.World.RunSteps(3);
        Assert.Equal(1, race.curRaceProgress);

        StepInto(checkpoint);
        Assert.False(M.isRacing);
        Assert.False(checkpoint.activeSelf);
    }

    private RaceWaypoint Waypoint(Vector3 position)
    {
        var waypoint = new GameObject(pad.World.Scene, "Waypoint").AddComponent<RaceWaypoint>();
        waypoint.transform.Position = position;
        return waypoint;
    }

    [Fact]
    public void WalkingOutOfAShadowPortalCollectsIt()
    {
        var portal = Zone("ShadowPortal");
        portal.AddComponent<ShadowPortal>();
        StepInto(portal);
        Assert.True(portal.activeSelf);

        StepOut();
        Assert.False(portal.activeSelf);
    }

    [Fact]
    public void ASleepingAnimalInLavaBurnsButTakesNoHarmUntilItWakes()
    {
        P.curLevel = 10;
        P.Sleep();
        StepInto(Zone("Lava"));
        Assert.True(P.isBurning);
        int before = M.curHealth;
        pad.World.RunSeconds(1.1f);
        Assert.Equal(before, M.curHealth);

        P.WakeUp();
        // Longer than the half second between hits, so at least one falls due after waking.
        pad.World.RunSeconds(0.6f);
        Assert.True(M.curHealth < before);
    }
}
