namespace Wildmane.Engine.Audio.Synthesis;

/// <summary>
/// A mono buffer that sounds are drawn into, each layered over what is there: tones with glides, voices
/// through formants, filtered noise, bells, plucked strings. A wrapping buffer carries what runs past its
/// end round to its start, so a loop made in it joins without a seam.
/// </summary>
public sealed class SoundBuffer
{
    public const int DefaultSampleRate = 22050;

    // A gliding filter is retuned every this many samples.
    private const int RetuneInterval = 16;

    private readonly float[] data;
    private NoiseSource noise;

    public SoundBuffer(float seconds, uint seed, bool wraps = false, int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        Wraps = wraps;
        data = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        noise = new NoiseSource(seed);
    }

    public int SampleRate { get; }
    public bool Wraps { get; }
    public float Seconds => data.Length / (float)SampleRate;
    public ReadOnlySpan<float> Samples => data;

    /// <summary>A tone gliding (evenly in pitch) from one frequency to another, optionally wobbling and softened by a low-pass.</summary>
    public void Tone(float at, float duration, float startHz, float endHz, Waveform wave, float gain, Envelope envelope,
        Vibrato vibrato = default, float lowPassHz = 0f)
    {
        var pitch = new GlidingPhase(new Glide(startHz, endHz, duration, SampleRate), vibrato, SampleRate);
        var filter = new StateVariableFilter(lowPassHz, 0.7f, SampleRate);
        Render(at, duration, gain, envelope, t =>
        {
            float step = pitch.Advance(t);
            float v = Oscillator.Sample(wave, pitch.Phase, step);
            return lowPassHz > 0f ? filter.Process(v, FilterKind.LowPass) : v;
        });
    }

    /// <summary>
    /// A voiced call: a buzzing source gliding in pitch, with some breath, shaped by two formant bands
    /// (the mouth's resonances) that give it its vowel.
    /// </summary>
    public void Voice(float at, float duration, float startHz, float endHz, float formant1, float formant2, float gain,
        Envelope envelope, Vibrato vibrato = default, float breath = 0f)
    {
        var pitch = new GlidingPhase(new Glide(startHz, endHz, duration, SampleRate), vibrato, SampleRate);
        var low = new StateVariableFilter(formant1, 4f, SampleRate);
        var high = new StateVariableFilter(formant2, 5f, SampleRate);
        Render(at, duration, gain, envelope, t =>
        {
            float step = pitch.Advance(t);
            float source = Oscillator.Sample(Waveform.Saw, pitch.Phase, step) * (1f - breath) + noise.Next() * breath;
            return 1.6f * low.Process(source, FilterKind.BandPass) + 1.1f * high.Process(source, FilterKind.BandPass);
        });
    }

    /// <summary>White noise through a filter whose cutoff glides from one frequency to another, kept near even loudness.</summary>
    public void Noise(float at, float duration, FilterKind kind, float startHz, float endHz, float q, float gain, Envelope envelope)
    {
        var glide = new Glide(startHz, endHz, duration, SampleRate);
        var filter = new StateVariableFilter(startHz, q, SampleRate);
        float level = Loudness(kind, startHz, q);
        int n = 0;
        Render(at, duration, gain, envelope, _ =>
        {
            float hz = glide.Next();
            if (n++ % RetuneInterval == 0)
            {
                filter.Tune(hz, q, SampleRate);
                level = Loudness(kind, hz, q);
            }

            return filter.Process(noise.Next(), kind) * level;
        });
    }

    /// <summary>A bell-like tone: a sine whose phase is swung by a second sine (ratio to the first) that dies away.</summary>
    public void Bell(float at, float duration, float hz, float ratio, float index, float indexDecay, float gain, Envelope envelope)
    {
        float carrier = 0f;
        float modulator = 0f;
        float depth = index;
        float fade = MathF.Exp(-indexDecay / SampleRate);
        float step = hz / SampleRate;
        Render(at, duration, gain, envelope, _ =>
        {
            carrier += step;
            carrier -= MathF.Floor(carrier);
            modulator += step * ratio;
            modulator -= MathF.Floor(modulator);
            depth *= fade;
            return MathF.Sin(MathF.Tau * carrier + depth * MathF.Sin(MathF.Tau * modulator));
        });
    }

