/*
 * Checks the geyser, campfire and torch tables twice over: against the shared terrain alone, and
 * against the objects a started world makes from them. The first needs no world, so it runs once
 * for every listed site. The second compares counts with the tables, so a site that gets no
 * object, or gets two, shows up.
 */
using System.Numerics;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Tests.World;

/// <summary>The world's geysers, campfires and torches: where they stand, and that every start finds them out and at rest.</summary>
public sealed class FireAndGeyserSitesTests
{
    /// <summary>
    /// One row for each site, with its kind carried along only so that a failure message can name
    /// it.
    /// </summary>
    public static TheoryData<string, Vector2> Sites()
    {
        var sites = new TheoryData<string, Vector2>();
        foreach (var g in FireAndGeyserSites.Geysers) sites.Add("geyser", g);
        foreach (var c in FireAndGeyserSites.Campfires) sites.Add("campfire", c);
        foreach (var t in FireAndGeyserSites.Torches) sites.Add("torch", t);
        return sites;
    }

    [Theory]
    [MemberData(nameof(Sites))]
    public void EachStandsOnDryFlatGroundNearItsSite(string kind, Vector2 site)
    {
        var terrain = WorldTerrain.Shared;
        // The listed site is a starting point: the search may move it to flatter ground, but by no
        // more than SearchReach, as the last check demands.
        var placed = FlatGround.Nearest(terrain, site);
        Assert.False(terrain.Field.Water.IsWet(placed), $"the {kind} at {placed} stands in water");
        Assert.True(terrain.SlopeDegrees(placed) <= FlatGround.MaxSlope, $"the {kind} at {placed} stands on a slope of {terrain.SlopeDegrees(placed)}°");
        Assert.True(Vector2.Distance(site, placed) <= FlatGround.SearchReach);
    }

    [Fact]
    public void TheCampfiresWarmTheFrostreachAndTheTorchesStandOutsideItsFrozenPlaces()
    {
        // Sites are ground points, so the Y of the Vector2 is the world's Z.
        Assert.All(FireAndGeyserSites.Campfires, c => Assert.Equal(ZoneTable.Frostreach, ZoneTable.ZoneAtGround(c.X, c.Y)));
        Assert.Equal(6, FireAndGeyserSites.Torches.Count);
        var tarn = LakeTable.Lakes.Single(l => l.Frozen);
        // Counts the torches in a ring around the one frozen lake, more than 60 and less than 70
        // units from its centre.
        Assert.Equal(2, FireAndGeyserSites.Torches.Count(t => Vector2.Distance(t, tarn.Center) is > 60f and < 70f));
    }

    [Fact]
    public void EveryStartFindsTheGeysersAtRestAndTheFiresOut()
    {
        var world = WorldHost.Started();
        var geysers = world.Scene.FindAll<GeyserInteractScript>();
        var fires = world.Scene.FindAll<FireInteractScript>();
        Assert.Equal(FireAndGeyserSites.Geysers.Count, geysers.Count());
        Assert.Equal(FireAndGeyserSites.Campfires.Count + FireAndGeyserSites.Torches.Count, fires.Count());
        Assert.All(geysers, g => Assert.False(g.isActive));
        Assert.All(fires, f => Assert.False(f.isActivated));
        // The pattern fails on a missing collider as well as on an enabled one, so only fires that
        // have a warmth collider, switched off, are counted.
        Assert.Equal(FireAndGeyserSites.Campfires.Count, fires.Count(f => f.myWarmthCollider is { enabled: false }));
        foreach (var g in geysers)
        {
            var at = g.transform.Position;
            Assert.Equal(WorldTerrain.Shared.HeightAt(at.X, at.Z), at.Y, 3);
        }
    }
}
