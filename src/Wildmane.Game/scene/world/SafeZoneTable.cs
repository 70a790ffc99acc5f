using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>Round places where wild animals leave the herd alone, and the player's spawn point.</summary>
public static class SafeZoneTable
{
    public const float Radius = 15f;

    public static readonly IReadOnlyList<Vector2> Centers =
    [
        new(20f, -200f),
        new(760f, 240f),
        new(-300f, 500f),
        new(-560f, -700f),
    ];
}
