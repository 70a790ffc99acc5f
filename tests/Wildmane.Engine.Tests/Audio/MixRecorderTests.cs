using Wildmane.Engine.Audio;
using Wildmane.Engine.Scenes;
using Wildmane.Engine.Tests.Scenes;

namespace Wildmane.Engine.Tests.Audio;

/// <summary>A run's mix written as a WAV file: a header a player reads, and the frames' sound in it.</summary>
public sealed class MixRecorderTests
{
    [Fact]
    public void TheRecordingHoldsEachFramesLengthOfTheHeardMixBehindAWavHeader()
    {
        var scene = TestScene.Create();
        var source = new GameObject(scene, "Caller").AddComponent<AudioSource>();
        source.volume = 0.5f;
        source.clip = TestClips.Constant("tone", 2f);
        source.loop = true;
        source.Play();
        var file = new MemoryStream();
        long frames;
        using (var recorder = new MixRecorder(file))
        {
            for (int i = 0; i < 50; i++)
            {
                scene.Frame(0.02f);
                recorder.Record(scene, 0.02f);
            }

            frames = recorder.WrittenFrames;
        }

        byte[] wav = file.ToArray();
        Assert.Equal(MixRecorder.SampleRate, frames);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(frames * 4, BitConverter.ToInt32(wav, 40));
        Assert.Equal(44 + (frames * 4), wav.Length);
        // Past the first frame's glide the constant clip sounds at half volume in both ears.
        short late = BitConverter.ToInt16(wav, 44 + (int)(frames / 2 * 4));
        Assert.Equal(0.5f * short.MaxValue, late, 200f);
    }
}
