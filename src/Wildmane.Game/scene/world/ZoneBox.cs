using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>An axis box over the ground plane with the zones' shared height range.</summary>
public readonly record struct ZoneBox(float MinX, float MaxX, float MinZ, float MaxZ)
{
    public const float MinY = -50f;
    public const float MaxY = 400f;

    public Vector3 Center => new((MinX + MaxX) * 0.5f, (MinY + MaxY) * 0.5f, (MinZ + MaxZ) * 0.5f);
    public Vector3 Size => new(MaxX - MinX, MaxY - MinY, MaxZ - MinZ);

    public bool Contains(Vector3 p) =>
        p.X >= MinX && p.X <= MaxX && p.Z >= MinZ && p.Z <= MaxZ && p.Y >= MinY && p.Y <= MaxY;

    /// <summary>Inside the box's ground footprint, whatever the height.</summary>
    public bool ContainsGround(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
}
