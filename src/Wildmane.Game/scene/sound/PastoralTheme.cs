using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>Open plains: a bright pastoral tune in D major at 84 beats a minute, plucked strings under a flute.</summary>
internal static class PastoralTheme
{
    private static readonly Score Score = new(84f, 8);

    // Bar chords: D, G, Bm, A, D, G, A, D.
    private static readonly (int Root, bool Minor)[] Chords =
        [(50, false), (43, false), (47, true), (45, false), (50, false), (43, false), (45, false), (50, false)];

    // The flute: (beat, beats held, note).
    private static readonly (float Beat, float Length, int Note)[] Melody =
    [
        (0, 1.5f, 81), (1.5f, 0.5f, 78), (2, 1, 81), (3, 1, 86),
        (4, 1.5f, 83), (5.5f, 0.5f, 81), (6, 2, 79),
        (8, 1, 78), (9, 1, 74), (10, 1, 78), (11, 1, 83),
        (12, 3, 81), (15, 1, 76),
        (16, 1, 78), (17, 1, 81), (18, 1.5f, 86), (19.5f, 0.5f, 85),
        (20, 1, 83), (21, 1, 79), (22, 1, 83), (23, 1, 86),
        (24, 1.5f, 85), (25.5f, 0.5f, 83), (26, 1, 81), (27, 1, 76),
        (28, 3, 74),
    ];

    // Which chord note each eighth of a bar plucks (3 is the root an octave up).
    private static readonly int[] Arpeggio = [0, 2, 1, 2, 3, 2, 1, 2];

    public static ClipRecipe Recipe(string name) => ClipRecipe.Of(name, Score.Seconds, 0.7f, Draw, loops: true);

    private static void Draw(SoundBuffer b)
    {
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            var (root, minor) = Chords[bar];
            int[] triad = Score.Triad(root + 12, minor);
            int[] tones = [triad[0], triad[1], triad[2], triad[0] + 12];
            float start = bar * 4;
            b.Pluck(Score.At(start), Score.At(1.8f), Score.Hz(root - 12), 0.5f, 0.3f);
            b.Pluck(Score.At(start + 2), Score.At(1.8f), Score.Hz(root - 5), 0.4f, 0.3f);
            for (int eighth = 0; eighth < Arpeggio.Length; eighth++)
            {
                b.Pluck(Score.At(start + eighth * 0.5f), 1.2f, Score.Hz(tones[Arpeggio[eighth]]), 0.28f, 0.6f);
            }

            b.Noise(Score.At(start + 1), 0.05f, FilterKind.HighPass, 6000f, 6000f, 0.7f, 0.04f, Envelope.Percussive(0.05f));
            b.Noise(Score.At(start + 3), 0.05f, FilterKind.HighPass, 6000f, 6000f, 0.7f, 0.04f, Envelope.Percussive(0.05f));
        }

        foreach (var (beat, length, note) in Melody)
        {
            float hz = Score.Hz(note);
            b.Tone(Score.At(beat), Score.At(length) + 0.15f, hz, hz, Waveform.Triangle, 0.35f, new Envelope(0.06f, 0.1f, 0.8f, 0.15f),
                new Vibrato(5f, 0.006f), 2500f);
        }
    }
}
