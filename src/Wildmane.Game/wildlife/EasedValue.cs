namespace Wildmane.Game;

/// <summary>A value eased linearly from where it is to a target over a time, stepped by its owner each frame.</summary>
public struct EasedValue
{
    private readonly float from;
    private readonly float to;
    private readonly float duration;
    private float elapsed;

    public float Value { get; private set; }

    public readonly bool IsEasing => elapsed < duration;

    /// <summary>From the value to the target over the time.</summary>
    public EasedValue(float value, float target, float seconds)
    {
        Value = value;
        from = value;
        to = target;
        duration = seconds;
        if (seconds <= 0f) Value = target;
    }

    public void Step(float deltaTime)
    {
        if (!IsEasing) return;
        elapsed = MathF.Min(duration, elapsed + deltaTime);
        Value = from + (to - from) * (elapsed / duration);
    }
}
