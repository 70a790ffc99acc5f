using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>Where a herd without a den starts.</summary>
public static class SpawnPointTable
{
    public static readonly Vector2 Ground = new(30f, -310f);
    public const float Yaw = 20f;
}
