/*
 * Runs tweens in a TweenScene frame by frame and checks what they write to captured variables or
 * to transforms. A frame lasts 0.02 s, so 25 frames are half a second, and the expected values
 * come from that count. A test starts a tween through the scene's tween manager, runs frames and
 * then asserts, so changing the frame length would shift nearly all the numbers. xUnit builds a
 * new instance per test, so the scene and the stored value start fresh.
 */
using System.Numerics;
using Wildmane.Engine.Graphics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tweening;

namespace Wildmane.Engine.Tests.Tweening;

public sealed class ValueTweenTests
{
    private readonly TweenScene world = new();
    /// <summary>
    /// Holds the last value a float tween passed to its callback, for the tests that only need the
    /// latest step.
    /// </summary>
    private float value;

    [Fact]
    public void AFloatTweenWaitsItsDelayFeedsEveryStepAndCompletesOnce()
    {
        int completed = 0;
        var owner = new object();
        var steps = new List<float>();
        world.Tweens.FloatValue(owner, 35f, 45f, 1f, v => steps.Add(value = v))
            .SetDelay(0.3f).SetEase(Ease.InOutQuad).OnComplete(() => completed++);

        // 15 frames are exactly the 0.3 s delay, and the callback must not have run yet, not even
        // with the start value.
        world.Frame(15);
        Assert.Empty(steps);

        // InOutQuad gives one half at half time, so 35 to 45 stands at 40.
        world.Frame(25); // 0.5 s into the tween
        Assert.Equal(40f, value, 3);

        world.Frame(25);
        Assert.Equal(45f, value);
        Assert.Equal(1, completed);
        Assert.False(world.Tweens.IsTweening(owner));
        // The count is kept so that five more frames can show that a finished tween feeds no
        // further step.
        int count = steps.Count;
        world.Frame(5);
        Assert.Equal(count, steps.Count);
    }

    [Fact]
    public void TweensRunOnGameTimeUnlessAskedForUnscaledTime()
    {
        float scaled = 0f, unscaled = 0f;
        world.Tweens.FloatValue(null, 0f, 1f, 1f, v => scaled = v);
        world.Tweens.FloatValue(null, 0f, 1f, 1f, v => unscaled = v).SetUnscaledTime();
        // The scale is set after both tweens exist, so it has to be read as frames run. Half a
        // second of real time is then 0.25 s of game time.
        world.Scene.Time.timeScale = 0.5f;

        world.Frame(25);

        Assert.Equal(0.25f, scaled, 4);
        Assert.Equal(0.5f, unscaled, 4);
    }

    /// <summary>
    /// After 75 frames (1.5 s) the second cycle is half done, which gives 0.5 whether it runs
    /// forward or back.
    /// </summary>
    [Theory]
    [InlineData(TweenLoop.PingPong, 2, 75, 0.5f, true)] // there and back: complete after 2 s
    [InlineData(TweenLoop.PingPong, 3, 125, 0.5f, false)]
    [InlineData(TweenLoop.Restart, 2, 75, 0.5f, true)]
    [InlineData(TweenLoop.PingPong, -1, 175, 0.5f, false)] // without end
    public void LoopsRepeatTheGivenNumberOfCycles(TweenLoop mode, int loops, int framesToMiddle, float middle, bool completesAfterTwo)
    {
        bool completed = false;
        world.Tweens.FloatValue(null, 0f, 1f, 1f, v => value = v).SetLoops(loops, mode).OnComplete(() => completed = true);

        world.Frame(framesToMiddle);
        Assert.Equal(middle, value, 3);

        // Brings the shorter rows to 125 frames, or 2.5 s: 75 + 50, or 125 + 0. Two cycles are
        // over by then, while a third is only half done.
        world.Frame(100 - framesToMiddle + 25);
        Assert.Equal(completesAfterTwo, completed);
        // Two ping-pong cycles end back at the start value, two restarted ones at the end value.
        if (completed) Assert.Equal(mode == TweenLoop.PingPong ? 0f : 1f, value);
    }

