namespace Wildmane.Game;

// The mate's gestures toward the played animal and the herd: being loved, calls and play.
public sealed partial class MateBehaviorController
{
    /// <summary>The mate shows it is glad (a newly bonded animal, a kind word).</summary>
    public void GetLoved() => myAnimator?.SetTrigger("roar");
}
