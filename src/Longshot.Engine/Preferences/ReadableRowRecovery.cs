using Microsoft.Data.Sqlite;

namespace Longshot.Engine.Preferences;

/// <summary>
/// Reads every row that can still be read from a damaged preference file. The table is walked in row order;
/// where a damaged page breaks the walk, the walk jumps ahead to the first row it can reach again, so one bad
/// page costs only the rows on it. Rows this store would not have written are left out. The file is opened
/// read-only and never changed.
/// </summary>
internal static class ReadableRowRecovery
{
    private const string RowsAfter =
        "SELECT rowid, key, type, typeof(value), value FROM prefs WHERE rowid > $after ORDER BY rowid";

    private const string FirstRowFrom = "SELECT rowid FROM prefs WHERE rowid >= $from ORDER BY rowid LIMIT 1";

    /// <summary>The readable rows of <paramref name="path"/>, in row order; none when nothing can be read.</summary>
    public static List<(string Key, StoredValue Value)> Read(string path)
    {
        var rows = new List<(string Key, StoredValue Value)>();
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            // A file cut short says it has more pages than it holds; without this SQLite reads none of them.
            using (var lenient = connection.CreateCommand())
            {
                lenient.CommandText = "PRAGMA writable_schema = ON";
                lenient.ExecuteNonQuery();
            }
            long after = 0; // the store's rows are numbered from 1
            long reached = 0;
            while (true)
            {
                try
                {
                    ReadRowsAfter(connection, ref after, rows);
                    break;
                }
                catch (SqliteException)
                {
                    // When the walk broke again before passing the row it jumped to, that row is unreadable too.
                    long from = after < reached ? reached + 1 : after + 1;
                    if (from <= after || NextReachableRow(connection, from) is not { } next) break;
                    reached = next;
                    after = next - 1;
                }
            }
        }
        catch (SqliteException)
        {
            // Not even the table can be found: nothing is readable.
        }
        return rows;
    }

    private static void ReadRowsAfter(SqliteConnection connection, ref long after, List<(string Key, StoredValue Value)> rows)
    {
        using var command = connection.CreateCommand();
        command.CommandText = RowsAfter;
        command.Parameters.AddWithValue("$after", after);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            after = reader.GetInt64(0);
            if (reader.GetValue(1) is not string key || reader.GetValue(2) is not string type) continue;
            var value = StoredValueColumns.Decode(type, reader.GetString(3), reader.IsDBNull(4) ? null : reader.GetValue(4));
            if (value.Type != PreferenceType.Unreadable) rows.Add((key, value));
        }
    }

    /// <summary>
    /// The first row at or after <paramref name="from"/> that a search can reach: probes ever further ahead
    /// until a search gets past the damage, then narrows back to the first reachable row.
    /// </summary>
    private static long? NextReachableRow(SqliteConnection connection, long from)
    {
        long failed = from - 1;
        for (long step = 1; ; step = step > long.MaxValue / 2 ? long.MaxValue : step * 2)
        {
            long probe = from > long.MaxValue - step ? long.MaxValue : from + step - 1;
            if (TryFirstRowFrom(connection, probe, out var found))
            {
                if (found is null) return null;
                return Narrow(connection, failed, probe, found.Value);
            }
            failed = probe;
            if (probe == long.MaxValue) return null;
        }
    }

    // Between a search that failed and one that worked, the first search that works finds the first reachable row.
    private static long Narrow(SqliteConnection connection, long failed, long worked, long found)
    {
        while (worked - failed > 1)
        {
            long middle = failed + (worked - failed) / 2;
            if (TryFirstRowFrom(connection, middle, out var row) && row is { } reached)
            {
                worked = middle;
                found = reached;
            }
            else
            {
                failed = middle;
            }
        }
        return found;
    }

    private static bool TryFirstRowFrom(SqliteConnection connection, long from, out long? row)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = FirstRowFrom;
            command.Parameters.AddWithValue("$from", from);
            row = command.ExecuteScalar() is long id ? id : null;
            return true;
        }
        catch (SqliteException)
        {
            row = null;
            return false;
        }
    }
}
