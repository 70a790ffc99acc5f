/*
 * Pins down when coroutines on a behaviour start, resume, stop and leave the scene's running list.
 * Each test starts routines on one ticker, steps the scene by whole frames and compares the exact
 * log. Routines built from the local step helper write to the test's own log, while those started
 * by name write to the ticker's list. A frame lasts 0.02 s of unscaled time, and the number after
 * "@" is the frame count when the line was written, with 0 meaning before the first frame.
 */
using System.Collections;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tests.Scenes;
using Wildmane.Engine.Timing;

namespace Wildmane.Engine.Tests.Timing;

public sealed class RoutineTests
{
    private readonly Scene scene = TestScene.Create();
    private readonly List<string> log = [];
    private readonly Ticker ticker;

    public RoutineTests()
    {
        ticker = new GameObject(scene, "Ticker").AddComponent<Ticker>();
    }

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstWait()
    {
        ticker.StartCoroutine(Steps(null));

        Assert.Equal(["step 0"], log);
        scene.Run(1);
        Assert.Equal(["step 0", "step 1@1"], log);
    }

    /// <summary>
    /// Columns are the wait, the time scale and the frame on which the second step is expected, or
    /// -1 if it must not come. A wait of 0.1 s takes 0.1 / 0.02 = 5 frames. At half speed a frame
    /// adds 0.01 s of game time, so the scaled wait takes 10, and at scale 0 it does not end. The
    /// realtime wait stays at 5, and a null wait takes one frame even while time stands still.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        { "null", 1f, 1 },
        { "null", 0f, 1 },
        { "seconds", 1f, 5 },
        { "seconds", 0.5f, 10 },
        { "seconds", 0f, -1 },
        { "realtime", 1f, 5 },
        { "realtime", 0.5f, 5 },
        { "realtime", 0f, 5 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void EachWaitEndsOnItsOwnClock(string wait, float timeScale, int frame)
    {
        object? step = wait switch
        {
            "null" => null,
            "seconds" => new WaitForSeconds(0.1f),
            _ => new WaitForSecondsRealtime(0.1f),
        };
        scene.Time.timeScale = timeScale;

        ticker.StartCoroutine(Steps(step));
        // Thirty frames go well past the latest expected resume, frame 10, so a wait that should
        // hold at scale 0 has ample time to show a wrong step.
        scene.Run(30);

        Assert.Equal(frame < 0 ? ["step 0"] : ["step 0", $"step 1@{frame}"], log);
    }

    [Fact]
    public void AWaitForSecondsOfTwoSecondsEndsOnTheHundredthFrame()
    {
        ticker.StartCoroutine(Steps(new WaitForSeconds(2f)));

        scene.Run(120);

        Assert.Equal(["step 0", "step 1@100"], log);
    }

    /// <summary>
    /// The inner routine's first part runs during the start call itself, and its end on frame 1
    /// lets the outer one go on within that same frame. Nesting therefore costs no extra frame.
    /// </summary>
    [Fact]
    public void ANestedEnumeratorRunsToItsEndBeforeTheOuterRoutineGoesOn()
    {
        IEnumerator Inner()
        {
            log.Add("inner 0");
            yield return null;
            log.Add($"inner 1@{scene.Time.frameCount}");
        }

        IEnumerator Outer()
        {
            log.Add("outer 0");
            yield return Inner();
            log.Add($"outer 1@{scene.Time.frameCount}");
        }

        ticker.StartCoroutine(Outer());
        scene.Run(3);

        Assert.Equal(["outer 0", "inner 0", "inner 1@1", "outer 1@1"], log);
    }

    [Fact]
    public void ARoutineCanWaitForAnotherRoutineToFinish()
    {
        var slow = ticker.StartCoroutine(Steps(new WaitForSeconds(0.1f)));
        // Starting the slow routine has already logged "step 0"; clearing it leaves just the order
        // of the two endings to compare.
        log.Clear();

        IEnumerator Waiter()
        {
            yield return slow;
            log.Add($"after@{scene.Time.frameCount}");
        }

        ticker.StartCoroutine(Waiter());
        scene.Run(10);

        Assert.True(slow.IsDone);
        // The waiter resumes on frame 5, the very frame the awaited routine ends, and after its
        // last line.
        Assert.Equal(["step 1@5", "after@5"], log);
    }

    [Fact]
    public void WaitUntilResumesOnTheFirstFrameTheConditionHolds()
    {
        bool open = false;
        ticker.StartCoroutine(Steps(new WaitUntil(() => open)));
        scene.Run(3);
        // Three frames have passed with the condition false, so frame 4 is the first that can see
        // it true.
        open = true;
        scene.Run(3);

        Assert.Equal(["step 0", "step 1@4"], log);
    }

    public static TheoryData<string> WaysToDeactivate => ["object", "parent"];

    [Theory]
    [MemberData(nameof(WaysToDeactivate))]
    public void RoutinesStopWhenTheirObjectIsDeactivated(string what)
    {
        var parent = new GameObject(scene, "Parent");
        ticker.transform.SetParent(parent.transform);
        // Starting by name runs the first step at once, giving "Counting@0"; the frame after it
        // gives "Counting@1".
        ticker.StartCoroutine(nameof(Ticker.Counting));
        scene.Run(1);

        (what == "object" ? ticker.gameObject : parent).SetActive(false);
        scene.Run(1);
        (what == "object" ? ticker.gameObject : parent).SetActive(true);
        scene.Run(2);

        // Nothing follows after the object is active again: deactivation ends a routine for good
        // rather than pausing it, whether the object itself or its parent was switched off.
        Assert.Equal(["Counting@0", "Counting@1"], ticker.Fired);
        Assert.Equal(0, scene.Routines.RunningCount);
    }

    [Fact]
    public void RoutinesKeepRunningWhenOnlyTheBehaviourIsDisabled()
    {
        ticker.StartCoroutine(nameof(Ticker.Counting));

        ticker.enabled = false;
        scene.Run(2);

        Assert.Equal(["Counting@0", "Counting@1", "Counting@2"], ticker.Fired);
    }

    /// <summary>
    /// Two routines of one name run side by side, and stopping that name ends both. The ticker's
    /// other routine and the same name on another behaviour go on to frame 1.
    /// </summary>
    [Fact]
    public void StoppingByNameEndsOnlyTheRoutinesOfThatName()
    {
        var other = new GameObject(scene, "Other").AddComponent<Ticker>();
        ticker.StartCoroutine(nameof(Ticker.Counting));
        ticker.StartCoroutine(nameof(Ticker.Counting));
        ticker.StartCoroutine(nameof(Ticker.Tallying));
        other.StartCoroutine(nameof(Ticker.Counting));

        ticker.StopCoroutine(nameof(Ticker.Counting));
        scene.Run(1);

        Assert.Equal(["Counting@0", "Counting@0", "Tallying@0", "Tallying@1"], ticker.Fired);
        Assert.Equal(["Counting@0", "Counting@1"], other.Fired);
    }

    [Fact]
    public void ARoutineCanBeStoppedByItsHandleOrWithAllOthers()
    {
        var first = ticker.StartCoroutine(Steps(null));
        // The first step was logged by the start call, so stopping can only prevent "step 1". A
        // stopped routine reports itself done, just as one that ran to its end does.
        Behaviour.StopCoroutine(first);
        ticker.StartCoroutine(nameof(Ticker.Counting));
        ticker.StartCoroutine(nameof(Ticker.Tallying));
        ticker.StopAllCoroutines();

        scene.Run(2);

        Assert.True(first.IsDone);
        Assert.Equal(["step 0"], log);
        Assert.Equal(["Counting@0", "Tallying@0"], ticker.Fired);
    }

    public static TheoryData<string> WaysToDestroy => ["object", "component"];

    [Theory]
    [MemberData(nameof(WaysToDestroy))]
    public void DestroyingDropsTheRoutines(string what)
    {
        ticker.StartCoroutine(nameof(Ticker.Counting));

        if (what == "object") scene.Destroy(ticker.gameObject);
        else scene.Destroy(ticker);
        scene.Run(2);

        Assert.Equal(["Counting@0"], ticker.Fired);
        Assert.Equal(0, scene.Routines.RunningCount);
    }

    [Fact]
    public void ARoutineStartedOnAnInactiveObjectDoesNotRun()
    {
        ticker.gameObject.SetActive(false);

        // The call still returns a handle, already done, and not even the first step is run.
        var routine = ticker.StartCoroutine(Steps(null));
        scene.Run(2);

        Assert.True(routine.IsDone);
        Assert.Empty(log);
    }

    [Fact]
    public void AnUnknownRoutineNameIsRefused()
    {
        Assert.Throws<InvalidOperationException>(() => ticker.StartCoroutine("NoSuchRoutine"));
        // Ping exists but returns nothing to step through, so its name is refused like a missing
        // one.
        Assert.Throws<InvalidOperationException>(() => ticker.StartCoroutine(nameof(Ticker.Ping)));
    }

    [Fact]
    public void AnEndedRoutineStartedAgainRunsTheNewStepsOnItOnceWhileOneStillRunningIsLeftAlone()
    {
        var first = ticker.StartCoroutine(Steps(null));
        scene.Run(1);
        Assert.True(first.IsDone);
        log.Clear();

        // The finished handle is taken up again and returned. The next call is given a handle that
        // is now running, so it must return a different one. Both routines start after frame 1 and
        // hence finish on frame 2.
        var again = ticker.StartCoroutineAgain(first, Steps(null));
        var beside = ticker.StartCoroutineAgain(again, Steps(null));
        scene.Run(3);

        Assert.Same(first, again);
        Assert.NotSame(again, beside);
        Assert.Equal(["step 0", "step 0", "step 1@2", "step 1@2"], log);
        Assert.Equal(0, scene.Routines.RunningCount);
    }

    [Fact]
    public void ARoutineStoppedAndStartedAgainInOneFrameIsListedOnce()
    {
        // Stopping and restarting happen before any frame runs, so the list has had no frame in
        // which to drop the stopped entry. A second entry for the same handle would show as a
        // count of 2 or a doubled step.
        var routine = ticker.StartCoroutine(Steps(new WaitForSeconds(0.1f)));
        Behaviour.StopCoroutine(routine);
        ticker.StartCoroutineAgain(routine, Steps(null));
        Assert.Equal(1, scene.Routines.RunningCount);
        log.Clear();
        scene.Run(1);

        // Frame 1 belongs to the new null wait; the abandoned 0.1 s wait would have ended on frame
        // 5.
        Assert.Equal(["step 1@1"], log);
        Assert.Equal(0, scene.Routines.RunningCount);
    }

    /// <summary>Logs "step 0", yields the given step, then logs "step 1@frame".</summary>
    private IEnumerator Steps(object? step)
    {
        log.Add("step 0");
        yield return step;
        log.Add($"step 1@{scene.Time.frameCount}");
    }
}
