using System.Numerics;
using Wildmane.Engine.Physics;

namespace Wildmane.Game;

/// <summary>
/// The surface of a water volume: where its "Water Surface" skin lies when it has one (the lakes), else the top
/// of its collider. The map places a volume's object at its middle, so the object's own height would sink a
/// swimmer to half the water's depth. Also whether a point lies in the volume.
/// </summary>
public static class WaterSurface
{
    public static float Of(Collider volume)
    {
        var t = volume.transform;
        foreach (var child in t.Children)
        {
            if (child.gameObject.tag == "Water Surface") return child.Position.Y;
        }

        switch (volume)
        {
            case BoxCollider box:
                return Highest(t.LocalToWorld, box.center, box.size * 0.5f);
            case SphereCollider sphere:
                return t.TransformPoint(sphere.center).Y + sphere.radius * Largest(t.LossyScale);
            case CapsuleCollider capsule:
                var half = capsule.direction switch
                {
                    0 => new Vector3(capsule.height * 0.5f, capsule.radius, capsule.radius),
                    2 => new Vector3(capsule.radius, capsule.radius, capsule.height * 0.5f),
                    _ => new Vector3(capsule.radius, capsule.height * 0.5f, capsule.radius),
                };
                return Highest(t.LocalToWorld, capsule.center, half);
            default:
                return t.Position.Y;
        }
    }

    /// <summary>
    /// Whether a ball of the radius given around the point reaches into the volume (a box is taken as grown by the
    /// radius on every side); a shape with no test here counts as holding what it touches.
    /// </summary>
    public static bool Holds(Collider volume, Vector3 point, float radius)
    {
        var t = volume.transform;
        switch (volume)
        {
            case BoxCollider box:
                var local = Vector3.Abs(t.InverseTransformPoint(point) - box.center);
                var half = box.size * 0.5f + new Vector3(radius);
                return local.X <= half.X && local.Y <= half.Y && local.Z <= half.Z;
            case SphereCollider sphere:
                return Vector3.Distance(point, t.TransformPoint(sphere.center)) <= sphere.radius * Largest(t.LossyScale) + radius;
            default:
                return true;
        }
    }

    /// <summary>The highest corner of a box given by its centre and half extents in an object's space.</summary>
    private static float Highest(Matrix4x4 toWorld, Vector3 center, Vector3 half)
    {
        float top = float.NegativeInfinity;
        for (int corner = 0; corner < 8; corner++)
        {
            var local = center + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            top = MathF.Max(top, Vector3.Transform(local, toWorld).Y);
        }

        return top;
    }

    private static float Largest(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
