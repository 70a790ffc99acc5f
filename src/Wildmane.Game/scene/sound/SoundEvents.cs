using Wildmane.Engine.Animation;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>The sound bank's events placed on the animals' clips.</summary>
public static class SoundEvents
{
    /// <summary>A gait cycle: each foot down in turn, with its print and its step.</summary>
    public static readonly IReadOnlyList<AnimationEvent> Gait =
    [
        new(0f, "SpawnFootprint1"), new(0.25f, "SpawnFootprint4"), new(0.5f, "SpawnFootprint2"), new(0.75f, "SpawnFootprint3"),
    ];
}
