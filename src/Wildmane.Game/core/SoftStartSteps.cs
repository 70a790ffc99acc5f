using System.Collections;
using Wildmane.Engine.Audio;

namespace Wildmane.Game;

/// <summary>
/// A soft start: volume 0 and play, then up by speed × 0.01 a step to the maximum (at most 1); a speed of 0 or less
/// starts at the maximum at once. Set anew with <see cref="Begin"/> to run again.
/// </summary>
public sealed class SoftStartSteps : IEnumerator
{
    private const float RoundingRoom = 1e-4f;

    private AudioSource? source;
    private float target;
    private float speed;
    private bool started;
    private bool reached;
    private bool ended;

    public object Current => SimManager.FadeWait;

    public SoftStartSteps Begin(AudioSource audioToFade, float maxVolume, float fadeSpeed)
    {
        source = audioToFade;
        target = Math.Min(maxVolume, 1f);
        speed = fadeSpeed;
        Reset();
        return this;
    }

    public bool MoveNext()
    {
        if (ended || source is null) return false;
        if (!started)
        {
            started = true;
            source.volume = speed > 0f ? 0f : target;
            source.Play();
        }

        if (speed <= 0f || reached || !(source.volume < target))
        {
            ended = true;
            return false;
        }

        // Up from the volume as it is, and done once at the maximum: a soft stop running beside it on the source then
        // still takes it down (set from the step count, or topped up after the stop's steps, the two held each other
        // a step below the maximum for good). The last hair of rounding is taken to the maximum, so ten steps of 0.1
        // reach 1.
        float rise = source.volume + speed * SimManager.FadeStep;
        reached = target - rise < RoundingRoom;
        source.volume = reached ? target : rise;
        return true;
    }

    public void Reset()
    {
        started = false;
        reached = false;
        ended = false;
    }
}
