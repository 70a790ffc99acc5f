namespace Wildmane.Engine.Animation;

/// <summary>
/// A behaviour on the animator's object that takes over root motion: once an enabled handler exists, the
/// animator no longer moves its transform, and calls the handler after every step with that step's motion.
/// </summary>
public interface IAnimatorMoveHandler
{
    void OnAnimatorMove(Animator animator);
}
