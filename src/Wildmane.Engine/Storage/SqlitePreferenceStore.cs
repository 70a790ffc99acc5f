using System.Globalization;
using Microsoft.Data.Sqlite;
using Wildmane.Engine.Diagnostics;

namespace Wildmane.Engine.Storage;

/// <summary>
/// The saved state on disk: one SQLite file, read whole into memory when opened so that reads are
/// lookups, with writes kept in memory at once and written in one transaction per <see cref="Commit"/>
/// (once per frame), so a killed process loses at most the last frame.
/// A file that is not a usable save file is moved aside and the store starts empty; the game goes on.
/// A file that cannot be opened at all (a folder in its place, a lock, a full disk) fails the open and is
/// left as it was; a write that fails later is kept and tried again on every commit.
/// </summary>
public sealed class SqlitePreferenceStore : MemoryPreferenceStore, IDisposable
{
    public const string FileName = "saves.db";

    private readonly Dictionary<string, PreferenceValue?> pending = new(StringComparer.Ordinal);
    private readonly GameLog? log;
    private SqlitePrefsFile file;
    private string? writeFailure;
    private bool disposed;

    /// <summary>Opens or creates <see cref="FileName"/> in the folder, which must exist.</summary>
    /// <exception cref="SaveUnavailableException">The file cannot be opened; it has not been changed.</exception>
    public SqlitePreferenceStore(string folder, GameLog? log = null)
    {
        this.log = log;
        FilePath = Path.Combine(folder, FileName);
        if (Directory.Exists(FilePath)) throw new SaveUnavailableException(FilePath, "it is a folder, not a file");
        try
        {
            SaveFileModes.CreateFile(FilePath);
            file = OpenFile();
        }
        catch (SqliteException e)
        {
            throw new SaveUnavailableException(FilePath, SqlitePrefsFile.Describe(e), e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(FilePath, e.Message, e);
        }
    }

    public string FilePath { get; }

    public override string? SaveFailure => writeFailure;

    public override void Commit()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (pending.Count == 0) return;
        try
        {
            WritePending();
        }
        catch (SqliteException e) when (SqlitePrefsFile.IsDamaged(e))
        {
            // Memory holds every value: start a fresh file and write them all into it.
            file.Dispose();
            file = SetAsideAndReopen(e);
            foreach (var (key, value) in Values) pending[key] = value;
            TryWritePending();
        }
        catch (SqliteException e)
        {
            // A passing fault (full disk, lock): keep the changes and try again next frame.
            ReportWriteFailure(e);
        }
    }

    /// <summary>Writes what is still pending and closes the file.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Commit();
        disposed = true;
        file.Dispose();
    }

    protected override void OnWritten(string key, PreferenceValue value) => pending[key] = value;

    protected override void OnDeleted(string key) => pending[key] = null;

    // The file takes strings: a changed text is made one at once, so the values hold it for the next commit.
    protected override void OnTextKept(string key) => pending[key] = PreferenceValue.Of(GetString(key));

    private SqlitePrefsFile OpenFile()
    {
        try
        {
            return SqlitePrefsFile.Open(FilePath, Load);
        }
        catch (SqliteException e) when (SqlitePrefsFile.IsDamaged(e))
        {
            Values.Clear();
            return SetAsideAndReopen(e);
        }
    }

    /// <summary>A row whose value does not fit its kind reads as missing; it is named once, here, at load.</summary>
    private void Load(string key, PreferenceValue? value)
    {
        if (value is { } readable) Values[key] = readable;
        else log?.Write("Saved value " + key + " cannot be read; it counts as missing.");
    }

    private SqlitePrefsFile SetAsideAndReopen(SqliteException cause)
    {
        string aside = FreeAsideName();
        // The journal files belong to the damaged file; a fresh file must not pick them up.
        foreach (string suffix in (string[])["", "-wal", "-shm"])
        {
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix);
        }

        log?.Write("Save file " + FilePath + " is damaged (" + cause.Message + "); moved it to " + aside + " and started a new one.");
        return SqlitePrefsFile.Open(FilePath, Load);
    }

    private string FreeAsideName()
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = FilePath + ".damaged-" + stamp;
        for (int n = 2; File.Exists(name); n++) name = FilePath + ".damaged-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    private void TryWritePending()
    {
        try
        {
            WritePending();
        }
        catch (SqliteException e)
        {
            ReportWriteFailure(e);
        }
    }

    private void WritePending()
    {
        file.Write(pending);
        pending.Clear();
        if (writeFailure is not null) log?.Write("Saving to " + FilePath + " works again.");
        writeFailure = null;
    }

    private void ReportWriteFailure(SqliteException e)
    {
        // One line per run of failures, not one per frame.
        if (writeFailure is null) log?.Write("Saving to " + FilePath + " fails (" + SqlitePrefsFile.Describe(e) + "); retrying.");
        writeFailure = SqlitePrefsFile.Describe(e);
    }
}
