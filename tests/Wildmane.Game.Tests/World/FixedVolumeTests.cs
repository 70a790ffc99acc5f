/*
 * Covers the fixed volumes in two ways. The layout tests read a map built without a started world,
 * checking places, layers, shapes and counts. The effect tests start a world, set the animal down
 * on a place from the volume table, let physics settle, and read the flags this leaves on the
 * player and the manager.
 */
using System.Numerics;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Game.Scenes;
using Wildmane.Game.Scenes.World;
using Wildmane.Game.Tests.Player;

namespace Wildmane.Game.Tests.World;

/// <summary>The map's sunlit spots, tar pits, frozen places and cave shelters, and what they do to the played animal.</summary>
public sealed class FixedVolumeTests
{
    /// <summary>
    /// Built on first use and shared by all the layout tests, which only read it, so the rows of
    /// the theory don't each pay for a map. The fixed seed gives every run the same random numbers.
    /// </summary>
    private static readonly Lazy<WorldMap> Map = new(() => WorldMapBuilder.Build(new Scene("World", 1, new MemoryPreferenceStore(), new GameRandom(7))));

    private static List<MapVolume> Tagged(string tag) => [.. Map.Value.Volumes.Where(v => v.Object.tag == tag)];

    private static Vector2 Ground(GameObject obj) => new(obj.transform.Position.X, obj.transform.Position.Z);

    /// <summary>
    /// Each row holds a tag, the ground x and z, and whether it is a trigger. The ice cave's spot
    /// at -860, 320 appears under two tags, as freezing and sheltering are separate volumes.
    /// </summary>
    public static TheoryData<string, float, float, bool> Places => new()
    {
        { "Sunray", 500f, 650f, true },
        { "Sunray", -700f, -520f, true },
        { "Sunray", 720f, -700f, true },
        { "Tarpit", -200f, -450f, false },
        { "Tarpit", -700f, -380f, false },
        { "FrozenZone", -860f, 320f, true },
        { "FrozenZone", -880f, 880f, true },
        { "WeatherBlocker", -440f, -380f, true },
        { "WeatherBlocker", -860f, 320f, true },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheMapHoldsThePlace(string tag, float x, float z, bool trigger)
    {
        // Single fails on a doubled volume as well as on a missing one; the 0.01 only allows for
        // rounding.
        var place = Tagged(tag).Single(v => Vector2.Distance(Ground(v.Object), new Vector2(x, z)) < 0.01f);
        Assert.Equal(trigger, place.IsTrigger);
        // Triggers lie on the trigger layer, which rays ignore; the tar is ground the animal stands on.
        Assert.Equal(trigger ? Layers.Trigger : Layers.Obstacle, place.Object.layer);
        Assert.Equal(VolumeShape.Cylinder, place.Shape);
    }

    [Fact]
    public void FiveSunlitSpotsThreeTarPitsAndTheCaveSheltersAfterTheDenShelters()
    {
        Assert.Equal(5, Tagged("Sunray").Count);
        Assert.Equal(3, Tagged("Tarpit").Count);
        var shelters = Tagged("WeatherBlocker").Select(v => v.Object.GetComponent<IndexScript>()!.myIndex);
        // Sorted first, so the order of building doesn't matter, but each index from 0 to 5 must
        // occur exactly once.
        Assert.Equal([0, 1, 2, 3, 4, 5], shelters.Order());
    }

    private static void StandOn(PlayerPad pad, Vector2 at)
    {
        // Set down half a unit above the ground, so the animal drops onto it and the steps that
        // follow register its contacts.
        pad.PlaceAt(WorldTerrain.Shared.GroundPoint(at) + new Vector3(0f, 0.5f, 0f));
        pad.World.RunSteps(10);
    }

    [Fact]
    public void WithTheSunPowerASunlitSpotFeedsAndWaters()
    {
        var pad = PlayerPad.Started();
        // The power is stored after the start but before the animal reaches the spot, so it has to
        // count from the moment of arrival.
        pad.World.Store.SetInt(pad.World.Keys.OfSlot("BossPowers", 0), 1);
        StandOn(pad, FixedVolumeTable.Sunrays[0]);
        Assert.True(pad.Manager.gainHunger);
        Assert.True(pad.Manager.gainThirst);
    }

    [Fact]
    public void ATarPitIsTarUnderfoot()
    {
        var pad = PlayerPad.Started();
        StandOn(pad, FixedVolumeTable.TarPits[1]);
        // Tar is solid ground and no trigger, so it is known by the tag of what the animal stands
        // on.
        Assert.Equal("Tarpit", pad.Player.curGroundTag);
    }

    [Fact]
    public void TheIceCaveFreezesAndShelters()
    {
        var pad = PlayerPad.Started();
        StandOn(pad, FixedVolumeTable.IceCave.Centre);
        Assert.True(pad.Player.isFreezing);
        Assert.True(pad.Manager.weatherIsPaused);
    }
}
