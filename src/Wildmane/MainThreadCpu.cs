using System.Diagnostics;

namespace Wildmane;

/// <summary>
/// The processor time the program's main thread (which runs the game and hands the world to GL) has used, for the
/// frame-rate report: on a machine shared with other work it measures the frame's own cost where wall-clock frame
/// times also count the waits for the rasteriser's threads and for others.
/// </summary>
internal static class MainThreadCpu
{
    /// <summary>The main thread's processor time so far; zero where the thread cannot be found.</summary>
    public static TimeSpan Used()
    {
        // On Linux the main thread's id is the process's.
        using var process = Process.GetCurrentProcess();
        foreach (ProcessThread thread in process.Threads)
        {
            if (thread.Id == process.Id) return thread.TotalProcessorTime;
        }

        return TimeSpan.Zero;
    }
}
