namespace Wildmane.Engine.Storage;

/// <summary>The folder that holds the save file: an explicit folder, else the user's data folder.</summary>
public static class SaveLocation
{
    public const string FolderName = "wildmane";

    /// <summary>
    /// The save folder, created (for the owner only) when missing: <paramref name="saveDir"/> when given (the --save-dir
    /// value), else $XDG_DATA_HOME/wildmane, else ~/.local/share/wildmane.
    /// </summary>
    public static string Resolve(string? saveDir) => Resolve(saveDir, Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="Resolve(string?)"/>, reading environment variables through <paramref name="environment"/>.</summary>
    /// <exception cref="SaveUnavailableException">The folder is not a folder or cannot be created.</exception>
    public static string Resolve(string? saveDir, Func<string, string?> environment)
    {
        string folder = Path.GetFullPath(string.IsNullOrEmpty(saveDir) ? DefaultFolder(environment) : saveDir);
        if (File.Exists(folder)) throw new SaveUnavailableException(folder, "it is a file, not a folder");
        try
        {
            SaveFileModes.CreateFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(folder, e.Message, e);
        }

        return folder;
    }

    private static string DefaultFolder(Func<string, string?> environment)
    {
        // The data-home variable counts only when it names an absolute folder.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, FolderName);

        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", FolderName);
    }
}
