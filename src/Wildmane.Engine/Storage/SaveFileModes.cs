namespace Wildmane.Engine.Storage;

/// <summary>
/// The save is the player's own: its folder is open to the owner only (0700) and its files readable and
/// writable by the owner only (0600), set outright so that a loose umask cannot widen them.
/// </summary>
internal static class SaveFileModes
{
    public const UnixFileMode Folder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode File = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder (and any missing parents, which keep the usual mode) when it does not exist.</summary>
    public static void CreateFolder(string path)
    {
        if (Directory.Exists(path)) return;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        if (System.IO.Path.GetDirectoryName(path) is { } parent) Directory.CreateDirectory(parent);
        Directory.CreateDirectory(path, Folder);
        System.IO.File.SetUnixFileMode(path, Folder);
    }

    /// <summary>Creates an empty file owned by the user alone when it does not exist yet.</summary>
    public static void CreateFile(string path)
    {
        if (System.IO.File.Exists(path)) return;
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = File;
        new FileStream(path, options).Dispose();
        MakePrivate(path);
    }

    /// <summary>Narrows a file to the owner, whatever the umask let through when it was made.</summary>
    public static void MakePrivate(string path)
    {
        if (!OperatingSystem.IsWindows()) System.IO.File.SetUnixFileMode(path, File);
    }
}
