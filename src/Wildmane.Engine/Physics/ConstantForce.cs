using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Physics;

/// <summary>Pushes the rigid body on its object with a steady world-space force every physics step while enabled.</summary>
public sealed class ConstantForce : Behaviour
{
    public Vector3 force { get; set; }

    protected internal override void FixedUpdate() => GetComponent<Rigidbody>()?.AddForce(force);
}
