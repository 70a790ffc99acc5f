namespace Wildmane.Engine.Animation;

/// <summary>
/// The animation of one kind of body, authored by the scene: its parameters, its states and the transitions
/// between them. Plain data; animators that use it keep their own values and playback.
/// </summary>
public sealed record AnimatorController(string Name)
{
    public IReadOnlyList<AnimatorParameter> Parameters { get; init; } = [];

    public IReadOnlyList<AnimatorState> States { get; init; } = [];

    /// <summary>Transitions tested from whatever state plays, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions { get; init; } = [];

    /// <summary>The state playback starts in; the first state when null.</summary>
    public string? DefaultState { get; init; }
}
