using Longshot.Game.Core;

namespace Longshot.Desktop.Tests;

/// <summary>--open NAME: one window of the game over its scene.</summary>
public class OpenWindowTests
{
    [Theory]
    [InlineData("Setting", UIType.Setting)]
    [InlineData("quitgame", UIType.QuitGame)]
    [InlineData("SETTLEMENT", UIType.Settlement)]
    public void A_window_is_named_by_its_id_in_any_case(string name, UIType window)
    {
        var options = CommandLineOptions.Parse(new[] { "--open", name });
        Assert.Null(options.Error);
        Assert.Equal(window, options.Open);
    }

    [Theory]
    [InlineData("UnKnown")]
    [InlineData("Settings")]
    [InlineData("6")]
    public void Anything_else_is_refused_with_the_names_it_takes(string name)
    {
        var error = CommandLineOptions.Parse(new[] { "--open", name }).Error;
        Assert.StartsWith("--open must name a window (StartGame, GameMenu, Loading", error);
        Assert.EndsWith($"not '{name}'", error);
    }

    [Theory]
    [InlineData(UIType.Setting, false, false)]
    [InlineData(UIType.Setting, true, true)]
    [InlineData(UIType.QuitGame, true, false)]
    [InlineData(UIType.SignInPlane, true, false)]
    [InlineData(UIType.Settlement, false, true)]
    [InlineData(UIType.GamePlane, false, true)]
    public void Battle_windows_open_over_a_battle_and_the_windows_of_both_places_when_a_battle_is_asked_for(UIType window,
        bool battleAsked, bool overBattle)
    {
        var options = CommandLineOptions.Parse(battleAsked ? new[] { "--level", "3" } : Array.Empty<string>());
        Assert.Equal(overBattle, WindowLaunch.OverBattle(window, options));
    }
}
