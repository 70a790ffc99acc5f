using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Game.Scenes.Sound;

/// <summary>The snow region: sparse bells in E minor pentatonic at 60 beats a minute over a still drone.</summary>
internal static class BellTheme
{
    private static readonly Score Score = new(60f, 6);

    private static readonly (float Beat, int Note, float Gain, float Ratio)[] Bells =
    [
        (0, 76, 0.35f, 3.5f), (2.5f, 83, 0.3f, 3.5f), (5, 81, 0.35f, 3.5f), (6, 64, 0.25f, 2.76f),
        (8, 79, 0.35f, 3.5f), (10.5f, 86, 0.3f, 3.5f), (13, 88, 0.3f, 3.5f), (14, 71, 0.25f, 2.76f),
        (16, 83, 0.35f, 3.5f), (18, 81, 0.3f, 3.5f), (20.5f, 79, 0.35f, 3.5f), (21, 67, 0.25f, 2.76f),
        (22, 76, 0.3f, 3.5f),
        (3.5f, 100, 0.08f, 5.1f), (11, 100, 0.08f, 5.1f), (19, 98, 0.08f, 5.1f),
    ];

    public static ClipRecipe Recipe(string name) => ClipRecipe.Of(name, Score.Seconds, 0.65f, Draw, loops: true);

    private static void Draw(SoundBuffer b)
    {
        float length = Score.Seconds;
        foreach (int note in new[] { 52, 59 })
        {
            // A whole number of cycles (and of wobbles) in the loop, so the drone joins its own start.
            float hz = MathF.Round(Score.Hz(note) * length) / length;
            b.Tone(0f, length, hz, hz, Waveform.Sine, 0.08f, new Envelope(0f, 0f, 1f, 0f), new Vibrato(6f / length, 0.002f));
        }

        foreach (var (beat, note, gain, ratio) in Bells)
        {
            b.Bell(Score.At(beat), 4f, Score.Hz(note), ratio, 2.5f, 3f, gain, Envelope.Percussive(4f));
        }
    }
}
