using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Tests.Scenes;

/// <summary>A bare scene with an in-memory store and a fixed seed, stepped by whole frames.</summary>
internal static class TestScene
{
    public const float Frame = 0.02f;

    public static Scene Create(IPreferenceStore? prefs = null) =>
        new("Test", 0, prefs ?? new MemoryPreferenceStore(), new GameRandom(1));

    public static void Run(this Scene scene, int frames, float delta = Frame)
    {
        for (int i = 0; i < frames; i++) scene.Frame(delta);
    }
}
