using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Longshot.Engine.Preferences;

/// <summary>
/// Runs <c>PRAGMA data_version</c> on a statement prepared once, straight through the native API, so the
/// per-read change check costs a few microseconds and allocates nothing. The number changes whenever another
/// connection, in this process or another, has committed since the previous call.
/// </summary>
internal sealed class DataVersionProbe : IDisposable
{
    private readonly sqlite3_stmt _statement;

    public DataVersionProbe(SqliteConnection connection)
    {
        var handle = connection.Handle ?? throw new InvalidOperationException("the connection is not open");
        int rc = raw.sqlite3_prepare_v2(handle, "PRAGMA data_version", out _statement);
        if (rc != raw.SQLITE_OK)
        {
            _statement.Dispose();
            throw new SqliteException($"cannot prepare the change check: {raw.sqlite3_errstr(rc).utf8_to_string()}", rc);
        }
    }

    public bool TryRead(out long version)
    {
        int rc = raw.sqlite3_step(_statement);
        version = rc == raw.SQLITE_ROW ? raw.sqlite3_column_int64(_statement, 0) : 0;
        // Resetting ends the read transaction the pragma opened, so no snapshot is held between frames.
        raw.sqlite3_reset(_statement);
        return rc == raw.SQLITE_ROW;
    }

    public void Dispose() => _statement.Dispose();
}
