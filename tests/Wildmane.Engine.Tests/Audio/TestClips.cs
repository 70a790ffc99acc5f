using Wildmane.Engine.Audio;

namespace Wildmane.Engine.Tests.Audio;

/// <summary>Small clips with easy numbers: a hundred samples a second.</summary>
internal static class TestClips
{
    public const int Rate = 100;

    public static AudioClip Constant(string name, float seconds, float value = 1f) =>
        new(name, Enumerable.Repeat(value, (int)MathF.Round(seconds * Rate)).ToArray(), Rate);

    /// <summary>Samples 0, 1, 2, ... scaled by the step, to see which samples a mix reads.</summary>
    public static AudioClip Ramp(string name, int count, float step = 0.01f) =>
        new(name, Enumerable.Range(0, count).Select(i => i * step).ToArray(), Rate);
}
