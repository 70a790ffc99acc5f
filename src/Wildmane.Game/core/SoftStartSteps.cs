using System.Collections;
using Wildmane.Engine.Audio;

namespace Wildmane.Game;

/// <summary>
/// A soft start: volume 0 and play, then up by speed × 0.01 a step to the maximum (at most 1); a speed of 0 or less
/// starts at the maximum at once. Set anew with <see cref="Begin"/> to run again.
/// </summary>
public sealed class SoftStartSteps : IEnumerator
{
    private AudioSource? source;
    private float target;
    private float speed;
    private int steps;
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
        if (steps == 0)
        {
            source.volume = speed > 0f ? 0f : target;
            source.Play();
        }

        // Counted steps, not summed ones: rounding must not add a step short of the maximum.
        if (speed <= 0f || !(source.volume < target))
        {
            ended = true;
            return false;
        }

        steps++;
        source.volume = Math.Min(target, steps * speed * SimManager.FadeStep);
        return true;
    }

    public void Reset()
    {
        steps = 0;
        ended = false;
    }
}
