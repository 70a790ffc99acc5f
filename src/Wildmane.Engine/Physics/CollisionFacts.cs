using System.Numerics;

namespace Wildmane.Engine.Physics;

/// <summary>What one side of a contact that began is told, kept as plain values until a listener asks for it.</summary>
internal readonly record struct CollisionFacts(Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public Collision For(Collider other) => new(other, Point, Normal, RelativeVelocity);
}
