/*
 * Pins down when named timers on a behaviour fire, and what cancels, holds or drops them. Each
 * test arms operations on a ticker, runs whole frames of 0.02 s and compares the ticker's
 * "Name@frame" list, so both the order and the exact frame count. Arming happens before the first
 * frame unless a test says otherwise, which makes a delay of 0.1 s end on frame 5. The scene's
 * pending count shows whether destroyed or refused timers leave entries behind.
 */
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Timing;

public sealed class TimerTests
{
    private readonly Scene scene = TestScene.Create();
    private readonly Ticker ticker;

    public TimerTests()
    {
        ticker = new GameObject(scene, "Ticker").AddComponent<Ticker>();
    }

    /// <summary>
    /// A delay ends on the first frame whose time has reached it: 0.03 s is past frame 1 (0.02 s)
    /// and so fires on frame 2 (0.04 s). No delay still waits for frame 1. The 900 s row checks
    /// that 45000 frames of added time do not drift by a frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.02f, 1)]
    [InlineData(0.03f, 2)]
    [InlineData(0.1f, 5)]
    [InlineData(2f, 100)]
    [InlineData(900f, 45000)]
    public void AOneShotTimerRunsItsOperationOnceOnTheFrameItsDelayEnds(float delay, int frame)
    {
        ticker.Invoke(nameof(Ticker.Ping), delay);

        // The 50 extra frames would expose a one-shot that fired again.
        scene.Run(frame + 50);

        Assert.Equal([$"Ping@{frame}"], ticker.Fired);
        Assert.False(ticker.IsInvoking(nameof(Ticker.Ping)));
    }

    [Fact]
    public void ARepeatingTimerRunsAfterItsFirstDelayAndThenEveryPeriod()
    {
        ticker.InvokeRepeating(nameof(Ticker.Ping), 2f, 2f);

        // 350 frames are 7 s, past the third firing at 6 s and short of the fourth at 8 s.
        scene.Run(350);

        Assert.Equal(["Ping@100", "Ping@200", "Ping@300"], ticker.Fired);
        Assert.True(ticker.IsInvoking(nameof(Ticker.Ping)));
    }

    [Fact]
    public void ArmingNeverCancelsAndTheSameNameMayBePendingSeveralTimes()
    {
        ticker.Invoke(nameof(Ticker.Ping), 0.02f);
        ticker.Invoke(nameof(Ticker.Ping), 0.04f);
        ticker.Invoke(nameof(Ticker.Ping), 0.04f);
        // Joins the one-shots of the same name and fires first on frame 3. Its next turn, 1 s
        // later, lies beyond the four frames run.
        ticker.InvokeRepeating(nameof(Ticker.Ping), 0.06f, 1f);

        scene.Run(4);

        Assert.Equal(["Ping@1", "Ping@2", "Ping@2", "Ping@3"], ticker.Fired);
    }

    [Fact]
    public void CancellingByNameDropsEveryPendingTimerOfThatNameOnThatBehaviourOnly()
    {
        var other = new GameObject(scene, "Other").AddComponent<Ticker>();
        ticker.Invoke(nameof(Ticker.Ping), 0.02f);
        ticker.InvokeRepeating(nameof(Ticker.Ping), 0.04f, 0.02f);
        ticker.Invoke(nameof(Ticker.Pong), 0.02f);
        other.Invoke(nameof(Ticker.Ping), 0.02f);

        // Drops the one-shot and the repeating timer together, before either has fired.
        ticker.CancelInvoke(nameof(Ticker.Ping));
        scene.Run(3);

        Assert.False(ticker.IsInvoking(nameof(Ticker.Ping)));
        Assert.Equal(["Pong@1"], ticker.Fired);
        Assert.Equal(["Ping@1"], other.Fired);
    }

    [Fact]
    public void CancellingEverythingDropsAllOfTheBehavioursTimers()
    {
        ticker.Invoke(nameof(Ticker.Ping), 0.02f);
        ticker.InvokeRepeating(nameof(Ticker.Pong), 0.02f, 0.02f);

        ticker.CancelInvoke();
        scene.Run(3);

        Assert.Empty(ticker.Fired);
    }

    [Fact]
    public void ARepeatingTimerMayCancelItselfWhenItFires()
    {
        ticker.InvokeRepeating(nameof(Ticker.PingOnce), 0.02f, 0.02f);

        // Five frames leave room for four more firings if the cancel made inside the callback were
        // lost when the timer re-arms.
        scene.Run(5);

        Assert.Equal(["PingOnce@1"], ticker.Fired);
    }

    /// <summary>
    /// Unlike coroutines, which end when their object is deactivated, timers go on through all
    /// three of these.
    /// </summary>
    public static TheoryData<string> WaysToSwitchOff => ["disable behaviour", "deactivate object", "deactivate parent"];

