/*
 * Follows the result window from the end of a battle to the way back to the lobby: reward, level
 * progress, button labels, the doubling video and the loading of the next scene. Most tests build
 * a ResultWindowFixture through Fixture, call its Open with chosen figures and read money, level
 * or text back; one plays a real battle instead. Paying happens when the window opens, while the
 * counter catches up over later frames, so tests on the counter must advance frames first. Start
 * carries the flags that outlast the scene change.
 */
using Longshot.Engine.Input;
using Longshot.Game.Battle;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Tests.Battle;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Result;

namespace Longshot.Game.Tests.Windows.Result;

public sealed class SettlementTests : IDisposable
{
    private ResultWindowFixture _f = null!;

    /// <summary>
    /// The field stays null in tests that never call Fixture, such as the one on label texts, hence
    /// the null check.
    /// </summary>
    public void Dispose() => _f?.Dispose();

    private ResultWindowFixture Fixture(int level = 1, string ownership = "111", Action? beforeStart = null) =>
        _f = new ResultWindowFixture(level, ownership, beforeStart);

    [Fact]
    public void Two_seconds_after_a_won_battle_the_window_shows_the_win_its_figures_and_counts_the_paid_reward_up()
    {
        var f = Fixture();
        f.Ads.RewardReady = true;
        f.T.Seconds(GameManager.FirstSpawnDelay + 0.1f);
        var enemies = f.LivingEnemies();
        Assert.Equal(2, enemies.Length);
        BattleFixture.Kill(enemies[0], headShot: true);
        BattleFixture.Kill(enemies[1]);
        f.T.Frames(2);
        // Read before the end delay passes, because the window must show the time left when the
        // battle was decided and not when the window appeared.
        int timeLeft = f.Battle.GameTimeLeft;

        // Stops a tenth of a second short of the delay, then steps a tenth past it, so both a
        // window that comes too early and one that comes too late fail.
        f.T.Seconds(GameManager.EndDelay - 0.1f);
        Assert.Null(f.Window);
        f.T.Seconds(0.2f);

        Assert.Equal(UIType.Settlement, UIGameController.instance!.GetCurrentUIType());
        Assert.Equal((true, false, true, false), (f.IsShown(Settlement.WinTitleName), f.IsShown(Settlement.LoseTitleName),
            f.IsShown(Settlement.NextButtonName), f.IsShown(Settlement.ReplayButtonName)));
        Assert.Equal("Next", f.TextOf(Settlement.ContinueTextName));
        Assert.Equal((GameUtility.SecondToMinute(timeLeft), "2", "1"),
            (f.TextOf(Settlement.GameTimeTextName), f.TextOf(Settlement.KillNumTextName), f.TextOf(Settlement.HeadshotNumTextName)));
        // One headshot at 300 and one other kill at 150 make 450, already in the account before
        // the counter has started to climb.
        Assert.Equal(450, f.Archive.GetPlayerMoney());
        Assert.Equal((2, 2), (GameConst.GetInstance().currentMapLevel, f.Archive.GetMapLevel(ResultWindowFixture.MapName)));

        var shown = new List<string>();
        for (int frame = 0; frame < Settlement.CountUpFrames + 2; frame++)
        {
            f.T.Frames(1);
            shown.Add(f.TextOf(Settlement.RewardTextName));
        }
        Assert.Equal("450", shown[Settlement.CountUpFrames - 1]);
        // Parsed to numbers before sorting, since as text "90" would come after "450". Equal
        // neighbours are allowed; a step down is not.
        Assert.Equal(shown.Select(int.Parse).Order(), shown.Select(int.Parse));
        Assert.False(f.Window!.IsCounting);
        // The trial panel, hidden when the window was made, was handed its weapon all the same.
        var offered = f.Window.tryWeaponPlane!.OfferedWeapon!;
        Assert.Equal((true, offered.name), (f.IsShown(Settlement.TryWeaponPlaneName), f.TextOf(TryWeaponPlane.WeaponNameTextName)));
    }

