using Raylib_cs;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Scenes;

namespace Wildmane.Audio;

/// <summary>
/// Plays the running scene's voices through the sound card: the engine's renderer mixes them into one
/// stereo stream that Raylib plays. Without an audio device (a headless machine, a virtual display) it
/// stays silent and does nothing.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    private const int SampleRate = 22050;

    // Frames per stream buffer: about 46 ms, so a slow frame of the game does not starve the sound card.
    private const int ChunkFrames = 1024;

    // A device that drains buffers faster than real time must not hold a frame in this loop.
    private const int MaxChunksPerUpdate = 4;

    private readonly VoiceRenderer renderer = new(SampleRate);
    private readonly float[] chunk = new float[ChunkFrames * 2];
    private readonly AudioStream stream;
    private Scene? lastScene;
    private bool disposed;

    public AudioOutput()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            return;
        }

        Raylib.PlayAudioStream(stream);
        IsAvailable = true;
    }

    /// <summary>A device was found and the stream plays.</summary>
    public bool IsAvailable { get; }

    /// <summary>Takes the scene's voices of this frame and keeps the stream fed. Call once per frame, after the frame.</summary>
    public void Update(Scene? scene)
    {
        if (!IsAvailable || disposed) return;
        if (!ReferenceEquals(scene, lastScene))
        {
            renderer.Clear();
            lastScene = scene;
        }

        renderer.Sync(scene?.Services.Find<AudioSystem>()?.Voices ?? []);
        for (int i = 0; i < MaxChunksPerUpdate && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            renderer.Render(chunk);
            fixed (float* samples = chunk) Raylib.UpdateAudioStream(stream, samples, ChunkFrames);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (!IsAvailable) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
