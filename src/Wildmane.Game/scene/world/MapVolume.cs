namespace Wildmane.Game.Scenes.World;

/// <summary>
/// A map object that needs a collider: the shape centred on the object and turned with it, its full extents
/// in the object's axes (a sphere's or cylinder's diameter in x and z), and whether it only reports overlaps.
/// </summary>
public sealed record MapVolume(GameObject Object, VolumeShape Shape, System.Numerics.Vector3 Size, bool IsTrigger);
