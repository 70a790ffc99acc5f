/*
 * Checks how the host builds, runs and replaces scenes. A scene is registered under an index with
 * a builder, and LoadScene or LoadSceneAsync asks for it by that index. With no scene running,
 * LoadScene builds at once; otherwise the change waits for the end of a Frame call. Probes in both
 * standard scenes write their lifecycle events to one shared log, so order can be compared across
 * scenes.
 */
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Hosting;

public sealed class GameHostTests
{
    private readonly List<string> log = [];
    private readonly GameHost host = new(new MemoryPreferenceStore(), seed: 1);
    private readonly List<Scene> loaded = [];

    /// <summary>
    /// Runs before each test, since xUnit makes a new instance per test, so the log and host start
    /// fresh. Nothing is built here, as the builders run only on a load.
    /// </summary>
    public GameHostTests()
    {
        host.RegisterScene(0, "Menu", s => new GameObject(s, "Menu").AddComponent(new Probe(log, "menu")));
        host.RegisterScene(1, "World", s => new GameObject(s, "World").AddComponent(new Probe(log, "world")));
        host.SceneLoaded += loaded.Add;
    }

    [Fact]
    public void LoadingWithNoSceneRunningBuildsItAtOnce()
    {
        host.LoadScene(0);

        Assert.Equal("Menu", host.CurrentScene!.Name);
        Assert.Equal(0, host.CurrentScene.BuildIndex);
        Assert.Equal([host.CurrentScene], loaded);
        // Awake and OnEnable run while the builder adds the component. Start is missing because it
        // waits for the scene's first frame.
        Assert.Equal(["menu.Awake", "menu.OnEnable"], log);
    }

    [Fact]
    public void LoadingDuringAFrameReplacesTheSceneAfterTheFrame()
    {
        host.LoadScene(0);
        var menu = host.CurrentScene!;
        // Asks for the change from inside the running scene's own Update, through the loader found
        // in its services.
        menu.Find("Menu")!.GetComponent<Probe>()!.WhenUpdate = p => p.scene.Services.Get<ISceneLoader>().LoadScene(1);
        host.Frame(0.02f);

        Assert.NotSame(menu, host.CurrentScene);
        Assert.Equal("World", host.CurrentScene!.Name);
        Assert.Contains("menu.LateUpdate", log);
        Assert.True(log.IndexOf("menu.LateUpdate") < log.IndexOf("world.Awake"));
        Assert.DoesNotContain("world.Start", log);

        host.Frame(0.02f);
        // Still one menu update after two host frames, so the second frame went to the new scene
        // alone.
        Assert.Equal(1, log.Count(l => l == "menu.Update"));
        Assert.Contains("world.Start", log);
    }

    [Fact]
    public void AReloadedSceneStartsFromScratch()
    {
        host.LoadScene(1);
        var first = host.CurrentScene!;
        first.Time.timeScale = 0.5f;
        for (int i = 0; i < 10; i++) host.Frame(0.02f);
        first.Find("World")!.name = "Changed";

        host.LoadScene(1);
        host.Frame(0.02f);

        var second = host.CurrentScene!;
        Assert.NotSame(first, second);
        Assert.NotNull(second.Find("World"));
        Assert.Equal(1f, second.Time.timeScale);
        Assert.Equal(0f, second.Time.time);
        // The swap comes after the old scene's frame, so the new scene has not yet been advanced
        // and its clock still reads zero.
        Assert.Equal(0, second.Time.frameCount);
        Assert.Equal(2, log.Count(l => l == "world.Awake"));
    }

    [Fact]
    public void AnAsynchronousLoadProgressesFromZeroToOneThenReplacesTheScene()
    {
        host.LoadScene(0);
        var menu = host.CurrentScene!;

        var load = host.LoadSceneAsync(1);
        var progress = new List<float> { load.Progress };
        while (host.CurrentScene == menu)
        {
            Assert.False(load.IsDone);
            host.Frame(0.02f);
            progress.Add(load.Progress);
            // Makes a load that never completes fail the test instead of hanging it.
            Assert.True(progress.Count < 100, "the load never finished");
        }

        Assert.Equal(0f, progress[0]);
        Assert.Equal(1f, progress[^1]);
        Assert.True(load.IsDone);
        // Comparing with a sorted copy proves that progress never went backwards.
        Assert.Equal(progress.Order().ToList(), progress);
        Assert.Equal("World", host.CurrentScene!.Name);
    }

