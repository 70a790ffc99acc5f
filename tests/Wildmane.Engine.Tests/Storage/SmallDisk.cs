using System.Diagnostics;

namespace Wildmane.Engine.Tests.Storage;

/// <summary>
/// A small memory disk mounted for one test, to fill up or make read-only. Mounting needs root; where it
/// cannot be mounted <see cref="Mounted"/> is false and the disk cases have nothing to run on.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public SmallDisk(int kilobytes)
    {
        Directory.CreateDirectory(Path);
        Mounted = Environment.UserName == "root" && Mount($"-t tmpfs -o size={kilobytes}k tmpfs {Path}");
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wildmane-disk-" + Guid.NewGuid().ToString("N"));

    public bool Mounted { get; }

    /// <summary>Takes the disk's last free byte.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    public void MakeReadOnly() => Assert.True(Mount($"-o remount,ro {Path}"), "could not remount read-only");

    public void Dispose()
    {
        if (Mounted) Run("umount", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static bool Mount(string arguments) => Run("mount", arguments);

    private static bool Run(string program, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, UseShellExecute = false });
        if (process is null) return false;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
