using System.Numerics;
using Wildmane.Engine.Animation;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Animation;

/// <summary>Takes over root motion and only adds it up, as a body moved by physics would read it.</summary>
internal sealed class MotionRecorder : Behaviour, IAnimatorMoveHandler
{
    public Vector3 Total { get; private set; }
    public Vector3 LastVelocity { get; private set; }
    public int Calls { get; private set; }

    public void OnAnimatorMove(Animator animator)
    {
        Total += animator.deltaPosition;
        LastVelocity = animator.velocity;
        Calls++;
    }
}
