using Microsoft.Data.Sqlite;

namespace Longshot.Engine.Preferences;

/// <summary>Checks that an existing <c>prefs</c> table has exactly the columns this store reads and writes.</summary>
internal static class TableLayout
{
    private readonly record struct Column(string Name, string Type, bool NotNull, bool PrimaryKey);

    private static readonly Column[] Expected =
    {
        new("key", "TEXT", NotNull: false, PrimaryKey: true),
        new("type", "TEXT", NotNull: true, PrimaryKey: false),
        new("value", "", NotNull: false, PrimaryKey: false),
    };

    /// <exception cref="DamagedPreferencesException">The table has other columns, types or keys.</exception>
    public static void Verify(SqliteConnection connection)
    {
        var actual = ReadColumns(connection);
        bool matches = actual.Count == Expected.Length;
        for (int i = 0; matches && i < Expected.Length; i++)
        {
            var want = Expected[i];
            var have = actual[i];
            // A TEXT primary key is not implicitly NOT NULL in SQLite, so accept the key column either way.
            matches = string.Equals(want.Name, have.Name, StringComparison.OrdinalIgnoreCase)
                && string.Equals(want.Type, have.Type, StringComparison.OrdinalIgnoreCase)
                && want.PrimaryKey == have.PrimaryKey
                && (want.PrimaryKey || want.NotNull == have.NotNull);
        }
        if (!matches)
        {
            var found = string.Join(", ", actual.Select(c => $"{c.Name} {c.Type}".TrimEnd()));
            throw new DamagedPreferencesException($"unexpected table layout: prefs({found})");
        }
    }

    private static List<Column> ReadColumns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info('prefs') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<Column>();
        while (reader.Read())
        {
            columns.Add(new Column(reader.GetString(0), reader.GetString(1), reader.GetInt64(2) != 0, reader.GetInt64(3) != 0));
        }
        return columns;
    }
}
