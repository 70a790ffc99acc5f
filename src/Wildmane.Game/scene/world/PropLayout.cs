using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Where the map's trees, boulders and grass tufts stand: one chance per cell of a jittered grid, kept where
/// the zone, ground layer and slope suit and the ground is clear. Pure and the same for every build, so one
/// process works it out once.
/// </summary>
internal sealed class PropLayout
{
    private const float RockSpacing = 35f;
    private const float RockMaxSlope = 50f;
    private const float TuftSpacing = 14f;
    private const float TuftChance = 0.1f;
    private const float TuftMaxSlope = 30f;

    private static readonly Lazy<PropLayout> shared = new(() => new PropLayout(WorldTerrain.Shared));

    /// <summary>Boulder chance per cell, by the ground layer under it.</summary>
    private static readonly float[] RockChance = [0.03f, 0.08f, 0.05f, 0.04f, 0.45f, 0.12f, 0.05f, 0f];

    private static readonly int[] TuftLayers = [TerrainLayers.MeadowGrass, TerrainLayers.DryGrass, TerrainLayers.ForestFloor];

    private const float EdibleSpacing = 50f;
    private const float EdibleChance = 0.35f;
    private const float EdibleMaxTilt = 0.3f;
    private const float SpawnPatchDistance = 17f;
    private static readonly float[] SpawnPatchBearings = [-25f, 0f, 25f];

    /// <summary>Per zone, the ground layers edible grass grows on.</summary>
    public static readonly int[][] EdibleGrassLayers =
    [
        [TerrainLayers.MeadowGrass, TerrainLayers.DryGrass],
        [TerrainLayers.MeadowGrass],
        [TerrainLayers.MeadowGrass],
        [TerrainLayers.MeadowGrass, TerrainLayers.ForestFloor],
    ];

    private readonly WorldTerrain terrain;
    private readonly ClearGround clear;

    private PropLayout(WorldTerrain terrain)
    {
        this.terrain = terrain;
        clear = new ClearGround(terrain);
        Trees = [.. TreeKindTable.Kinds.SelectMany((kind, index) => PlaceTrees(kind, index))];
        Rocks = PlaceRocks();
        Tufts = PlaceTufts();
        EdibleTufts = [.. PlaceEdibleTuftsAheadOfSpawn(), .. PlaceEdibleTufts()];
    }

    public static PropLayout Shared => shared.Value;

    /// <summary>Kind = tree kind index.</summary>
    public IReadOnlyList<PropPlacement> Trees { get; }

    /// <summary>Kind = zone; the steppe's boulders have kind −1.</summary>
    public IReadOnlyList<PropPlacement> Rocks { get; }

    /// <summary>Kind = zone; the steppe's tufts have kind −1.</summary>
    public IReadOnlyList<PropPlacement> Tufts { get; }

    /// <summary>Kind = zone; a patch ahead of the spawn point, then tufts spread over the grass of the whole map.</summary>
    public IReadOnlyList<PropPlacement> EdibleTufts { get; }

    public const int SteppeKind = -1;

    private IEnumerable<PropPlacement> PlaceTrees(TreeKind kind, int index)
    {
        int seed = 1000 + index * 17;
        foreach (var (p, cell) in Candidates(kind.Spacing, seed))
        {
            if (Noise.Hash01(cell.X, cell.Y, seed + 1) >= kind.Chance) continue;
            int zone = ZoneTable.ZoneAtGround(p.X, p.Y);
            if (zone != kind.Zone || IsSteppe(p, zone) != kind.Steppe) continue;
            if (!kind.Layers.Contains(terrain.LayerAt(p.X, p.Y))) continue;
            var ground = terrain.GroundPoint(p);
            if (ground.Y > kind.MaxHeight || terrain.SlopeDegrees(p) > kind.MaxSlope || !clear.IsClear(p)) continue;
            float size = Shaping.Lerp(kind.MinScale, kind.MaxScale, Noise.Hash01(cell.X, cell.Y, seed + 2));
            yield return new PropPlacement(index, ground, Noise.Hash01(cell.X, cell.Y, seed + 3) * 360f, new Vector3(size));
        }
    }

