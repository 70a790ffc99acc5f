namespace Wildmane.Game.Scenes.Sound;

/// <summary>Beats to seconds at a tempo, and note numbers (69 = A 440) to frequencies.</summary>
internal readonly record struct Score(float Bpm, int Bars, int BeatsPerBar = 4)
{
    public float BeatSeconds => 60f / Bpm;

    /// <summary>The loop's length: all its bars.</summary>
    public float Seconds => Bars * BeatsPerBar * BeatSeconds;

    public float At(float beat) => beat * BeatSeconds;

    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>The notes of a major or minor triad on a root.</summary>
    public static int[] Triad(int root, bool minor) => [root, root + (minor ? 3 : 4), root + 7];
}