    /// <summary>
    /// Headshots are part of the kills, not extra: 10 kills with 4 headshots pay 4 x 300 + 6 x 150
    /// = 2100. The same figures pay the same after a loss.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 4, 2100)]
    [InlineData(false, 10, 4, 2100)]
    [InlineData(false, 3, 1, 600)]
    [InlineData(true, 2, 2, 600)]
    [InlineData(true, 5, 0, 750)]
    [InlineData(false, 0, 0, 0)]
    public void A_headshot_kill_pays_300_and_any_other_kill_150_after_a_win_or_a_loss(bool isSuccess, int kills, int headshots, int coins)
    {
        var f = Fixture();
        // A starting balance other than zero shows that the reward is added to the money and does
        // not replace it.
        f.Archive.SetPlayerMoney(1000);

        var window = f.Open(isSuccess, kills, headshots);
        f.T.Frames(Settlement.CountUpFrames + 1);

        Assert.Equal(1000 + coins, f.Archive.GetPlayerMoney());
        Assert.Equal(coins, window.Reward);
        // A battle without kills leaves the counter as the window was made.
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), f.TextOf(Settlement.RewardTextName));
    }

    /// <summary>
    /// The saved level becomes the larger of its old value and the level to play next. Winning
    /// level 5 with 12 stored gives 6 and keeps 12; losing level 3 with 1 stored still raises it to
    /// 3. Level 40 is the ceiling, so winning there stays at 40.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, 2, 2)]
    [InlineData(7, 7, false, 7, 7)]
    [InlineData(5, 12, true, 6, 12)]
    [InlineData(3, 1, false, 3, 3)]
    [InlineData(40, 40, true, 40, 40)]
    [InlineData(39, 39, true, 40, 40)]
    public void A_win_moves_on_one_level_up_to_40_and_the_saved_progress_never_goes_down(int level, int stored, bool isSuccess,
        int nextLevel, int storedAfter)
    {
        var f = Fixture(level);
        f.Archive.SetMapLevel(ResultWindowFixture.MapName, stored);

        f.Open(isSuccess, 1, 0);

        Assert.Equal((nextLevel, storedAfter), (GameConst.GetInstance().currentMapLevel, f.Archive.GetMapLevel(ResultWindowFixture.MapName)));
    }

    /// <summary>
    /// The last two rows cast plain numbers to the enum and expect the English labels as the
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, "Next", "Replay")]
    [InlineData(GameLanguage.ChineseSimplified, "下一关", "重新开始")]
    [InlineData(GameLanguage.ChineseTraditional, "下一關", "重新開始")]
    [InlineData(GameLanguage.Japanese, "次のステージ", "新たに始める")]
    [InlineData(GameLanguage.Portuguese, "Próximo nível", "Começar de novo")]
    [InlineData((GameLanguage)0, "Next", "Replay")]
    [InlineData((GameLanguage)9, "Next", "Replay")]
    public void The_next_and_replay_buttons_are_labelled_in_the_game_language(GameLanguage language, string next, string replay) =>
        Assert.Equal((next, replay), (ResultLabels.Next(language), ResultLabels.Replay(language)));

    [Fact]
    public void After_a_loss_the_replay_button_carries_the_label_of_the_game_language()
    {
        var f = Fixture();
        f.Start.currentGameLanguage = GameLanguage.Portuguese;

        f.Open(false, 0, 0);

        Assert.Equal((false, true, true), (f.IsShown(Settlement.WinTitleName), f.IsShown(Settlement.LoseTitleName), f.IsShown(Settlement.ReplayButtonName)));
        Assert.False(f.IsShown(Settlement.NextButtonName));
        Assert.Equal("Começar de novo", f.TextOf(Settlement.RestartTextName));
    }

    /// <summary>
    /// The base reward is 300 + 2 x 150 = 600, paid on opening. A watched video adds 1200 to it,
    /// giving 1800 in the account, while the counter stops at 1200. In the last row no video is
    /// ready, so the clicks change nothing even though the fake would grant a reward.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1800, 1200)]
    [InlineData(true, false, 600, 600)]
    [InlineData(false, true, 600, 600)]
    public void A_watched_video_doubles_the_reward_once_and_the_counter_runs_on_to_twice_the_base(bool videoReady, bool watched,
        int coins, int counted)
    {
        var f = Fixture();
        f.Ads.RewardReady = videoReady;
        f.Ads.RewardEarned = watched;
        var window = f.Open(false, 3, 1);
        f.T.Frames(Settlement.CountUpFrames + 1);
        // The double button appears only after the window's delayed check for a ready video, so
        // looking sooner would find it hidden in every row.
        f.T.Seconds(Settlement.VideoCheckDelay + 0.05f);
        Assert.Equal(videoReady, f.IsShown(Settlement.DoubleRewardButtonName));

        // The second call checks that the reward cannot be doubled twice; it must leave the money
        // at 1800.
        window.OnDoubleClicked();
        window.OnDoubleClicked();
        f.T.Seconds(2f);

        Assert.Equal(coins, f.Archive.GetPlayerMoney());
        Assert.Equal(counted.ToString(System.Globalization.CultureInfo.InvariantCulture), f.TextOf(Settlement.RewardTextName));
        // An unfinished video leaves the button in place for another try, while an earned one
        // removes it.
        Assert.Equal(videoReady && !watched, f.IsShown(Settlement.DoubleRewardButtonName));
    }

    /// <summary>
    /// Next and Replay each set just their own flag, and Left clears both after a win as well as
    /// after a loss. The third flag, which marks the return from the result, is expected for every
    /// button.
    /// </summary>
    [Theory]
    [InlineData(Settlement.NextButtonName, true, true, false)]
    [InlineData(Settlement.ReplayButtonName, false, false, true)]
    [InlineData(Settlement.LeftButtonName, true, false, false)]
    [InlineData(Settlement.LeftButtonName, false, false, false)]
    public void Each_way_on_loads_the_lobby_behind_the_loading_window_with_its_own_flag(string button, bool isSuccess, bool toNext, bool retry)
    {
        var f = Fixture();
        f.Open(isSuccess, 1, 0);

        Assert.True(f.T.Host.Click(button));
        Assert.Equal(UIType.Loading, UIGameController.instance!.GetCurrentUIType());
        // Time for the loading window to finish; the fixture registers "Start" as an almost empty
        // scene, so it loads at once.
        f.T.Seconds(1f);

        Assert.Equal("Start", f.T.World.Scenes.ActiveScene.Name);
        Assert.Equal((toNext, retry, true), (f.Start.isToNextLevel, f.Start.isRetryCurrentLevel, f.Start.isShowAdsFromSettlement));
    }

    /// <summary>
    /// Return acts as Next after a win and as Replay after a loss, with the same flags as those
    /// buttons.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void Enter_takes_the_way_on_that_the_result_offers(bool isSuccess, bool toNext, bool retry)
    {
        var f = Fixture();
        f.Open(isSuccess, 1, 0);

        f.T.World.Input.TapKey(KeyCode.Return);
        f.T.Seconds(1f);

        Assert.Equal("Start", f.T.World.Scenes.ActiveScene.Name);
        Assert.Equal((toNext, retry), (f.Start.isToNextLevel, f.Start.isRetryCurrentLevel));
    }

    [Fact]
    public void The_upgrade_button_is_live_with_the_shop_and_the_rating_prompt_opens_over_the_result_when_the_gate_allows()
    {
        var f = Fixture();
        // Opening the result adds one battle, which brings the count exactly to the interval where
        // the prompt is due.
        f.Start.InGamePlayTimes = LoadingOnces.RatePromptInterval - 1;

        f.Open(true, 1, 0);

        Assert.True(GameUtility.FindDeepChild<Engine.UI.Controls.Button>(f.Window!.Transform, Settlement.UpgradeButtonName)!.Interactable);
        Assert.Equal((LoadingOnces.RatePromptInterval, 1), (f.Start.InGamePlayTimes, f.Start.alreadyPlayTimes_AdHighly));
        Assert.Equal(LoadingOnces.RatePromptInterval, f.Start.lastShowRatePlane);
        // The stack lists the top window first: the prompt lies over the result, which stays open
        // beneath it.
        Assert.Equal(new[] { UIType.RatePlane, UIType.Settlement }, UIGameController.instance!.WindowStack);
    }
}
