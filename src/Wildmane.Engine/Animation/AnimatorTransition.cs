namespace Wildmane.Engine.Animation;

/// <summary>
/// A way from a state (or from any state) to the destination state. It is taken when its exit time, if it
/// has one, is reached and all its conditions hold; the two states then blend over the duration.
/// </summary>
public sealed record AnimatorTransition(string Destination)
{
    public IReadOnlyList<AnimatorCondition> Conditions { get; init; } = [];

    /// <summary>
    /// Normalized time of the source state the transition waits for. Below 1 on a looping state it is
    /// reached once in every loop; otherwise from the moment the state's time is at or past it.
    /// </summary>
    public float? ExitTime { get; init; }

    /// <summary>Length of the blend in seconds of playback; 0 switches at once.</summary>
    public float Duration { get; init; }

    /// <summary>Whether an any-state transition may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; init; }
}
