namespace Longshot.Engine.Preferences;

/// <summary>
/// Repeats an operation that failed because another copy of the game holds the database lock. SQLite's own
/// busy timeout already waits inside each attempt; this covers the cases where it gives up at once
/// (a lock held across WAL recovery, or a wait longer than the timeout).
/// </summary>
internal static class BusyRetry
{
    public static T Run<T>(Func<T> operation, int attempts)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                return operation();
            }
            catch (Exception ex) when (SqliteFailure.IsBusy(ex) && attempt < attempts)
            {
                Thread.Sleep(25 * attempt);
            }
        }
    }

    public static void Run(Action operation, int attempts) =>
        Run(() => { operation(); return true; }, attempts);
}
