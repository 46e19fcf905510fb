using Longshot.Engine.Diagnostics;
using Longshot.Engine.Preferences;
using Microsoft.Data.Sqlite;

namespace Longshot.Engine.Tests.Preferences;

/// <summary>What the preference store makes of every kind of bad file a player's disk can hold.</summary>
public sealed class DamagedDataTableTests : IDisposable
{
    public enum Outcome
    {
        /// <summary>Nothing wrong after all: the file is used as it is.</summary>
        UsedAsIs,
        /// <summary>Moved aside; a fresh file starts with every row still readable.</summary>
        MovedAside,
        /// <summary>Nothing can be opened there: the run plays with defaults in memory.</summary>
        InMemory,
        /// <summary>The saved values are played with; changes are not saved.</summary>
        ReadOnly,
    }

    private const int Keys = 40;
    private const int Page = 4096;

    private readonly TempDataFolder _folder = new();
    private readonly FolderFaults _faults = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _faults.Dispose();
        _folder.Dispose();
    }

    private string DatabasePath => _folder.File(PreferenceStore.FileName);

    private static string ValueOf(int key) => $"value of key{key}|" + new string('v', 2000);

    // Forty keys of about 2 kB each: a few rows per page, so the file spans many pages.
    private void WriteHealthyStore()
    {
        using var store = PreferenceStore.Open(_folder.Path);
        for (int i = 0; i < Keys; i++) store.SetString("key" + i, ValueOf(i));
    }

    private void DamagePageHolding(int key)
    {
        var bytes = File.ReadAllBytes(DatabasePath);
        var marker = System.Text.Encoding.UTF8.GetBytes($"value of key{key}|");
        int offset = bytes.AsSpan().IndexOf(marker);
        Assert.True(offset > 0, "the value should be in the main file");
        var garbage = new byte[Page];
        new Random(3).NextBytes(garbage);
        garbage.CopyTo(bytes, offset / Page * Page);
        File.WriteAllBytes(DatabasePath, bytes);
    }

    private void Arrange(string damage)
    {
        switch (damage)
        {
            case "garbage":
                var garbage = new byte[8192];
                new Random(7).NextBytes(garbage);
                File.WriteAllBytes(DatabasePath, garbage);
                File.WriteAllText(DatabasePath + "-wal", "a log left behind by a crash");
                break;
            case "zero bytes":
                File.WriteAllBytes(DatabasePath, Array.Empty<byte>());
                break;
            case "truncated":
                WriteHealthyStore();
                // A disk loses whole blocks: the last two thirds of the pages are gone.
                var whole = File.ReadAllBytes(DatabasePath);
                File.WriteAllBytes(DatabasePath, whole[..(whole.Length / 3 / Page * Page)]);
                File.WriteAllText(DatabasePath + "-wal", "a log left behind by a crash");
                break;
            case "directory":
                Directory.CreateDirectory(DatabasePath);
                break;
            case "read-only folder":
                WriteHealthyStore();
                _faults.MakeReadOnly(_folder.Path);
                break;
            case "read-only file":
                WriteHealthyStore();
                _faults.MakeReadOnly(DatabasePath);
                break;
            case "wrong schema":
                using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE prefs (name TEXT, amount INTEGER); INSERT INTO prefs VALUES ('key1', 5)";
                    command.ExecuteNonQuery();
                }
                break;
            case "one damaged page":
                WriteHealthyStore();
                DamagePageHolding(20);
                break;
            default:
                throw new ArgumentException(damage);
        }
    }

    [Theory]
    [InlineData("garbage", Outcome.MovedAside)]
    [InlineData("zero bytes", Outcome.UsedAsIs)]
    [InlineData("truncated", Outcome.MovedAside)]
    [InlineData("directory", Outcome.InMemory)]
    [InlineData("read-only folder", Outcome.ReadOnly)]
    [InlineData("read-only file", Outcome.ReadOnly)]
    [InlineData("wrong schema", Outcome.MovedAside)]
    [InlineData("one damaged page", Outcome.MovedAside)]
    public void Each_kind_of_bad_file_keeps_what_can_be_kept_and_says_so(string damage, Outcome outcome)
    {
        Arrange(damage);
        var bytesBefore = File.Exists(DatabasePath) ? File.ReadAllBytes(DatabasePath) : null;

        int keysRead;
        using (var store = PreferenceStore.Open(_folder.Path))
        {
            Assert.Equal(outcome != Outcome.InMemory, store.IsPersistent);
            Assert.Equal(outcome == Outcome.ReadOnly, store.IsReadOnly);
            keysRead = Enumerable.Range(0, Keys).Count(i => store.GetString("key" + i) == ValueOf(i));
            store.SetInt("PlayerMoney", 300);
            Assert.Equal(300, store.GetInt("PlayerMoney"));
        }

        var movedAside = Directory.GetFiles(_folder.Path, "prefs.db.damaged-*").Where(p => !p.EndsWith("-wal") && !p.EndsWith("-shm")).ToArray();
        var errors = _log.Lines(LogLevel.Error, DatabasePath).ToArray();
        var warnings = _log.Lines(LogLevel.Warning, DatabasePath).ToArray();
        switch (outcome)
        {
            case Outcome.UsedAsIs:
                Assert.Empty(movedAside);
                Assert.Empty(errors);
                Assert.Empty(warnings);
                break;
            case Outcome.MovedAside:
                var moved = Assert.Single(movedAside);
                Assert.Matches(@"prefs\.db\.damaged-\d{8}-\d{6}$", moved);
                Assert.Equal(bytesBefore, File.ReadAllBytes(moved));
                if (damage is "garbage" or "truncated")
                    Assert.Equal("a log left behind by a crash", File.ReadAllText(moved + "-wal"));
                var line = Assert.Single(errors);
                Assert.Contains(moved, line);
                Assert.Contains($"recovered {keysRead} values", line);
                break;
            case Outcome.InMemory:
                Assert.True(Directory.Exists(DatabasePath));
                Assert.Empty(movedAside);
                Assert.Single(errors);
                break;
            case Outcome.ReadOnly:
                Assert.Empty(errors);
                Assert.Contains("changes will not be saved", Assert.Single(warnings));
                Assert.Equal(bytesBefore, File.ReadAllBytes(DatabasePath));
                break;
        }

        // What each case must keep of the saved keys.
        switch (damage)
        {
            case "read-only folder" or "read-only file":
                Assert.Equal(Keys, keysRead);
                break;
            case "one damaged page":
                Assert.InRange(keysRead, Keys - 3, Keys - 1);
                break;
            case "truncated":
                Assert.InRange(keysRead, 1, Keys - 1);
                break;
            default:
                Assert.Equal(0, keysRead);
                break;
        }

        // The next start finds what this run saved, and nothing is reported twice.
        using var reopened = PreferenceStore.Open(_folder.Path);
        Assert.Equal(outcome is Outcome.UsedAsIs or Outcome.MovedAside ? 300 : 0, reopened.GetInt("PlayerMoney"));
        // A file moved aside is not reported again; a folder that stays unusable is, once per start.
        int reports = outcome switch { Outcome.UsedAsIs => 0, Outcome.MovedAside => 1, _ => 2 };
        Assert.Equal(reports, _log.Lines(outcome == Outcome.ReadOnly ? LogLevel.Warning : LogLevel.Error, DatabasePath).Count());
    }

    [RootOnlyFact]
    public void A_full_disk_plays_with_the_saved_values_and_leaves_the_file_as_it_was()
    {
        var disk = _folder.File("disk");
        Directory.CreateDirectory(disk);
        _faults.MountSmallDisk(disk, kilobytes: 512);
        using (var first = PreferenceStore.Open(disk)) first.SetInt("PlayerMoney", 1350);
        var filler = FolderFaults.Fill(disk);
        var bytesBefore = File.ReadAllBytes(Path.Combine(disk, PreferenceStore.FileName));

        using (var store = PreferenceStore.Open(disk))
        {
            Assert.True(store.IsReadOnly);
            Assert.Equal(1350, store.GetInt("PlayerMoney"));
            store.SetInt("PlayerMoney", 1400);
            store.SetString("SelfName", new string('n', 20_000));
            Assert.Equal(1400, store.GetInt("PlayerMoney"));
        }
        File.Delete(filler);

        Assert.Equal(bytesBefore, File.ReadAllBytes(Path.Combine(disk, PreferenceStore.FileName)));
        using var reopened = PreferenceStore.Open(disk);
        Assert.False(reopened.IsReadOnly);
        Assert.Equal(1350, reopened.GetInt("PlayerMoney"));
        Assert.Contains("changes will not be saved", Assert.Single(_log.Lines(LogLevel.Warning, disk)));
        Assert.Empty(_log.Lines(LogLevel.Error, disk));
    }
}
