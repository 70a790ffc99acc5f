namespace Wildmane.Game.Scenes.World;

/// <summary>
/// A built den: its authored record, its centre (where mates sit, facing the den's yaw), the "Den" trigger
/// box, the egg spots (0 central, 1-9 on a ring), one landing spot per mate slot, the "PeeMarker" outside
/// and the den's visible shape (for a nest: the finished nest, shown once built, and the building marker).
/// Dens 0-3 shelter from the weather with a "WeatherBlocker" of their index; dens with a prey pen have the
/// pen's spawn point. The buildables stand in the order of their build index.
/// </summary>
public sealed record DenSite(
    DenSpec Spec,
    Transform Center,
    GameObject Volume,
    IReadOnlyList<Transform> EggSpots,
    IReadOnlyList<Transform> LandSpots,
    GameObject PeeMarker,
    GameObject Shape,
    GameObject? NestMarker,
    GameObject? WeatherBlocker,
    Transform? PreyPenSpawn,
    IReadOnlyList<BuildableObject> Buildables);
