using System.Text;
using Wildmane.Engine.Scenes;

namespace Wildmane.Engine.Audio;

/// <summary>
/// Writes a run's mix to a 16-bit stereo WAV stream, frame by frame: each frame's voices are mixed for the frame's
/// length, so a scripted run leaves a recording of what it would have sounded like, with no sound card.
/// </summary>
public sealed class MixRecorder : IDisposable
{
    public const int SampleRate = 22050;
    private const int HeaderBytes = 44;
    private const int BytesPerFrame = 4;

    private readonly Stream output;
    private readonly BinaryWriter writer;
    private readonly VoiceRenderer renderer = new(SampleRate);
    private float[] buffer = new float[2 * SampleRate / 10];
    private Scene? lastScene;
    private double owedFrames;
    private long writtenFrames;
    private bool disposed;

    public MixRecorder(Stream output)
    {
        this.output = output;
        writer = new BinaryWriter(output, Encoding.ASCII, leaveOpen: true);
        WriteHeader();
    }

    /// <summary>Sample frames (one left and one right sample each) written so far.</summary>
    public long WrittenFrames => writtenFrames;

    /// <summary>Mixes the scene's voices of a frame that lasted <paramref name="seconds"/> and appends them; a new scene starts a fresh mix.</summary>
    public void Record(Scene? scene, float seconds)
    {
        if (!ReferenceEquals(scene, lastScene))
        {
            renderer.Clear();
            lastScene = scene;
        }

        renderer.Sync(scene?.Services.Find<AudioSystem>()?.Voices ?? []);
        owedFrames += Math.Max(0f, seconds) * SampleRate;
        int frames = (int)owedFrames;
        owedFrames -= frames;
        if (frames == 0) return;
        if (buffer.Length < 2 * frames) buffer = new float[2 * frames];
        var stereo = buffer.AsSpan(0, 2 * frames);
        renderer.Render(stereo);
        foreach (float sample in stereo) writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        writtenFrames += frames;
    }

    /// <summary>Puts the final lengths into the header and closes the recording.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        writer.Flush();
        output.Position = 0;
        WriteHeader();
        writer.Dispose();
        output.Dispose();
    }

    private void WriteHeader()
    {
        int dataBytes = (int)Math.Min(int.MaxValue - HeaderBytes, writtenFrames * BytesPerFrame);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes - 8 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)2);
        writer.Write(SampleRate);
        writer.Write(SampleRate * BytesPerFrame);
        writer.Write((short)BytesPerFrame);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        writer.Flush();
    }
}
