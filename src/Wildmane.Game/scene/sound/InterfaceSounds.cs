/*
 * Yields the recipes for the interface clips, all one-shots drawn from a few short tones, bells
 * and noise bursts. Each lambda waits until its recipe's Make runs, and its start times and
 * durations are seconds within the buffer length given beside the name. Changing a note's timing
 * therefore means checking that its end still fits that length. The two volume clips share
 * TwoNotes and differ only in the order of their pitches.
 */
using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>Short, clean blips and chimes for the HUD.</summary>
internal static class InterfaceSounds
{
    public static IEnumerable<ClipRecipe> Recipes()
    {
        yield return ClipRecipe.Of(SoundNames.Click, 0.07f, 0.6f, b =>
        {
            b.Tone(0f, 0.05f, 1800f, 1200f, Waveform.Sine, 1f, Envelope.Percussive(0.05f));
            b.Noise(0f, 0.012f, FilterKind.HighPass, 4000f, 4000f, 0.7f, 0.25f, Envelope.Percussive(0.012f));
        });
        yield return ClipRecipe.Of(SoundNames.VolumeUp, 0.24f, 0.55f, b => TwoNotes(b, 660f, 990f));
        yield return ClipRecipe.Of(SoundNames.VolumeDown, 0.24f, 0.55f, b => TwoNotes(b, 990f, 660f));
        yield return ClipRecipe.Of(SoundNames.LevelUp, 1.3f, 0.7f, b =>
        {
            float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
            // Each bell starts 0.1 seconds later and is 0.1 shorter, so all four end together at
            // 1.2 of the buffer's 1.3 seconds; the fourth runs from 0.3 for 0.9.
            for (int i = 0; i < notes.Length; i++) b.Bell(i * 0.1f, 1.2f - i * 0.1f, notes[i], 2f, 1.5f, 4f, 0.8f, Envelope.Percussive(1.1f - i * 0.1f));
            b.Noise(0.3f, 0.6f, FilterKind.HighPass, 6000f, 9000f, 0.7f, 0.06f, Envelope.Percussive(0.6f));
        });
        yield return ClipRecipe.Of(SoundNames.OutOfEnergy, 0.6f, 0.55f, b =>
        {
            var env = new Envelope(0.01f, 0.1f, 0.7f, 0.2f);
            b.Tone(0f, 0.55f, 330f, 150f, Waveform.Square, 0.6f, env, lowPassHz: 1200f);
            // Slightly detuned from the first tone, by 5 Hz at the start and 2 Hz at the end, so
            // the pair beats against itself as it falls.
            b.Tone(0f, 0.55f, 335f, 152f, Waveform.Square, 0.4f, env, lowPassHz: 1000f);
        });
        yield return ClipRecipe.Of(SoundNames.Success, 0.9f, 0.65f, b =>
        {
            b.Bell(0f, 0.8f, 783.99f, 2f, 1.2f, 4f, 0.8f, Envelope.Percussive(0.7f));
            b.Bell(0.12f, 0.75f, 1046.5f, 2f, 1.2f, 4f, 0.8f, Envelope.Percussive(0.7f));
        });
        yield return ClipRecipe.Of(SoundNames.Collect, 0.3f, 0.6f, b =>
        {
            b.Tone(0f, 0.08f, 880f, 1760f, Waveform.Sine, 0.7f, Envelope.Percussive(0.08f));
            // Enters 0.01 seconds before the sweep ends, on the 1760 Hz the sweep is reaching.
            b.Bell(0.07f, 0.22f, 1760f, 2f, 0.8f, 8f, 0.6f, Envelope.Percussive(0.22f));
        });
    }

    private static void TwoNotes(SoundBuffer b, float first, float second)
    {
        b.Tone(0f, 0.09f, first, first, Waveform.Triangle, 0.8f, new Envelope(0.003f, 0.08f, 0f, 0f));
        // Starts exactly where the first note ends and stops at 0.23, just inside the callers'
        // 0.24-second buffers.
        b.Tone(0.09f, 0.14f, second, second, Waveform.Triangle, 0.8f, new Envelope(0.003f, 0.13f, 0f, 0f));
    }
}
