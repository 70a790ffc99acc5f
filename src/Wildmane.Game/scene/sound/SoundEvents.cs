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

    /// <summary>A swimming stroke: the hind feet splash in turn.</summary>
    public static readonly IReadOnlyList<AnimationEvent> Stroke = [new(0f, "SpawnWaterSplash3"), new(0.5f, "SpawnWaterSplash4")];

    /// <summary>A death: its cry as it starts, the body limp as it ends.</summary>
    public static readonly IReadOnlyList<AnimationEvent> Death = [new(0f, "PlayDeathSound"), new(1f, "DeathAnimationFinished")];

    /// <summary>The voice a one-shot state of that name sounds as it starts; none for a silent one.</summary>
    public static IReadOnlyList<AnimationEvent> VoiceOf(string state) => state switch
    {
        "Roar" or "Howl" or "Roar Challenge" => [new(0f, "PlayRoarSound")],
        "Growl" => [new(0f, "PlayGrowlSound")],
        "Bark" => [new(0f, "PlayBarkSound")],
        "Attack" or "Bite" => [new(0f, "PlayAttackSound")],
        "Whimper" => [new(0f, "PlayWhimperSound")],
        "Eat" or "Eating" => [new(0.3f, "PlayEatSound")],
        "Alert" => [new(0f, "PlayBreathingSound")],
        _ => [],
    };
}
