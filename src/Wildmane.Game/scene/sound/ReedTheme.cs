/*
 * Draws one looping piece into a single buffer, in two passes over the same timeline. The first
 * pass walks the chord table a bar at a time, laying down held reeds, a bass note and two harp
 * plucks; the second lays the melody on top. Score turns beats into seconds and note numbers into
 * frequencies, so the tables hold no times in seconds and a change of tempo moves both passes
 * together.
 */
using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>The forest: soft reeds in A minor at 72 beats a minute over held reed chords and a harp.</summary>
internal static class ReedTheme
{
    /// <summary>
    /// One beat is 60 / 72 = 0.833 seconds, so 8 bars of 4 beats last about 26.7 seconds; the bar
    /// count must match the length of Chords.
    /// </summary>
    private static readonly Score Score = new(72f, 8);

    // Bar chords: Am, F, C, G, Am, Dm, Em, Am.
    private static readonly (int Root, bool Minor)[] Chords =
        [(45, true), (41, false), (48, false), (43, false), (45, true), (50, true), (40, true), (45, true)];

    /// <summary>
    /// Beats count from the start of the loop, not of the bar: 17.5 lies in the fifth bar. The last
    /// note ends on beat 32, the loop's end.
    /// </summary>
    private static readonly (float Beat, float Length, int Note)[] Melody =
    [
        (0, 2, 76), (2, 1, 72), (3, 1, 74),
        (4, 2, 72), (6, 2, 69),
        (8, 1, 67), (9, 1, 72), (10, 2, 76),
        (12, 3, 74), (15, 1, 71),
        (16, 1.5f, 72), (17.5f, 0.5f, 74), (18, 2, 76),
        (20, 2, 77), (22, 1, 76), (23, 1, 74),
        (24, 2, 71), (26, 1, 76), (27, 1, 74),
        (28, 4, 69),
    ];

    public static ClipRecipe Recipe(string name) => ClipRecipe.Of(name, Score.Seconds, 0.7f, Draw, loops: true);

    private static void Draw(SoundBuffer b)
    {
        float bar = Score.At(4);
        for (int i = 0; i < Chords.Length; i++)
        {
            var (root, minor) = Chords[i];
            float start = i * bar;
            foreach (int note in Score.Triad(root + 12, minor))
            {
                float hz = Score.Hz(note);
                // Held 0.6 seconds past the bar, so that each chord fades under the next one's
                // slow swell.
                b.Tone(start, bar + 0.6f, hz, hz, Waveform.Square, 0.12f, Envelope.Swell(0.8f, 1f), new Vibrato(4f, 0.003f), 900f);
            }

            float bass = Score.Hz(root);
            b.Tone(start, bar + 0.3f, bass, bass, Waveform.Sine, 0.35f, Envelope.Swell(0.1f, 0.5f));
            // Only the root and the fifth are plucked, on the first and third beats, so the minor
            // flag does not alter the harp.
            int[] harp = Score.Triad(root + 24, minor);
            b.Pluck(start, 2f, Score.Hz(harp[0]), 0.18f, 0.5f);
            b.Pluck(start + Score.At(2), 2f, Score.Hz(harp[2]), 0.15f, 0.5f);
        }

        foreach (var (beat, length, note) in Melody)
        {
            float hz = Score.Hz(note);
            b.Tone(Score.At(beat), Score.At(length) + 0.2f, hz, hz, Waveform.Square, 0.3f, new Envelope(0.08f, 0.1f, 0.85f, 0.2f),
                new Vibrato(5f, 0.008f), 1800f);
        }
    }
}
