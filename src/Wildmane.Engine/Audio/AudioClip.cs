namespace Wildmane.Engine.Audio;

/// <summary>A sound: mono samples from -1 to 1 at a sample rate, under a name.</summary>
public sealed class AudioClip
{
    private readonly float[] data;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        this.name = name;
        data = samples;
        this.sampleRate = sampleRate;
    }

    public string name { get; }
    public int sampleRate { get; }
    public int sampleCount => data.Length;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float length => data.Length / (float)sampleRate;

    public ReadOnlySpan<float> Samples => data;

    public override string ToString() => name;
}
