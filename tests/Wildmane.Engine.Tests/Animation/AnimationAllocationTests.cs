/*
 * Holds the animation step to zero managed allocations once it is warm. Each test builds a rig
 * with an event receiver, runs it to get one-time costs out of the way, then compares the current
 * thread's allocated byte count before and after further frames. The counter covers only the
 * calling thread, so the frames must run on the test's own thread to be seen.
 */
using Wildmane.Engine.Animation;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tests.Animation;

[Collection(AllocationCollection.Name)]
public sealed class AnimationAllocationTests
{
    [Fact]
    public void SteppingAnimatorsAllocatesNothingOnceRunning()
    {
        var rig = new AnimatorRig(TestControllers.Horse() with
        {
            States = [.. TestControllers.Horse().States.Select(s => s with { Events = [new AnimationEvent(0.5f, "Step")] })],
        });
        rig.Body.AddComponent<StepCounter>();
        rig.Body.AddComponent<MotionRecorder>();
        var system = AnimationSystem.Of(rig.Scene);
        rig.Animator.Play("Walk");

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                rig.Animator.SetFloat("moveSpeed", 1.5f, 0.3f, 0.02f);
                rig.Animator.SetBool("isRunning", i % 2 == 0);
                // Fades start at i = 0, 50, 100 and so on, alternating Run and Walk. Fifty frames
                // of 0.02 s make one second, so each 0.2 s fade ends before the next begins.
                if (i % 50 == 0) rig.Animator.CrossFade(i % 100 == 0 ? "Run" : "Walk", 0.2f);
                system.RunFrame(0.02f);
                _ = rig.Animator.pose;
            }
        }

        // Warm-up. The counter i restarts at 0 on each call, so the measured pass repeats the same
        // calls.
        Frames(500);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(500);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>An event met for the first time long after the start (a death's) was bound at the start.</summary>
    [Fact]
    public void AnEventFirstMetMidPlayAllocatesNothing()
    {
        var rig = new AnimatorRig(TestControllers.Horse() with
        {
            States = [.. TestControllers.Horse().States.Select(s => s.Name == "Jump" ? s with { Events = [new AnimationEvent(0.5f, "Step")] } : s)],
        });
        var counter = rig.Body.AddComponent<StepCounter>();
        rig.Run(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Animator.Play("Jump");
        rig.Run(0.4f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this the zero below could come from an event that never fired.
        Assert.Equal(1, counter.Steps);
        Assert.Equal(0, allocated);
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        public void Step() => Steps++;
    }
}
