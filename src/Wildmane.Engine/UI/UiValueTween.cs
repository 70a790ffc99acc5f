using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>
/// A UI tween of one value of a target component, by default the first such component on the tween's object. The
/// values are plain structs (alphas, positions, colours), never tested for null, so a frame applying them boxes nothing.
/// </summary>
public abstract class UiValueTween<TTarget, TValue> : UiTween
    where TTarget : Component
    where TValue : struct
{
    private TTarget? chosen;

    public TTarget? target
    {
        get => chosen is { IsDestroyed: false } ? chosen : chosen = GetComponent<TTarget>();
        set => chosen = value;
    }

    public TValue from { get; set; }
    public TValue to { get; set; }

    protected abstract TValue Read(TTarget target);

    protected abstract void Write(TTarget target, TValue value);

    protected abstract TValue Lerp(TValue a, TValue b, float t);

    protected sealed override void Apply(float eased)
    {
        if (target is { } t) Write(t, Lerp(from, to, eased));
    }

    /// <summary>Sets the tween on the target's object to run once from the target's value now to the given one.</summary>
    protected static TTween Begin<TTween>(TTarget target, float duration, TValue value) where TTween : UiValueTween<TTarget, TValue>, new()
    {
        var tween = Prepare<TTween>(target.gameObject, duration);
        tween.target = target;
        tween.from = tween.Read(target);
        tween.to = value;
        tween.Sample();
        return tween;
    }
}
