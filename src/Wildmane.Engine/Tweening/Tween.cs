using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Tweening;

/// <summary>
/// One running tween: a duration, a delay, an easing, loops and callbacks. The manager steps it once a
/// frame; settings chain (<c>.SetEase(...).SetDelay(...)</c>) and apply from the next step on.
/// A tween whose target belongs to a destroyed object ends silently.
/// </summary>
public abstract class Tween
{
    // Frame lengths arrive as floats a hair short of round times (50 frames of 0.02 s make 0.9999996 s),
    // so a tween this close to its end counts as there.
    internal const float EndTolerance = 1e-5f;

    private float delayLeft;
    private float elapsed;
    private int cyclesDone;
    private bool begun;
    private Action? completed;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        OwnerObject = target switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            Transform t => t.gameObject,
            _ => null,
        };
    }

    /// <summary>What the tween belongs to, for killing by target.</summary>
    public object? Target { get; }

    public string? Id { get; private set; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Number of cycles to run; -1 runs without end.</summary>
    public int Loops { get; private set; } = 1;

    public TweenLoop LoopMode { get; private set; } = TweenLoop.Restart;

    /// <summary>Runs on unscaled time (unaffected by slow motion and pause) instead of game time.</summary>
    public bool UsesUnscaledTime { get; private set; }

    /// <summary>False once it has completed or was killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>The scene object the target belongs to, if any.</summary>
    internal GameObject? OwnerObject { get; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        if (!begun) delayLeft = Delay;
        return this;
    }

    /// <summary>Runs the given number of cycles (-1 for ever), each restarting or alternating direction.</summary>
    public Tween SetLoops(int count, TweenLoop mode = TweenLoop.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopMode = mode;
        return this;
    }

    public Tween SetId(string id)
    {
        Id = id;
        return this;
    }

    public Tween SetUnscaledTime(bool unscaled = true)
    {
        UsesUnscaledTime = unscaled;
        return this;
    }

    /// <summary>Runs once, after the last cycle has applied its end value. Not run when killed.</summary>
    public Tween OnComplete(Action callback)
    {
        completed += callback;
        return this;
    }

    /// <summary>Stops the tween where it is; the completion callback does not run.</summary>
    public void Kill()
    {
        if (!IsActive) return;
        IsActive = false;
        Stopped();
    }

    /// <summary>Puts the tween back before its delay, active, to run all its cycles again.</summary>
    internal void Rewind()
    {
        delayLeft = Delay;
        elapsed = 0f;
        cyclesDone = 0;
        begun = false;
        IsActive = true;
    }

    /// <summary>Advances by dt seconds.</summary>
    internal void Step(float dt)
    {
        if (!IsActive) return;
        if (OwnerObject is not null && OwnerObject.IsDestroyed)
        {
            IsActive = false;
            return;
        }

        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f) return;
            dt = -delayLeft;
            delayLeft = 0f;
        }

        if (!begun)
        {
            begun = true;
            Begin();
        }

        elapsed += dt;
        while (Duration <= 0f || elapsed >= Duration * (1f - EndTolerance))
        {
            cyclesDone++;
            if (Loops >= 0 && cyclesDone >= Loops)
            {
                Finish();
                return;
            }

            // A zero-length endless tween holds its end value rather than spinning here.
            if (Duration <= 0f)
            {
                ApplyProgress(CycleEnd(cyclesDone - 1));
                return;
            }

            elapsed -= Duration;
        }

        float t = elapsed / Duration;
        ApplyProgress(IsBackward(cyclesDone) ? 1f - t : t);
    }

    /// <summary>Called once when the delay has passed, before the first value is applied.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Applies the eased progress (0 start value, 1 end value; easings may overshoot).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Called when the tween is killed.</summary>
    protected virtual void Stopped()
    {
    }

    private void Finish()
    {
        ApplyProgress(CycleEnd(cyclesDone - 1));
        IsActive = false;
        completed?.Invoke();
    }

    private void ApplyProgress(float t) => Apply(Easing.Evaluate(Ease, t));

    private bool IsBackward(int cycle) => LoopMode == TweenLoop.PingPong && cycle % 2 == 1;

    private float CycleEnd(int cycle) => IsBackward(cycle) ? 0f : 1f;
}
