using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Input;
using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Hosting;

/// <summary>
/// Owns the running scene and replaces it on a scene load. The program and the tests drive it the same
/// way: build the host, load a scene, call <see cref="Frame"/>.
/// </summary>
public sealed class GameHost : ISceneLoader
{
    private readonly Dictionary<int, SceneEntry> entries = [];
    private readonly int? seed;
    private int loads;
    private int? pendingLoad;
    private AsyncSceneLoad? pendingAsync;

    public GameHost(IPreferenceStore prefs, int? seed = null, GameLog? log = null)
    {
        Prefs = prefs;
        this.seed = seed;
        Log = log ?? new GameLog();
    }

    public IPreferenceStore Prefs { get; }
    public GameLog Log { get; }

    /// <summary>The touch and keyboard state the program feeds each frame.</summary>
    public TouchInput Input { get; } = new();

    /// <summary>The screen size in pixels (the program sets it; headless runs keep 1280x720).</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>Opens web pages for the game's store buttons; headless runs have none.</summary>
    public IUrlOpener? UrlOpener { get; set; }

    public Scene? CurrentScene { get; private set; }

    /// <summary>Raised after a scene has been built and replaced the old one.</summary>
    public event Action<Scene>? SceneLoaded;

    public void RegisterScene(int index, string name, Action<Scene> build) => entries[index] = new SceneEntry(name, scene => InOneStep(build, scene));

    /// <summary>A scene built in steps, each yielding the share built so far, so that an asynchronous load shows progress.</summary>
    public void RegisterScene(int index, string name, Func<Scene, IEnumerable<float>> buildSteps) => entries[index] = new SceneEntry(name, buildSteps);

    /// <summary>Replaces the running scene at the end of the current frame (at once when none runs).</summary>
    public void LoadScene(int index)
    {
        if (!entries.ContainsKey(index)) throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index}.");
        if (CurrentScene is null) Replace(index);
        else pendingLoad = index;
    }

    /// <summary>Loads the scene over a few frames; its progress goes from 0 to 1, then the scene replaces the old one.</summary>
    public AsyncSceneLoad LoadSceneAsync(int index)
    {
        if (!entries.ContainsKey(index)) throw new ArgumentOutOfRangeException(nameof(index), $"No scene {index}.");
        var scene = NewScene(index);
        pendingAsync = new AsyncSceneLoad(index, scene, scene.BuildInSteps(entries[index].BuildSteps(scene)));
        return pendingAsync;
    }

    public void Frame(float unscaledDelta)
    {
        CurrentScene?.Frame(unscaledDelta);
        Input.EndFrame();
        if (pendingLoad is int index)
        {
            // A plain load replaces any load still building.
            pendingLoad = null;
            pendingAsync = null;
            Replace(index);
        }
        else if (pendingAsync is { } async)
        {
            async.Advance();
            if (async.IsDone)
            {
                pendingAsync = null;
                Swap(async.Scene);
            }
        }
    }

    private void Replace(int index)
    {
        var scene = NewScene(index);
        using var steps = scene.BuildInSteps(entries[index].BuildSteps(scene));
        while (steps.MoveNext())
        {
        }

        Swap(scene);
    }

    /// <summary>The old scene ends (its objects disabled and destroyed) before the new one runs its first frame.</summary>
    private void Swap(Scene scene)
    {
        CurrentScene?.Close();
        CurrentScene = scene;
        Prefs.Commit();
        SceneLoaded?.Invoke(scene);
    }

    private Scene NewScene(int index)
    {
        var random = new GameRandom(seed is int s ? s + loads * 7919 : null);
        loads++;
        var scene = new Scene(entries[index].Name, index, Prefs, random, Log);
        scene.Services.Set<ISceneLoader>(this);
        scene.Services.Set(Input);
        scene.Services.Set(Screen);
        if (UrlOpener is not null) scene.Services.Set(UrlOpener);
        return scene;
    }

    private static IEnumerable<float> InOneStep(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }

    private sealed record SceneEntry(string Name, Func<Scene, IEnumerable<float>> BuildSteps);
}
