namespace Wildmane.Engine.Audio.Synthesis;

/// <summary>
/// The loudness shape of a note over its duration: a rise over the attack, a fall over the decay to the
/// sustain level, held, then a fall to silence over the release at the note's end (all in seconds).
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: an instant rise, then a fall to silence over the decay.</summary>
    public static Envelope Percussive(float decay) => new(0.002f, decay, 0f, 0f);

    /// <summary>A held sound that swells in and fades out.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release);

    public float Gain(float t, float duration)
    {
        if (t < 0f || t > duration) return 0f;
        float gain;
        if (t < Attack)
        {
            gain = t / Attack;
        }
        else if (t < Attack + Decay)
        {
            float x = 1f - (t - Attack) / Decay;
            gain = Sustain + (1f - Sustain) * x * x;
        }
        else
        {
            gain = Sustain;
        }

        float left = duration - t;
        return Release > 0f && left < Release ? gain * left / Release : gain;
    }
}
