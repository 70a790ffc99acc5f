/*
 * Checks when an animator changes state and what it shows while it does: conditions, triggers,
 * exit times, any-state transitions, cross-fades, direct play and blend trees. Each test builds a
 * rig around a small controller, sets parameters or calls Play or CrossFade, then steps whole
 * frames of 0.02 s. Transitions are decided during a frame, so a parameter change shows in the
 * state only after a Run, while Play and the pose can be read at once. During a fade the state
 * being left still counts as the current one.
 */
using Wildmane.Engine.Animation;

namespace Wildmane.Engine.Tests.Animation;

public sealed class AnimatorTransitionTests
{
    /// <summary>
    /// Each row holds a label, the condition, the write made before the only frame, and whether
    /// "To" is expected. The thresholds are strict: 0.5 has an exact float form, so the rows at 0.5
    /// test true equality and must not pass.
    /// </summary>
    public static TheoryData<string, AnimatorCondition, Action<Animator>, bool> Conditions => new()
    {
        { "bool true", AnimatorCondition.IsTrue("flag"), a => a.SetBool("flag", true), true },
        { "bool still false", AnimatorCondition.IsTrue("flag"), _ => { }, false },
        { "bool false", AnimatorCondition.IsFalse("flag"), _ => { }, true },
        { "bool no longer false", AnimatorCondition.IsFalse("flag"), a => a.SetBool("flag", true), false },
        { "float above", AnimatorCondition.Greater("amount", 0.5f), a => a.SetFloat("amount", 0.6f), true },
        { "float at the threshold is not above", AnimatorCondition.Greater("amount", 0.5f), a => a.SetFloat("amount", 0.5f), false },
        { "float below", AnimatorCondition.Less("amount", 0.5f), a => a.SetFloat("amount", 0.4f), true },
        { "float at the threshold is not below", AnimatorCondition.Less("amount", 0.5f), a => a.SetFloat("amount", 0.5f), false },
        { "int equal", AnimatorCondition.IntEquals("count", 2), a => a.SetInteger("count", 2), true },
        { "int different", AnimatorCondition.IntEquals("count", 2), a => a.SetInteger("count", 3), false },
        { "int not equal", AnimatorCondition.IntNotEquals("count", 0), a => a.SetInteger("count", 1), true },
        { "trigger set", AnimatorCondition.Triggered("go"), a => a.SetTrigger("go"), true },
        { "trigger set then reset", AnimatorCondition.Triggered("go"), a => { a.SetTrigger("go"); a.ResetTrigger("go"); }, false },
    };

    [Theory]
    [MemberData(nameof(Conditions))]
    public void ATransitionIsTakenOnlyWhenItsConditionHolds(string what, AnimatorCondition condition, Action<Animator> set, bool taken)
    {
        var rig = new AnimatorRig(TestControllers.Pair(new AnimatorTransition("To") { Conditions = [condition] }));

        set(rig.Animator);
        // A single frame is enough to take a transition that has no exit time and no duration.
        rig.Run(0.02f);

        Assert.True(rig.Animator.IsInState(taken ? "To" : "From"), what);
    }

    [Fact]
    public void EveryConditionOfATransitionMustHold()
    {
        var rig = new AnimatorRig(TestControllers.Pair(new AnimatorTransition("To")
        {
            Conditions = [AnimatorCondition.IsTrue("flag"), AnimatorCondition.Greater("amount", 1f)],
        }));

        rig.Animator.SetBool("flag", true);
        // Five frames pass with "flag" set but "amount" still 0, so one true condition out of two
        // must not be enough.
        rig.Run(0.1f);
        Assert.True(rig.Animator.IsInState("From"));

        rig.Animator.SetFloat("amount", 2f);
        rig.Run(0.02f);
        Assert.True(rig.Animator.IsInState("To"));
    }

    [Fact]
    public void ATriggerIsUsedUpByTheTransitionItStarts()
    {
        var controller = TestControllers.Pair(new AnimatorTransition("To") { Conditions = [AnimatorCondition.Triggered("go")] });
        var rig = new AnimatorRig(controller);

        rig.Animator.SetTrigger("go");
        rig.Run(0.02f);
        Assert.True(rig.Animator.IsInState("To"));

        // Going back to "From" puts the same transition up for testing again. If the trigger were
        // still set, one of the next 25 frames would lead to "To".
        rig.Animator.Play("From");
        rig.Run(0.5f);
        Assert.True(rig.Animator.IsInState("From"));
    }

