namespace Wildmane.Engine.Physics;

/// <summary>A ball joint, as between the limbs of a ragdoll: the anchors stay together, the bodies turn freely.</summary>
public sealed class CharacterJoint : Joint
{
    private readonly SocketLink link = new(holdRotation: false);

    internal override void Apply(Jitter2.World solver, Rigidbody own) => link.Apply(solver, this, own);

    internal override void Release(Jitter2.World solver) => link.Release(solver);
}
