using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Wildmane.Engine.Physics;

/// <summary>
/// A collider's shape inside the solver: the primitive placed at the collider's centre and axis relative to
/// the solver body that carries it, with the way back to the collider for queries and contact reports.
/// </summary>
internal sealed class ColliderShape(RigidBodyShape primitive, PrimitiveCollider owner, in JVector translation, in JMatrix rotation)
    : TransformedShape(primitive, translation, rotation)
{
    public PrimitiveCollider Owner { get; } = owner;

    /// <summary>Sets it anew relative to the body that is to carry it.</summary>
    public void Place(in JVector translation, in JMatrix rotation)
    {
        Translation = translation;
        Transformation = rotation;
    }
}
