namespace Wildmane.Engine.Audio.Synthesis;

/// <summary>One sample of a waveform at a phase (0 to 1), its corners smoothed so high notes do not alias harshly.</summary>
public static class Oscillator
{
    /// <param name="phaseStep">How far the phase moves per sample (frequency / sample rate).</param>
    public static float Sample(Waveform wave, float phase, float phaseStep) => wave switch
    {
        Waveform.Sine => MathF.Sin(phase * MathF.Tau),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + Corner(phase, phaseStep) - Corner(Wrap(phase + 0.5f), phaseStep),
        _ => 2f * phase - 1f - Corner(phase, phaseStep),
    };

    // The band-limited step correction (poly-BLEP) around a jump of the waveform at phase 0.
    private static float Corner(float phase, float step)
    {
        if (step <= 0f) return 0f;
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }

        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }

        return 0f;
    }

    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;
}
