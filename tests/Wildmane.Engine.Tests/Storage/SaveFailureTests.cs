/*
 * Puts the save folder, its lock and the SQLite store into conditions where opening or writing
 * fails. Failures on opening must throw SaveUnavailableException naming the path and leave the
 * existing save as it was; failures during play must show in SaveFailure and clear once a later
 * Commit succeeds. OpenRaw and Execute reach the database behind the store's back to cause
 * trouble, and SmallDisk supplies a disk that can be filled or made read-only. Several tests also
 * check that no "*.damaged-*" file appears, since a save that is merely unreachable must not be
 * set aside as damaged.
 */
using Microsoft.Data.Sqlite;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Tests.Storage;

/// <summary>The save under bad conditions: what cannot be opened is refused untouched, what cannot be written is retried and told.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly TempSaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ASaveFolderThatIsAFileIsRefusedNamingIt()
    {
        string path = Path.Combine(folder.Path, "plain");
        File.WriteAllText(path, "mine");

        var e = Assert.Throws<SaveUnavailableException>(() => SaveLocation.Resolve(path, _ => null));

        Assert.Equal(path, e.Path);
        Assert.Contains("is a file", e.Message, StringComparison.Ordinal);
        Assert.Equal("mine", File.ReadAllText(path));
    }

    [Fact]
    public void ASaveFileThatIsAFolderIsRefusedNamingIt()
    {
        Directory.CreateDirectory(folder.SaveFile);

        // A folder stands where the database file belongs, so the refusal must name that path
        // rather than the save folder.
        var e = Assert.Throws<SaveUnavailableException>(() => new SqlitePreferenceStore(folder.Path));

        Assert.Equal(folder.SaveFile, e.Path);
        Assert.Contains("is a folder", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ASaveLockedByAnotherProcessIsRefusedAndKeptAsItWas()
    {
        WriteSave(("Level", 7));
        byte[] before = File.ReadAllBytes(folder.SaveFile);
        using var other = OpenRaw();
        // In WAL mode BEGIN EXCLUSIVE alone still lets other connections read. The exclusive
        // locking mode, set before this connection first touches the file, keeps them out
        // altogether.
        Execute(other, "PRAGMA locking_mode=EXCLUSIVE");
        Execute(other, "BEGIN EXCLUSIVE");
        Execute(other, "UPDATE prefs SET value = 8");

        var e = Assert.Throws<SaveUnavailableException>(() => new SqlitePreferenceStore(folder.Path));

        Assert.Equal(folder.SaveFile, e.Path);
        Assert.Contains("locked", e.Cause, StringComparison.Ordinal);
        // Compared while the other connection still holds its uncommitted update, so neither that
        // update nor the refused store may have changed the main file.
        Assert.Equal(before, File.ReadAllBytes(folder.SaveFile));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedUntilTheFirstEnds()
    {
        using (SaveFolderLock.Acquire(folder.Path))
        {
            var e = Assert.Throws<SaveUnavailableException>(() => SaveFolderLock.Acquire(folder.Path));
            Assert.Equal(folder.Path, e.Path);
            Assert.Contains("already running", e.Message, StringComparison.Ordinal);
        }

        // Passes by not throwing: disposing the first lock must have released the folder.
        SaveFolderLock.Acquire(folder.Path).Dispose();
    }

    [Fact]
    public void AWriteTheTableRefusesIsKeptToldOnceAndRetriedUntilItGoesThrough()
    {
        var log = new GameLog();
        using var store = new SqlitePreferenceStore(folder.Path, log);
        // This value is committed first so that the row exists and the next write reaches the
        // trigger as an UPDATE.
        store.SetInt("Level", 1);
        store.Commit();
        using (var raw = OpenRaw()) Execute(raw, "CREATE TRIGGER refuse BEFORE UPDATE ON prefs BEGIN SELECT RAISE(ABORT, 'refused'); END");

        store.SetInt("Level", 2);
        // Each Commit tries the pending value again, yet the repeated failures may log just one
        // line.
        for (int frame = 0; frame < 3; frame++) store.Commit();

        Assert.NotNull(store.SaveFailure);
        Assert.Single(log.Lines, l => l.Contains("fails", StringComparison.Ordinal) && l.Contains(folder.SaveFile, StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged-*"));

        using (var raw = OpenRaw()) Execute(raw, "DROP TRIGGER refuse");
        // Nothing is set again before this call, so the 2 read back below can only come from the
        // write the store kept pending.
        store.Commit();

        Assert.Null(store.SaveFailure);
        Assert.Contains(log.Lines, l => l.Contains("works again", StringComparison.Ordinal));
        using var reopened = new SqlitePreferenceStore(folder.Path);
        Assert.Equal(2, reopened.GetInt("Level"));
    }

    [Fact]
    public void AFullDiskDuringPlayFailsTheSaveUntilThereIsRoomAgain()
    {
        // Declared first so that it is disposed last: the stores must have closed their files
        // before the disk is unmounted.
        using var disk = new SmallDisk(512);
        // Without a mounted disk the test ends here and counts as passed with nothing checked.
        if (!disk.Mounted) return;
        using var store = new SqlitePreferenceStore(disk.Path);
        store.SetInt("Level", 1);
        store.Commit();
        disk.Fill();

        store.SetString("Roster", new string('x', 64 * 1024));
        store.Commit();

        Assert.Equal("the disk is full", store.SaveFailure);
        disk.Free();
        store.Commit();
        Assert.Null(store.SaveFailure);
        // Closes the store before the reopening; the using declaration disposes it once more at
        // the end, so Dispose must bear a second call.
        store.Dispose();
        using var reopened = new SqlitePreferenceStore(disk.Path);
        Assert.Equal(64 * 1024, reopened.GetString("Roster").Length);
    }

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void ASaveOnADiskThatCannotTakeItIsRefusedUntouched(string trouble)
    {
        using var disk = new SmallDisk(256);
        if (!disk.Mounted) return;
        string saves = Path.Combine(disk.Path, "saves");
        Directory.CreateDirectory(saves);
        // Closed at once, so the value is written before the bytes are read and no open file
        // stands in the way of the read-only remount.
        using (var earlier = new SqlitePreferenceStore(saves)) earlier.SetInt("Level", 7);
        string saveFile = Path.Combine(saves, SqlitePreferenceStore.FileName);
        byte[] before = File.ReadAllBytes(saveFile);
        if (trouble == "full") disk.Fill();
        else disk.MakeReadOnly();

        var e = Assert.Throws<SaveUnavailableException>(() =>
        {
            using var folderLock = SaveFolderLock.Acquire(saves);
            using var store = new SqlitePreferenceStore(saves);
        });

        // Either the folder lock or the store may be the first to fail, so the path need only
        // begin with the save folder.
        Assert.StartsWith(saves, e.Path, StringComparison.Ordinal);
        Assert.Contains(trouble == "full" ? "full" : "Read-only", e.Cause, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(before, File.ReadAllBytes(saveFile));
        Assert.Empty(Directory.GetFiles(saves, "*.damaged-*"));
    }

    /// <summary>
    /// Relies on the store's Dispose to write the values, as there is no Commit here.
    /// </summary>
    private void WriteSave(params (string Key, int Value)[] values)
    {
        using var store = new SqlitePreferenceStore(folder.Path);
        foreach (var (key, value) in values) store.SetInt(key, value);
    }

    /// <summary>
    /// Without pooling, disposing the connection really closes the file and gives up its locks, so
    /// the store under test meets no leftover handle.
    /// </summary>
    private SqliteConnection OpenRaw()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = folder.SaveFile, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
