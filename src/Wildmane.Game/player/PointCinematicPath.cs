using System.Numerics;

namespace Wildmane.Game;

/// <summary>
/// The camera's path round a point of the world: a cubic Bézier curve over four points a quarter turn apart on a
/// circle of radius 10 at a height over the point, from the one in front (+z) round to the one at -x.
/// </summary>
public readonly struct PointCinematicPath
{
    public const float Radius = 10f;

    private readonly Vector3 p0, p1, p2, p3;

    public PointCinematicPath(Vector3 point, float heightAddition)
    {
        p0 = OnCircle(point, heightAddition, 0);
        p1 = OnCircle(point, heightAddition, 1);
        p2 = OnCircle(point, heightAddition, 2);
        p3 = OnCircle(point, heightAddition, 3);
    }

    /// <summary>The curve at u, 0 at its start and 1 at its end.</summary>
    public Vector3 At(float u)
    {
        float v = 1f - u;
        return (v * v * v * p0) + (3f * v * v * u * p1) + (3f * v * u * u * p2) + (u * u * u * p3);
    }

    private static Vector3 OnCircle(Vector3 point, float height, int quarter)
    {
        float a = quarter * MathF.PI * 0.5f;
        return new Vector3(point.X + (Radius * MathF.Sin(a)), point.Y + height, point.Z + (Radius * MathF.Cos(a)));
    }
}
