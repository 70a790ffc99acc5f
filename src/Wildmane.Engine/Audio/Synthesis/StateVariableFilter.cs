namespace Wildmane.Engine.Audio.Synthesis;

/// <summary>
/// A two-pole resonant filter (trapezoidal state-variable form), stable at any cutoff below half the
/// sample rate, giving low-, high- and band-pass from one state.
/// </summary>
public struct StateVariableFilter
{
    private float ic1;
    private float ic2;
    private float a1;
    private float a2;
    private float a3;
    private float k;

    public StateVariableFilter(float cutoffHz, float q, int sampleRate)
    {
        Tune(cutoffHz, q, sampleRate);
    }

    /// <summary>Sets the cutoff and resonance (0.5 soft to 10 sharp) without losing the state.</summary>
    public void Tune(float cutoffHz, float q, int sampleRate)
    {
        float nyquistSafe = sampleRate * 0.49f;
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 10f, nyquistSafe) / sampleRate);
        k = 1f / Math.Max(0.1f, q);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float x, FilterKind kind)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.BandPass => k * v1, // scaled so the peak of the band passes at full level
            _ => x - k * v1 - v2,
        };
    }
}
