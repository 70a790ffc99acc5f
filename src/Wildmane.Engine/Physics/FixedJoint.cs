namespace Wildmane.Engine.Physics;

/// <summary>Holds the anchor to the connected anchor and keeps the two bodies' relative rotation.</summary>
public sealed class FixedJoint : Joint
{
    private readonly SocketLink link = new(holdRotation: true);

    internal override void Apply(Jitter2.World solver, Rigidbody own) => link.Apply(solver, this, own);

    internal override void Release(Jitter2.World solver) => link.Release(solver);
}
