using System.Numerics;

namespace Wildmane.Engine.Rendering;

/// <summary>An axis-aligned box.</summary>
public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static BoundingBox Of(ReadOnlySpan<Vector3> points)
    {
        if (points.Length == 0) return new(Vector3.Zero, Vector3.Zero);
        Vector3 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new(min, max);
    }

    public BoundingBox Transformed(Matrix4x4 m)
    {
        Span<Vector3> corners =
        [
            new(Min.X, Min.Y, Min.Z), new(Max.X, Min.Y, Min.Z), new(Min.X, Max.Y, Min.Z), new(Max.X, Max.Y, Min.Z),
            new(Min.X, Min.Y, Max.Z), new(Max.X, Min.Y, Max.Z), new(Min.X, Max.Y, Max.Z), new(Max.X, Max.Y, Max.Z),
        ];
        for (int i = 0; i < corners.Length; i++) corners[i] = Vector3.Transform(corners[i], m);
        return Of(corners);
    }
}
