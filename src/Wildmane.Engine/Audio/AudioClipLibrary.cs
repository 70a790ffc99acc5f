namespace Wildmane.Engine.Audio;

/// <summary>
/// The clips a game can load by name ("Music/Zone2"). A clip may be registered as a recipe that is made
/// the first time it is asked for (or warmed up beforehand on a worker thread). Filled before it is used.
/// </summary>
public sealed class AudioClipLibrary
{
    private readonly Dictionary<string, Lazy<AudioClip>> clips = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => clips.Keys;

    public int Count => clips.Count;

    public void Add(AudioClip clip) => clips[clip.name] = new Lazy<AudioClip>(clip);

    /// <summary>Registers a clip made on first use; the recipe must name the clip as registered.</summary>
    public void Add(string name, Func<AudioClip> recipe) =>
        clips[name] = new Lazy<AudioClip>(recipe, LazyThreadSafetyMode.ExecutionAndPublication);

    public bool Contains(string name) => clips.ContainsKey(name);

    /// <summary>The clip of that name; none when no clip has it.</summary>
    public AudioClip? Get(string name) => clips.TryGetValue(name, out var clip) ? clip.Value : null;

    /// <summary>The last warm-up, done once every clip it named is made; done at once when none was asked for.</summary>
    public Task Warming { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Makes the named recipes on worker threads now, so a later <see cref="Get"/> need not wait for them. A clip asked
    /// for before a worker reaches it is made by the asker, as on a busy machine.
    /// </summary>
    public Task WarmUp(IEnumerable<string> names) =>
        Warming = Task.WhenAll(names.Where(clips.ContainsKey).Select(name => Task.Run(() => clips[name].Value)));
}
