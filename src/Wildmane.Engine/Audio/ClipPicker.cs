using Wildmane.Engine.Randomness;

namespace Wildmane.Engine.Audio;

/// <summary>Random choice among a list of clips.</summary>
public static class ClipPicker
{
    /// <summary>A uniformly random clip of the list; none (and no number drawn) when the list is missing or empty.</summary>
    public static AudioClip? PickClip(this GameRandom random, IReadOnlyList<AudioClip?>? clips) =>
        clips is null || clips.Count == 0 ? null : clips[random.Range(0, clips.Count)];
}