    [Theory]
    [MemberData(nameof(WaysToSwitchOff))]
    public void TimersKeepRunningWhileTheirBehaviourIsSwitchedOff(string how)
    {
        var parent = new GameObject(scene, "Parent");
        ticker.transform.SetParent(parent.transform);
        ticker.Invoke(nameof(Ticker.Ping), 0.04f);
        ticker.InvokeRepeating(nameof(Ticker.Pong), 0.02f, 0.02f);

        switch (how)
        {
            case "disable behaviour": ticker.enabled = false; break;
            case "deactivate object": ticker.gameObject.SetActive(false); break;
            default: parent.SetActive(false); break;
        }

        scene.Run(3);

        // On frame 2 both are due; Ping, armed for that moment before Pong's repeat came round, is
        // expected first.
        Assert.Equal(["Pong@1", "Ping@2", "Pong@2", "Pong@3"], ticker.Fired);
    }

    public static TheoryData<string> WaysToDestroy => ["object", "parent", "component"];

    [Theory]
    [MemberData(nameof(WaysToDestroy))]
    public void DestroyingDropsTheTimers(string what)
    {
        var parent = new GameObject(scene, "Parent");
        ticker.transform.SetParent(parent.transform);
        ticker.InvokeRepeating(nameof(Ticker.Ping), 0.02f, 0.02f);
        scene.Run(1);

        switch (what)
        {
            case "object": scene.Destroy(ticker.gameObject); break;
            case "parent": scene.Destroy(parent); break;
            default: scene.Destroy(ticker); break;
        }

        scene.Run(3);

        Assert.Equal(["Ping@1"], ticker.Fired);
        Assert.Equal(0, scene.Timers.PendingCount);
    }

    [Fact]
    public void TimersRunOnGameTimeSoATimeScaleOfZeroHoldsThem()
    {
        ticker.Invoke(nameof(Ticker.Ping), 0.1f);
        // Uses up 0.04 s of the 0.1 s. The 100 frames at scale 0 add nothing, and at half speed
        // the remaining 0.06 s takes 6 frames of 0.01 s, so the timer fires on frame 2 + 100 + 6 =
        // 108.
        scene.Run(2);

        scene.Time.timeScale = 0f;
        scene.Run(100);
        Assert.Empty(ticker.Fired);

        scene.Time.timeScale = 0.5f;
        scene.Run(6);

        Assert.Equal(["Ping@108"], ticker.Fired);
    }

    [Fact]
    public void AnUnknownOperationNameIsRefusedWhenArmed()
    {
        Assert.Throws<InvalidOperationException>(() => ticker.Invoke("NoSuchOperation", 1f));
        Assert.Throws<InvalidOperationException>(() => ticker.InvokeRepeating("NoSuchOperation", 1f, 1f));
        // The refusal must come before anything is queued.
        Assert.Equal(0, scene.Timers.PendingCount);
    }

    [Fact]
    public void AnOperationPrivateToABaseClassCanBeArmedByName()
    {
        // Reflection on a derived type does not return private methods of its base, so finding
        // this operation by name takes a search through the base class as well.
        var derived = new GameObject(scene, "Derived").AddComponent<HiddenTicker>();

        derived.ArmSecret(0.02f);
        scene.Run(1);

        Assert.Equal(["Secret@1"], derived.Fired);
    }

    /// <summary>
    /// One operation returns a value type and the other a reference type; both must fire like one
    /// without a result.
    /// </summary>
    [Theory]
    [InlineData(nameof(Ticker.Tally))]
    [InlineData(nameof(Ticker.Named))]
    public void AnOperationWithAResultRunsEveryTimeItsTimerFires(string operation)
    {
        ticker.InvokeRepeating(operation, 0.02f, 0.02f);

        scene.Run(3);

        Assert.Equal([$"{operation}@1", $"{operation}@2", $"{operation}@3"], ticker.Fired);
    }

    [Fact]
    public void ArmingAStepWiseRoutineByNameStartsItAsARoutine()
    {
        // The timer starts the routine on frame 2, where it runs to its first yield. It is then
        // stepped once a frame, with no second step on frame 2.
        ticker.Invoke(nameof(Ticker.Counting), 0.04f);

        scene.Run(4);

        Assert.Equal(["Counting@2", "Counting@3", "Counting@4"], ticker.Fired);
    }

    [Fact]
    public void ATimerArmedWithNoDelayDuringUpdateRunsLaterInTheSameFrame()
    {
        var probe = new GameObject(scene, "Probe").AddComponent(new Probe([], "p"));
        // The timer is armed in the middle of frame 1 and still fires on frame 1, so timers must
        // be run after Update within a frame.
        probe.WhenUpdate = _ => ticker.Invoke(nameof(Ticker.Ping), 0f);

        scene.Run(1);

        Assert.Equal(["Ping@1"], ticker.Fired);
    }

    /// <summary>
    /// Chain re-arms itself with no delay from its own callback. If such a timer could fire in the
    /// same pass, the pass would not end.
    /// </summary>
    [Fact]
    public void ATimerArmedWhileTimersFireWaitsForTheNextFrame()
    {
        ticker.Invoke(nameof(Ticker.Chain), 0f);

        scene.Run(3);

        Assert.Equal(["Chain@1", "Chain@2", "Chain@3"], ticker.Fired);
    }
}
