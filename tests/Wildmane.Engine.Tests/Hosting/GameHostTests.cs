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
        Assert.Equal(["menu.Awake", "menu.OnEnable"], log);
    }

    [Fact]
    public void LoadingDuringAFrameReplacesTheSceneAfterTheFrame()
    {
        host.LoadScene(0);
        var menu = host.CurrentScene!;
        menu.Find("Menu")!.GetComponent<Probe>()!.WhenUpdate = p => p.scene.Services.Get<ISceneLoader>().LoadScene(1);
        host.Frame(0.02f);

        Assert.NotSame(menu, host.CurrentScene);
        Assert.Equal("World", host.CurrentScene!.Name);
        Assert.Contains("menu.LateUpdate", log);
        Assert.True(log.IndexOf("menu.LateUpdate") < log.IndexOf("world.Awake"));
        Assert.DoesNotContain("world.Start", log);

        host.Frame(0.02f);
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
            Assert.True(progress.Count < 100, "the load never finished");
        }

        Assert.Equal(0f, progress[0]);
        Assert.Equal(1f, progress[^1]);
        Assert.True(load.IsDone);
        Assert.Equal(progress.Order().ToList(), progress);
        Assert.Equal("World", host.CurrentScene!.Name);
    }

    [Fact]
    public void AnUnknownSceneIsRefused()
    {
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
        Assert.Equal(host.CurrentScene!.Random.Range(0, 1000000), other.CurrentScene!.Random.Range(0, 1000000));
    }
}
