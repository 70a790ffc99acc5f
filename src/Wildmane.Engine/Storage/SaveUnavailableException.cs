namespace Wildmane.Engine.Storage;

/// <summary>
/// The save cannot be used at all (its folder or file cannot be opened, or another run holds it): the game
/// must not start, and nothing on disk has been changed.
/// </summary>
public sealed class SaveUnavailableException(string path, string cause, Exception? inner = null)
    : Exception($"cannot use the save {path}: {cause}", inner)
{
    public string Path { get; } = path;
    public string Cause { get; } = cause;
}
