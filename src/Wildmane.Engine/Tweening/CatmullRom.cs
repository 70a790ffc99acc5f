using System.Numerics;

namespace Wildmane.Engine.Tweening;

/// <summary>The uniform Catmull-Rom curve: passes through p1 at u = 0 and p2 at u = 1.</summary>
public static class CatmullRom
{
    public static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * (2f * p1
            + (p2 - p0) * u
            + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2
            + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
