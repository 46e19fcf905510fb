using Longshot.Engine.Diagnostics;
using Longshot.Engine.Preferences;
using Microsoft.Data.Sqlite;

namespace Longshot.Engine.Tests.Preferences;

public sealed class PreferenceStoreRecoveryTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private string DatabasePath => _folder.File(PreferenceStore.FileName);

    [Fact]
    public void Damage_twice_in_one_second_keeps_both_damaged_files()
    {
        File.WriteAllText(DatabasePath, "first broken file, long enough to not be mistaken for an empty database");
        PreferenceStore.Open(_folder.Path).Dispose();
        File.WriteAllText(DatabasePath, "second broken file, long enough to not be mistaken for an empty database");
        PreferenceStore.Open(_folder.Path).Dispose();

        var contents = Directory.GetFiles(_folder.Path, "prefs.db.damaged-*").Select(File.ReadAllText).ToArray();
        Assert.Equal(2, contents.Length);
        Assert.Contains(contents, c => c.StartsWith("first"));
        Assert.Contains(contents, c => c.StartsWith("second"));
    }

    [Fact]
    public void A_write_that_fails_is_logged_kept_for_the_run_and_saved_once_the_file_is_free()
    {
        var quickToGiveUp = new PreferenceStoreOptions(TimeSpan.FromMilliseconds(50), Attempts: 1);
        using var store = PreferenceStore.Open(_folder.Path, quickToGiveUp);
        store.SetInt("PlayerMoney", 100);

        using (var blocker = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            blocker.Open();
            using var lockAll = blocker.CreateCommand();
            lockAll.CommandText = "BEGIN EXCLUSIVE";
            lockAll.ExecuteNonQuery();

            store.SetInt("PlayerMoney", 450);
            store.SetString("SelfName", "Guest1000");

            Assert.Equal(450, store.GetInt("PlayerMoney"));
            Assert.Equal("Guest1000", store.GetString("SelfName"));
            Assert.Contains(_log.Lines(LogLevel.Error, DatabasePath), l => l.Contains("'PlayerMoney'"));
        }

        store.Save();

        using var reopened = PreferenceStore.Open(_folder.Path);
        Assert.Equal(450, reopened.GetInt("PlayerMoney"));
        Assert.Equal("Guest1000", reopened.GetString("SelfName"));
    }

    [Fact]
    public void Use_after_dispose_is_logged_once_and_ignored()
    {
        var store = PreferenceStore.Open(_folder.Path);
        store.SetInt("a", 1);
        store.Dispose();

        store.SetInt("a", 2);
        Assert.Equal(-1, store.GetInt("a", -1));
        store.Save();
        store.Dispose();

        Assert.Single(_log.Lines(LogLevel.Error, DatabasePath));
        using var reopened = PreferenceStore.Open(_folder.Path);
        Assert.Equal(1, reopened.GetInt("a"));
    }
}
