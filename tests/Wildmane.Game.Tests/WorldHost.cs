using Wildmane.Engine.Audio;
using Wildmane.Game.Scenes.Sound;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Hosting;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Game.Scenes;

namespace Wildmane.Game.Tests;

/// <summary>
/// The real world scene, headless, on an in-memory store with a fixed seed: the same host the program uses.
/// </summary>
public sealed class WorldHost
{
    public const float Step = 0.02f;

    // Clips are immutable once made; synthesising them once serves every test. All are made before the first world, so
    // no test's frames make a clip that the warm-up's workers, busy with the other tests, have not reached yet.
    private static readonly Lazy<AudioClipLibrary> SharedClips = new(GameSoundSet.CreateWarmed);

    public WorldHost(MemoryPreferenceStore? store = null, int seed = 1)
    {
        Store = store ?? new MemoryPreferenceStore();
        Host = GameSetup.CreateHost(Store, seed, Log, SharedClips.Value);
        // The loading scene hands over to the world within a few frames (it is built a stage a frame).
        RunUntil(() => Host.CurrentScene?.BuildIndex == WorldScene.BuildIndex, 20 * Step, "the world scene's load");
    }

    public MemoryPreferenceStore Store { get; }
    public GameLog Log { get; } = new();
    public GameHost Host { get; }
    public Scene Scene => Host.CurrentScene!;
    /// <summary>This world's manager (not the static instance, which may still be an earlier world's before the start).</summary>
    public SimManager Manager => Scene.FindAll<SimManager>().Single();
    public SaveKeys Keys => Manager.Keys;
    public float Time => Scene.Time.time;

    /// <summary>Runs whole physics steps of game time, one frame per step.</summary>
    public void RunSteps(int steps)
    {
        for (int i = 0; i < steps; i++) Host.Frame(Step);
    }

    public void RunSeconds(float seconds) => RunSteps((int)MathF.Round(seconds / Step));

    /// <summary>Runs whole physics steps until <paramref name="done"/> holds; fails naming <paramref name="what"/> if it does not within the game time.</summary>
    public void RunUntil(Func<bool> done, float seconds, string what)
    {
        int steps = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < steps && !done(); i++) RunSteps(1);
        if (!done()) throw new TimeoutException($"Waited {seconds} s of game time for {what}.");
    }

    /// <summary>Starts the world and runs until the late start is done.</summary>
    public static WorldHost Started(MemoryPreferenceStore? store = null, int seed = 1)
    {
        var world = new WorldHost(store, seed);
        world.RunUntil(() => world.Manager.hasDoneLateStart, 1f, "the late start");
        return world;
    }
}
