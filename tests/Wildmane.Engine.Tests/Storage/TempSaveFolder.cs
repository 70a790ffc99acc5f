namespace Wildmane.Engine.Tests.Storage;

/// <summary>A fresh folder under the temp folder, removed with everything in it.</summary>
public sealed class TempSaveFolder : IDisposable
{
    public TempSaveFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wildmane-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string SaveFile => System.IO.Path.Combine(Path, "saves.db");

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
