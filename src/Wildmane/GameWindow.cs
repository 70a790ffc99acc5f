using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Wildmane.Rendering;

namespace Wildmane;

/// <summary>
/// The native window and its frame loop: runs until closed, or for a set number of frames, writing chosen
/// frames to PNG files when asked. Frame lengths are recorded and printed for scripted runs.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>A longer frame (a stall, a dragged window) is passed on as this, so the game does not leap.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>
    /// A scripted run counts its input in frames, so each frame is this long in game time whatever the machine
    /// draws: the same script does the same thing everywhere.
    /// </summary>
    public const float ScriptedFrameSeconds = 1f / 60f;

    private readonly ProgramOptions options;

    public GameWindow(ProgramOptions options)
    {
        this.options = options;
        // Without a display raylib's window set-up crashes instead of failing: look before opening.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) throw new NoDisplayException();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Scripted runs measure the machine, so they are not held to the display's refresh.
        var flags = ConfigFlags.ResizableWindow | (options.Frames is null ? ConfigFlags.VSyncHint : 0);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Wildmane");
        if (!Raylib.IsWindowReady()) throw new NoDisplayException();
        // Escape belongs to the game (it closes menus), not to raylib.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public FrameTimes Times { get; } = new();

    private TimeSpan cpuAtStart;

    /// <summary>Forgets the frames so far (see <see cref="FrameTimes.StartOver"/>) and counts the main thread's processor time from here.</summary>
    public void StartOver()
    {
        Times.StartOver();
        cpuAtStart = MainThreadCpu.Used();
    }

    /// <summary>
    /// Runs the loop: <paramref name="update"/> gets the clamped (or scripted) frame length and moves the world one
    /// frame on, <paramref name="draw"/> draws it between begin and end.
    /// </summary>
    /// <remarks>
    /// The software rasteriser fills the pixels on its own threads once the frame is handed to it, and the swap then
    /// waits for them: the next frame's update runs in that wait, so a frame costs about the longer of the two
    /// instead of their sum. Every drawn frame still shows the world of the update just before it; input reaches
    /// the picture one frame later.
    /// </remarks>
    public int Run(Action<float> update, Action draw)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        update(FrameSeconds());
        for (int n = 1; !Raylib.WindowShouldClose(); n++)
        {
            Raylib.BeginDrawing();
            draw();
            bool final = n == options.Frames;
            foreach (string path in options.ScreenshotFiles(n))
            {
                if (Screenshot.Save(path)) continue;
                Raylib.EndDrawing();
                Console.Error.WriteLine($"Wildmane: could not write the screenshot {path}");
                return 1;
            }

            if (!final)
            {
                NativeGl.Submit();
                update(FrameSeconds());
            }

            Raylib.EndDrawing();
            var now = clock.Elapsed;
            Times.Add((now - last).TotalSeconds);
            last = now;
            if (final) break;
        }

        if (options.Frames is null) return 0;
        Console.WriteLine(Times.Summary());
        double cpuMs = (MainThreadCpu.Used() - cpuAtStart).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"main_thread_cpu_ms_per_frame {cpuMs / Math.Max(1, Times.Count):F2}"));
        return 0;
    }

    public void Dispose() => Raylib.CloseWindow();

    private float FrameSeconds() => options.InputFile is null ? Math.Min(Raylib.GetFrameTime(), MaxFrameSeconds) : ScriptedFrameSeconds;
}
