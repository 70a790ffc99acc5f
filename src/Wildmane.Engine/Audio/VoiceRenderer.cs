namespace Wildmane.Engine.Audio;

/// <summary>
/// Turns the frame's voices into stereo samples for an output stream. Each voice keeps its own playback
/// cursor between calls, so the sound runs on smoothly however the frames and the output's buffers fall;
/// gains glide across a buffer and a voice that stops fades out over one, so changes do not click.
/// </summary>
public sealed class VoiceRenderer(int outputRate)
{
    // The mix stays linear up to this level and is bent softly toward 1 above it.
    private const float SoftClipKnee = 0.8f;

    private readonly Dictionary<long, Cursor> cursors = [];
    private readonly List<long> finished = [];

    public int OutputRate { get; } = Math.Max(1, outputRate);

    /// <summary>Voices with a cursor, ended ones included until the frame's list drops them.</summary>
    public int CursorCount => cursors.Count;

    /// <summary>Takes the frame's voices: new ones start at their position, known ones take the new gains and pitch.</summary>
    public void Sync(IReadOnlyList<AudioVoice> voices)
    {
        foreach (var cursor in cursors.Values) cursor.Seen = false;
        foreach (var voice in voices)
        {
            if (cursors.TryGetValue(voice.Id, out var cursor) && ReferenceEquals(cursor.Clip, voice.Clip) && cursor.State != CursorState.FadingOut)
            {
                cursor.Take(voice);
            }
            else
            {
                cursors[voice.Id] = new Cursor(voice, OutputRate);
            }
        }

        finished.Clear();
        foreach (var (id, cursor) in cursors)
        {
            if (cursor.Seen) continue;
            if (cursor.State == CursorState.Playing) cursor.FadeOut();
            else if (cursor.State == CursorState.Ended) finished.Add(id);
        }

        foreach (var id in finished) cursors.Remove(id);
    }

    /// <summary>Mixes the next stretch of sound into interleaved left/right samples (the span is overwritten).</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        finished.Clear();
        foreach (var (id, cursor) in cursors)
        {
            cursor.MixInto(stereo);
            if (cursor.State == CursorState.FadedOut) finished.Add(id);
        }

        foreach (var id in finished) cursors.Remove(id);
        for (int i = 0; i < stereo.Length; i++) stereo[i] = SoftClip(stereo[i]);
    }

    /// <summary>Forgets every voice at once (a new scene).</summary>
    public void Clear() => cursors.Clear();

    internal static float SoftClip(float x)
    {
        float a = Math.Abs(x);
        if (a <= SoftClipKnee) return x;
        float over = (a - SoftClipKnee) / (1f - SoftClipKnee);
        return MathF.CopySign(SoftClipKnee + (1f - SoftClipKnee) * MathF.Tanh(over), x);
    }

    private enum CursorState
    {
        Playing,
        FadingOut,
        FadedOut,
        Ended,
    }

    private sealed class Cursor
    {
        private readonly int outputRate;
        private double position;
        private float left;
        private float right;
        private float targetLeft;
        private float targetRight;
        private float pitch;
        private bool loop;

        public Cursor(AudioVoice voice, int outputRate)
        {
            this.outputRate = outputRate;
            Clip = voice.Clip;
            position = voice.Position * voice.Clip.sampleRate;
            Take(voice);
            left = targetLeft;
            right = targetRight;
        }

        public AudioClip Clip { get; }
        public CursorState State { get; private set; }
        public bool Seen { get; set; }

        public void Take(AudioVoice voice)
        {
            Seen = true;
            targetLeft = voice.GainLeft;
            targetRight = voice.GainRight;
            pitch = voice.Pitch;
            loop = voice.Loop;
        }

        public void FadeOut()
        {
            State = CursorState.FadingOut;
            targetLeft = 0f;
            targetRight = 0f;
        }

        public void MixInto(Span<float> stereo)
        {
            if (State is CursorState.Ended or CursorState.FadedOut) return;
            int frames = stereo.Length / 2;
            var samples = Clip.Samples;
            int count = samples.Length;
            double step = Clip.sampleRate / (double)outputRate * pitch;
            float dl = (targetLeft - left) / Math.Max(1, frames);
            float dr = (targetRight - right) / Math.Max(1, frames);
            float l = left;
            float r = right;
            if (step > 0 && count > 0)
            {
                for (int i = 0; i < frames; i++)
                {
                    if (position >= count)
                    {
                        if (!loop)
                        {
                            State = CursorState.Ended;
                            break;
                        }

                        position %= count;
                    }

                    int i0 = (int)position;
                    int i1 = i0 + 1;
                    float next = i1 < count ? samples[i1] : loop ? samples[0] : 0f;
                    float x = samples[i0] + (next - samples[i0]) * (float)(position - i0);
                    stereo[2 * i] += x * l;
                    stereo[2 * i + 1] += x * r;
                    l += dl;
                    r += dr;
                    position += step;
                }
            }

            left = targetLeft;
            right = targetRight;
            if (State == CursorState.FadingOut) State = CursorState.FadedOut;
        }
    }
}
