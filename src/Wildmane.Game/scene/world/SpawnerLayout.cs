using System.Numerics;
using Wildmane.Game.Scenes.Wildlife;
using static Wildmane.Game.ProximityEnemySpawner;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Where the wild animal spawners stand: land spawners on a jittered grid, each habitat holding its count of them
/// with its species; a few of the meadows' by the spawn point so that animals roam near the start; the extra spawners for far view distances on a
/// second grid over the greenwood and the meadows; the critter spawners; and the fish spawners in the lakes.
/// Pure and the same for every build, so one process works it out once.
/// </summary>
internal sealed class SpawnerLayout
{
    public const float LandSpacing = 140f;
    public const int ExtraCount = 40;
    public const int CritterCount = 12;

    private const float MaxSlope = 35f;
    private const float ArenaClearance = 80f;
    private const float DenClearance = 40f;
    private const float CritterSpacing = 90f;

    /// <summary>A habitat too small for its count on the land grid takes grids of half the spacing, down to this one.</summary>
    private const float FinestLandSpacing = 35f;

    /// <summary>Fish spawners stand this far under the lake's surface, on a ring at this share of its radius.</summary>
    private const float FishDepth = 1f;
    private const float FishRing = 0.5f;

    /// <summary>Where the groups near the start stand, from the spawn point.</summary>
    private static readonly Vector2[] StartOffsets = [new(28f, 22f), new(-30f, 18f), new(12f, -34f), new(-24f, -30f)];

    /// <summary>The ground the dig spots and the flip rocks stand on, and so their critter spawners.</summary>
    public static readonly int[] DigLayers = [TerrainLayers.Dirt, TerrainLayers.Sand, TerrainLayers.ForestFloor, TerrainLayers.Mud];
    public static readonly int[] FlipRockLayers = [TerrainLayers.DryGrass, TerrainLayers.Dirt, TerrainLayers.Rock];

    private static readonly Lazy<SpawnerLayout> shared = new(() => new SpawnerLayout(WorldTerrain.Shared));

    private readonly WorldTerrain terrain;

    private SpawnerLayout(WorldTerrain terrain)
    {
        this.terrain = terrain;
        Start = [.. StartOffsets.Select(o => LandSite(SpawnPointTable.Ground + o, Habitat.Meadows))];
        Land = [.. Enum.GetValues<Habitat>().SelectMany(PlaceHabitat)];
        Extra = [.. Grid(LandSpacing, 5100).Select(LandAt).OfType<SpawnerSite>().Where(IsExtraHabitat).Take(ExtraCount)];
        Critters = PlaceCritters();
        Fish = [.. LakeTable.Lakes.SelectMany(FishSites)];
    }

    public static SpawnerLayout Shared => shared.Value;

    public IReadOnlyList<SpawnerSite> Land { get; }
    public IReadOnlyList<SpawnerSite> Start { get; }
    public IReadOnlyList<SpawnerSite> Extra { get; }
    public IReadOnlyList<SpawnerSite> Critters { get; }

    /// <summary>The critter sites on dig spot ground, then those on flip rock ground: where those props are built.</summary>
    public IEnumerable<SpawnerSite> DigSpotCritters => Critters.Take(CritterCount / 2);
    public IEnumerable<SpawnerSite> FlipRockCritters => Critters.Skip(CritterCount / 2);
    public IReadOnlyList<SpawnerSite> Fish { get; }

    /// <summary>The habitat of a ground point: the first that matches (the river's bank before the meadows around it).</summary>
    public Habitat HabitatAt(Vector2 p)
    {
        int zone = ZoneTable.ZoneAtGround(p.X, p.Y);
        return zone switch
        {
            ZoneTable.Greenwood => Habitat.Greenwood,
            ZoneTable.Frostreach => terrain.HeightAt(p.X, p.Y) < HabitatTable.FrostHighLine ? Habitat.FrostLow : Habitat.FrostHigh,
            ZoneTable.Mirefen => Habitat.Mire,
            _ when Shaping.DistanceToPolyline(p, WaterCourseTable.LongRiver.GroundPoints, out _) <= HabitatTable.RiverbankReach => Habitat.Riverbank,
            _ when Relief.InSteppe(p.X, p.Y) => Habitat.Steppe,
            _ => Habitat.Meadows,
        };
    }

    private SpawnerSite? LandAt(Vector2 p) => IsOpenLand(p) ? LandSite(p, HabitatAt(p)) : null;

