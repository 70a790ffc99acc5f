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

    /// <summary>The box around this box carried by an affine transform (drawing asks this of every moving part each frame).</summary>
    public BoundingBox Transformed(Matrix4x4 m)
    {
        // The centre moves with the transform; each half-extent spreads over the axes by the matrix's absolute rows.
        var centre = Vector3.Transform(Center, m);
        var half = Size * 0.5f;
        var reach = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return new BoundingBox(centre - reach, centre + reach);
    }
}
