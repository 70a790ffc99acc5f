using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tweening;

namespace Wildmane.Engine.UI;

/// <summary>
/// A tween component of the HUD between a start and an end value. Enabled means playing: it is made
/// disabled, a play enables it, and a single play disables it again when it reaches its end.
/// Playing forward runs toward the end value, playing in reverse toward the start value, each from
/// wherever the tween stands. Runs on unscaled time unless told otherwise.
/// </summary>
public abstract class UiTween : Behaviour
{
    private float factor;
    private float delayLeft;
    private bool reversed;

    protected UiTween()
    {
        enabled = false;
    }

    public float duration { get; set; } = 1f;

    /// <summary>Seconds waited when a play starts from rest or after a reset.</summary>
    public float delay { get; set; }

    public Ease ease { get; set; } = Ease.Linear;
    public UiTweenLoop loop { get; set; } = UiTweenLoop.Once;
    public bool ignoreTimeScale { get; set; } = true;

    /// <summary>Where the tween stands, 0 at the start value and 1 at the end value.</summary>
    public float Factor => factor;

    public bool IsReversed => reversed;

    /// <summary>Raised when a single play reaches its end, after the tween has disabled itself.</summary>
    public event Action? Finished;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        if (!enabled) delayLeft = delay;
        reversed = !forward;
        enabled = true;
    }

    /// <summary>
    /// Back to the start value, applied at once, with the delay to wait again; before or after
    /// <see cref="PlayForward"/> it replays the whole animation.
    /// </summary>
    public void ResetToBeginning()
    {
        factor = 0f;
        delayLeft = delay;
        Sample();
    }

    /// <summary>Applies the value at the current point.</summary>
    public void Sample() => Apply(Easing.Evaluate(ease, factor));

    protected internal override void Update() => Advance(ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime);

    /// <summary>Applies the eased point between the start (0) and end (1) values.</summary>
    protected abstract void Apply(float eased);

    /// <summary>Gets or adds the tween of this type on the object and sets it to play once from its start.</summary>
    protected static T Prepare<T>(GameObject obj, float duration) where T : UiTween, new()
    {
        var tween = obj.GetComponent<T>() ?? obj.AddComponent<T>();
        tween.duration = duration;
        tween.delay = 0f;
        tween.loop = UiTweenLoop.Once;
        tween.reversed = false;
        tween.factor = 0f;
        tween.delayLeft = 0f;
        tween.enabled = true;
        return tween;
    }

    private void Advance(float dt)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }

        float step = duration > 0f ? dt / duration : 1f;
        factor += reversed ? -step : step;
        bool finished = false;
        switch (loop)
        {
            case UiTweenLoop.Once:
                finished = reversed ? factor <= Tween.EndTolerance : factor >= 1f - Tween.EndTolerance;
                factor = finished ? (reversed ? 0f : 1f) : Math.Clamp(factor, 0f, 1f);
                break;
            case UiTweenLoop.Loop:
                if (factor > 1f || factor < 0f) factor -= MathF.Floor(factor);
                break;
            case UiTweenLoop.PingPong:
                if (factor > 1f)
                {
                    factor = Math.Max(0f, 2f - factor);
                    reversed = true;
                }
                else if (factor < 0f)
                {
                    factor = Math.Min(1f, -factor);
                    reversed = false;
                }

                break;
        }

        Sample();
        if (!finished) return;
        enabled = false;
        Finished?.Invoke();
    }
}
