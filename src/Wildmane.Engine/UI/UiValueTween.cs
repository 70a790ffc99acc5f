using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.UI;

/// <summary>A UI tween of one value of a target component, by default the first such component on the tween's object.</summary>
public abstract class UiValueTween<TTarget, TValue> : UiTween where TTarget : Component
{
    private TTarget? chosen;

    public TTarget? target
    {
        get => chosen is { IsDestroyed: false } ? chosen : chosen = GetComponent<TTarget>();
        set => chosen = value;
    }

    private TValue? fromValue, toValue;

    // Whether each end is set, noted when it is set: testing the ends for null every step boxes them in unoptimised builds.
    private bool hasFrom, hasTo;

    public TValue? from
    {
        get => fromValue;
        set => (fromValue, hasFrom) = (value, value is not null);
    }

    public TValue? to
    {
        get => toValue;
        set => (toValue, hasTo) = (value, value is not null);
    }

    protected abstract TValue Read(TTarget target);

    protected abstract void Write(TTarget target, TValue value);

    protected abstract TValue Lerp(TValue a, TValue b, float t);

    protected sealed override void Apply(float eased)
    {
        if (hasFrom && hasTo && target is { } t) Write(t, Lerp(fromValue!, toValue!, eased));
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
