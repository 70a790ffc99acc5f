using System.Numerics;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tweening;

/// <summary>
/// One owner's position shakes of one strength and length, made once and run again, so a jolt on every hit makes
/// no garbage. A shake asked for while the earlier ones still run gets another beside them, as a fresh one would:
/// overlapping jolts add up as before.
/// </summary>
public sealed class ShakeStock(Vector3 amplitude, float duration)
{
    private readonly List<ShakeTween> shakes = [];

    public ShakeTween Shake(TweenManager tweens, Transform transform)
    {
        foreach (var shake in shakes)
        {
            if (!shake.IsActive && ReferenceEquals(shake.Target, transform)) return tweens.ShakeAgain(shake);
        }

        var made = tweens.ShakePositionLater(transform, amplitude, duration);
        shakes.Add(made);
        return tweens.ShakeAgain(made);
    }
}
