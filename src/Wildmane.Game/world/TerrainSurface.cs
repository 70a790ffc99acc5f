using System.Numerics;
using Wildmane.Engine.Terrains;

namespace Wildmane.Game;

/// <summary>
/// Which ground layer lies under a point, for the props' placement and the footsteps. The map is four quarter
/// terrains meeting at the origin, told apart by the signs of x and z; each splat cell carries one layer, so
/// the dominant layer of a cell is the one it holds.
/// </summary>
public sealed class TerrainSurface
{
    private const float MapReach = 1000f;

    /// <summary>By quarter: 0 (x &lt; 0, z &lt; 0), 1 (x &lt; 0, z ≥ 0), 2 (x ≥ 0, z ≥ 0), 3 (x ≥ 0, z &lt; 0).</summary>
    private readonly IReadOnlyList<Terrain> allTerrains;

    public TerrainSurface(TerrainSet terrains) => allTerrains = terrains.Terrains;

    public int curTerrainIndex { get; private set; }

    /// <summary>The quarter a point lies in by its signs; x = 0 and z = 0 belong to the positive sides.</summary>
    public static int QuarterOf(Vector3 p) => p.X < 0f ? (p.Z < 0f ? 0 : 1) : (p.Z >= 0f ? 2 : 3);

    /// <summary>
    /// The layer under the point; 0 at or beyond ±1000 and where the quarter has no terrain. The cell is kept
    /// inside its quarter, so a point a hair short of the quarter's edge reads the edge cell, not past it.
    /// </summary>
    public int GetMainTexture(Vector3 p)
    {
        curTerrainIndex = QuarterOf(p);
        if (p.X <= -MapReach || p.X >= MapReach || p.Z <= -MapReach || p.Z >= MapReach) return 0;
        return curTerrainIndex < allTerrains.Count ? allTerrains[curTerrainIndex].SampleLayer(p) : 0;
    }
}
