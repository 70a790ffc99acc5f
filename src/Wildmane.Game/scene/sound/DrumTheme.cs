using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>The marsh: hand drums, a shaker and a marimba riff in F minor pentatonic at 96 beats a minute.</summary>
internal static class DrumTheme
{
    private static readonly Score Score = new(96f, 8);

    // Bar roots: Fm, Fm, Db, Eb, Fm, Fm, Db, C.
    private static readonly int[] Roots = [53, 53, 49, 51, 53, 53, 49, 48];

    // Marimba riffs in eighths, odd and even bars; 0 rests.
    private static readonly int[][] Riffs =
    [
        [77, 72, 68, 72, 75, 72, 68, 70],
        [77, 75, 72, 70, 68, 70, 72, 0],
    ];

    private static readonly float[] LowDrum = [0f, 1.5f, 2.5f];
    private static readonly float[] HandDrum = [1f, 3f, 3.75f];

    public static ClipRecipe Recipe(string name) => ClipRecipe.Of(name, Score.Seconds, 0.7f, Draw, loops: true);

    private static void Draw(SoundBuffer b)
    {
        for (int bar = 0; bar < Roots.Length; bar++)
        {
            float start = bar * 4;
            foreach (float beat in LowDrum)
            {
                b.Tone(Score.At(start + beat), 0.35f, 110f, 55f, Waveform.Sine, 0.7f, Envelope.Percussive(0.35f));
            }

            foreach (float beat in HandDrum)
            {
                float at = Score.At(start + beat);
                b.Tone(at, 0.15f, 260f, 200f, Waveform.Sine, 0.4f, Envelope.Percussive(0.15f));
                b.Noise(at, 0.04f, FilterKind.BandPass, 1500f, 1500f, 1f, 0.15f, Envelope.Percussive(0.04f));
            }

            for (int eighth = 0; eighth < 8; eighth++)
            {
                float at = Score.At(start + eighth * 0.5f);
                b.Noise(at, 0.05f, FilterKind.HighPass, 6000f, 6000f, 0.7f, eighth % 2 == 1 ? 0.12f : 0.07f, new Envelope(0.01f, 0.04f, 0f, 0f));
                int note = Riffs[bar % 2][eighth];
                if (note > 0) Marimba(b, at, Score.Hz(note), 0.3f);
            }

            Marimba(b, Score.At(start), Score.Hz(Roots[bar]), 0.4f);
            Marimba(b, Score.At(start + 2), Score.Hz(Roots[bar]), 0.3f);
        }
    }

    // A wooden bar: a quickly fading bright partial over the fundamental.
    private static void Marimba(SoundBuffer b, float at, float hz, float gain) =>
        b.Bell(at, 0.6f, hz, 4f, 1.2f, 25f, gain, new Envelope(0.001f, 0.55f, 0f, 0f));
}