    private PropPlacement[] PlaceRocks()
    {
        const int seed = 2000;
        var rocks = new List<PropPlacement>();
        foreach (var (p, cell) in Candidates(RockSpacing, seed))
        {
            int layer = terrain.LayerAt(p.X, p.Y);
            if (Noise.Hash01(cell.X, cell.Y, seed + 1) >= RockChance[layer]) continue;
            if (terrain.SlopeDegrees(p) > RockMaxSlope || !clear.IsClear(p)) continue;
            int zone = ZoneTable.ZoneAtGround(p.X, p.Y);
            float size = 0.6f + 1.8f * Noise.Hash01(cell.X, cell.Y, seed + 2);
            var scale = new Vector3(size * 1.2f, size * (0.5f + 0.4f * Noise.Hash01(cell.X, cell.Y, seed + 4)), size);
            // Half sunk, so it sits in the ground rather than on it.
            var ground = terrain.GroundPoint(p) - new Vector3(0f, scale.Y * 0.3f, 0f);
            rocks.Add(new PropPlacement(IsSteppe(p, zone) ? SteppeKind : zone, ground, Noise.Hash01(cell.X, cell.Y, seed + 3) * 360f, scale));
        }

        return [.. rocks];
    }

    private PropPlacement[] PlaceTufts()
    {
        const int seed = 3000;
        var tufts = new List<PropPlacement>();
        foreach (var (p, cell) in Candidates(TuftSpacing, seed))
        {
            if (Noise.Hash01(cell.X, cell.Y, seed + 1) >= TuftChance) continue;
            if (!TuftLayers.Contains(terrain.LayerAt(p.X, p.Y)) || terrain.SlopeDegrees(p) > TuftMaxSlope || !clear.IsClear(p)) continue;
            int zone = ZoneTable.ZoneAtGround(p.X, p.Y);
            float size = 0.8f + 0.6f * Noise.Hash01(cell.X, cell.Y, seed + 2);
            tufts.Add(new PropPlacement(IsSteppe(p, zone) ? SteppeKind : zone, terrain.GroundPoint(p), Noise.Hash01(cell.X, cell.Y, seed + 3) * 360f, new Vector3(size)));
        }

        return [.. tufts];
    }

    private IEnumerable<PropPlacement> PlaceEdibleTuftsAheadOfSpawn()
    {
        foreach (float bearing in SpawnPatchBearings)
        {
            float angle = (SpawnPointTable.Yaw + bearing) * MathF.PI / 180f;
            var p = SpawnPointTable.Ground + SpawnPatchDistance * new Vector2(MathF.Sin(angle), MathF.Cos(angle));
            if (GrowsEdibleGrass(p)) yield return EdibleTuft(p, bearing + 90f);
        }
    }

    private IEnumerable<PropPlacement> PlaceEdibleTufts()
    {
        const int seed = 4000;
        foreach (var (p, cell) in Candidates(EdibleSpacing, seed))
        {
            if (Noise.Hash01(cell.X, cell.Y, seed + 1) < EdibleChance && GrowsEdibleGrass(p)) yield return EdibleTuft(p, Noise.Hash01(cell.X, cell.Y, seed + 3) * 360f);
        }
    }

    /// <summary>The ground a grazer's grass is placed on later too: its zone's grass layers, flat enough, clear.</summary>
    private bool GrowsEdibleGrass(Vector2 p)
    {
        var normal = terrain.NormalAt(p.X, p.Y);
        return EdibleGrassLayers[ZoneTable.ZoneAtGround(p.X, p.Y)].Contains(terrain.LayerAt(p.X, p.Y))
            && MathF.Abs(normal.X) < EdibleMaxTilt && MathF.Abs(normal.Z) < EdibleMaxTilt && clear.IsClear(p);
    }

    private PropPlacement EdibleTuft(Vector2 p, float yaw) => new(ZoneTable.ZoneAtGround(p.X, p.Y), terrain.GroundPoint(p), yaw, Vector3.One);

    /// <summary>One jittered point per grid cell over the map (inside the walls), with the cell's coordinates for its hashes.</summary>
    private static IEnumerable<(Vector2 Point, (int X, int Y) Cell)> Candidates(float spacing, int seed)
    {
        const float edge = BoundaryBuilder.WallLine;
        int cells = (int)(2f * edge / spacing);
        for (int j = 0; j < cells; j++)
        {
            for (int i = 0; i < cells; i++)
            {
                float x = -edge + (i + 0.1f + 0.8f * Noise.Hash01(i, j, seed + 7)) * spacing;
                float z = -edge + (j + 0.1f + 0.8f * Noise.Hash01(i, j, seed + 8)) * spacing;
                yield return (new Vector2(x, z), (i, j));
            }
        }
    }

    private static bool IsSteppe(Vector2 p, int zone) => zone == ZoneTable.OpenPlains && Relief.InSteppe(p.X, p.Y);
}
