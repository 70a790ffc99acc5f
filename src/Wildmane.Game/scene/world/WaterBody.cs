using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// A built body of water: its root object (volumes are it or its children), its surface height (at the
/// mouth for a stepped stream), and its fish spawner points with the species they hold.
/// </summary>
public sealed record WaterBody(
    string Name,
    WaterKind Kind,
    GameObject Root,
    float Surface,
    IReadOnlyList<Vector3> FishSpawnerPoints,
    IReadOnlyList<int> FishSpecies);
