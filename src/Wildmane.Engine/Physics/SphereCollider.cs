/*
 * Builds the solver's sphere from a local radius and a scale, resizing the kept shape in place
 * when it already is a sphere.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wildmane.Engine.Physics;

/// <summary>A sphere; under a non-uniform scale its radius follows the largest axis.</summary>
public sealed class SphereCollider : PrimitiveCollider
{
    private float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set => SetShapeValue(ref radiusValue, value);
    }

    internal override RigidBodyShape Primitive(RigidBodyShape? kept, Vector3 scale)
    {
        // Radius 0.5 at scale (1, 3, 2) gives 1.5; a zero radius still gives MinimumSize.
        float r = MathF.Max(MinimumSize, radiusValue * Largest(scale.X, Largest(scale.Y, scale.Z)));
        if (kept is not SphereShape sphere) return new SphereShape(r);
        sphere.Radius = r;
        return sphere;
    }
}
