using Microsoft.Data.Sqlite;

namespace Longshot.Engine.Preferences;

/// <summary>Sorts SQLite failures into the ones worth waiting out and the ones that mean the file is ruined.</summary>
internal static class SqliteFailure
{
    private const int Busy = 5;
    private const int Locked = 6;
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    public static bool IsBusy(Exception exception) =>
        exception is SqliteException { SqliteErrorCode: Busy or Locked };

    /// <summary>
    /// True when the file itself is bad. Permission, disk-full and lock failures are not damage: moving the
    /// player's data aside for those would lose it for nothing.
    /// </summary>
    public static bool IsDamage(Exception exception) =>
        exception is DamagedPreferencesException or SqliteException { SqliteErrorCode: Corrupt or NotADatabase };

    /// <summary>Failures the store reports and survives; anything else is a bug and is left to surface.</summary>
    public static bool IsExpected(Exception exception) =>
        exception is SqliteException or DamagedPreferencesException or IOException or UnauthorizedAccessException;
}
