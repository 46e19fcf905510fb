using Longshot.Engine.Preferences;
using Microsoft.Data.Sqlite;

namespace Longshot.Engine.Tests.Preferences;

public sealed class PreferenceStoreValueTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private PreferenceStore Reopen(PreferenceStore store)
    {
        store.Dispose();
        return PreferenceStore.Open(_folder.Path);
    }

    [Fact]
    public void Missing_keys_read_as_the_given_defaults()
    {
        using var store = PreferenceStore.Open(_folder.Path);

        Assert.False(store.HasKey("PlayerMoney"));
        Assert.Equal(0, store.GetInt("PlayerMoney"));
        Assert.Equal(-1, store.GetInt("SelfHeadIndex", -1));
        Assert.Equal(0.2f, store.GetFloat("Sensivity", 0.2f));
        Assert.Equal("", store.GetString("SelfName"));
        Assert.Equal("null", store.GetString("TryWeaponString", "null"));
    }

    [Theory]
    // Each read with the wrong type gives its default (-7, -7.5, "fallback"), never a converted value.
    [InlineData("int", 42, -7.5f, "fallback")]
    [InlineData("float", -7, 3.25f, "fallback")]
    [InlineData("whole float", -7, 2f, "fallback")]
    [InlineData("string", -7, -7.5f, "12")]
    public void Reads_of_another_type_give_the_default(string kind, int asInt, float asFloat, string asString)
    {
        var store = PreferenceStore.Open(_folder.Path);
        switch (kind)
        {
            case "int": store.SetInt(kind, 42); break;
            case "float": store.SetFloat(kind, 3.25f); break;
            case "whole float": store.SetFloat(kind, 2f); break;
            case "string": store.SetString(kind, "12"); break;
        }
        store = Reopen(store);
        using (store)
        {
            Assert.True(store.HasKey(kind));
            Assert.Equal(asInt, store.GetInt(kind, -7));
            Assert.Equal(asFloat, store.GetFloat(kind, -7.5f));
            Assert.Equal(asString, store.GetString(kind, "fallback"));
        }
    }

    [Fact]
    public void Extreme_values_and_awkward_keys_survive_a_reopen()
    {
        var injection = "x'); DROP TABLE prefs; --";
        var longText = new string('w', 100_000);
        var store = PreferenceStore.Open(_folder.Path);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        store.SetFloat("tiny", float.Epsilon);
        store.SetString("unicode", "狙击手 ✓ Ação 日本語 \u0001");
        store.SetString("empty", "");
        store.SetString("long", longText);
        store.SetString(injection, injection);
        store.SetInt("", 5);

        store = Reopen(store);
        using (store)
        {
            Assert.Equal(int.MinValue, store.GetInt("min"));
            Assert.Equal(int.MaxValue, store.GetInt("max"));
            Assert.True(float.IsNaN(store.GetFloat("nan", 1f)));
            Assert.Equal(float.NegativeInfinity, store.GetFloat("inf"));
            Assert.Equal(float.Epsilon, store.GetFloat("tiny"));
            Assert.Equal("狙击手 ✓ Ação 日本語 \u0001", store.GetString("unicode"));
            Assert.True(store.HasKey("empty"));
            Assert.Equal("", store.GetString("empty", "fallback"));
            Assert.Equal(longText, store.GetString("long"));
            Assert.Equal(injection, store.GetString(injection));
            Assert.Equal(5, store.GetInt(""));
        }
    }

    [Fact]
    public void A_key_takes_the_type_of_its_latest_write()
    {
        using var store = PreferenceStore.Open(_folder.Path);
        store.SetInt("SelfName", 3);
        store.SetString("SelfName", "Guest1234");

        Assert.Equal("Guest1234", store.GetString("SelfName"));
        Assert.Equal(-1, store.GetInt("SelfName", -1));
    }

    [Fact]
    public void Deleting_removes_keys_on_disk_too()
    {
        var store = PreferenceStore.Open(_folder.Path);
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteKey("a");
        store.DeleteKey("never-written");

        Assert.False(store.HasKey("a"));
        Assert.Equal(-1, store.GetInt("a", -1));
        Assert.True(store.HasKey("b"));

        store = Reopen(store);
        Assert.False(store.HasKey("a"));
        Assert.Equal("3", store.GetString("c"));
        store.DeleteAll();
        Assert.False(store.HasKey("b"));

        store = Reopen(store);
        using (store)
        {
            Assert.False(store.HasKey("b"));
            Assert.False(store.HasKey("c"));
            store.SetInt("after", 1);
            Assert.Equal(1, store.GetInt("after"));
        }
    }

    [Fact]
    public void Rows_this_store_did_not_write_exist_but_read_as_defaults()
    {
        PreferenceStore.Open(_folder.Path).Dispose();
        using (var connection = new SqliteConnection($"Data Source={_folder.File(PreferenceStore.FileName)};Pooling=False"))
        {
            connection.Open();
            using var insert = connection.CreateCommand();
            insert.CommandText =
                "INSERT INTO prefs VALUES ('odd-type', 'bool', 1), ('int-as-text', 'int', 'five'), " +
                "('huge', 'int', 9999999999), ('null', 'string', NULL), ('float-as-blob', 'float', x'01')";
            insert.ExecuteNonQuery();
        }

        using var store = PreferenceStore.Open(_folder.Path);
        foreach (var key in new[] { "odd-type", "int-as-text", "huge", "null", "float-as-blob" })
        {
            Assert.True(store.HasKey(key), key);
            Assert.Equal(-7, store.GetInt(key, -7));
            Assert.Equal(-7f, store.GetFloat(key, -7f));
            Assert.Equal("fallback", store.GetString(key, "fallback"));
        }
    }

    [Fact]
    public void The_file_has_the_documented_table_and_uses_the_write_ahead_log()
    {
        using (var store = PreferenceStore.Open(_folder.Path))
        {
            store.SetInt("coins", 7);
            Assert.Equal(_folder.File(PreferenceStore.FileName), store.FilePath);
            Assert.True(store.IsPersistent);
        }

        using var connection = new SqliteConnection($"Data Source={_folder.File(PreferenceStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
        command.CommandText = "SELECT type || ':' || typeof(value) || ':' || value FROM prefs WHERE key = 'coins'";
        Assert.Equal("int:integer:7", command.ExecuteScalar());
    }

    [Fact]
    public void In_memory_stores_start_empty_and_share_nothing()
    {
        var first = PreferenceStore.CreateInMemory();
        first.SetInt("PlayerMoney", 10);
        using var second = PreferenceStore.CreateInMemory();
        first.Dispose();
        using var third = PreferenceStore.CreateInMemory();

        Assert.False(second.HasKey("PlayerMoney"));
        Assert.False(third.HasKey("PlayerMoney"));
        Assert.Null(third.FilePath);
    }

    [Fact]
    public void A_value_replaced_by_one_of_another_type_is_logged_once_with_the_key()
    {
        using var log = new LogCapture();
        using var store = PreferenceStore.Open(_folder.Path);
        store.SetFloat("Sensivity", 0.35f);
        store.SetFloat("Sensivity", 0.5f);
        Assert.Empty(log.Lines(Engine.Diagnostics.LogLevel.Warning, "'Sensivity'"));

        store.SetInt("Sensivity", 3);
        store.SetInt("Sensivity", 4);

        var line = Assert.Single(log.Lines(Engine.Diagnostics.LogLevel.Warning, "'Sensivity'"));
        Assert.Contains("held the float 0.5; replaced by the int 3", line);
        Assert.Equal(4, store.GetInt("Sensivity"));
    }
}
