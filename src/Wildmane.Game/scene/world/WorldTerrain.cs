using System.Numerics;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The map's generated ground: the four quarter terrains' heights and splat layers, and the height field
/// they were sampled from. Generation is pure and takes a noticeable moment, so one process builds it once
/// and every world built afterwards shares it; nothing may write to the shared arrays.
/// </summary>
internal sealed class WorldTerrain
{
    private static readonly Lazy<WorldTerrain> shared = new(Generate);

    private WorldTerrain(MapHeightField field, TerrainData[] quarters)
    {
        Field = field;
        Quarters = quarters;
    }

    public static WorldTerrain Shared => shared.Value;

    public MapHeightField Field { get; }

    /// <summary>Quarter terrains by index (see <see cref="MapGrid"/>).</summary>
    public IReadOnlyList<TerrainData> Quarters { get; }

    /// <summary>The sampled ground height (as the terrains give it) under a world point.</summary>
    public float HeightAt(float x, float z)
    {
        int q = MapGrid.QuarterAt(x, z);
        Vector3 o = MapGrid.QuarterOrigin(q);
        return Quarters[q].HeightAtLocal(x - o.X, z - o.Z);
    }

    public Vector3 NormalAt(float x, float z)
    {
        int q = MapGrid.QuarterAt(x, z);
        Vector3 o = MapGrid.QuarterOrigin(q);
        return Quarters[q].NormalAtLocal(x - o.X, z - o.Z);
    }

    public int LayerAt(float x, float z)
    {
        int q = MapGrid.QuarterAt(x, z);
        Vector3 o = MapGrid.QuarterOrigin(q);
        return Quarters[q].LayerAtLocal(x - o.X, z - o.Z);
    }

    /// <summary>The ground on a point of the grid, at its sampled height.</summary>
    /// <summary>How steep the ground is at a point, in degrees from level.</summary>
    public float SlopeDegrees(Vector2 p) => MathF.Acos(Math.Clamp(NormalAt(p.X, p.Y).Y, -1f, 1f)) * 180f / MathF.PI;

    public Vector3 GroundPoint(Vector2 ground) => new(ground.X, HeightAt(ground.X, ground.Y), ground.Y);

    internal static WorldTerrain Generate()
    {
        var field = MapHeightField.ForMap();
        const int n = MapGrid.HeightResolution;
        var heights = new float[n * n];
        Parallel.For(0, n, j =>
        {
            float z = MapGrid.HeightSampleCoord(j);
            for (int i = 0; i < n; i++) heights[j * n + i] = field.Height(MapGrid.HeightSampleCoord(i), z);
        });

        var layers = new TerrainPainter(field, heights).Paint();
        var quarters = new TerrainData[MapGrid.QuarterCount];
        for (int q = 0; q < quarters.Length; q++) quarters[q] = Cut(q, heights, layers);
        return new WorldTerrain(field, quarters);
    }

    /// <summary>Copies quarter q's part of the map grids; neighbouring quarters share their edge samples.</summary>
    private static TerrainData Cut(int quarter, float[] heights, byte[] layers)
    {
        Vector3 origin = MapGrid.QuarterOrigin(quarter);
        int heightOffsetX = origin.X < 0f ? 0 : MapGrid.QuarterResolution - 1;
        int heightOffsetZ = origin.Z < 0f ? 0 : MapGrid.QuarterResolution - 1;
        const int r = MapGrid.QuarterResolution;
        var quarterHeights = new float[r * r];
        for (int j = 0; j < r; j++)
        {
            Array.Copy(heights, (heightOffsetZ + j) * MapGrid.HeightResolution + heightOffsetX, quarterHeights, j * r, r);
        }

        const int s = MapGrid.QuarterSplatResolution;
        int splatOffsetX = origin.X < 0f ? 0 : s;
        int splatOffsetZ = origin.Z < 0f ? 0 : s;
        var quarterLayers = new byte[s * s];
        for (int j = 0; j < s; j++)
        {
            Array.Copy(layers, (splatOffsetZ + j) * MapGrid.SplatResolution + splatOffsetX, quarterLayers, j * s, s);
        }

        return new TerrainData(r, MapGrid.QuarterSize, quarterHeights, s, quarterLayers);
    }
}
