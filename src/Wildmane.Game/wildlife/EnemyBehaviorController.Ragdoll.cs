namespace Wildmane.Game;

// At the end of the death animation the body goes limp: it stops animating and holds where it fell.
public sealed partial class EnemyBehaviorController
{
    public bool isRagdoll;

    /// <summary>Limp (true) holds the body's last pose; false gives it back to its animation (a new life).</summary>
    public void ActivateRagdoll(bool on)
    {
        isRagdoll = on;
        if (myAnimator is not null) myAnimator.enabled = !on;
    }
}
