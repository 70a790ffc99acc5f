namespace Wildmane;

/// <summary>
/// Checks before the run that every screenshot file asked for can be written, so a long scripted run does
/// not fail at its last frame over a bad path.
/// </summary>
internal static class ScreenshotTargets
{
    /// <summary>Why the first unwritable screenshot file cannot be written, or null when all can.</summary>
    public static string? FirstProblem(ProgramOptions options)
    {
        IEnumerable<string> files = options.ScreenshotsAt.Select(s => s.File);
        if (options.Screenshot is not null) files = files.Prepend(options.Screenshot);
        foreach (string file in files)
        {
            if (Problem(file) is { } reason) return $"cannot write the screenshot {file}: {reason}";
        }

        return null;
    }

    private static string? Problem(string file)
    {
        try
        {
            string path = Path.GetFullPath(file);
            if (Directory.Exists(path)) return "it is a folder";
            if (Path.GetDirectoryName(path) is { } folder) Directory.CreateDirectory(folder);
            // Open for writing without touching what is there; a file made only to try is removed again.
            bool existed = File.Exists(path);
            new FileStream(path, existed ? FileMode.Open : FileMode.CreateNew, FileAccess.Write).Dispose();
            if (!existed) File.Delete(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