    [Fact]
    public void ATriggerWaitsUntilAStateThatTestsItPlays()
    {
        // Only "Walk" tests the trigger here. The any-state list is emptied as well, since its
        // transition leads to "Swimming", which the replaced states no longer contain.
        var rig = new AnimatorRig(TestControllers.Horse() with
        {
            States =
            [
                new AnimatorState("Idle"),
                new AnimatorState("Walk") { Transitions = [new AnimatorTransition("Jump") { Conditions = [AnimatorCondition.Triggered("jump")] }] },
                new AnimatorState("Jump") { Loop = false },
            ],
            AnyStateTransitions = [],
        });

        rig.Animator.SetTrigger("jump");
        rig.Run(0.5f);
        // No transition out of "Idle" tests the trigger, so 25 frames go by without using it up or
        // dropping it.
        Assert.True(rig.Animator.IsInState("Idle"));

        rig.Animator.Play("Walk");
        rig.Run(0.02f);
        Assert.True(rig.Animator.IsInState("Jump"));
    }

    /// <summary>
    /// The clip lasts 0.5 s and its exit time is 1, one full length. 0.46 s is 23 frames, or 0.92
    /// of the clip; 0.54 s is 27 frames, past the end. Both stay clear of 0.5 s itself, where float
    /// rounding could decide.
    /// </summary>
    [Theory]
    [InlineData(0.46f, "Jump")]
    [InlineData(0.54f, "Idle")]
    public void AClipThatPlaysOnceLeavesAtItsExitTime(float seconds, string expected)
    {
        var rig = new AnimatorRig(new AnimatorController("Jumper")
        {
            States =
            [
                new AnimatorState("Jump") { Length = 0.5f, Loop = false, Transitions = [new AnimatorTransition("Idle") { ExitTime = 1f }] },
                new AnimatorState("Idle"),
            ],
        });

        rig.Run(seconds);

        Assert.Equal(expected, rig.Animator.GetCurrentStateName());
    }

    /// <summary>
    /// The loop lasts 1 s, so the exit point falls at 0.75 s, 1.75 s and so on. A flag set at 0.1 s
    /// is in time for the first. One set at 0.8 s has missed it and must wait for 1.75 s: still
    /// "From" at 1.7 s, "To" at 1.8 s.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.7f, "From")]
    [InlineData(0.1f, 0.8f, "To")]
    [InlineData(0.8f, 1.7f, "From")]
    [InlineData(0.8f, 1.8f, "To")]
    public void ALoopingStateLeavesOnlyWhenItsTimePassesTheExitFractionOfALoop(float flagAt, float seconds, string expected)
    {
        var rig = new AnimatorRig(TestControllers.Pair(new AnimatorTransition("To")
        {
            ExitTime = 0.75f,
            Conditions = [AnimatorCondition.IsTrue("flag")],
        }));

        rig.Run(flagAt);
        rig.Animator.SetBool("flag", true);
        rig.Run(seconds - flagAt);

        Assert.Equal(expected, rig.Animator.GetCurrentStateName());
    }

    [Fact]
    public void AnAnyStateTransitionDoesNotRestartTheStateItLeadsTo()
    {
        var rig = new AnimatorRig(TestControllers.Horse());
        rig.Animator.SetBool("isSwimming", true);
        // Long enough for the 0.3 s fade to finish, so "Swimming" is the current state while its
        // own any-state condition still holds.
        rig.Run(0.4f);
        Assert.True(rig.Animator.IsInState("Swimming"));
        float time = rig.Animator.currentNormalizedTime;

        rig.Run(0.3f);

        Assert.True(rig.Animator.IsInState("Swimming"));
        // The clock must simply run on by 0.3 / 1.5 = 0.2 of a loop; a restart would bring it back
        // near 0.
        Assert.Equal(time + (0.3f / 1.5f), rig.Animator.currentNormalizedTime, 0.001f);
    }

    [Fact]
    public void AnAnyStateTransitionMayRestartItsStateWhenAllowed()
    {
        // The states given here replace those made by Pair, so the unconditional transition passed
        // to it is dropped and cannot pull the animator to "To".
        var rig = new AnimatorRig(TestControllers.Pair(new AnimatorTransition("To")) with
        {
            AnyStateTransitions = [new AnimatorTransition("From") { Conditions = [AnimatorCondition.Triggered("go")], CanTransitionToSelf = true }],
            States = [new AnimatorState("From"), new AnimatorState("To")],
        });
        rig.Run(0.5f);

        rig.Animator.SetTrigger("go");
        rig.Run(0.02f);

        Assert.True(rig.Animator.IsInState("From"));
        // Exactly 0, because the transition is taken after the frame has moved the clock; the new
        // state gains time only from the next frame.
        Assert.Equal(0f, rig.Animator.currentNormalizedTime);
    }

