using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// A round body of still water: its bed dips to <paramref name="Depth"/> below the surface at the centre,
/// and the ground around blends back to the land over <see cref="ShoreBlend"/> metres.
/// A frozen lake carries an ice slab instead of open water. Fish spawners list their fish species.
/// </summary>
public sealed record Lake(
    string Name,
    int Zone,
    float X,
    float Z,
    float Radius,
    float Depth,
    float Surface,
    bool Frozen,
    int FishSpawners,
    IReadOnlyList<int> FishSpecies)
{
    public const float ShoreBlend = 40f;

    public Vector2 Center => new(X, Z);
    public Vector3 SurfaceCenter => new(X, Surface, Z);
}
