/*
 * Checks that the save folder and its files are created for the owner alone even when the
 * process's umask would hold back no permission. The umask is opened when the test class is built
 * and restored in Dispose, and the collection keeps other tests from running meanwhile.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Tests.Storage;

/// <summary>The umask is the whole process's: these tests run alone while they open it wide.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class UmaskCollection
{
    public const string Name = "Umask";
}

[Collection(UmaskCollection.Name)]
[UnsupportedOSPlatform("windows")]
public sealed class SaveModesTests : IDisposable
{
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly TempSaveFolder parent = new();
    /// <summary>
    /// Field initialisers run in order, so the parent folder is made under the old mask. SetUmask
    /// returns the mask it replaces, which Dispose puts back.
    /// </summary>
    private readonly uint umaskBefore = SetUmask(0);

    public void Dispose()
    {
        SetUmask(umaskBefore);
        parent.Dispose();
    }

    [Fact]
    public void TheSaveFolderAndEveryFileInItAreTheOwnersAloneUnderAnOpenUmask()
    {
        string folder = SaveLocation.Resolve(Path.Combine(parent.Path, "wildmane"), _ => null);

        using var folderLock = SaveFolderLock.Acquire(folder);
        using var store = new SqlitePreferenceStore(folder);
        store.SetInt("Level", 3);
        store.Commit();

        Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(folder));
        // Listed while the store is open, because SQLite removes the -wal and -shm files when the
        // last connection closes.
        string[] files = Directory.GetFiles(folder);
        Assert.Equal(["saves.db", "saves.db-shm", "saves.db-wal", "saves.lock"], files.Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(files, f => Assert.Equal(OwnerOnlyFile, File.GetUnixFileMode(f)));
    }

    [DllImport("libc", EntryPoint = "umask")]
    private static extern uint SetUmask(uint mask);
}
