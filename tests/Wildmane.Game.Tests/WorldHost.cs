using Wildmane.Engine.Audio;
using Wildmane.Engine.Audio.SoundSet;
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

    // Clips are immutable once made; synthesising them once serves every test.
    private static readonly Lazy<AudioClipLibrary> SharedClips = new(() => GameSoundSet.Create());

    public WorldHost(MemoryPreferenceStore? store = null, int seed = 1)
    {
        Store = store ?? new MemoryPreferenceStore();
        Host = GameSetup.CreateHost(Store, seed, Log, SharedClips.Value);
        // The loading scene hands over to the world within a few frames.
        for (int i = 0; i < 20 && Host.CurrentScene?.BuildIndex != WorldScene.BuildIndex; i++) Host.Frame(Step);
        if (Host.CurrentScene?.BuildIndex != WorldScene.BuildIndex) throw new InvalidOperationException("The world scene did not load.");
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

    /// <summary>Starts the world and runs until the late start is done.</summary>
    public static WorldHost Started(MemoryPreferenceStore? store = null, int seed = 1)
    {
        var world = new WorldHost(store, seed);
        for (int i = 0; i < 50 && !world.Manager.hasDoneLateStart; i++) world.RunSteps(1);
        return world;
    }
}