    [Fact]
    public void PingPongRunsBackwardOnEverySecondCycle()
    {
        var seen = new List<float>();
        world.Tweens.FloatValue(null, 0f, 10f, 0.1f, seen.Add).SetLoops(2, TweenLoop.PingPong);

        // A cycle of 0.1 s takes five frames of 2 units each. The turning value 10 appears once,
        // because the sixth frame already steps back to 8.
        world.Frame(10);

        Assert.Equal([2f, 4f, 6f, 8f, 10f, 8f, 6f, 4f, 2f, 0f], seen.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void KillingStopsTweensByTargetByIdAndByObjectWithoutCompleting()
    {
        var mate = new GameObject(world.Scene, "Mate");
        var body = mate.AddComponent<Probe>();
        var other = new GameObject(world.Scene, "Other");
        bool completed = false;
        var byComponent = world.Tweens.FloatValue(body, 0f, 1f, 1f, _ => { });
        var byTransform = world.Tweens.Move(mate.transform, Vector3.One, 1f);
        // With no target, this tween can be reached only by its id, so killing "fov" must leave
        // the others running.
        var byId = world.Tweens.FloatValue(null, 0f, 1f, 1f, _ => { }).SetId("fov");
        var untouched = world.Tweens.Move(other.transform, Vector3.One, 1f).OnComplete(() => completed = true);

        world.Tweens.Kill("fov");
        Assert.False(byId.IsActive);
        Assert.True(byComponent.IsActive);

        // KillOn takes the object and stops tweens aimed at its component as well as at its
        // transform.
        world.Tweens.KillOn(mate);
        Assert.False(byComponent.IsActive);
        Assert.False(byTransform.IsActive);
        Assert.True(untouched.IsActive);

        // Killed before any frame has run, so the position stays zero. The 60 frames outlast the 1
        // s move, so a completion that still fired would be seen.
        world.Tweens.Kill(other.transform);
        world.Frame(60);
        Assert.False(completed);
        Assert.Equal(Vector3.Zero, other.transform.Position);
    }

    [Fact]
    public void ATweenOfADestroyedObjectEndsWithoutCallingBack()
    {
        var obj = new GameObject(world.Scene, "Prop");
        bool completed = false;
        var tween = world.Tweens.Scale(obj.transform, new Vector3(2f), 0.5f).OnComplete(() => completed = true);

        // Destroyed at 0.1 s of 0.5 s. The 30 frames after that pass the planned end, where the
        // callback would have come.
        world.Frame(5);
        world.Scene.Destroy(obj);
        world.Frame(30);

        Assert.False(tween.IsActive);
        Assert.False(completed);
    }

    [Fact]
    public void AMoveStartsFromWhereTheObjectIsWhenItsDelayEnds()
    {
        var obj = new GameObject(world.Scene, "Mate");
        world.Tweens.Move(obj.transform, new Vector3(10f, 0f, 0f), 1f).SetDelay(0.2f);

        world.Frame(5);
        // Moved during the delay. Half way from (0, 0, 4) to (10, 0, 0) is (5, 0, 2), while a
        // start taken at creation would give z = 0.
        obj.transform.Position = new Vector3(0f, 0f, 4f);
        world.Frame(30); // the last 0.1 s of the delay, then half the move

        VectorAssertNear(new Vector3(5f, 0f, 2f), obj.transform.Position);
    }

    /// <summary>
    /// The state a move is in when MoveAgain gets it: run to its end, stopped on the way, or made
    /// by MoveLater and not yet started.
    /// </summary>
    public enum FirstRun
    {
        Finished,
        Killed,
        MadeAheadNeverRun,
    }

    [Theory]
    [InlineData(FirstRun.Finished)]
    [InlineData(FirstRun.Killed)]
    [InlineData(FirstRun.MadeAheadNeverRun)]
    public void AMoveRunAgainGoesFromWhereTheObjectIsToItsNewEndWithoutGarbage(FirstRun first)
    {
        var obj = new GameObject(world.Scene, "Carcass");
        var move = first == FirstRun.MadeAheadNeverRun ? TweenManager.MoveLater(obj.transform, 1f) : world.Tweens.Move(obj.transform, new Vector3(10f, 0f, 0f), 1f);
        // As in play, the manager has run other moves before, so its list has room.
        if (first == FirstRun.MadeAheadNeverRun) world.Tweens.Move(new GameObject(world.Scene, "Other").transform, Vector3.One, 0.5f);
        // 60 frames (1.2 s) finish the 1 s move, and also the 0.5 s side move that made room in
        // the list. 10 frames leave the move unfinished, so Kill meets a running tween.
        world.Frame(first == FirstRun.Killed ? 10 : 60);
        if (first == FirstRun.Killed) move.Kill();
        // Made ahead, it waits unlisted and moves nothing until run.
        if (first == FirstRun.MadeAheadNeverRun) Assert.Equal(Vector3.Zero, obj.transform.Position);
        obj.transform.Position = new Vector3(0f, 0f, 4f);

        // Only MoveAgain stands between the two readings, so objects made by the setup or the
        // frames do not count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = world.Tweens.MoveAgain(move, new Vector3(0f, -2f, 4f));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Half way from (0, 0, 4) to (0, -2, 4), which shows that both the start and the end were
        // replaced.
        world.Frame(25);

        Assert.Same(move, again);
        Assert.Equal(0, allocated);
        VectorAssertNear(new Vector3(0f, -1f, 4f), obj.transform.Position);
        world.Frame(60);
        VectorAssertNear(new Vector3(0f, -2f, 4f), obj.transform.Position);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void AColourTweenBlendsEveryChannel()
    {
        var colour = Color.Clear;
        world.Tweens.ColorValue(null, new Color(0f, 0f, 0f, 0f), new Color(1f, 0.5f, 0f, 1f), 1f, c => colour = c);

        // At half time red goes from 0 to 0.5, green from 0 to 0.25 of its 0.5, and alpha from 0
        // to 0.5.
        world.Frame(25);

        Assert.Equal(0.5f, colour.r, 4);
        Assert.Equal(0.25f, colour.g, 4);
        Assert.Equal(0.5f, colour.a, 4);
    }

    [Fact]
    public void ATweenStartedByACompletionRunsFromTheNextFrame()
    {
        float second = -1f;
        world.Tweens.FloatValue(null, 0f, 1f, 0.1f, _ => { })
            .OnComplete(() => world.Tweens.FloatValue(null, 0f, 1f, 0.1f, v => second = v));

        // The first tween completes on the fifth frame. The second still reads -1 there, so it was
        // not stepped in the frame that started it; one frame later it is at 0.02 / 0.1 = 0.2.
        world.Frame(5);
        Assert.Equal(-1f, second);
        world.Frame(1);
        Assert.Equal(0.2f, second, 4);
    }

    /// <summary>
    /// Allows a distance of 0.001, since positions built up from float steps need not match
    /// exactly.
    /// </summary>
    private static void VectorAssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// An empty component, there so that a tween can have a component rather than a transform as
    /// its target.
    /// </summary>
    private sealed class Probe : Behaviour;
}
