/*
 * Pins the order of work within a frame, from physics steps through Update, timers, coroutines,
 * animation and LateUpdate to drawing and the preference commit. Probe, ticker, systems and
 * preference store all write into one log, so a single list shows how they interleave.
 */
using System.Collections;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tests.Timing;

namespace Wildmane.Engine.Tests.Scenes;

public sealed class FrameOrderTests
{
    private readonly List<string> log = [];

    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(0.04f, 2)]
    public void AFrameRunsItsPartsInTheFixedOrder(float delta, int physicsSteps)
    {
        var scene = TestScene.Create(new LoggingPreferenceStore(log));
        scene.AddFixedStepSystem(new LoggingSystem(log, "physics"));
        scene.AddAnimationSystem(new LoggingSystem(log, "animation"));
        scene.AddEndOfFrameSystem(new LoggingSystem(log, "draw"));
        var obj = new GameObject(scene, "Obj");
        obj.AddComponent(new Probe(log, "p"));
        var ticker = obj.AddComponent<Ticker>();
        ticker.Fired = log;
        // The interval of 0.01 fits into the frame more than once, yet a single Ping per frame is
        // expected.
        ticker.InvokeRepeating(nameof(Ticker.Ping), 0f, 0.01f);
        ticker.StartCoroutine(Forever());
        // The first frame also holds Start, so the order is measured on the second.
        scene.Run(1, delta);
        log.Clear();

        scene.Run(1, delta);

        var expected = new List<string>();
        // Each step runs FixedUpdate and then the physics system, so 0.04 gives two such pairs
        // before Update, not two of one followed by two of the other.
        for (int i = 0; i < physicsSteps; i++) expected.AddRange(["p.FixedUpdate", "physics"]);
        expected.AddRange(["p.Update", "Ping@2", "routine", "animation", "p.LateUpdate", "draw", "commit"]);
        Assert.Equal(expected, log);
    }

    [Fact]
    public void DestroyingALaterBehaviourDuringUpdateSkipsItsCallbacksThatFrame()
    {
        var scene = TestScene.Create();
        var first = new GameObject(scene, "First").AddComponent(new Probe(log, "first"));
        var second = new GameObject(scene, "Second").AddComponent(new Probe(log, "second"));
        var third = new GameObject(scene, "Third").AddComponent(new Probe(log, "third"));
        scene.Run(1);
        log.Clear();
        // One victim has already had its Update and loses only LateUpdate; the other is still
        // waiting and loses both.
        second.WhenUpdate = _ =>
        {
            scene.Destroy(first.gameObject);
            scene.Destroy(third.gameObject);
        };

        scene.Run(2);

        Assert.Equal(
            [
                "first.FixedUpdate", "second.FixedUpdate", "third.FixedUpdate",
                "first.Update", "second.Update",
                "first.OnDisable", "first.OnDestroy", "third.OnDisable", "third.OnDestroy",
                "second.LateUpdate",
                "second.FixedUpdate", "second.Update", "second.LateUpdate",
            ],
            log);
    }

    /// <summary>
    /// Yielding null resumes the routine once per frame, and as it never ends, it is still running
    /// in the measured frame.
    /// </summary>
    private IEnumerator Forever()
    {
        while (true)
        {
            log.Add("routine");
            yield return null;
        }
    }
}