    private bool IsOpenLand(Vector2 p)
    {
        if (terrain.Field.Water.TryNearSurface(p, 0f, out _) || terrain.SlopeDegrees(p) > MaxSlope) return false;
        foreach (var arena in ArenaTable.Arenas)
        {
            if (Vector2.Distance(p, arena.Center) < ArenaClearance) return false;
        }

        foreach (var den in DenTable.Dens)
        {
            if (Vector2.Distance(p, den.Center) < DenClearance) return false;
        }

        return true;
    }

    /// <summary>
    /// A habitat's land spawners, the start's counted among the meadows': taken from the land grid in its scattered
    /// order, so a large habitat's are spread over it; a small habitat fills up from ever finer grids, each new one
    /// at least that grid's spacing from those already chosen.
    /// </summary>
    private IEnumerable<SpawnerSite> PlaceHabitat(Habitat habitat)
    {
        int wanted = HabitatTable.CountOf(habitat) - (habitat == Habitat.Meadows ? Start.Count : 0);
        var chosen = new List<Vector2>();
        for (float spacing = LandSpacing; chosen.Count < wanted && spacing >= FinestLandSpacing; spacing *= 0.5f)
        {
            foreach (var p in Grid(spacing, 5000 + (int)spacing + (int)habitat))
            {
                if (chosen.Count == wanted) break;
                if (chosen.Exists(c => Vector2.Distance(c, p) < spacing) || HabitatAt(p) != habitat || !IsOpenLand(p)) continue;
                chosen.Add(p);
            }
        }

        return chosen.Select(p => LandSite(p, habitat));
    }

    private SpawnerSite LandSite(Vector2 p, Habitat habitat) => new(terrain.GroundPoint(p), SpawnerType.animal, HabitatTable.SpeciesOf(habitat));

    private bool IsExtraHabitat(SpawnerSite site)
    {
        var habitat = HabitatAt(Shaping.Ground(site.Position));
        return habitat is Habitat.Greenwood or Habitat.Meadows;
    }

    /// <summary>Half under dig spot ground, half under flip rock ground, taken in turn from one grid.</summary>
    private SpawnerSite[] PlaceCritters()
    {
        var dig = new List<Vector2>();
        var flip = new List<Vector2>();
        foreach (var p in Grid(CritterSpacing, 5200))
        {
            if (terrain.Field.Water.TryNearSurface(p, 2f, out _) || terrain.SlopeDegrees(p) > MaxSlope) continue;
            int layer = terrain.LayerAt(p.X, p.Y);
            if (dig.Count < CritterCount / 2 && DigLayers.Contains(layer)) dig.Add(p);
            else if (flip.Count < CritterCount / 2 && FlipRockLayers.Contains(layer)) flip.Add(p);
        }

        return [.. dig.Concat(flip).Select(p => new SpawnerSite(terrain.GroundPoint(p), SpawnerType.critter, HabitatTable.CrittersOf(ZoneTable.ZoneAtGround(p.X, p.Y))))];
    }

    private static IEnumerable<SpawnerSite> FishSites(Lake lake) =>
        Enumerable.Range(0, lake.FishSpawners).Select(k =>
        {
            float angle = k * MathF.Tau / lake.FishSpawners;
            float r = lake.Radius * FishRing;
            var at = new Vector3(lake.X + (MathF.Cos(angle) * r), lake.Surface - FishDepth, lake.Z + (MathF.Sin(angle) * r));
            return new SpawnerSite(at, SpawnerType.fish, [.. lake.FishSpecies]);
        });

    /// <summary>
    /// One jittered point per cell over the map inside the walls. The cells are walked from a seeded start so
    /// that a list cut short (the extra and critter spawners) is spread over the map rather than along one edge.
    /// </summary>
    private static IEnumerable<Vector2> Grid(float spacing, int seed)
    {
        const float edge = BoundaryBuilder.WallLine;
        int cells = (int)(2f * edge / spacing);
        int total = cells * cells;
        // A step coprime with the count visits every cell once in a scattered order.
        int step = CoprimeStep(total, (int)(Noise.Hash01(0, 0, seed) * total) | 1);
        for (int n = 0, c = 0; n < total; n++, c = (c + step) % total)
        {
            int i = c % cells, j = c / cells;
            float x = -edge + ((i + 0.1f + (0.8f * Noise.Hash01(i, j, seed + 7))) * spacing);
            float z = -edge + ((j + 0.1f + (0.8f * Noise.Hash01(i, j, seed + 8))) * spacing);
            yield return new Vector2(x, z);
        }
    }

    private static int CoprimeStep(int total, int start)
    {
        int step = Math.Max(1, start);
        while (Gcd(step, total) != 1) step++;
        return step;
    }

    private static int Gcd(int a, int b) => b == 0 ? a : Gcd(b, a % b);
}
