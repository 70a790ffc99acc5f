using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>An authored boss arena (index = boss): its zone, centre and the facing of its one mouth in the rim.</summary>
public sealed record ArenaSpec(int Index, string Name, int Zone, float X, float Z, float MouthYaw)
{
    public Vector2 Center => new(X, Z);

    /// <summary>Unit ground direction from the centre out through the mouth.</summary>
    public Vector2 MouthDirection => new(MathF.Sin(MouthYaw * MathF.PI / 180f), MathF.Cos(MouthYaw * MathF.PI / 180f));
}