    /// <summary>A plucked string: a burst of noise circling a delay line tuned to the note and softening as it rings.</summary>
    public void Pluck(float at, float duration, float hz, float gain, float brightness = 0.5f, float sustain = 0.996f)
    {
        int length = Math.Max(2, (int)MathF.Round(SampleRate / Math.Max(20f, hz)));
        var line = new float[length];
        float smooth = 0f;
        for (int i = 0; i < length; i++)
        {
            smooth += Math.Clamp(brightness, 0.05f, 1f) * (noise.Next() - smooth);
            line[i] = smooth;
        }

        int p = 0;
        Render(at, duration, gain, new Envelope(0f, 0f, 1f, Math.Min(0.05f, duration)), _ =>
        {
            int q = p + 1 == length ? 0 : p + 1;
            float v = line[p];
            line[p] = (v + line[q]) * 0.5f * sustain;
            p = q;
            return v;
        });
    }

    /// <summary>Scales the whole buffer so its loudest sample reaches the peak; a silent buffer stays silent.</summary>
    public void Normalize(float peak)
    {
        float max = 0f;
        foreach (float v in data) max = Math.Max(max, Math.Abs(v));
        if (max <= 0f) return;
        float scale = peak / max;
        for (int i = 0; i < data.Length; i++) data[i] *= scale;
    }

    public AudioClip ToClip(string name) => new(name, [.. data], SampleRate);

    // Roughly evens out how loud filtered noise is, whatever share of the spectrum the filter lets through.
    private float Loudness(FilterKind kind, float hz, float q)
    {
        float nyquist = SampleRate * 0.5f;
        float band = kind switch
        {
            FilterKind.LowPass => hz,
            FilterKind.HighPass => nyquist - hz,
            _ => hz / Math.Max(0.1f, q),
        };
        return MathF.Sqrt(nyquist / Math.Clamp(band, 20f, nyquist));
    }

    private void Render(float at, float duration, float gain, Envelope envelope, Func<float, float> sample)
    {
        int start = (int)MathF.Round(at * SampleRate);
        int count = (int)(duration * SampleRate);
        float dt = 1f / SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            Mix(start + i, sample(t) * gain * envelope.Gain(t, duration));
        }
    }

    private void Mix(int index, float value)
    {
        if (Wraps)
        {
            index %= data.Length;
            if (index < 0) index += data.Length;
        }
        else if ((uint)index >= (uint)data.Length)
        {
            return;
        }

        data[index] += value;
    }

    /// <summary>A frequency moving evenly in pitch over a duration, one sample at a time.</summary>
    private struct Glide(float startHz, float endHz, float duration, int sampleRate)
    {
        private readonly float factor = MathF.Pow(Math.Max(1f, endHz) / Math.Max(1f, startHz), 1f / Math.Max(1f, duration * sampleRate));
        private float hz = startHz;

        public float Next()
        {
            float now = hz;
            hz *= factor;
            return now;
        }
    }

    /// <summary>An oscillator's phase under a gliding, wobbling pitch: each sample advances it by one step.</summary>
    private sealed class GlidingPhase(Glide glide, Vibrato vibrato, int sampleRate)
    {
        private Glide glide = glide;

        public float Phase { get; private set; }

        /// <summary>Moves on one sample at time t and returns the step taken (for band-limiting).</summary>
        public float Advance(float t)
        {
            float hz = glide.Next() * (1f + vibrato.Depth * MathF.Sin(MathF.Tau * vibrato.Rate * t));
            float step = hz / sampleRate;
            Phase += step;
            Phase -= MathF.Floor(Phase);
            return step;
        }
    }
}
