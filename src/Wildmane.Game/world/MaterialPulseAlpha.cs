using Wildmane.Engine.Rendering;
using Wildmane.Engine.Tweening;

namespace Wildmane.Game;

/// <summary>A see-through glow that breathes: its alpha swings 0.1 to 0.2 and back each second, in real time.</summary>
public sealed class MaterialPulseAlpha : Behaviour
{
    public const float LowAlpha = 0.1f;
    public const float HighAlpha = 0.2f;
    public const float PulseSeconds = 1f;

    public Material? pulseMaterial;

    protected override void Start()
    {
        if (pulseMaterial is null) return;
        var material = pulseMaterial;
        TweenManager.For(scene).FloatValue(this, LowAlpha, HighAlpha, PulseSeconds, a => material.color = material.color.WithAlpha(a))
            .SetEase(Ease.InOutSine).SetLoops(-1, TweenLoop.PingPong).SetUnscaledTime();
    }
}
