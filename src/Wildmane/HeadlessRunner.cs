using System.Diagnostics;
using Wildmane.Engine.Audio;
using Wildmane.Engine.Hosting;

namespace Wildmane;

/// <summary>Steps the game without a window for a span of game time, at the physics step; the mix may be recorded.</summary>
internal sealed class HeadlessRunner(ProgramOptions options, MixRecorder? recording)
{
    public const float FrameSeconds = 0.02f;

    public int Run(GameHost host)
    {
        long frames = (long)Math.Round(options.Seconds / FrameSeconds);
        var clock = Stopwatch.StartNew();
        for (long i = 0; i < frames; i++)
        {
            host.Frame(FrameSeconds);
            recording?.Record(host.CurrentScene, FrameSeconds);
            if (!options.Realtime) continue;
            var due = TimeSpan.FromSeconds((i + 1) * (double)FrameSeconds) - clock.Elapsed;
            if (due > TimeSpan.Zero) Thread.Sleep(due);
        }

        return 0;
    }
}
