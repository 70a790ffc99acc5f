/*
 * Checks the shared spawner layout against the terrain, arena, den, lake and habitat tables,
 * without starting a world. Site positions are three-dimensional, so Shaping.Ground first turns
 * each into the flat point that the terrain and distance checks use. Land, Start, Extra, Critters
 * and Fish are separate lists, and each test picks the ones its rule covers.
 */
using System.Numerics;
using Wildmane.Game.Scenes.Wildlife;
using Wildmane.Game.Scenes.World;

namespace Wildmane.Game.Tests.World;

/// <summary>Where the world's spawners stand.</summary>
public sealed class SpawnerLayoutTests
{
    private static readonly SpawnerLayout Layout = SpawnerLayout.Shared;

    [Fact]
    public void LandSpawnersStandOnDryGroundAwayFromArenasAndDens()
    {
        var terrain = WorldTerrain.Shared;
        foreach (var site in Layout.Land.Concat(Layout.Extra))
        {
            var p = Shaping.Ground(site.Position);
            // Distances run from the site to the centres, in the ground plane: at least 80 to an
            // arena and 40 to a den. The failure text names the point, because one loop covers all
            // the sites.
            Assert.False(terrain.Field.Water.TryNearSurface(p, 0f, out _), $"{p} is in water");
            Assert.True(terrain.SlopeDegrees(p) <= 35f, $"{p} is too steep");
            Assert.All(ArenaTable.Arenas, a => Assert.True(Vector2.Distance(p, a.Center) >= 80f));
            Assert.All(DenTable.Dens, d => Assert.True(Vector2.Distance(p, d.Center) >= 40f));
        }
    }

    [Fact]
    public void EveryHabitatHasItsSpawnersAndTheExtrasStandInTheGreenwoodAndMeadows()
    {
        var habitats = Layout.Land.Select(s => Layout.HabitatAt(Shaping.Ground(s.Position))).ToList();
        Assert.All(Enum.GetValues<Habitat>(), h => Assert.Contains(h, habitats));
        Assert.Equal(SpawnerLayout.ExtraCount, Layout.Extra.Count);
        Assert.All(Layout.Extra, s => Assert.Contains(Layout.HabitatAt(Shaping.Ground(s.Position)), new[] { Habitat.Greenwood, Habitat.Meadows }));
        Assert.Equal(SpawnerLayout.CritterCount, Layout.Critters.Count);
        Assert.Equal(LakeTable.Lakes.Sum(l => l.FishSpawners), Layout.Fish.Count);
    }

    [Theory]
    [InlineData(Habitat.Meadows, 30)]
    [InlineData(Habitat.Riverbank, 12)]
    [InlineData(Habitat.Steppe, 30)]
    [InlineData(Habitat.Greenwood, 35)]
    [InlineData(Habitat.FrostLow, 20)]
    [InlineData(Habitat.FrostHigh, 10)]
    [InlineData(Habitat.Mire, 25)]
    public void EachHabitatHasItsCountOfLandSpawnersWithItsOwnList(Habitat habitat, int count)
    {
        // Start sites count toward a habitat's number together with Land, but Extra sites do not,
        // so moving a site between these lists can break a count.
        var sites = Layout.Land.Concat(Layout.Start).Where(s => Layout.HabitatAt(Shaping.Ground(s.Position)) == habitat).ToList();
        Assert.Equal(count, sites.Count);
        Assert.All(sites, s => Assert.Equal(HabitatTable.SpeciesOf(habitat), s.Species));
    }
}
