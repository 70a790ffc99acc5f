using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Paints the ground's splat layers from the generated heights. The first rule that holds picks a cell's
/// layer: steep → rock; high → snow (rock patches); beside water → sand (mud in the fen); the fen → forest
/// floor or mud; Greenwood → mostly forest floor; the steppe → dry grass with sand dunes; elsewhere meadow
/// with dirt patches. A 3×3 majority blur softens the edges, and the race loops are worn into dirt tracks
/// wherever the ground is not rock, snow or shore.
/// </summary>
internal sealed class TerrainPainter(MapHeightField field, float[] heights)
{
    private const float RockSlopeDegrees = 37f;
    private const float FrostSnowLine = 40f;
    private const float SnowLine = 110f;
    private const float ShoreHeight = 2f;

    /// <summary>How far from the water's edge a shore can reach.</summary>
    private const float ShoreReach = 15f;

    /// <summary>Forest floor where this noise is below it: about 70 % of Greenwood.</summary>
    private const float GreenwoodForestShare = 0.16f;

    private const float TrackHalfWidth = 3.5f;

    private static readonly float RockSlope = MathF.Tan(RockSlopeDegrees * MathF.PI / 180f);

    public byte[] Paint()
    {
        const int n = MapGrid.SplatResolution;
        var layers = new byte[n * n];
        var fixedGround = new bool[n * n];
        Parallel.For(0, n, j =>
        {
            for (int i = 0; i < n; i++)
            {
                var (layer, isFixed) = Rule(i, j);
                layers[j * n + i] = (byte)layer;
                fixedGround[j * n + i] = isFixed;
            }
        });

        var blurred = Blur(layers);
        WearTracks(blurred, fixedGround);
        return blurred;
    }

    /// <summary>The layer of one cell, and whether it is rock, snow or shore (ground a track does not wear).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int Layer, bool Fixed) Rule(int i, int j)
    {
        float x = MapGrid.SplatCellCoord(i);
        float z = MapGrid.SplatCellCoord(j);
        // A splat cell's centre is a height sample: sample 2i+1 of the map grid.
        float h = Sample(2 * i + 1, 2 * j + 1);
        int zone = ZoneTable.ZoneAtGround(x, z);

        if (SlopeTangent(2 * i + 1, 2 * j + 1) > RockSlope) return (TerrainLayers.Rock, true);
        if ((zone == ZoneTable.Frostreach && h > FrostSnowLine) || h > SnowLine)
        {
            return (Noise.Fbm(x, z, 60f, 3, 61) > 0.4f ? TerrainLayers.Rock : TerrainLayers.Snow, true);
        }

        if (field.Water.TryNearSurface(new Vector2(x, z), ShoreReach, out float surface) && h < surface + ShoreHeight)
        {
            return (zone == ZoneTable.Mirefen ? TerrainLayers.Mud : TerrainLayers.Sand, true);
        }

        int layer = zone switch
        {
            ZoneTable.Mirefen => Noise.Fbm(x, z, 80f, 4, 67) > 0.1f ? TerrainLayers.Mud : TerrainLayers.ForestFloor,
            ZoneTable.Greenwood => Noise.Fbm(x, z, 120f, 4, 71) < GreenwoodForestShare ? TerrainLayers.ForestFloor : TerrainLayers.MeadowGrass,
            _ when Relief.InSteppe(x, z) => Noise.Fbm(x, z, 90f, 4, 73) > 0.4f ? TerrainLayers.Sand : TerrainLayers.DryGrass,
            _ => Noise.Fbm(x, z, 50f, 3, 79) > 0.55f ? TerrainLayers.Dirt : TerrainLayers.MeadowGrass,
        };
        return (layer, false);
    }

    private float Sample(int i, int j)
    {
        const int n = MapGrid.HeightResolution;
        return heights[Math.Clamp(j, 0, n - 1) * n + Math.Clamp(i, 0, n - 1)];
    }

    private float SlopeTangent(int i, int j)
    {
        const float span = 2f * MapGrid.HeightCell;
        float dx = (Sample(i + 1, j) - Sample(i - 1, j)) / span;
        float dz = (Sample(i, j + 1) - Sample(i, j - 1)) / span;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Each cell takes the layer most common around it; a tie keeps the cell's own layer when it is among the most common.</summary>
    private static byte[] Blur(byte[] layers)
    {
        const int n = MapGrid.SplatResolution;
        var result = new byte[n * n];
        Parallel.For(0, n, j =>
        {
            Span<int> counts = stackalloc int[TerrainLayers.Count];
            for (int i = 0; i < n; i++)
            {
                counts.Clear();
                for (int dj = Math.Max(0, j - 1); dj <= Math.Min(n - 1, j + 1); dj++)
                {
                    for (int di = Math.Max(0, i - 1); di <= Math.Min(n - 1, i + 1); di++) counts[layers[dj * n + di]]++;
                }

                int best = layers[j * n + i];
                for (int l = 0; l < TerrainLayers.Count; l++)
                {
                    if (counts[l] > counts[best]) best = l;
                }

                result[j * n + i] = (byte)best;
            }
        });
        return result;
    }

    private static void WearTracks(byte[] layers, bool[] fixedGround)
    {
        const int n = MapGrid.SplatResolution;
        foreach (var loop in RaceLoopTable.Loops)
        {
            for (int k = 0; k < loop.Count; k++)
            {
                Vector2 a = loop.GroundPoint(k);
                Vector2 b = loop.GroundPoint((k + 1) % loop.Count);
                int steps = (int)MathF.Ceiling(Vector2.Distance(a, b));
                for (int s = 0; s <= steps; s++)
                {
                    Vector2 p = Vector2.Lerp(a, b, s / (float)steps);
                    int ci = (int)MathF.Floor((p.X - MapGrid.MapMin) / MapGrid.SplatCell);
                    int cj = (int)MathF.Floor((p.Y - MapGrid.MapMin) / MapGrid.SplatCell);
                    for (int j = Math.Max(0, cj - 1); j <= Math.Min(n - 1, cj + 1); j++)
                    {
                        for (int i = Math.Max(0, ci - 1); i <= Math.Min(n - 1, ci + 1); i++)
                        {
                            var centre = new Vector2(MapGrid.SplatCellCoord(i), MapGrid.SplatCellCoord(j));
                            if (!fixedGround[j * n + i] && Vector2.Distance(centre, p) <= TrackHalfWidth) layers[j * n + i] = (byte)TerrainLayers.Dirt;
                        }
                    }
                }
            }
        }
    }
}
