using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Wildmane.Engine.Physics;

/// <summary>
/// Whether two placed collider shapes overlap. Spheres against spheres and capsules, most of the trigger pass's
/// pairs, are measured directly (the distance between centres or from a centre to a capsule's segment), several
/// times cheaper than the solver's general test, which every other pair takes.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(ColliderShape a, ColliderShape b)
    {
        if (a.OriginalShape is SphereShape sphere) return WithSphere(a, sphere.Radius, b);
        if (b.OriginalShape is SphereShape other) return WithSphere(b, other.Radius, a);
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }

    private static bool WithSphere(ColliderShape sphere, float radius, ColliderShape other)
    {
        var centre = Centre(sphere);
        switch (other.OriginalShape)
        {
            case SphereShape s:
                return Within(centre, Centre(other), radius + s.Radius);
            case CapsuleShape c:
                var body = other.RigidBody;
                var axis = JVector.Transform(JVector.Transform(JVector.UnitY, other.Transformation), body.Orientation);
                var half = axis * (0.5f * c.Length);
                var middle = Centre(other);
                return Within(centre, Nearest(middle - half, middle + half, centre), radius + c.Radius);
            default:
                var bs = sphere.RigidBody;
                var bo = other.RigidBody;
                return NarrowPhase.Overlap(sphere, other, bs.Orientation, bo.Orientation, bs.Position, bo.Position);
        }
    }

    /// <summary>The shape's origin in the world: its place on the body, turned and moved with the body.</summary>
    private static JVector Centre(ColliderShape shape)
    {
        var body = shape.RigidBody;
        return body.Position + JVector.Transform(shape.Translation, body.Orientation);
    }

    private static bool Within(in JVector p, in JVector q, float distance) => (p - q).LengthSquared() <= distance * distance;

    /// <summary>The point of the segment from p to q nearest to x.</summary>
    private static JVector Nearest(in JVector p, in JVector q, in JVector x)
    {
        var d = q - p;
        float length = d.LengthSquared();
        if (length <= 0f) return p;
        float t = Math.Clamp(JVector.Dot(x - p, d) / length, 0f, 1f);
        return p + d * t;
    }
}
