using Wildmane.Engine.Animation;

namespace Wildmane.Game;

/// <summary>Hands an animated child's root motion to another object: the parent moves by each step's motion, the child stays.</summary>
public sealed class AnimationMotionTransfer : Behaviour, IAnimatorMoveHandler
{
    public Animator? myAnimator;
    public Transform? myParent;

    protected override void Start() => myAnimator ??= GetComponent<Animator>();

    void IAnimatorMoveHandler.OnAnimatorMove(Animator animator)
    {
        if (myParent is not null) myParent.Position += animator.deltaPosition;
    }
}
