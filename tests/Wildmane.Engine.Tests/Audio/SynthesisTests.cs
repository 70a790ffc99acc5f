/*
 * Checks the sound generators by measuring what they produce instead of comparing stored
 * waveforms. Rms gives the level of a stretch of samples and ZeroCrossings stands in for its
 * pitch. Buffers are one second or half a second long, so slices written as fractions of Rate read
 * as times.
 */
using Wildmane.Engine.Audio.Synthesis;

namespace Wildmane.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    private const int Rate = SoundBuffer.DefaultSampleRate;

    /// <summary>
    /// An empty span gives 0, because the divisor is at least 1.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float v in samples) sum += v * v;
        return (float)Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>
    /// Zero counts as positive, so a wave gives two crossings per cycle: 441 Hz over one second
    /// comes to about 882.
    /// </summary>
    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        int count = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if ((samples[i - 1] < 0f) != (samples[i] < 0f)) count++;
        }

        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void AToneRepeatsAtItsFrequency(Waveform wave)
    {
        var b = new SoundBuffer(1f, 1);
        // The envelope has no attack, decay or release and a sustain of 1, so it leaves the wave's
        // shape alone.
        b.Tone(0f, 1f, 441f, 441f, wave, 0.5f, new Envelope(0f, 0f, 1f, 0f));

        Assert.InRange(ZeroCrossings(b.Samples), 880, 884);
    }

    [Fact]
    public void AGlideEndsAtItsLastFrequency()
    {
        var b = new SoundBuffer(1f, 1);
        b.Tone(0f, 1f, 200f, 800f, Waveform.Sine, 0.5f, new Envelope(0f, 0f, 1f, 0f));

        int early = ZeroCrossings(b.Samples[..(Rate / 10)]);
        int late = ZeroCrossings(b.Samples[(Rate * 9 / 10)..]);

        // Each slice lasts 0.1 s, so crossings are the average frequency divided by 5. A tone
        // stuck at 200 Hz would give 40 at both ends.
        Assert.InRange(early, 38, 48);
        Assert.InRange(late, 145, 160);
    }

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.6f + 0.4f * 0.25f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.9f, 0.3f)]
    [InlineData(1f, 0f)]
    [InlineData(1.1f, 0f)]
    public void AnEnvelopeRisesFallsToItsSustainAndReleases(float t, float gain)
    {
        // Attack 0.1, decay 0.2, sustain 0.6, release 0.2. The decay is curved: halfway through,
        // at 0.2, a quarter of the drop from 1 to 0.6 remains. The release is linear and lies
        // inside the length, from 0.8 to 1.
        var envelope = new Envelope(0.1f, 0.2f, 0.6f, 0.2f);

        Assert.Equal(gain, envelope.Gain(t, 1f), 4);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 200f, true)]
    [InlineData(FilterKind.LowPass, 5000f, false)]
    [InlineData(FilterKind.HighPass, 200f, false)]
    [InlineData(FilterKind.HighPass, 5000f, true)]
    [InlineData(FilterKind.BandPass, 1000f, true)]
    [InlineData(FilterKind.BandPass, 8000f, false)]
    public void AFilterPassesItsBandAndHoldsBackTheRest(FilterKind kind, float toneHz, bool passes)
    {
        var filter = new StateVariableFilter(1000f, 0.7f, Rate);
        var output = new float[Rate / 2];
        for (int i = 0; i < output.Length; i++) output[i] = filter.Process(MathF.Sin(MathF.Tau * toneHz * i / Rate), kind);

        // Skips the first 0.1 s while the filter settles. Dividing by a unit sine's RMS makes the
        // level the filter's gain.
        float level = Rms(output.AsSpan(Rate / 10)) / MathF.Sqrt(0.5f);

        if (passes) Assert.True(level > 0.6f, $"level {level}");
        else Assert.True(level < 0.2f, $"level {level}");
    }

    [Fact]
    public void NoiseStaysWithinFullScaleAndRepeatsFromItsSeed()
    {
        var a = new NoiseSource(42);
        var b = new NoiseSource(42);
        var values = Enumerable.Range(0, 10_000).Select(_ => a.Next()).ToArray();

        Assert.All(values, v => Assert.InRange(v, -1f, 1f));
        Assert.Equal(values[..100], Enumerable.Range(0, 100).Select(_ => b.Next()));
        Assert.InRange(values.Average(), -0.05f, 0.05f);
    }

    [Fact]
    public void AWrappingBufferCarriesASoundPastItsEndRoundToItsStart()
    {
        var b = new SoundBuffer(1f, 1, wraps: true);
        // The tone runs from 0.9 to 1.1 s, so its last 0.1 s lands at the start of the buffer,
        // while 0.2 to 0.5 s stays untouched.
        b.Tone(0.9f, 0.2f, 100f, 100f, Waveform.Square, 0.5f, new Envelope(0f, 0f, 1f, 0f));

        Assert.True(Rms(b.Samples[..(Rate / 20)]) > 0.3f);
        Assert.Equal(0f, Rms(b.Samples[(Rate / 5)..(Rate / 2)]));
    }

    [Fact]
    public void APlainBufferDropsWhatRunsPastItsEnd()
    {
        var b = new SoundBuffer(1f, 1);
        b.Tone(0.9f, 0.2f, 100f, 100f, Waveform.Square, 0.5f, new Envelope(0f, 0f, 1f, 0f));

        Assert.Equal(0f, Rms(b.Samples[..(Rate / 2)]));
        Assert.Equal(Rate, b.Samples.Length);
    }

    [Fact]
    public void NormalizingScalesTheLoudestSampleToThePeakAndLeavesSilenceAlone()
    {
        var b = new SoundBuffer(0.5f, 1);
        b.Pluck(0f, 0.4f, 220f, 0.1f);
        b.Normalize(0.8f);
        var silent = new SoundBuffer(0.5f, 1);
        // Silence has a peak of 0, so there is no finite factor that would raise it to 0.8.
        silent.Normalize(0.8f);

        Assert.Equal(0.8f, b.Samples.ToArray().Max(Math.Abs), 4);
        Assert.Equal(0f, silent.Samples.ToArray().Max(Math.Abs));
    }
}
