using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wildmane.Engine.Physics;

/// <summary>
/// A capsule: a cylinder with half-sphere ends. <see cref="height"/> is the whole length including the ends;
/// a height below twice the radius makes a sphere. <see cref="direction"/> picks the long axis: 0 x, 1 y, 2 z.
/// </summary>
public sealed class CapsuleCollider : PrimitiveCollider
{
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private int directionValue = 1;

    public float radius
    {
        get => radiusValue;
        set => SetShapeValue(ref radiusValue, value);
    }

    public float height
    {
        get => heightValue;
        set => SetShapeValue(ref heightValue, value);
    }

    public int direction
    {
        get => directionValue;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 2);
            SetShapeValue(ref directionValue, value);
        }
    }

    internal override Quaternion AxisRotation => directionValue switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape Primitive(RigidBodyShape? kept, Vector3 scale)
    {
        (float along, float across) = directionValue switch
        {
            0 => (MathF.Abs(scale.X), Largest(scale.Y, scale.Z)),
            2 => (MathF.Abs(scale.Z), Largest(scale.X, scale.Y)),
            _ => (MathF.Abs(scale.Y), Largest(scale.X, scale.Z)),
        };
        float r = MathF.Max(MinimumSize, radiusValue * across);
        float straight = MathF.Max(0f, heightValue * along - 2f * r);
        if (kept is not CapsuleShape capsule) return new CapsuleShape(r, straight);
        capsule.Radius = r;
        capsule.Length = straight;
        return capsule;
    }
}
