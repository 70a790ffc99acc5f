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
}
