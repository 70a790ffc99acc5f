/*
 * Start and InVirtualDisplay build a command line around the program's dll and pass it to Run,
 * which waits for the process to end and returns its exit code with everything it printed. A run
 * over the time limit is killed and reported as an exception.
 */
using System.Diagnostics;

namespace Wildmane.Smoke.Tests;

/// <summary>Runs the built program as a separate process, optionally inside a virtual X display.</summary>
internal static class ProgramRun
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>The program built next to these tests (the project reference copies it here).</summary>
    private static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Wildmane.dll");

    public static Result Start(params string[] args) => Run("dotnet", [ProgramPath, .. args]);

    /// <summary>Runs the program under xvfb-run with a 1280x720 screen.</summary>
    public static Result InVirtualDisplay(params string[] args)
    {
        if (!OnPath("xvfb-run")) throw new InvalidOperationException("xvfb-run is needed for the windowed tests (apt-get install xvfb).");
        // -a picks a free display number, so a display already in use does not stop the run.
        return Run("xvfb-run", ["-a", "-s", "-screen 0 1280x720x24", "dotnet", ProgramPath, .. args]);
    }

    private static Result Run(string file, string[] args)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"Could not start {file}.");
        // Both streams are read while the process runs; a full pipe would otherwise block it and
        // the wait would time out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            // Under xvfb-run the program is a child process, so killing only the parent could
            // leave it running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program ran longer than {Limit}.");
        }

        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    private static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, name)));

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        /// <summary>
        /// Put into assertion messages, so a failed test shows the program's output.
        /// </summary>
        public override string ToString() => $"exit {ExitCode}\nstdout:\n{Output}\nstderr:\n{Errors}";
    }
}
