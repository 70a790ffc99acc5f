using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>The race's signals: two low beeps and a high one for the start lights, a checkpoint chime, a running beat and the falling tones of a lost race.</summary>
internal static class RaceSounds
{
    private const float Beat = 0.25f;

    public static IEnumerable<ClipRecipe> Recipes()
    {
        yield return ClipRecipe.Of(SoundNames.RaceLight, 0.3f, 0.6f, b => Beep(b, 440f, 0.22f));
        yield return ClipRecipe.Of(SoundNames.RaceGo, 0.6f, 0.65f, b => Beep(b, 880f, 0.5f));
        yield return ClipRecipe.Of(SoundNames.RaceCheckpoint, 0.5f, 0.6f, b =>
        {
            b.Bell(0f, 0.3f, 1318.5f, 2f, 1f, 6f, 0.7f, Envelope.Percussive(0.3f));
            b.Bell(0.08f, 0.4f, 1760f, 2f, 1f, 6f, 0.7f, Envelope.Percussive(0.4f));
        });
        // Two bars of a galloping drum figure, looped while the race runs.
        yield return ClipRecipe.Of(SoundNames.RaceRun, 8 * Beat, 0.45f, b =>
        {
            for (int i = 0; i < 8; i++)
            {
                float at = i * Beat;
                b.Tone(at, 0.12f, 110f, 55f, Waveform.Sine, i % 4 == 0 ? 1f : 0.6f, Envelope.Percussive(0.12f));
                b.Noise(at + (Beat * 0.5f), 0.05f, FilterKind.HighPass, 5000f, 5000f, 0.7f, 0.25f, Envelope.Percussive(0.05f));
            }
        }, loops: true);
        yield return ClipRecipe.Of(SoundNames.RaceLost, 0.9f, 0.6f, b =>
        {
            float[] notes = [392f, 349.23f, 293.66f];
            var env = new Envelope(0.01f, 0.2f, 0.4f, 0.1f);
            for (int i = 0; i < notes.Length; i++) b.Tone(i * 0.22f, 0.3f, notes[i], notes[i] * 0.98f, Waveform.Triangle, 0.8f, env);
        });
    }

    private static void Beep(SoundBuffer b, float hz, float duration) =>
        b.Tone(0f, duration, hz, hz, Waveform.Square, 0.5f, new Envelope(0.005f, duration * 0.6f, 0.5f, duration * 0.3f), lowPassHz: 3000f);
}
