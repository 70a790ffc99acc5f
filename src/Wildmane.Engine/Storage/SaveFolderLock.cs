namespace Wildmane.Engine.Storage;

/// <summary>
/// Holds the save folder for one running game: a lock file opened exclusively for the life of the run, so
/// a second game on the same folder refuses instead of both writing. The lock goes with the process.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "saves.lock";

    private readonly FileStream stream;

    private SaveFolderLock(FileStream stream) => this.stream = stream;

    /// <exception cref="SaveUnavailableException">Another run holds the folder, or the lock file cannot be made.</exception>
    public static SaveFolderLock Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        bool created = !File.Exists(path);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = SaveFileModes.File;
            var stream = new FileStream(path, options);
            if (created) SaveFileModes.MakePrivate(path);
            return new SaveFolderLock(stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new SaveUnavailableException(folder, "another Wildmane is already running on this save folder", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(path, e.Message, e);
        }
    }

    public void Dispose() => stream.Dispose();

    // The runtime reports a held lock as a sharing violation on Windows and as "would block" elsewhere.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == 32 : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
}