    [Fact]
    public void AReplacedSceneDisablesAndDestroysItsObjectsAndNoneOfItsTimersOrRoutinesRunOn()
    {
        host.LoadScene(0);
        var menu = host.CurrentScene!;
        var probe = menu.Find("Menu")!.GetComponent<Probe>()!;
        var child = new GameObject(menu, "Child", probe.transform).AddComponent(new Probe(log, "child"));
        int routineSteps = 0;
        probe.StartCoroutine(Forever(() => routineSteps++));
        // Due after 0.5 s, but the menu runs only two frames of 0.02 s. The 50 frames that follow
        // add a full second, so a surviving timer would have fired.
        menu.Timers.Arm(probe, "late", _ => log.Add("menu.timer"), 0.5f, -1f);
        host.Frame(0.02f);

        host.LoadScene(1);
        host.Frame(0.02f);
        // Read after the frame that made the swap, since the routine may still step during that
        // last menu frame.
        int stepsAtSwap = routineSteps;
        for (int i = 0; i < 50; i++) host.Frame(0.02f);

        Assert.True(menu.IsClosed);
        Assert.Equal(1, probe.Count("OnDisable"));
        Assert.Equal(1, probe.Count("OnDestroy"));
        Assert.Equal(1, child.Count("OnDestroy"));
        Assert.True(log.IndexOf("menu.OnDestroy") < log.IndexOf("world.Start"));
        Assert.DoesNotContain("menu.timer", log);
        Assert.Equal(stepsAtSwap, routineSteps);
        Assert.Equal(0, menu.Timers.PendingCount);
        Assert.Equal(0, menu.Routines.RunningCount);
    }

    [Fact]
    public void AStepwiseBuildReportsItsOwnProgressWhileTheOldSceneRunsOn()
    {
        host.RegisterScene(2, "Stepped", Steps);
        host.LoadScene(0);
        var menu = host.CurrentScene!;
        var load = host.LoadSceneAsync(2);
        var seen = new List<float>();
        while (!load.IsDone)
        {
            host.Frame(0.02f);
            seen.Add(load.Progress);
            Assert.True(seen.Count < 100, "the load never finished");
        }

        // The first three values come from the builder, one step a frame. The load then stands at
        // 0.99 and reaches 1 only in the frame that replaces the scene, so the menu updates five
        // times.
        Assert.Equal([0.25f, 0.5f, 0.75f, 0.99f, 1f], seen);
        Assert.Equal(5, log.Count(l => l == "menu.Update"));
        Assert.NotSame(menu, host.CurrentScene);
        Assert.Equal(3, host.CurrentScene!.Objects.Count);

        // An iterator runs only as far as its caller advances it, so each step adds one object. It
        // stops at 3 / 4, leaving the rest of the progress to the host.
        static IEnumerable<float> Steps(Scene s)
        {
            for (int i = 1; i <= 3; i++)
            {
                new GameObject(s, "Part " + i);
                yield return i / 4f;
            }
        }
    }

    /// <summary>
    /// Has no end of its own, so only the closing of its scene can stop the count.
    /// </summary>
    private static System.Collections.IEnumerator Forever(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }

    [Fact]
    public void AnUnknownSceneIsRefused()
    {
        // Both calls throw at the request itself, without waiting for a frame.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.LoadScene(7));
        Assert.Throws<ArgumentOutOfRangeException>(() => host.LoadSceneAsync(7));
    }

    [Fact]
    public void TheSameSeedBuildsTheSameRandomSceneAfterScene()
    {
        var other = new GameHost(new MemoryPreferenceStore(), seed: 1);
        other.RegisterScene(0, "Menu", _ => { });

        host.LoadScene(0);
        other.LoadScene(0);
        // The two menus are built differently, one with a probe and one empty, so building must
        // not disturb the sequence this first draw comes from.
        Assert.Equal(host.CurrentScene!.Random.Range(0, 1000000), other.CurrentScene!.Random.Range(0, 1000000));
    }
}
