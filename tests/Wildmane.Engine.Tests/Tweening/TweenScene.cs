using Wildmane.Engine.Randomness;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Storage;
using Wildmane.Engine.Tweening;

namespace Wildmane.Engine.Tests.Tweening;

/// <summary>A bare scene with its tween manager, stepped by frames of 0.02 s.</summary>
internal sealed class TweenScene
{
    public const float FrameLength = 0.02f;

    public Scene Scene { get; } = new("Tweens", 0, new MemoryPreferenceStore(), new GameRandom(7));

    public TweenManager Tweens => TweenManager.For(Scene);

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Scene.Frame(FrameLength);
    }
}
