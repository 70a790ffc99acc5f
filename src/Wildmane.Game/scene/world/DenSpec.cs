using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// An authored den: its index (the teleport button's), zone, ground centre and facing, look, and whether it
/// keeps a prey pen. <paramref name="SpireLift"/> raises the den on a rock spire that far above the land.
/// </summary>
public sealed record DenSpec(
    int Index,
    string Name,
    int Zone,
    float X,
    float Z,
    float Yaw,
    DenShape Shape,
    bool PreyPen,
    float SpireLift = 0f)
{
    public Vector2 Center => new(X, Z);
}
