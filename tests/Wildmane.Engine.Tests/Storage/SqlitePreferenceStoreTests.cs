/*
 * Runs the SQLite store against real files and checks what it keeps, how it lays out its table and
 * how it copes with damage. Most tests write through one store and read through a second one, so
 * that the values must come from disk and not from the first store's memory. OpenRaw, Execute and
 * Scalar go around the store to inspect the file, and CreateTableWithRows prepares one with rows
 * the store's typed setters would not write. Each test has its own temporary folder, deleted in
 * Dispose.
 */
using Microsoft.Data.Sqlite;
using Wildmane.Engine.Diagnostics;
using Wildmane.Engine.Storage;

namespace Wildmane.Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempSaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesSurviveClosingAndReopening()
    {
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            store.SetInt("0AnimalIndex", -42);
            store.SetFloat("0WolfPitch", 1.0374f);
            store.SetString("0FactionData", "it's \"quoted\", ünïcode; DROP TABLE prefs; --");
            store.SetInt("Gone", 1);
            store.Commit();
            // The deletion and the new value come after the last Commit, so they reach the disk
            // only if disposing the store writes what is pending.
            store.DeleteKey("Gone");
            store.SetInt("0AnimalIndex", 7);
        }

        using var reopened = new SqlitePreferenceStore(folder.Path);
        Assert.Equal(7, reopened.GetInt("0AnimalIndex"));
        // SQLite keeps a REAL as a double, which holds every float exactly, so the comparison
        // needs no tolerance.
        Assert.Equal(1.0374f, reopened.GetFloat("0WolfPitch"));
        Assert.Equal("it's \"quoted\", ünïcode; DROP TABLE prefs; --", reopened.GetString("0FactionData"));
        Assert.False(reopened.HasKey("Gone"));
        // The kind is kept: a float does not read as an int.
        Assert.Equal(-1, reopened.GetInt("0WolfPitch", -1));
    }

    [Fact]
    public void CommittedWritesAreOnDiskWhileTheStoreIsStillOpen()
    {
        // A second store on the same file sees what a killed process would have left behind.
        using var running = new SqlitePreferenceStore(folder.Path);
        running.SetInt("SavedGameIndex", 3);
        running.SetString("0MemberData0", "0,0,0,0,0,0,");
        running.Commit();

        using var afterKill = new SqlitePreferenceStore(folder.Path);
        Assert.Equal(3, afterKill.GetInt("SavedGameIndex"));
        Assert.Equal("0,0,0,0,0,0,", afterKill.GetString("0MemberData0"));
    }

    [Fact]
    public void FileHoldsTheInspectableTableInWalMode()
    {
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            store.SetInt("i", 5);
            store.SetFloat("f", 0.5f);
            store.SetString("t", "x");
            store.Commit();

            // Opened while the store still holds the file, which also shows that an outside tool
            // can read it during play.
            using var raw = OpenRaw();
            Assert.Equal("wal", Scalar(raw, "PRAGMA journal_mode"));
            var rows = new List<string>();
            using var select = raw.CreateCommand();
            select.CommandText = "SELECT key, kind, typeof(value) FROM prefs ORDER BY key";
            using var reader = select.ExecuteReader();
            while (reader.Read()) rows.Add(reader.GetString(0) + " " + reader.GetString(1) + " " + reader.GetString(2));
            Assert.Equal(["f float real", "i int integer", "t text text"], rows);
        }
    }

    /// <summary>
    /// Each row breaks its kind in one way: text or a fraction as an int, 1L &lt;&lt; 40
    /// (1,099,511,627,776) beyond the int range, text as a float, a number as text, and null. None
    /// may be converted or cut to fit.
    /// </summary>
    public static TheoryData<string, object?> MisfitRows => new()
    {
        { "int", "abc" },
        { "int", 1.5 },
        { "int", 1L << 40 },
        { "float", "0.5" },
        { "text", 5L },
        { "text", null },
    };

    [Theory]
    [MemberData(nameof(MisfitRows))]
    public void StoredValueThatDoesNotFitItsKindReadsAsMissing(string kind, object? value)
    {
        // The good row shows that one misfit does not cost the rest of the table.
        CreateTableWithRows(("Bad", kind, value), ("Good", "int", 9L));

        var log = new GameLog();
        using var store = new SqlitePreferenceStore(folder.Path, log);
        Assert.False(store.HasKey("Bad"));
        Assert.Equal(-1, store.GetInt("Bad", -1));
        Assert.Equal("", store.GetString("Bad"));
        Assert.Equal(9, store.GetInt("Good"));
        // One log line for the key, although it is asked for three times above.
        Assert.Single(log.Lines, l => l.Contains("Bad", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Contains("Good", StringComparison.Ordinal));
    }

    [Fact]
    public void WholeNumberStoredAsFloatReadsAsThatFloat()
    {
        // The value is bound as an integer, so SQLite stores it as one; unlike the misfits, it
        // must be accepted for a float.
        CreateTableWithRows(("Pitch", "float", 2L));

        using var store = new SqlitePreferenceStore(folder.Path);
        Assert.Equal(2f, store.GetFloat("Pitch"));
    }

    public static TheoryData<string> DamagedFiles => new() { "not sqlite", "other shape" };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFileIsMovedAsideAndTheStoreStartsEmpty(string damage)
    {
        byte[]? garbage = null;
        if (damage == "not sqlite")
        {
            // A fixed pattern that wraps at 256 (3, 10, 17 and so on), so the file is no SQLite
            // database and can be compared byte for byte afterwards.
            garbage = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7 + 3))];
            File.WriteAllBytes(folder.SaveFile, garbage);
        }
        else
        {
            using var raw = OpenRaw();
            // A valid database whose prefs table lacks the key, kind and value columns, so the
            // damage shows in the table and not in the file format.
            Execute(raw, "CREATE TABLE prefs(name TEXT, amount INTEGER)");
        }

        var log = new GameLog();
        using (var store = new SqlitePreferenceStore(folder.Path, log))
        {
            Assert.Empty(store.Keys);
            store.SetInt("Fresh", 1);
        }

        string aside = Assert.Single(Directory.GetFiles(folder.Path, "saves.db.damaged-*"));
        // Just the garbage case has its bytes at hand to prove that the file was moved unaltered.
        if (garbage is not null) Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines, l => l.Contains("damaged", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
        using var reopened = new SqlitePreferenceStore(folder.Path);
        Assert.Equal(1, reopened.GetInt("Fresh"));
    }

    [Fact]
    public void FileSpoiledWhileRunningIsReplacedWithEverythingInMemory()
    {
        var log = new GameLog();
        using (var store = new SqlitePreferenceStore(folder.Path, log))
        {
            store.SetInt("Early", 1);
            store.Commit();
            // Takes the committed "Early" off the disk too, so after this only the store's memory
            // still holds it.
            using (var raw = OpenRaw()) Execute(raw, "DROP TABLE prefs");

            store.SetInt("Late", 2);
            // Writing just the pending "Late" would lose "Early"; the replacement file must
            // receive all values in memory.
            store.Commit();
        }

        Assert.Single(Directory.GetFiles(folder.Path, "saves.db.damaged-*"));
        Assert.Contains(log.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
        using var reopened = new SqlitePreferenceStore(folder.Path);
        Assert.Equal(1, reopened.GetInt("Early"));
        Assert.Equal(2, reopened.GetInt("Late"));
    }

    /// <summary>
    /// The value column has no declared type, so SQLite keeps each value in the type it was bound
    /// with and misfits stay misfits.
    /// </summary>
    private void CreateTableWithRows(params (string Key, string Kind, object? Value)[] rows)
    {
        using var raw = OpenRaw();
        Execute(raw, "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int','float','text')), value)");
        foreach (var (key, kind, value) in rows)
        {
            using var insert = raw.CreateCommand();
            insert.CommandText = "INSERT INTO prefs(key, kind, value) VALUES ($key, $kind, $value)";
            insert.Parameters.AddWithValue("$key", key);
            insert.Parameters.AddWithValue("$kind", kind);
            // The provider does not accept a plain null as a parameter value; DBNull.Value is what
            // stores an SQL NULL.
            insert.Parameters.AddWithValue("$value", value ?? DBNull.Value);
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Opening creates the file if it is missing, which the tests that prepare a database before
    /// any store exists depend on. Pooling is off so that disposing closes the file.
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

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
