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

    private void WriteGarbage()
    {
        var garbage = new byte[8192];
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(DatabasePath, garbage);
        File.WriteAllText(DatabasePath + "-wal", "a log left behind by a crash");
    }

    private void WriteTruncatedDatabase()
    {
        using (var store = PreferenceStore.Open(_folder.Path))
        {
            for (int i = 0; i < 40; i++) store.SetString("key" + i, new string('v', 2000));
        }
        var whole = File.ReadAllBytes(DatabasePath);
        Assert.True(whole.Length > 40_000, "the database should span many pages");
        File.WriteAllBytes(DatabasePath, whole[..(whole.Length / 3)]);
        File.WriteAllText(DatabasePath + "-wal", "a log left behind by a crash");
    }

    private void WriteTableOfAnotherShape()
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE prefs (name TEXT, amount INTEGER); INSERT INTO prefs VALUES ('PlayerMoney', 5)";
        command.ExecuteNonQuery();
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("wrong table")]
    public void A_damaged_file_is_moved_aside_logged_and_replaced_by_a_fresh_store(string damage)
    {
        switch (damage)
        {
            case "garbage": WriteGarbage(); break;
            case "truncated": WriteTruncatedDatabase(); break;
            case "wrong table": WriteTableOfAnotherShape(); break;
        }
        var damagedBytes = File.ReadAllBytes(DatabasePath);

        using (var store = PreferenceStore.Open(_folder.Path))
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("key1"));
            Assert.False(store.HasKey("PlayerMoney"));
            store.SetInt("PlayerMoney", 300);
        }

        var movedAside = Directory.GetFiles(_folder.Path, "prefs.db.damaged-*").Where(p => !p.EndsWith("-wal") && !p.EndsWith("-shm")).ToArray();
        var moved = Assert.Single(movedAside);
        Assert.Matches(@"prefs\.db\.damaged-\d{8}-\d{6}$", moved);
        Assert.Equal(damagedBytes, File.ReadAllBytes(moved));
        if (damage != "wrong table") Assert.Equal("a log left behind by a crash", File.ReadAllText(moved + "-wal"));
        var line = Assert.Single(_log.Lines(LogLevel.Error, DatabasePath));
        Assert.Contains(moved, line);

        using var reopened = PreferenceStore.Open(_folder.Path);
        Assert.Equal(300, reopened.GetInt("PlayerMoney"));
        Assert.Single(_log.Lines(LogLevel.Error, DatabasePath));
    }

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
    public void A_path_that_cannot_be_opened_gives_an_in_memory_store_and_is_left_alone()
    {
        Directory.CreateDirectory(DatabasePath);

        using var store = PreferenceStore.Open(_folder.Path);

        Assert.False(store.IsPersistent);
        store.SetInt("PlayerMoney", 5);
        Assert.Equal(5, store.GetInt("PlayerMoney"));
        Assert.True(Directory.Exists(DatabasePath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "prefs.db.damaged-*"));
        Assert.Single(_log.Lines(LogLevel.Error, DatabasePath));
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
