using Wildmane.Engine.Scenes;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// A built den: its authored record, its centre (where mates sit, facing the den's yaw), the "Den" trigger
/// box, the egg spots (0 central, 1-9 on a ring), one landing spot per mate slot and the "PeeMarker" outside.
/// </summary>
public sealed record DenSite(
    DenSpec Spec,
    Transform Center,
    GameObject Volume,
    IReadOnlyList<Transform> EggSpots,
    IReadOnlyList<Transform> LandSpots,
    GameObject PeeMarker);
