using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Audio;

/// <summary>
/// The audio of one scene: its enabled sources and listeners and the master volume. At the end of every
/// frame it moves each playing voice on by the frame's real time, lets finished one-off sources go, and
/// lists what every voice should sound like at the listener, for the program to play. At most
/// <see cref="MaxVoices"/> are heard at once: past that the quietest at the listener drop out of the frame.
/// Only the sources with a voice are walked, in the order they were enabled: a crowd's silent ones cost nothing.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    /// <summary>Voices heard in one frame; a herd calling together stays within what a mix can carry.</summary>
    public const int MaxVoices = 32;

    private readonly Scene scene;
    private readonly List<AudioSource> sources = [];
    private readonly List<AudioSource> sounding = [];
    private readonly List<AudioSource> stepBuffer = [];
    private readonly List<AudioListener> listeners = [];
    private readonly List<AudioVoice> voices = new(MaxVoices);
    private float master = 1f;
    private long lastVoiceId;
    private long lastEnabling;

    private AudioSystem(Scene scene)
    {
        this.scene = scene;
        scene.Services.Set(this);
        scene.AddEndOfFrameSystem(this);
    }

    /// <summary>The scene's audio, made the first time it is asked for.</summary>
    public static AudioSystem Of(Scene scene) => scene.Services.Find<AudioSystem>() ?? new AudioSystem(scene);

    /// <summary>The global listener volume, 0 to 1, over every sound.</summary>
    public float masterVolume
    {
        get => master;
        set => master = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The listener enabled last; without one, every sound is heard flat.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>The voices as of the end of the last frame.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    public IReadOnlyList<AudioSource> Sources => sources;

    void IFrameSystem.RunFrame(float dt) => Step(scene.Time.unscaledDeltaTime);

    internal long NextVoiceId() => ++lastVoiceId;

    internal void Add(AudioSource source)
    {
        if (sources.Contains(source)) return;
        sources.Add(source);
        source.enabling = ++lastEnabling;
        // Room for every source to sound at once, taken when the sources' list takes it, not mid-play.
        if (sounding.Capacity >= sources.Capacity) return;
        sounding.Capacity = sources.Capacity;
        stepBuffer.Capacity = sources.Capacity;
    }

    internal void Remove(AudioSource source)
    {
        sources.Remove(source);
        source.enabling = 0;
        if (!source.isSounding) return;
        sounding.Remove(source);
        source.isSounding = false;
    }

    /// <summary>
    /// Walks the source from the next step on, until it has no voice left: placed among the others by when it was
    /// enabled, so the voices come out in the order of the sources.
    /// </summary>
    internal void Sound(AudioSource source)
    {
        if (source.isSounding || source.enabling == 0) return;
        source.isSounding = true;
        int at = sounding.Count;
        while (at > 0 && sounding[at - 1].enabling > source.enabling) at--;
        sounding.Insert(at, source);
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    /// <summary>Adds a voice to the frame's list; a full list gives its quietest place to a louder one.</summary>
    internal void Hear(in AudioVoice voice)
    {
        if (voices.Count < MaxVoices)
        {
            voices.Add(voice);
            return;
        }

        int quietest = 0;
        for (int i = 1; i < voices.Count; i++)
        {
            if (Loudness(voices[i]) < Loudness(voices[quietest])) quietest = i;
        }

        if (Loudness(voice) > Loudness(voices[quietest])) voices[quietest] = voice;
    }

    private static float Loudness(in AudioVoice voice) => Math.Max(voice.GainLeft, voice.GainRight);

    private void Step(float seconds)
    {
        voices.Clear();
        stepBuffer.Clear();
        stepBuffer.AddRange(sounding);
        var listener = Listener;
        foreach (var source in stepBuffer)
        {
            if (!source.Present()) continue;
            source.Step(seconds);
            if (source.IsTemporary && !source.isPlaying && !source.isPaused)
            {
                scene.Destroy(source.gameObject);
                continue;
            }

            source.CollectVoices(this, listener, master);
        }

        // Looked at once all have stepped: one given a voice again meanwhile stays.
        sounding.RemoveAll(static s =>
        {
            if (s.Present() && s.HasVoice) return false;
            s.isSounding = false;
            return true;
        });
    }
}
