using System.Numerics;

namespace Wildmane.Engine.Rendering;

/// <summary>The six planes bounding what a camera sees, for skipping what lies outside.</summary>
public readonly struct ViewFrustum
{
    private readonly Plane[] planes;

    private ViewFrustum(Plane[] planes) => this.planes = planes;

    /// <summary>
    /// The planes of a view-projection matrix in this engine's convention (row vectors, depth 0 at the near
    /// plane and 1 at the far plane), as <see cref="Camera"/> builds it.
    /// </summary>
    public static ViewFrustum FromMatrix(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new ViewFrustum([Of(w + x), Of(w - x), Of(w + y), Of(w - y), Of(z), Of(w - z)]);
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(BoundingBox box)
    {
        foreach (var p in planes)
        {
            // The box corner furthest along the plane's normal decides.
            var far = new Vector3(
                p.Normal.X >= 0f ? box.Max.X : box.Min.X,
                p.Normal.Y >= 0f ? box.Max.Y : box.Min.Y,
                p.Normal.Z >= 0f ? box.Max.Z : box.Min.Z);
            if (Vector3.Dot(p.Normal, far) + p.D < 0f) return false;
        }

        return true;
    }

    private static Plane Of(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
