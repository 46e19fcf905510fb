using Longshot.Engine.Preferences;

namespace Longshot.Engine.Tests.Preferences;

/// <summary>Two stores on one file, as two running copies of the game would have.</summary>
public sealed class PreferenceStoreSharingTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Reads_see_what_another_connection_committed_since_they_were_cached()
    {
        using var game = PreferenceStore.Open(_folder.Path);
        using var other = PreferenceStore.Open(_folder.Path);
        game.SetInt("PlayerMoney", 100);
        Assert.Equal(100, game.GetInt("PlayerMoney"));
        Assert.False(game.HasKey("SelfName"));

        other.SetInt("PlayerMoney", 250);
        other.SetString("SelfName", "Guest4242");
        Assert.Equal(250, game.GetInt("PlayerMoney"));
        Assert.Equal("Guest4242", game.GetString("SelfName"));

        other.DeleteKey("PlayerMoney");
        Assert.False(game.HasKey("PlayerMoney"));

        game.SetFloat("Sensivity", 0.3f);
        other.DeleteAll();
        Assert.False(game.HasKey("SelfName"));
        Assert.Equal(0.2f, game.GetFloat("Sensivity", 0.2f));
    }

    [Fact]
    public void Writing_the_value_a_key_already_holds_still_wins_over_another_copys_change()
    {
        using var game = PreferenceStore.Open(_folder.Path);
        using var other = PreferenceStore.Open(_folder.Path);
        game.SetInt("IsMusicOn", 1);
        other.SetInt("IsMusicOn", 0);

        game.SetInt("IsMusicOn", 1);

        Assert.Equal(1, other.GetInt("IsMusicOn"));
    }
}
