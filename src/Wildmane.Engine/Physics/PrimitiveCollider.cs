using System.Numerics;
using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Wildmane.Engine.Physics;

/// <summary>A collider with a convex primitive shape placed at a centre in its object's space.</summary>
public abstract class PrimitiveCollider : Collider
{
    /// <summary>Sizes below this are raised to it: the solver needs a shape with volume.</summary>
    private protected const float MinimumSize = 1e-4f;

    private Vector3 centerValue;

    internal ColliderShape? shape;

    /// <summary>The shape of the last build, out of every body since, for the next build to place again.</summary>
    internal ColliderShape? keptShape;

    /// <summary>The static solver body that holds the shape while no rigid body carries it.</summary>
    internal JitterBody? standalone;

    internal Vector3 builtScale;

    /// <summary>The changes between this collider's transform and its carrier's at the last build or sync.</summary>
    internal long syncedBelowCarrier = -1;
    internal int slot = -1;
    internal bool needsBuild;

    /// <summary>Where the trigger pass met this carried collider in its walk over the bodies, numbered each step.</summary>
    internal int walkOrder;

    public Vector3 center
    {
        get => centerValue;
        set => SetShapeValue(ref centerValue, value);
    }

    /// <summary>
    /// The primitive at the given scale, centred on the origin with its long axis along y: the kept one of the last
    /// build resized when there is one, so a collider switched off and on again makes no new shape.
    /// </summary>
    internal abstract RigidBodyShape Primitive(RigidBodyShape? kept, Vector3 scale);

    /// <summary>Turns the primitive's y axis onto the collider's own axis.</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    private protected static float Largest(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
