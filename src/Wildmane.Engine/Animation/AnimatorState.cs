namespace Wildmane.Engine.Animation;

/// <summary>
/// A named state: the clip it shows (or a blend of clips), how long one loop lasts, whether it loops, and the
/// forward speed its motion carries the body at, in metres per second at playback rate 1.
/// </summary>
public sealed record AnimatorState(string Name)
{
    public string Clip { get; init; } = Name;

    /// <summary>Seconds of one loop at playback rate 1.</summary>
    public float Length { get; init; } = 1f;

    public bool Loop { get; init; } = true;

    public float RootSpeed { get; init; }

    /// <summary>Playback rate of this state; it scales the motion too.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter that multiplies the playback rate (for example "overallSpeed").</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>When set, takes the place of <see cref="Clip"/>, <see cref="Length"/> and <see cref="RootSpeed"/>.</summary>
    public BlendTree? Blend { get; init; }

    public IReadOnlyList<AnimatorTransition> Transitions { get; init; } = [];

    public IReadOnlyList<AnimationEvent> Events { get; init; } = [];
}
