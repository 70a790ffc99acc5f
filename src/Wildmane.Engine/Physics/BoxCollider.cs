/*
 * Turns edge lengths and object scale into a solver box, resizing the kept shape when it is
 * already a box.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Wildmane.Engine.Physics;

/// <summary>A box of the given edge lengths in its object's space.</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    private Vector3 sizeValue = Vector3.One;

    public Vector3 size
    {
        get => sizeValue;
        set => SetShapeValue(ref sizeValue, value);
    }

    internal override RigidBodyShape Primitive(RigidBodyShape? kept, Vector3 scale)
    {
        // Mirrored scales count as positive and flat edges rise to MinimumSize: size 2 at scale -3
        // gives 6.
        var edges = Vector3.Max(new Vector3(MinimumSize), Vector3.Abs(sizeValue * scale)).ToJitter();
        if (kept is not BoxShape box) return new BoxShape(edges);
        box.Size = edges;
        return box;
    }
}
