using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// The whole map's sampling grids: heights every 1000/512 m over the 2000 m square (1025² samples, the four
/// quarters' 513² grids sharing their edge rows) and splat cells of twice that size (512², the quarters' 256²).
/// Quarter q: 0 x&lt;0 z&lt;0, 1 x&lt;0 z≥0, 2 x≥0 z≥0, 3 x≥0 z&lt;0.
/// </summary>
public static class MapGrid
{
    public const float QuarterSize = 1000f;
    public const int QuarterResolution = 513;
    public const int QuarterSplatResolution = 256;
    public const int QuarterCount = 4;

    public const float MapMin = -QuarterSize;
    public const int HeightResolution = 2 * QuarterResolution - 1;
    public const int SplatResolution = 2 * QuarterSplatResolution;
    public const float HeightCell = QuarterSize / (QuarterResolution - 1);
    public const float SplatCell = QuarterSize / QuarterSplatResolution;

    /// <summary>The quarter that owns a ground point; points on the axes belong to the x ≥ 0 and z ≥ 0 sides.</summary>
    public static int QuarterAt(float x, float z) => x < 0f ? (z < 0f ? 0 : 1) : (z >= 0f ? 2 : 3);

    /// <summary>The world corner where quarter q's grid starts.</summary>
    public static Vector3 QuarterOrigin(int quarter) => new(quarter < 2 ? MapMin : 0f, 0f, quarter is 0 or 3 ? MapMin : 0f);

    /// <summary>World x (or z) of height sample index i on the map grid.</summary>
    public static float HeightSampleCoord(int i) => MapMin + i * HeightCell;

    /// <summary>World x (or z) of the centre of splat cell i on the map grid.</summary>
    public static float SplatCellCoord(int i) => MapMin + (i + 0.5f) * SplatCell;
}
