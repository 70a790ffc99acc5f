namespace Wildmane.Game;

/// <summary>
/// A repeating motion's phase (in cycles) that follows one animator state's normalized time, and holds still
/// (instead of jumping) when another state takes over, so strides stay smooth through cross-fades.
/// </summary>
internal struct BodyCycle
{
    private string? state;
    private float lastTime;

    public float phase { get; private set; }

    /// <summary>Follows the state's time; a null state means the motion is not shown this frame.</summary>
    public void Follow(string? stateName, float time)
    {
        if (stateName is not null && string.Equals(stateName, state, StringComparison.Ordinal))
        {
            float step = time - lastTime;
            step -= MathF.Floor(step);
            // A step of more than half a cycle is a restart, not motion.
            if (step < 0.5f) Advance(step);
        }

        state = stateName;
        lastTime = time;
    }

    public void Advance(float cycles) => phase = (phase + cycles) % 1f;
}
