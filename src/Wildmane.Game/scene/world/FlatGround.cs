using System.Numerics;

namespace Wildmane.Game.Scenes.World;

/// <summary>Finds, for a fixed prop, the nearest dry ground flat enough to stand it on.</summary>
internal static class FlatGround
{
    public const float MaxSlope = 25f;

    /// <summary>How far from its place a prop may be moved, in rings this far apart.</summary>
    public const float SearchReach = 60f;

    private const float RingStep = 2f;

    /// <summary>The place itself when it will do, else the first fitting point on rings round it; the place if none fits.</summary>
    public static Vector2 Nearest(WorldTerrain terrain, Vector2 wanted)
    {
        if (Fits(terrain, wanted)) return wanted;
        for (float r = RingStep; r <= SearchReach; r += RingStep)
        {
            int points = (int)MathF.Ceiling(MathF.Tau * r / RingStep);
            for (int i = 0; i < points; i++)
            {
                float angle = i * MathF.Tau / points;
                var p = wanted + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
                if (Fits(terrain, p)) return p;
            }
        }

        return wanted;
    }

    public static bool Fits(WorldTerrain terrain, Vector2 p) => !terrain.Field.Water.IsWet(p) && terrain.SlopeDegrees(p) <= MaxSlope;
}
