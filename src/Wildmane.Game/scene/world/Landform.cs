using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>
/// Ground forced to a flat top at height <paramref name="Top"/> out to <paramref name="Radius"/>,
/// falling back to the land over <paramref name="Edge"/> metres (short edges make cliffs).
/// </summary>
public sealed record Landform(string Name, float X, float Z, float Radius, float Edge, float Top)
{
    public Vector2 Center => new(X, Z);
}
