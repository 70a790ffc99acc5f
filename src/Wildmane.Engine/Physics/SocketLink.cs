using Jitter2.Dynamics.Constraints;
using JitterBody = Jitter2.Dynamics.RigidBody;
using JitterWorld = Jitter2.World;

namespace Wildmane.Engine.Physics;

/// <summary>
/// The solver constraints behind a joint that holds two anchor points together, optionally also keeping the
/// bodies' relative rotation. They are made again whenever either body left the solver or was swapped.
/// </summary>
internal sealed class SocketLink(bool holdRotation)
{
    private BallSocket? socket;
    private FixedAngle? angle;

    public void Apply(JitterWorld solver, Joint joint, Rigidbody own)
    {
        var first = own.body;
        JitterBody? second = joint.connectedBody is { } other ? other.body : solver.NullBody;
        if (first is null || second is null || ReferenceEquals(first, second))
        {
            Release(solver);
            return;
        }

        if (socket is null || !socket.IsValid || !ReferenceEquals(socket.Body1, first) || !ReferenceEquals(socket.Body2, second))
        {
            Release(solver);
            socket = solver.CreateConstraint<BallSocket>(first, second);
            socket.Initialize(joint.WorldAnchor.ToJitter());
            if (holdRotation)
            {
                angle = solver.CreateConstraint<FixedAngle>(first, second);
                angle.Initialize();
            }

            joint.anchorsMoved = true;
        }

        if (!joint.anchorsMoved) return;
        socket.Anchor1 = joint.WorldAnchor.ToJitter();
        socket.Anchor2 = joint.WorldConnectedAnchor.ToJitter();
        joint.anchorsMoved = false;
    }

    public void Release(JitterWorld solver)
    {
        if (socket is { IsValid: true }) solver.Remove(socket);
        if (angle is { IsValid: true }) solver.Remove(angle);
        socket = null;
        angle = null;
    }
}