    [Fact]
    public void CrossFadeShiftsTheWeightFromOneStateToTheOtherOverItsDuration()
    {
        var rig = new AnimatorRig(TestControllers.Horse());

        rig.Animator.CrossFade("Run", 0.2f);
        rig.Run(0.1f);

        Assert.True(rig.Animator.isInTransition);
        Assert.True(rig.Animator.IsInState("Idle"));
        var pose = rig.Animator.pose.ToArray();
        Assert.Equal(["Idle", "Run"], pose.Select(p => p.State));
        Assert.Equal(0.5f, pose[0].Weight, 0.001f);
        Assert.Equal(0.5f, pose[1].Weight, 0.001f);
        // The incoming state runs from the start of the fade: 0.1 s of a 0.5 s clip is 0.2.
        Assert.Equal(0.1f / 0.5f, pose[1].NormalizedTime, 0.001f);

        // This makes 0.22 s in all, one frame past the 0.2 s fade, so rounding in the summed time
        // cannot leave it unfinished.
        rig.Run(0.12f);

        Assert.False(rig.Animator.isInTransition);
        Assert.True(rig.Animator.IsInState("Run"));
        var after = Assert.Single(rig.Animator.pose.ToArray());
        Assert.Equal(("Run", 1f), (after.State, after.Weight));
    }

    [Fact]
    public void ATransitionWithADurationBlendsLikeACrossFade()
    {
        var rig = new AnimatorRig(TestControllers.Horse());

        // Taken at the end of the first frame, then 0.18 s into its 0.3 s.
        rig.Animator.SetBool("isSwimming", true);
        rig.Run(0.2f);

        var pose = rig.Animator.pose.ToArray();
        Assert.Equal(["Idle", "Swimming"], pose.Select(p => p.State));
        Assert.Equal(0.6f, pose[1].Weight, 0.001f);
    }

    /// <summary>
    /// After 0.16 s of 0.2 s "Run" weighs 0.8 and "Idle" 0.2. A second fade starts from the heavier
    /// one and drops the other, so the pose holds two states, not three.
    /// </summary>
    [Fact]
    public void CrossFadeCutShortFadesFromTheMoreVisibleState()
    {
        var rig = new AnimatorRig(TestControllers.Horse());
        rig.Animator.CrossFade("Run", 0.2f);
        rig.Run(0.16f);

        rig.Animator.CrossFade("Jump", 0.2f);
        rig.Run(0.02f);

        Assert.Equal(["Run", "Jump"], rig.Animator.pose.ToArray().Select(p => p.State));
        Assert.True(rig.Animator.IsInState("Run"));
    }

    [Fact]
    public void PlaySwitchesAtOnceFromTheStartOfTheStateAndIgnoresUnknownNames()
    {
        var rig = new AnimatorRig(TestControllers.Horse());
        rig.Animator.Play("Swimming");
        rig.Run(0.3f);

        rig.Animator.Play("Fly");
        Assert.True(rig.Animator.IsInState("Swimming"));

        rig.Animator.Play("Swimming");
        // Read with no frame in between: playing the state that is already current restarts it
        // within the call.
        Assert.Equal(0f, rig.Animator.currentNormalizedTime);

        rig.Animator.CrossFade("Fly", 0.3f);
        Assert.False(rig.Animator.isInTransition);
    }

    /// <summary>
    /// The clips sit at 0, 1 and 2 on "moveSpeed". 0.5 lies halfway between "Idle" and "Walk", and
    /// 1.5 halfway between "Walk" and "Run". Values outside the range, 3 and -1, hold the nearest
    /// end clip at full weight.
    /// </summary>
    [Theory]
    [InlineData(0f, "Idle", 1f)]
    [InlineData(0.5f, "Walk", 0.5f)]
    [InlineData(1.5f, "Run", 0.5f)]
    [InlineData(3f, "Run", 1f)]
    [InlineData(-1f, "Idle", 1f)]
    public void ABlendShowsTheTwoClipsAroundItsParameter(float moveSpeed, string heavierOrEqualClip, float weight)
    {
        var rig = new AnimatorRig(TestControllers.Horse());
        rig.Animator.Play("Walk");

        rig.Animator.SetFloat("moveSpeed", moveSpeed);

        // No frame has run since the parameter was set, so the blend weights must follow its
        // present value.
        var pose = rig.Animator.pose.ToArray();
        Assert.Equal(1f, pose.Sum(p => p.Weight), 0.0001f);
        var sample = pose.Single(p => p.Clip == heavierOrEqualClip);
        Assert.Equal(weight, sample.Weight, 0.0001f);
        // "Walk" names both the state and one of its clips; the state name stays the same
        // whichever clips are mixed.
        Assert.All(pose, p => Assert.Equal("Walk", p.State));
    }
}
