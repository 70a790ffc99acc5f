using System.Numerics;
using System.Runtime.CompilerServices;

namespace Wildmane.Game.Scenes.World;

/// <summary>The small curve and distance helpers the terrain formulas are written in.</summary>
internal static class Shaping
{
    /// <summary>0 at <paramref name="edge0"/>, 1 at <paramref name="edge1"/>, smooth between; the edges may run either way.</summary>
    public static float Smoothstep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Ground-plane distance from a point to the segment a-b, and where along it (0..1) the nearest point lies.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b, out float along)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        along = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * along);
    }

    /// <summary>Ground-plane distance from a point to a polyline, and the index of the nearest segment.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float DistanceToPolyline(Vector2 p, IReadOnlyList<Vector2> points, out int segment)
    {
        float best = float.MaxValue;
        segment = 0;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            float d = DistanceToSegment(p, points[i], points[i + 1], out _);
            if (d < best)
            {
                best = d;
                segment = i;
            }
        }

        return best;
    }

    public static Vector2 Ground(Vector3 v) => new(v.X, v.Z);
}
