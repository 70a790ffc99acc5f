using Microsoft.Data.Sqlite;

namespace Wildmane.Engine.Storage;

/// <summary>
/// The open save file: one table of key, kind and value. Knows the SQL; knows nothing of batching.
/// </summary>
internal sealed class SqlitePrefsFile : IDisposable
{
    private const string IntKind = "int";
    private const string FloatKind = "float";
    private const string TextKind = "text";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;

    private SqlitePrefsFile(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO prefs(key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Text);
        // No declared type: each value binds as its own storage class (integer, real or text).
        upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        delete.Parameters.Add("$key", SqliteType.Text);
    }

    /// <summary>
    /// Opens (or creates) the file and hands every row to <paramref name="load"/>: its value, or null
    /// when the stored value does not fit its kind.
    /// </summary>
    /// <exception cref="SqliteException">The file cannot be used; see <see cref="IsDamaged"/>.</exception>
    public static SqlitePrefsFile Open(string path, Action<string, PreferenceValue?> load)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, disposing really closes the file.
            Pooling = false,
            // A lock held elsewhere fails the open or the frame's commit soon (to be retried), not after
            // the default half minute of a frozen game.
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            // WAL with normal sync survives a killed process; only a power cut may lose the last commits.
            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=NORMAL");
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, " +
                "kind TEXT NOT NULL CHECK (kind IN ('int','float','text')), value)");
            LoadRows(connection, load);
            return new SqlitePrefsFile(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// True for errors that say the file is not a usable save file (not SQLite, corrupt, or a table of
    /// another shape), as opposed to passing trouble such as a full disk or a lock.
    /// </summary>
    public static bool IsDamaged(SqliteException e) => e.SqliteErrorCode is
        SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_ERROR;

    /// <summary>The cause of a failed open or write in the player's words.</summary>
    public static string Describe(SqliteException e) => e.SqliteErrorCode switch
    {
        SQLitePCL.raw.SQLITE_FULL => "the disk is full",
        // A full disk shows as a failed write to the journal or its index as often as as a full database.
        SQLitePCL.raw.SQLITE_IOERR => "a disk read or write failed (is the disk full?)",
        SQLitePCL.raw.SQLITE_READONLY => "the file or its folder is read-only",
        SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED => "another process has it locked",
        SQLitePCL.raw.SQLITE_CANTOPEN => "it cannot be opened (is its folder writable?)",
        SQLitePCL.raw.SQLITE_PERM => "permission denied",
        SQLitePCL.raw.SQLITE_CONSTRAINT => "the save table refuses the write",
        _ => e.Message,
    };

    /// <summary>Applies the changes in one transaction: a value is written, null deletes the key.</summary>
    public void Write(IReadOnlyDictionary<string, PreferenceValue?> changes)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        delete.Transaction = transaction;
        foreach (var (key, change) in changes)
        {
            if (change is { } value)
            {
                upsert.Parameters["$key"].Value = key;
                upsert.Parameters["$kind"].Value = KindName(value.Kind);
                upsert.Parameters["$value"].Value = StoredValue(value);
                upsert.ExecuteNonQuery();
            }
            else
            {
                delete.Parameters["$key"].Value = key;
                delete.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }

    private static void LoadRows(SqliteConnection connection, Action<string, PreferenceValue?> load)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key || reader.GetValue(1) is not string kind) continue;
            load(key, Decode(kind, reader.GetValue(2)));
        }
    }

    /// <summary>The value as its kind, or null when the stored value does not fit the kind.</summary>
    private static PreferenceValue? Decode(string kind, object stored) => (kind, stored) switch
    {
        (IntKind, long l) when l is >= int.MinValue and <= int.MaxValue => PreferenceValue.Of((int)l),
        (FloatKind, double d) => PreferenceValue.Of((float)d),
        (FloatKind, long l) => PreferenceValue.Of((float)l),
        (TextKind, string s) => PreferenceValue.Of(s),
        _ => null,
    };

    private static string KindName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => IntKind,
        PreferenceKind.Float => FloatKind,
        _ => TextKind,
    };

    private static object StoredValue(PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Int => (long)value.Int,
        PreferenceKind.Float => (double)value.Float,
        _ => value.Text ?? "",
    };

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
