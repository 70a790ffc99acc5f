using System.Collections;
using Wildmane.Engine.Audio;

namespace Wildmane.Game;

/// <summary>
/// A soft stop: down by 0.01 / fadeTime a step; stopped once at 0.01 or below, at once for a fade time of 0 or less.
/// Set anew with <see cref="Begin"/> to run again.
/// </summary>
public sealed class SoftStopSteps : IEnumerator
{
    private AudioSource? source;
    private float fadeTime;
    private float step;
    private bool ended;

    public object Current => SimManager.FadeWait;

    public SoftStopSteps Begin(AudioSource audioToFade, float time)
    {
        source = audioToFade;
        fadeTime = time;
        step = SimManager.FadeStep / time;
        Reset();
        return this;
    }

    public bool MoveNext()
    {
        if (ended || source is null) return false;
        if (fadeTime > 0f && source.volume > SimManager.SilentVolume)
        {
            source.volume -= step;
            return true;
        }

        source.Stop();
        ended = true;
        return false;
    }

    public void Reset() => ended = false;
}
