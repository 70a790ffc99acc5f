using System.Collections;
using System.Numerics;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Timing;

namespace Wildmane.Engine.Audio;

/// <summary>
/// A sound source on a scene object: one clip played (and perhaps looped) by <see cref="Play"/>, and any
/// number of one-shots over it. Volume and pitch apply to all of them. A spatial source is heard from its
/// object's position. Disabling the source or deactivating its object stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private const float MaxPitch = 4f;

    /// <summary>One-shots one source plays at once; a further one cuts the oldest short.</summary>
    public const int MaxOneShots = 4;

    // Sized for the limit up front, so the first one-shot of a source makes no garbage mid-play.
    private readonly List<SourceVoice> oneShots = new(MaxOneShots);
    private SourceVoice? main;
    private AudioClip? currentClip;
    private AudioSystem? system;
    private Routine? fade;
    private float currentVolume = 1f;
    private float currentPitch = 1f;
    private float blend;
    private float nearDistance = 1f;
    private float farDistance = 500f;

    /// <summary>The clip <see cref="Play"/> plays; putting another clip on the source stops the one playing.</summary>
    public AudioClip? clip
    {
        get => currentClip;
        set
        {
            if (ReferenceEquals(value, currentClip)) return;
            currentClip = value;
            main = null;
        }
    }

    public bool loop { get; set; }

    /// <summary>Plays the clip when the source is enabled.</summary>
    public bool playOnAwake { get; set; }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => currentVolume;
        set => currentVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Speed and pitch together, 0 (held) to 4; 1 is as recorded.</summary>
    public float pitch
    {
        get => currentPitch;
        set => currentPitch = Math.Clamp(value, 0f, MaxPitch);
    }

    /// <summary>0 heard flat wherever the listener is, 1 fully placed at the object's position.</summary>
    public float spatialBlend
    {
        get => blend;
        set => blend = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Within this distance a spatial sound is at full volume.</summary>
    public float minDistance
    {
        get => nearDistance;
        set => nearDistance = Math.Max(0f, value);
    }

    /// <summary>Where the rolloff ends.</summary>
    public float maxDistance
    {
        get => farDistance;
        set => farDistance = Math.Max(0f, value);
    }

    public AudioRolloff rolloffMode { get; set; } = AudioRolloff.Logarithmic;

    /// <summary>Paused by <see cref="Pause"/>: nothing plays on until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public bool isPaused { get; private set; }

    /// <summary>The clip or a one-shot is playing (not paused).</summary>
    public bool isPlaying => !isPaused && (main is not null || oneShots.Count > 0);

    /// <summary>The playback position of the clip in seconds; setting it jumps there.</summary>
    public float time
    {
        get => (float)(main?.Position ?? 0);
        set
        {
            if (main is not { } playing) return;
            double length = playing.Clip.length;
            main = new SourceVoice(Audio.NextVoiceId(), playing.Clip, 1f, Math.Clamp(value, 0.0, Math.Max(0.0, length - 1e-6)));
        }
    }

    /// <summary>Made by <see cref="PlayClipAtPoint"/>: its object goes away once the clip has played.</summary>
    internal bool IsTemporary { get; private set; }

    /// <summary>When its audio last listed it as enabled, which orders the sources it walks; 0 while it is not listed.</summary>
    internal long enabling;

    /// <summary>Walked by its audio each frame: it has a voice, or had one at the last step.</summary>
    internal bool isSounding;

    /// <summary>A clip or one-shot to move on, paused or not; a temporary source counts as one until it goes.</summary>
    internal bool HasVoice => main is not null || oneShots.Count > 0 || IsTemporary;

    private AudioSystem Audio => system ??= AudioSystem.Of(scene);

    /// <summary>Plays the clip from its start (restarting it if it plays); nothing without a clip or while the source is off.</summary>
    public void Play()
    {
        if (currentClip is null || !isActiveAndEnabled) return;
        isPaused = false;
        main = new SourceVoice(Audio.NextVoiceId(), currentClip, 1f);
        Audio.Sound(this);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        main = null;
        oneShots.Clear();
        isPaused = false;
    }

    public void Pause() => isPaused = true;

    public void UnPause() => isPaused = false;

    /// <summary>
    /// Plays a clip once over whatever plays, at the source's volume times the scale; nothing for no clip. At
    /// <see cref="MaxOneShots"/> the oldest one-shot stops for it.
    /// </summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !isActiveAndEnabled) return;
        if (oneShots.Count >= MaxOneShots) oneShots.RemoveAt(0);
        oneShots.Add(new SourceVoice(Audio.NextVoiceId(), oneShot, Math.Max(0f, volumeScale)));
        Audio.Sound(this);
    }

    /// <summary>
    /// Plays a clip once at a world position from a source of its own, which goes away after the clip.
    /// Returns that source, or none for no clip.
    /// </summary>
    public static AudioSource? PlayClipAtPoint(Scene scene, AudioClip? oneShot, Vector3 position, float volume = 1f)
    {
        if (oneShot is null) return null;
        AudioSource? source = null;
        scene.Construct(() =>
        {
            var obj = new GameObject(scene, "One shot audio", position);
            source = obj.AddComponent<AudioSource>();
            return obj;
        });
        source!.IsTemporary = true;
        source.clip = oneShot;
        source.volume = volume;
        source.spatialBlend = 1f;
        source.Play();
        // Walked even if it could not play, so that it goes.
        source.Audio.Sound(source);
        return source;
    }

    /// <summary>Runs a volume fade on this source, first stopping the fade started on it before: one fade per source.</summary>
    public Routine StartFade(IEnumerator steps)
    {
        if (fade is not null) StopCoroutine(fade);
        fade = StartCoroutine(steps);
        return fade;
    }

    protected internal override void OnEnable()
    {
        Audio.Add(this);
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Audio.Remove(this);
    }

    /// <summary>Moves every voice on by a frame of real time; drops the ones that have run out.</summary>
    internal void Step(float seconds)
    {
        if (isPaused) return;
        double clipSeconds = seconds * currentPitch;
        if (main is { } playing) main = Advance(ref playing, clipSeconds, loop) ? playing : null;
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var shot = oneShots[i];
            if (Advance(ref shot, clipSeconds, false)) oneShots[i] = shot;
            else oneShots.RemoveAt(i);
        }
    }

    /// <summary>Adds what each voice should sound like to the listener to the frame's list.</summary>
    internal void CollectVoices(AudioSystem into, AudioListener? listener, float masterVolume)
    {
        if (isPaused || (main is null && oneShots.Count == 0)) return;
        var (left, right) = EarGains(listener);
        float gain = currentVolume * masterVolume;
        if (main is { } playing) into.Hear(Voice(playing, loop, gain, left, right));
        foreach (var shot in oneShots) into.Hear(Voice(shot, false, gain, left, right));
    }

    private static bool Advance(ref SourceVoice voice, double clipSeconds, bool loops)
    {
        if (voice.Fresh)
        {
            voice.Fresh = false;
            return true;
        }

        return voice.Advance(clipSeconds, loops);
    }

    private AudioVoice Voice(in SourceVoice voice, bool loops, float gain, float left, float right)
    {
        float g = gain * voice.VolumeScale;
        return new AudioVoice(voice.Id, voice.Clip, voice.Position, loops, currentPitch, g * left, g * right);
    }

    private (float Left, float Right) EarGains(AudioListener? listener)
    {
        if (blend <= 0f || !listener.Present()) return (1f, 1f);
        var ear = listener.transform;
        var position = transform.Position;
        float distance = Vector3.Distance(ear.Position, position);
        float level = 1f + (AudioSpatial.Attenuation(distance, nearDistance, farDistance, rolloffMode) - 1f) * blend;
        var (left, right) = AudioSpatial.PanGains(AudioSpatial.Pan(ear.Position, ear.Right, position) * blend);
        return (level * left, level * right);
    }
}
