/*
 * Plays the real battle scene and checks how the HUD answers hits, death, revival and the Escape
 * key. The constructor chooses the level, registers the content and sets the ad controller before
 * it loads the scene, so that the scene's objects find them as they start. Tests then act through
 * GameManager or simulated input and let time pass before they look at the result. Whether a death
 * leads to a revival offer depends on RewardReady in the shared _ads.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Battle;
using Longshot.Game.Content.Battle;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Hud;

namespace Longshot.Game.Tests.Windows.Hud;

/// <summary>The HUD in a real battle scene: the player's damage handler, the desktop's keys and window.</summary>
public sealed class HudInBattleTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above
    private readonly FakeAds _ads = new();

    public HudInBattleTests()
    {
        GameConst.GetInstance().currentMapLevel = 1;
        BattleContent.Register(_t.World);
        AdPlacement.Current = _ads;
        _t.World.Scenes.LoadSceneNow("Scene1");
        _t.Seconds(0.5f);
    }

    public void Dispose() => _services.Dispose();

    private static GameManager Battle => GameManager.Instance!;

    /// <summary>
    /// The frame between press and release lets the game see the key go down. The release is only
    /// taken in by a later frame, so two calls need some time between them.
    /// </summary>
    private void PressEscape()
    {
        _t.World.Input.ReportKey(Engine.Input.KeyCode.Escape, true);
        _t.Frames(1);
        _t.World.Input.ReportKey(Engine.Input.KeyCode.Escape, false);
    }

    private static bool Shown(string name) => GameUtility.FindDeepChild(GamePlane.instance!.Transform, name)!.GameObject.ActiveInHierarchy;

    [Fact]
    public void A_hit_flashes_the_hud_and_a_death_with_no_video_ready_ends_the_battle_as_lost()
    {
        // A hit of 10 leaves the player alive and shows the flash at once; the 1000 that follows
        // is more than the health left.
        Battle.DamagePlayerHealth(10f);
        Assert.True(Shown(GamePlane.HurtImageName));

        Battle.DamagePlayerHealth(1000f);
        Assert.False(Shown(GamePlane.RevivalPlaneName));
        // Death takes effect with a delay, so the end of the battle is checked only after this
        // wait.
        _t.Seconds(3.5f);

        Assert.True(Battle.PlayerEvents!.Dead.Active);
        Assert.Equal((true, GameResult.Fail), (Battle.IsGameEnd, Battle.CurrentGameResult));
        Assert.True(_t.LogSink.Contains(LogLevel.Info, "No rewarded video is ready: no revival is offered."));
        Assert.Empty(_t.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_watched_video_brings_the_player_back_with_100_health_and_the_battle_goes_on()
    {
        // Has to be set before the fatal hit, as the death decides whether a revival is offered.
        _ads.RewardReady = true;
        Battle.DamagePlayerHealth(1000f);
        _t.Seconds(2f);
        Assert.True(Shown(GamePlane.RevivalPlaneName));
        Assert.Equal(0, Battle.GetPlayerHealth());
        // While the offer is open the player has no health but is not yet marked dead, which
        // leaves the way back open.
        Assert.False(Battle.PlayerEvents!.Dead.Active);

        // Goes through the host's pointer, so the button must be visible and reachable, not merely
        // present.
        Assert.True(_t.Host.Click(GamePlane.RevivalButtonName));
        _t.Seconds(2f);

        Assert.False(Shown(GamePlane.RevivalPlaneName));
        Assert.False(Battle.PlayerEvents.Dead.Active);
        Assert.False(Battle.IsGameEnd);
        Assert.Equal((1, 1), (BattleStatistics.Current.RevivalsOffered, BattleStatistics.Current.RevivalsTaken));
    }

    [Fact]
    public void Escape_frees_the_cursor_and_opens_the_settings_once_built_and_a_left_window_holds_the_battle()
    {
        var input = _t.World.Input;
        Assert.True(input.CursorLocked);
        PressEscape();
        Assert.False(input.CursorLocked);
        Assert.True(_t.LogSink.Contains(LogLevel.Info, "There is no settings window to pause with yet."));

        _t.World.SetApplicationPaused(true);
        // Three seconds with the application paused must change neither the clock nor the spawn
        // count. The same three seconds after resuming change both, which shows that the wait was
        // long enough to tell.
        int timeLeft = Battle.GameTimeLeft;
        _t.Seconds(3f);
        Assert.Equal(timeLeft, Battle.GameTimeLeft);
        Assert.Equal(0, Battle.AlreadySpawnEnemyCount);

        _t.World.SetApplicationPaused(false);
        _t.Seconds(3f);
        Assert.True(Battle.GameTimeLeft < timeLeft);
        Assert.True(Battle.AlreadySpawnEnemyCount > 0);

        // With the settings window built, Escape opens it over the battle and the next Escape closes it again.
        _t.World.Resources.Register(ResourcePaths.UIWindowPanel, WindowPanelTemplate.Create());
        _t.World.Resources.Register(ResourcePaths.Window(UIType.Setting)!, SettingTemplate.Create());
        _t.Seconds(1f);
        PressEscape();
        // Comparing the whole stack also shows that one key press opened one window and no more.
        Assert.Equal(new[] { UIType.Setting }, UIGameController.instance!.WindowStack);
        // Lets the released key be taken in; otherwise the next press would not count as a new
        // one.
        _t.Seconds(0.2f);
        PressEscape();
        Assert.Empty(UIGameController.instance!.WindowStack);
    }
}
