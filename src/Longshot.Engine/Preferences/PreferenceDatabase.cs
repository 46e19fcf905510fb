using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Longshot.Engine.Preferences;

/// <summary>
/// The SQLite side of the preference store: one connection, one table
/// <c>prefs(key TEXT PRIMARY KEY, type TEXT NOT NULL, value)</c>, and prepared statements for each operation.
/// Every write is its own autocommit statement on one key, so copies of the game writing different keys at
/// the same time never undo each other. Methods throw on failure; <see cref="PreferenceStore"/> decides what
/// a failure means.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly PreferenceStoreOptions _options;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly DataVersionProbe? _probe;

    private PreferenceDatabase(SqliteConnection connection, PreferenceStoreOptions options, bool shared)
    {
        _connection = connection;
        _options = options;
        _select = Prepare("SELECT type, typeof(value), value FROM prefs WHERE key = $key", "$key");
        _upsert = Prepare(
            "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key", "$type", "$value");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        _deleteAll = Prepare("DELETE FROM prefs");
        // A private in-memory database has no other writers, so it never needs the change check.
        _probe = shared ? new DataVersionProbe(connection) : null;
    }

    /// <summary>Opens (creating if needed) the file, checks its integrity and its table layout.</summary>
    /// <exception cref="DamagedPreferencesException">The file opened but is not a usable preference store.</exception>
    /// <exception cref="SqliteException">Open failed; see <see cref="SqliteFailure"/> for which codes mean damage.</exception>
    public static PreferenceDatabase OpenFile(string path, PreferenceStoreOptions options)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate, options);
        try
        {
            // The checks run first and read only, and closing must not fold the log into the file or delete
            // it, so that a file found damaged is moved aside with its log exactly as they were found.
            KeepLogOnClose(connection, true);
            bool hasTable = Check(connection, options);
            KeepLogOnClose(connection, false);
            // SQLite quietly opens a file it may not write read-only; such a store is read-only as a whole.
            bool readOnly = raw.sqlite3_db_readonly(connection.Handle, "main") == 1;
            if (!readOnly)
            {
                UseWriteAheadLog(connection, options);
                if (!hasTable) BusyRetry.Run(() => CreateTable(connection), options.Attempts);
            }
            else if (!hasTable)
            {
                throw new SqliteException("the file is read-only and holds no preferences", raw.SQLITE_READONLY);
            }
            return new PreferenceDatabase(connection, options, shared: true) { IsReadOnly = readOnly };
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens an existing, healthy store for reading only (its folder or file cannot be written, or the disk is
    /// full). Where the write-ahead log's index cannot be created next to the file, the file is read as it stands.
    /// </summary>
    /// <exception cref="SqliteException">The file cannot be read, or holds no preferences.</exception>
    /// <exception cref="DamagedPreferencesException">The file is not a usable preference store.</exception>
    public static PreferenceDatabase OpenReadOnly(string path, PreferenceStoreOptions options)
    {
        try
        {
            return OpenReadOnlyAt(path, options);
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is raw.SQLITE_CANTOPEN or raw.SQLITE_IOERR)
        {
            return OpenReadOnlyAt(new Uri(path).AbsoluteUri + "?immutable=1", options);
        }
    }

    private static PreferenceDatabase OpenReadOnlyAt(string source, PreferenceStoreOptions options)
    {
        var connection = Connect(source, SqliteOpenMode.ReadOnly, options);
        try
        {
            if (!Check(connection, options)) throw new SqliteException("the file holds no preferences", raw.SQLITE_READONLY);
            return new PreferenceDatabase(connection, options, shared: true) { IsReadOnly = true };
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True when nothing can be written: every write would fail, so the store keeps changes in memory.</summary>
    public bool IsReadOnly { get; private init; }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode, PreferenceStoreOptions options)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // A pooled connection would keep the file open after Dispose and block moving a damaged file aside.
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(options.BusyTimeout.TotalSeconds)),
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            SetBusyTimeout(connection, options);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Checks integrity and layout; false when there is no <c>prefs</c> table yet.</summary>
    private static bool Check(SqliteConnection connection, PreferenceStoreOptions options)
    {
        BusyRetry.Run(() => CheckIntegrity(connection), options.Attempts);
        return BusyRetry.Run(() => HasValidTable(connection), options.Attempts);
    }

    public static PreferenceDatabase OpenInMemory()
    {
        var connection = new SqliteConnection("Data Source=:memory:;Pooling=False");
        connection.Open();
        CreateTable(connection);
        return new PreferenceDatabase(connection, PreferenceStoreOptions.Default, shared: false);
    }

    /// <summary>
    /// Changes whenever another connection (another process included) has committed since the last call.
    /// False when the check itself could not run; the caller must then assume anything changed.
    /// </summary>
    public bool TryReadDataVersion(out long version)
    {
        if (_probe is null)
        {
            version = 0;
            return true;
        }
        return _probe.TryRead(out version);
    }

    public StoredValue Read(string key) => BusyRetry.Run(() =>
    {
        _select.Parameters[0].Value = key;
        using var reader = _select.ExecuteReader();
        if (!reader.Read()) return StoredValue.Missing;
        if (reader.IsDBNull(0)) return StoredValue.Unreadable;
        var value = reader.IsDBNull(2) ? null : reader.GetValue(2);
        return StoredValueColumns.Decode(reader.GetString(0), reader.GetString(1), value);
    }, _options.Attempts);

    /// <summary>Stores a typed value, or removes the key for <see cref="StoredValue.Missing"/>.</summary>
    public void Write(string key, StoredValue value)
    {
        if (!value.Exists)
        {
            BusyRetry.Run(() =>
            {
                _delete.Parameters[0].Value = key;
                _delete.ExecuteNonQuery();
            }, _options.Attempts);
            return;
        }
        BusyRetry.Run(() => Upsert(key, value), _options.Attempts);
    }

    /// <summary>Stores many values in one transaction: one disk sync for all of them.</summary>
    public void WriteAll(IReadOnlyList<(string Key, StoredValue Value)> values) => BusyRetry.Run(() =>
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        try
        {
            foreach (var (key, value) in values) Upsert(key, value);
            transaction.Commit();
        }
        finally
        {
            _upsert.Transaction = null;
        }
    }, _options.Attempts);

    private void Upsert(string key, StoredValue value)
    {
        _upsert.Parameters[0].Value = key;
        _upsert.Parameters[1].Value = StoredValueColumns.TypeName(value.Type);
        _upsert.Parameters[2].Value = StoredValueColumns.Value(value);
        _upsert.ExecuteNonQuery();
    }

    public void DeleteAll() => BusyRetry.Run(() => _deleteAll.ExecuteNonQuery(), _options.Attempts);

    /// <summary>Folds the write-ahead log back into the main file if no reader is in the way.</summary>
    public void Checkpoint() => ExecuteScalar(_connection, "PRAGMA wal_checkpoint(PASSIVE)");

    public void Dispose()
    {
        _probe?.Dispose();
        _select.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private static void SetBusyTimeout(SqliteConnection connection, PreferenceStoreOptions options)
    {
        // Pragmas take no parameters; the only value spliced in is our own integer.
        var busyMilliseconds = (int)options.BusyTimeout.TotalMilliseconds;
        ExecuteScalar(connection, $"PRAGMA busy_timeout = {busyMilliseconds}");
    }

    private static void KeepLogOnClose(SqliteConnection connection, bool keep) =>
        raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, keep ? 1 : 0, out _);

    private static void UseWriteAheadLog(SqliteConnection connection, PreferenceStoreOptions options)
    {
        var journal = BusyRetry.Run(() => ExecuteScalar(connection, "PRAGMA journal_mode = WAL"), options.Attempts);
        if (!string.Equals(journal as string, "wal", StringComparison.OrdinalIgnoreCase))
        {
            Diagnostics.Log.Warning($"preference store {connection.DataSource}: journal mode is {journal}, not WAL");
        }
        // FULL makes each commit reach the disk before the setter returns, even across a power cut.
        ExecuteScalar(connection, "PRAGMA synchronous = FULL");
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        using var reader = command.ExecuteReader();
        var first = reader.Read() ? reader.GetString(0) : "no answer";
        if (first != "ok" || reader.Read())
        {
            throw new DamagedPreferencesException($"integrity check failed: {first.ReplaceLineEndings(" ")}");
        }
    }

    /// <summary>False when there is no <c>prefs</c> table yet.</summary>
    /// <exception cref="DamagedPreferencesException">Something else by that name, or a table of another layout.</exception>
    private static bool HasValidTable(SqliteConnection connection)
    {
        var kind = ExecuteScalar(connection, "SELECT type FROM sqlite_schema WHERE name = 'prefs'");
        if (kind is null) return false;
        if (!string.Equals(kind as string, "table", StringComparison.Ordinal))
        {
            throw new DamagedPreferencesException($"'prefs' is a {kind}, not a table");
        }
        TableLayout.Verify(connection);
        return true;
    }

    private static void CreateTable(SqliteConnection connection) =>
        ExecuteScalar(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY, type TEXT NOT NULL, value)");

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames) command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    private static object? ExecuteScalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
