using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Timing;

[Collection(AllocationCollection.Name)]
public sealed class TimerAllocationTests
{
    [Fact]
    public void ArmingFiringAndCancellingTimersAllocatesNothingOnceRunning()
    {
        var scene = TestScene.Create();
        var beats = new List<Beat>();
        for (int i = 0; i < 20; i++) beats.Add(new GameObject(scene, "Beat").AddComponent<Beat>());
        for (int i = 0; i < beats.Count; i++) beats[i].Begin(0.02f * i);
        scene.Run(200);
        int firedBefore = beats.Sum(static b => b.Fired);

        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Run(500);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The window really armed, fired and cancelled: every pulse restarts the one-shots.
        Assert.True(beats.Sum(static b => b.Fired) > firedBefore + 20 * 500 / 5);
    }

    [Fact]
    public void TimersRestartedFromTheirOwnCallbacksAllocateNothingWhenMoreFireTogether()
    {
        var scene = TestScene.Create();
        var ticks = new List<Tick>();
        for (int i = 0; i < 64; i++) ticks.Add(new GameObject(scene, "Tick").AddComponent<Tick>());
        // Staggered, so at most one fires in a frame while the queue warms up.
        for (int i = 0; i < ticks.Count; i++) ticks[i].Begin(0.02f * i + 0.01f);
        scene.Run(200);

        // From now on each one restarts on the next whole second: all 64 fire in one frame, re-arming as they go.
        foreach (var tick in ticks) tick.Aligned = true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Run(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(ticks.Count, scene.Timers.PendingCount);
        Assert.All(ticks, static t => Assert.True(t.Fired >= 8));
    }

    [Fact]
    public void PendingTimersClimbingToANewPeakAllocateNothingUntilTheyDouble()
    {
        var scene = TestScene.Create();
        var waits = new List<Wait>();
        for (int i = 0; i < 60; i++) waits.Add(new GameObject(scene, "Wait").AddComponent<Wait>());
        // The crowd's first peak: 40 pending.
        for (int i = 0; i < 40; i++) waits[i].Begin();
        scene.Run(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 40; i < 60; i++) waits[i].Begin();
        scene.Run(5);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(60, scene.Timers.PendingCount);
    }

    /// <summary>A long wait, pending through the test.</summary>
    private sealed class Wait : Behaviour
    {
        public void Begin() => Invoke(nameof(Done), 100f);

        public void Done()
        {
        }
    }

    /// <summary>A one-shot that arms itself again from its callback, after a fixed wait or on the next whole second.</summary>
    private sealed class Tick : Behaviour
    {
        public int Fired { get; private set; }

        public bool Aligned { get; set; }

        public void Begin(float offset) => Invoke(nameof(Fire), offset);

        public void Fire()
        {
            Fired++;
            float now = gameObject.scene.Time.time;
            Invoke(nameof(Fire), Aligned ? MathF.Floor(now) + 1f - now : 1.28f);
        }
    }

    [Fact]
    public void AnOperationFirstArmedDeepIntoPlayAllocatesNothing()
    {
        var scene = TestScene.Create();
        var late = new GameObject(scene, "Late").AddComponent<LateTurn>();
        // The queue has held a timer before, so it has an entry to spare.
        late.Invoke(nameof(LateTurn.Settle), 0f);
        scene.Run(50);

        long before = GC.GetAllocatedBytesForCurrentThread();
        late.Invoke(nameof(LateTurn.Turn), 0f);
        scene.Run(5);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1, late.Turns);
    }

    /// <summary>An operation named for the first time long after its behaviour joined the scene.</summary>
    private sealed class LateTurn : Behaviour
    {
        public int Turns { get; private set; }

        public void Turn() => Turns++;

        public void Settle()
        {
        }
    }

    /// <summary>A repeating pulse that restarts two one-shots each time, one of them an operation with a result.</summary>
    private sealed class Beat : Behaviour
    {
        public int Fired { get; private set; }

        public void Begin(float offset) => InvokeRepeating(nameof(Pulse), offset, 0.1f);

        public void Pulse()
        {
            Fired++;
            CancelInvoke(nameof(Settle));
            Invoke(nameof(Settle), 0.06f);
            CancelInvoke(nameof(Count));
            Invoke(nameof(Count), 0.02f);
        }

        public void Settle() => Fired++;

        public int Count() => ++Fired;
    }
}
