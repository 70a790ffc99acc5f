namespace Wildmane.Game;

/// <summary>
/// A speed eased from its value to a target over a set time (ease in and out), stepped by the owner so that
/// changing gait allocates nothing.
/// </summary>
public struct MateSpeedRamp
{
    private float from;
    private float to;
    private float duration;
    private float elapsed;

    public float Value { get; private set; }

    /// <summary>Starts easing from the current value to the target over the given seconds.</summary>
    public void To(float target, float seconds)
    {
        from = Value;
        to = target;
        duration = seconds;
        elapsed = 0f;
        if (seconds <= 0f) Value = target;
    }

    /// <summary>Jumps to a value and stops easing.</summary>
    public void Set(float value)
    {
        Value = from = to = value;
        duration = 0f;
    }

    public void Step(float dt)
    {
        if (duration <= 0f || elapsed >= duration) return;
        elapsed = MathF.Min(duration, elapsed + dt);
        float t = elapsed / duration;
        float eased = t * t * (3f - (2f * t));
        Value = from + ((to - from) * eased);
    }
}
