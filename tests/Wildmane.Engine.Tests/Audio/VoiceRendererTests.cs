/*
 * Drives the voice mixer as a game would: Sync hands it the frame's list of voices, and Render
 * then fills interleaved stereo from cursors the renderer keeps between calls. Voices are matched
 * across Syncs by id. At 100 samples a second, 0.01 s is one sample, and a default ramp clip's
 * value tells which sample was read.
 */
using Wildmane.Engine.Audio;

namespace Wildmane.Engine.Tests.Audio;

public sealed class VoiceRendererTests
{
    private readonly VoiceRenderer renderer = new(TestClips.Rate);

    private static AudioVoice Voice(long id, AudioClip clip, float left = 1f, float right = 1f, double position = 0, bool loop = false, float pitch = 1f) =>
        new(id, clip, position, loop, pitch, left, right);

    /// <summary>
    /// Takes a count of stereo frames, so the buffer holds twice as many floats. The buffer's
    /// length is also the time over which gains glide.
    /// </summary>
    private float[] Render(int frames)
    {
        var stereo = new float[frames * 2];
        renderer.Render(stereo);
        return stereo;
    }

    private static float[] Left(float[] stereo) => stereo.Where((_, i) => i % 2 == 0).ToArray();

    [Fact]
    public void EachEarGetsTheSampleTimesItsGain()
    {
        renderer.Sync([Voice(1, TestClips.Constant("c", 1f, 0.5f), 1f, 0.5f)]);

        var stereo = Render(4);

        Assert.Equal([0.5f, 0.25f, 0.5f, 0.25f, 0.5f, 0.25f, 0.5f, 0.25f], stereo);
    }

    [Theory]
    [InlineData(1f, new[] { 0f, 0.01f, 0.02f, 0.03f })]
    [InlineData(2f, new[] { 0f, 0.02f, 0.04f, 0.06f })]
    [InlineData(0.5f, new[] { 0f, 0.005f, 0.01f, 0.015f })]
    public void PitchReadsTheClipFasterOrSlowerBetweenSamples(float pitch, float[] expected)
    {
        // At pitch 0.5 the second read falls at sample 0.5, halfway between 0 and 0.01, giving
        // 0.005.
        renderer.Sync([Voice(1, TestClips.Ramp("r", 50), pitch: pitch)]);

        var left = Left(Render(4));

        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], left[i], 5);
    }

    [Fact]
    public void AVoiceStartsWhereTheFrameSaysAndThenRunsOnItsOwnCursor()
    {
        var ramp = TestClips.Ramp("r", 50);
        renderer.Sync([Voice(7, ramp, position: 0.1)]);
        Render(3);

        // The frame's position has moved on a little differently; the cursor keeps the sound continuous.
        renderer.Sync([Voice(7, ramp, position: 0.2)]);
        var left = Left(Render(2));

        // Position 0.1 s is sample 10, and three frames later the cursor is at 13. Following the
        // new position would have read sample 20.
        Assert.Equal(0.13f, left[0], 5);
        Assert.Equal(0.14f, left[1], 5);
    }

    [Fact]
    public void AClipThatDoesNotLoopEndsInSilenceAndIsNotRestartedWhileListed()
    {
        var clip = TestClips.Constant("c", 0.03f, 0.5f);
        renderer.Sync([Voice(1, clip)]);

        Assert.Equal([0.5f, 0.5f, 0.5f, 0f, 0f], Left(Render(5)));

        // Position 0.02 still lies inside the three-sample clip, so a restart would be heard. The
        // finished voice keeps its cursor while listed to prevent that.
        renderer.Sync([Voice(1, clip, position: 0.02)]);
        Assert.Equal([0f, 0f], Left(Render(2)));

        renderer.Sync([]);
        Assert.Equal(0, renderer.CursorCount);
    }

    [Fact]
    public void ALoopingClipWrapsRound()
    {
        renderer.Sync([Voice(1, TestClips.Ramp("r", 3, 0.1f), loop: true)]);

        var left = Left(Render(7));

        Assert.Equal([0f, 0.1f, 0.2f, 0f, 0.1f, 0.2f, 0f], left.Select(v => MathF.Round(v, 4)).ToArray());
    }

    [Fact]
    public void GainChangesGlideAcrossABuffer()
    {
        var clip = TestClips.Constant("c", 1f);
        renderer.Sync([Voice(1, clip, 0f, 0f)]);
        // A new voice starts at its given gain without a glide, so a buffer at zero is needed
        // first to have something to glide from.
        Render(4);

        renderer.Sync([Voice(1, clip, 0.4f, 0.4f)]);
        var left = Left(Render(4));

        // The step is 0.4 / 4 = 0.1 per frame from the old gain, so the target is reached on the
        // first sample of the next buffer.
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f], left.Select(v => MathF.Round(v, 4)).ToArray());
        Assert.Equal(0.4f, Left(Render(1))[0], 4);
    }

    [Fact]
    public void AVoiceThatStopsFadesOutOverOneBufferAndIsForgotten()
    {
        var clip = TestClips.Constant("c", 1f);
        renderer.Sync([Voice(1, clip, 0.8f, 0.8f)]);
        Render(4);

        renderer.Sync([]);
        // Leaving the list starts a fade from 0.8 to 0 across this buffer, and the cursor is
        // dropped once it is rendered.
        var left = Left(Render(4));

        Assert.Equal([0.8f, 0.6f, 0.4f, 0.2f], left.Select(v => MathF.Round(v, 4)).ToArray());
        Assert.Equal(0, renderer.CursorCount);
        Assert.Equal([0f, 0f], Left(Render(2)));
    }

    [Fact]
    public void AVoiceBackAfterItsFadeStartsAgainFromTheFramesPosition()
    {
        var ramp = TestClips.Ramp("r", 50);
        renderer.Sync([Voice(1, ramp)]);
        Render(2);
        renderer.Sync([]);
        // Same id and clip, with no Render between the two Syncs. Resuming the old cursor would
        // read 0.02 instead of 0.3.
        renderer.Sync([Voice(1, ramp, position: 0.3)]);

        Assert.Equal(0.3f, Left(Render(1))[0], 5);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.8f, -0.8f)]
    public void QuietMixesPassUnchanged(float input, float output) => Assert.Equal(output, VoiceRenderer.SoftClip(input));

    [Theory]
    [InlineData(0.9f)]
    [InlineData(3f)]
    [InlineData(-40f)]
    public void LoudMixesAreBentBelowFullScaleKeepingTheirOrder(float input)
    {
        float bent = VoiceRenderer.SoftClip(input);

        Assert.True(Math.Abs(bent) <= 1f);
        Assert.True(Math.Abs(bent) > 0.8f);
        Assert.Equal(Math.Sign(input), Math.Sign(bent));
        // Allows equality because large inputs may round to the same float near full scale.
        Assert.True(Math.Abs(VoiceRenderer.SoftClip(input * 1.1f)) >= Math.Abs(bent));
    }
}
