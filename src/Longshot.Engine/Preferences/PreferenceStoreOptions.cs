namespace Longshot.Engine.Preferences;

/// <summary>How long the store waits for another process's lock before a write counts as failed.</summary>
internal sealed record PreferenceStoreOptions(TimeSpan BusyTimeout, int Attempts)
{
    public static readonly PreferenceStoreOptions Default = new(TimeSpan.FromSeconds(2), 3);
}
