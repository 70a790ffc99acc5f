/*
 * Covers the animator's place in the frame and its behaviour when deactivated, disabled, given
 * another controller or left without one. The tests share no state, as xUnit builds a new
 * instance, and so a new rig, for each. Most change the animator through its public calls, run
 * some frames and read back state, clock or position.
 */
using Wildmane.Engine.Animation;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Animation;

public sealed class AnimatorLifecycleTests
{
    private readonly AnimatorRig rig = new(TestControllers.Horse());

    [Fact]
    public void AnimationRunsAfterTheFrameUpdateAndBeforeTheAfterFrameUpdate()
    {
        var seen = new List<float>();
        rig.Body.AddComponent(new TimeWatcher(rig.Animator, seen));

        rig.Run(0.02f);

        // One 0.02 s frame. Update still reads 0, while LateUpdate reads the clock already moved
        // on by 0.01 of the clip.
        Assert.Equal([0f, 0.01f], seen);
    }

    [Fact]
    public void DeactivationReturnsTheBodyToItsDefaultStateAndParameters()
    {
        rig.Animator.Play("Swimming");
        rig.Animator.SetBool("isStanding", false);
        rig.Animator.SetTrigger("jump");
        rig.Run(0.5f);

        // No frame runs between off and on, so the reset must come from the switching itself. The
        // state, the clock and the changed parameter all have to return to their defaults.
        rig.Body.SetActive(false);
        rig.Body.SetActive(true);

        Assert.True(rig.Animator.IsInState("Idle"));
        Assert.Equal(0f, rig.Animator.currentNormalizedTime);
        Assert.True(rig.Animator.GetBool("isStanding"));
    }

    [Fact]
    public void ADisabledAnimatorIsNotStepped()
    {
        var walker = new AnimatorRig(TestControllers.Single(1f, 2f));
        walker.Animator.enabled = false;
        walker.Run(1f);
        Assert.Equal(0f, walker.Body.transform.Position.Z);

        walker.Animator.enabled = true;
        walker.Run(1f);
        // The clip moves the body 2 units in its one second. A result of 4 would mean the disabled
        // second had been caught up.
        Assert.Equal(2f, walker.Body.transform.Position.Z, 0.001f);
    }

    [Fact]
    public void AnotherControllerStartsInItsOwnDefaultState()
    {
        rig.Animator.Play("Run");

        // Only the default state differs from the controller in use, so the Run state being played
        // must not carry over.
        rig.Animator.controller = TestControllers.Horse() with { DefaultState = "Swimming" };

        Assert.True(rig.Animator.IsInState("Swimming"));
    }

    [Fact]
    public void WithoutAControllerTheAnimatorReadsEmptyAndIgnoresCalls()
    {
        var bare = new GameObject(rig.Scene, "Bare").AddComponent<Animator>();

        // This write is dropped, not stored: the read below still gives false.
        bare.SetBool("isRunning", true);
        bare.Play("Idle");
        rig.Run(0.1f);

        Assert.False(bare.GetBool("isRunning"));
        Assert.Equal("", bare.GetCurrentStateName());
        Assert.True(bare.pose.IsEmpty);
    }

    /// <summary>Reads the animator's clock in the frame update and in the after-frame update.</summary>
    private sealed class TimeWatcher(Animator animator, List<float> seen) : Behaviour
    {
        protected internal override void Update() => seen.Add(animator.currentNormalizedTime);

        protected internal override void LateUpdate() => seen.Add(animator.currentNormalizedTime);
    }
}
