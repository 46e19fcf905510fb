using Longshot.Engine.Preferences;
using Longshot.Game.Core;

namespace Longshot.Desktop.Tests;

/// <summary>
/// A new player's first loop in a real window: the lobby, map 1 level 1 played by the bot, the result window's
/// "Next", and the lobby again with level 2 chosen, which is what the next "Play" starts; the coins the window
/// paid and the progress are in the preference store once the game has quit.
/// </summary>
public sealed class GameLoopWindowTests
{
    [Fact]
    public void A_player_goes_from_the_lobby_through_a_battle_and_back_to_the_next_level_with_coins_and_progress_saved()
    {
        using var app = new DesktopApp();
        var script = app.PathInData("loop.txt");
        File.WriteAllLines(script, new[]
        {
            "waitfor Button_Play 60", "click Button_Play", "click ChooseMapBtn1", "click Level_1", "click Button_Play",
            "waitfor Button_Next 300", "click Button_Next",
            "waitfor Level_2 60", "click Button_Play", "waitfor Button_Pause 60", "quit",
        });

        // Without ads, so that no interstitial comes between the lobby and the next "Play".
        var result = app.Run(new[] { "--autoplay", "--seed", "1", "--ads", "nofill", "--script", script });

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.DoesNotContain("did not appear", result.Output);
        Assert.Contains($"Battle: level 1 of {GameConst.MapKey(1)}", result.Output);
        Assert.Contains($"Battle: level 2 of {GameConst.MapKey(1)}", result.Output);
        // How long the start and each load took, as the run prints them.
        Assert.Matches(@"startup: the first frame of 'Splash' was on screen \d+ ms after the process started \(watcher \d+ ms, runtime", result.Output);
        Assert.Matches(@"load: scene 'Scene1' loaded in \d+ ms, its first frame took \d+ ms", result.Output);
        using var store = PreferenceStore.Open(app.DataDir);
        Assert.Equal(2, store.GetInt(GameConst.MapKey(1)));
        // Level 1 is won by killing its enemies, two or more at 150 coins or more each.
        Assert.True(store.GetInt(ArchiveData.PlayerMoneyKey) >= 300, result.Output);
    }
}
