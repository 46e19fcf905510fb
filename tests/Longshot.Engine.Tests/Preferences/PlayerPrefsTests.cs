using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Preferences;

namespace Longshot.Engine.Tests.Preferences;

public sealed class PlayerPrefsTests
{
    // The facade reaches the store of the current world: each test has its own.
    private readonly World _world = new();

    [Fact]
    public void Without_a_store_calls_reach_an_in_memory_stand_in_that_warns_once()
    {
        using var log = new LogCapture();
        PlayerPrefs.SetInt("stand-in-key", 3);
        PlayerPrefs.SetString("SelfName", "Guest1000");

        Assert.Equal(3, PlayerPrefs.GetInt("stand-in-key"));
        Assert.Equal("Guest1000", PlayerPrefs.GetString("SelfName"));
        Assert.False(PlayerPrefs.Store.IsPersistent);
        Assert.Single(log.Lines(LogLevel.Warning, "no store was set up"));
    }

    [Fact]
    public void Calls_go_to_the_store_the_app_set()
    {
        using var folder = new TempDataFolder();
        using var store = PreferenceStore.Open(folder.Path);
        PlayerPrefs.Store = store;
        PlayerPrefs.SetFloat("Sensivity", 0.3f);
        PlayerPrefs.SetInt("PlayerMoney", 10);
        PlayerPrefs.DeleteKey("PlayerMoney");
        PlayerPrefs.Save();

        Assert.Equal(0.3f, store.GetFloat("Sensivity"));
        Assert.False(store.HasKey("PlayerMoney"));
        Assert.True(PlayerPrefs.HasKey("Sensivity"));
        PlayerPrefs.DeleteAll();
        Assert.False(store.HasKey("Sensivity"));
    }
}
