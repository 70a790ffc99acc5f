using Wildmane.Engine.Audio;
using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>How to make one clip: its name and the drawing that fills its buffer.</summary>
public sealed record ClipRecipe(string Name, Func<AudioClip> Make)
{
    /// <summary>
    /// A recipe that draws into a buffer of the given length (seeded from the name, so each clip is the same
    /// on every start) and scales the result to the peak level.
    /// </summary>
    public static ClipRecipe Of(string name, float seconds, float peak, Action<SoundBuffer> draw, bool loops = false) =>
        new(name, () =>
        {
            var buffer = new SoundBuffer(seconds, StableSeed(name), loops);
            draw(buffer);
            buffer.Normalize(peak);
            return buffer.ToClip(name);
        });

    /// <summary>A seed for drawing choices, taken from the name (the runtime's string hash changes per run).</summary>
    public static uint StableSeed(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return hash;
    }
}
