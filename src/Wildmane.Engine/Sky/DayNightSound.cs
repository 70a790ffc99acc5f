using Wildmane.Engine.Audio;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Sky;

/// <summary>
/// A sound of the day or of the night, beside a looping audio source: it fades the source up to its
/// volume while its part of the day lasts, down and off otherwise.
/// </summary>
public sealed class DayNightSound : Behaviour
{
    private AudioSource? source;

    /// <summary>The sky whose day and night it follows.</summary>
    public TimeOfDaySky? Sky { get; set; }

    /// <summary>Plays by night instead of by day.</summary>
    public bool AtNight { get; set; }

    /// <summary>The level the source reaches while its part of the day lasts, 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>Game seconds a fade between silence and full volume takes.</summary>
    public float FadeTime { get; set; } = 5f;

    protected internal override void Awake() => source = GetComponent<AudioSource>();

    protected internal override void Update()
    {
        if (!source.Present() || !Sky.Present()) return;
        float target = Sky.IsNight == AtNight ? Math.Clamp(Volume, 0f, 1f) : 0f;
        float step = FadeTime <= 0f ? 1f : Time.deltaTime / FadeTime;
        source.volume = SkyMath.MoveTowards(source.volume, target, step);
        if (source.volume > 0f && !source.isPlaying)
        {
            source.loop = true;
            source.Play();
        }
        else if (source.volume <= 0f && source.isPlaying)
        {
            source.Stop();
        }
    }
}
