/*
 * Checks what the battle HUD shows and does while a small battle from HudFixture runs. A test
 * changes the player, the battle state or the saved data, lets frames or seconds pass where the
 * HUD needs them, and reads texts, images and visibility back by name. The tests on kills first
 * put a ShellBattleScreens in place, which links the battle to the HUD's banner and coin popups.
 * The last test uses a HUD without any child objects to see that the battle survives it.
 */
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.UI;
using Longshot.Game.Content.Templates;
using Longshot.Game.Battle.Props;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Shell;
using Longshot.Game.Tests.Battle;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Hud;

namespace Longshot.Game.Tests.Windows.Hud;

public sealed class GamePlaneTests : IDisposable
{
    private readonly HudFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Row two traced: 65 seconds become 01:05, and 37 health gives the text 37 and a bar filled to
    /// 0.37. The clock pads both parts to two digits, so 9 seconds read 00:09.
    /// </summary>
    [Theory]
    [InlineData(600, 100, 5, 20, "10:00", "100", 1f, "<size=26><color=yellow>5</color></size><size=22><color=ffffff>/20</color></size>")]
    [InlineData(65, 37, 0, 0, "01:05", "37", 0.37f, "<size=26><color=yellow>0</color></size><size=22><color=ffffff>/0</color></size>")]
    [InlineData(9, 0, 12, 130, "00:09", "0", 0f, "<size=26><color=yellow>12</color></size><size=22><color=ffffff>/130</color></size>")]
    public void Every_frame_shows_the_time_health_bar_and_ammunition_of_the_battle(int timeLeft, int health, int rounds, int spare,
        string time, string healthText, float fill, string ammunition)
    {
        var player = _f.Battle.Player;
        player.CurrentWeaponName = "M9";
        player.CurrentHealth = health;
        player.CurrentWeaponAmmoCount = rounds;
        // Despite its name this property holds the number printed after the slash, unchanged: 130
        // appears as /130.
        player.CurrentWeaponClipCount = spare;
        _f.Battle.Battle.GameTimeLeft = timeLeft;
        _f.Frames();

        Assert.Equal(time, _f.TextOf(GamePlane.TimeTextName));
        Assert.Equal(healthText, _f.TextOf(GamePlane.HealthTextName));
        Assert.Equal(fill, _f.Child<Image>(GamePlane.HealthBarName).FillAmount, 3);
        Assert.Equal(ammunition, _f.TextOf(GamePlane.BulletTextName));
        Assert.Equal("M9", _f.TextOf(GamePlane.WeaponNameTextName));
    }

    [Fact]
    public void The_enemy_count_falls_with_each_kill_and_reads_zero_once_the_battle_is_over()
    {
        // Gives the battle time to spawn enemies, as the loop needs three living ones.
        // LivingEnemies is asked again for each kill because the one just killed drops out of the
        // list.
        _f.Battle.T.Seconds(2.1f);
        int total = _f.Battle.Battle.EnemiesCount;
        for (int i = 0; i < 3; i++) BattleFixture.Kill(_f.Battle.LivingEnemies()[0]);
        _f.Frames();
        Assert.Equal($"{total - 3} / {total}", _f.TextOf(GamePlane.EnemyTextName));
        string time = _f.TextOf(GamePlane.TimeTextName);

        // Health changes and the battle ends with no frame in between, so 55 is never drawn. The
        // 100 read later shows that the HUD stops copying the player's health once the battle is
        // over, just as the clock text stands still.
        _f.Battle.Player.CurrentHealth = 55;
        _f.Battle.Battle.SetCurrentGameState(GameState.GameEnd);
        _f.Battle.T.Seconds(1.5f);

        Assert.Equal($"0 / {total}", _f.TextOf(GamePlane.EnemyTextName));
        Assert.Equal(time, _f.TextOf(GamePlane.TimeTextName));
        Assert.Equal("100", _f.TextOf(GamePlane.HealthTextName));
    }

    [Fact]
    public void A_weapon_without_a_picture_hides_its_icon_name_and_ammunition()
    {
        _f.Battle.Player.CurrentWeaponName = "Knife"; // not in the catalogue: no picture
        _f.Frames();
        Assert.False(_f.Child<Image>(GamePlane.WeaponIconName).Enabled);
        Assert.False(_f.Child<Text>(GamePlane.BulletTextName).Enabled);
        Assert.False(_f.Child<Text>(GamePlane.WeaponNameTextName).Enabled);

        _f.Battle.Player.CurrentWeaponName = "AK47";
        _f.Frames();
        Assert.True(_f.Child<Image>(GamePlane.WeaponIconName).Enabled);
        // The fixture names each icon after its weapon, so the sprite's name tells whose picture
        // is shown.
        Assert.Equal("AK47", _f.Child<Image>(GamePlane.WeaponIconName).Sprite!.Name);
        Assert.True(_f.Child<Text>(GamePlane.WeaponNameTextName).Enabled);
    }

    /// <summary>
    /// The second hit comes at 0.2 s and the checks at 0.45 s and 0.55 s, which puts one flash
    /// between 0.25 s and 0.35 s. If the first hit's timer still counted, the image would be gone
    /// by 0.35 s and the first check would fail.
    /// </summary>
    [Fact]
    public void A_second_hit_keeps_the_hurt_flash_up_for_its_own_time()
    {
        Assert.False(_f.Shown(GamePlane.HurtImageName));
        _f.Hud.ShowHurtImage();
        _f.Battle.T.Seconds(0.2f);
        _f.Hud.ShowHurtImage();
        _f.Battle.T.Seconds(0.25f);
        Assert.True(_f.Shown(GamePlane.HurtImageName));
        _f.Battle.T.Seconds(0.1f);
        Assert.False(_f.Shown(GamePlane.HurtImageName));
    }

    [Fact]
    public void A_headshot_kill_shows_the_banner_once_and_every_kill_a_rising_coin_popup()
    {
        BattleShell.Current = new ShellBattleScreens();
        _f.Battle.T.Seconds(2.1f);
        // Read from the HUD's own tween and constant, so the test keeps working when the banner's
        // timing is changed.
        float shownFor = _f.Child<Engine.Tweening.TweenAnimation>(GamePlane.HeadshotImageName).Duration + GamePlane.HeadshotLinger;

        BattleFixture.Kill(_f.Battle.LivingEnemies()[0], headShot: true);
        _f.Battle.T.Seconds(shownFor * 0.5f);
        Assert.True(_f.Shown(GamePlane.HeadshotImageName));
        BattleFixture.Kill(_f.Battle.LivingEnemies()[0], headShot: false);
        _f.Frames();

        var popups = Popups();
        // An ordinary kill brings 150 coins and a headshot 300. Sorting the texts makes the order
        // of the popups irrelevant.
        Assert.Equal(new[] { "+150Coins", "+300Coins" }, popups.Select(p => p.GetComponentInChildren<Text>()!.Content).Order());
        // The named child is the pattern for the popups and must stay hidden itself.
        Assert.False(GameUtility.FindDeepChild(_f.Hud.Transform, GamePlane.KillRewardName)!.GameObject.ActiveSelf);

        // A second headshot while the banner is up neither plays its tween again nor keeps it longer.
        var banner = GameUtility.FindDeepChild(_f.Hud.Transform, GamePlane.HeadshotImageName)!;
        // Halfway through its time the banner has finished growing. A replayed tween would take
        // the scale away from 1 within the next frame, which the check after the third kill would
        // notice.
        Assert.Equal(1f, banner.LocalScale.X, 3);
        BattleFixture.Kill(_f.Battle.LivingEnemies()[0], headShot: true);
        _f.Frames();
        Assert.Equal(1f, banner.LocalScale.X, 3);
        // Together with the first half this passes shownFor, counted from the first headshot. Had
        // the headshot at the halfway mark restarted the time, the banner would still be up.
        _f.Battle.T.Seconds(shownFor * 0.5f + 0.05f);
        Assert.False(_f.Shown(GamePlane.HeadshotImageName));
        Assert.Equal(3, Popups().Length);
    }

    [Fact]
    public void A_popup_whose_rise_is_over_comes_back_for_a_later_kill_from_the_start_with_its_own_coins()
    {
        BattleShell.Current = new ShellBattleScreens();
        _f.Battle.T.Seconds(2.1f);
        // The hidden pattern's height is where each rise begins; it is compared with the reused
        // popup below.
        var start = GameUtility.FindDeepChild(_f.Hud.Transform, GamePlane.KillRewardName)!.LocalPosition.Y;
        BattleFixture.Kill(_f.Battle.LivingEnemies()[0], headShot: true);
        _f.Frames();
        var first = Assert.Single(Popups());
        // Longer than one rise, so the popup is hidden again. With the 2.5 s check at the end of
        // the test, a rise lasts between 2.5 s and 3.1 s.
        _f.Battle.T.Seconds(3.1f);
        Assert.Empty(Popups());

        BattleFixture.Kill(_f.Battle.LivingEnemies()[0], headShot: false);
        _f.Frames();

        var again = Assert.Single(Popups());
        Assert.Same(first, again);
        Assert.Equal("+150Coins", again.GetComponentInChildren<Text>()!.Content);
        // One frame after the kill the popup may have climbed 10 units at most; a popup that was
        // not put back would still be at the top of its first rise.
        Assert.InRange(again.Transform.LocalPosition.Y, start, start + 10f);
        _f.Battle.T.Seconds(2.5f);
        Assert.Single(Popups()); // the first rise's end does not cut the second one short
    }

    /// <summary>
    /// Finished popups stay under the HUD, inactive, until a later kill reuses them, so only active
    /// ones count as shown.
    /// </summary>
    private GameObject[] Popups() =>
        _f.Hud.GetComponentsInChildren<KillRewardItem>().Select(k => k.GameObject)
            .Where(g => g.ActiveSelf && !g.Destroyed).ToArray();

    [Fact]
    public void The_grenade_button_shows_the_saved_count_and_draws_a_grenade_only_while_there_is_one()
    {
        var archive = ArchiveData.GetInstance();
        archive.SetGrenadeNum(0);
        // No frame passes after SetGrenadeNum, so the HUD has to react to the change itself and
        // cannot wait for its next update.
        Assert.False(_f.Shown(GamePlane.GrenadeNumTextName));
        _f.Click(GamePlane.GrenadeButtonName);
        Assert.Empty(_f.Battle.Player.WeaponsSet);

        archive.SetGrenadeNum(3);
        Assert.True(_f.Shown(GamePlane.GrenadeNumTextName));
        Assert.Equal("3", _f.TextOf(GamePlane.GrenadeNumTextName));
        _f.Click(GamePlane.GrenadeButtonName);
        Assert.Equal(new[] { "Grenade" }, _f.Battle.Player.WeaponsSet);
    }

    [Fact]
    public void The_crosshair_button_flips_the_saved_flag_and_the_crosshair_with_it()
    {
        var archive = ArchiveData.GetInstance();
        // The saved flag may start either way, so the test compares with what it finds; the second
        // click also puts the old value back.
        bool before = archive.GetIsNeedCrossHair();
        Assert.Equal(before, _f.Shown(GamePlane.CrossHairImageName));

        _f.Click(GamePlane.CrossHairButtonName);
        Assert.Equal(!before, archive.GetIsNeedCrossHair());
        Assert.Equal(!before, _f.Shown(GamePlane.CrossHairImageName));
        _f.Click(GamePlane.CrossHairButtonName);
        Assert.Equal(before, archive.GetIsNeedCrossHair());
        Assert.Equal(before, _f.Shown(GamePlane.CrossHairImageName));
    }

    [Fact]
    public void Either_weapon_change_button_opens_the_choice_and_pause_waits_for_a_settings_window()
    {
        foreach (var button in new[] { GamePlane.ChangeWeaponButtonName, GamePlane.ChangeWeapon2ButtonName })
        {
            _f.Click(button);
            Assert.True(_f.Shown(GamePlane.WeaponChooseName));
            // One view for each record in the fixture's catalogue, owned or not.
            Assert.Equal(5, WeaponChooseInGame.instance!.ItemViews.Count);
            // Closed again so that the second button has to open the choice by itself.
            WeaponChooseInGame.instance.HideChoosePlane();
        }

        _f.Click(GamePlane.PauseButtonName);
        // The scene has no UIGameController here, so pausing only writes this info line.
        Assert.True(_f.Battle.T.LogSink.Contains(LogLevel.Info, "There is no settings window to pause with yet."));
    }

    [Fact]
    public void Pause_puts_the_settings_window_over_the_battle_which_goes_on()
    {
        var catalog = _f.Battle.T.World.Resources;
        // With both templates and a UIGameController present, the same button has a window to
        // open. The time scale and game state checked below must not change with it.
        catalog.Register(ResourcePaths.UIWindowPanel, WindowPanelTemplate.Create());
        catalog.Register(ResourcePaths.Window(UIType.Setting)!, SettingTemplate.Create());
        Build.Object("UIGame").With<UIGameController>().Children(Build.Object(UIGameController.MainRootName).With<GameUIRoot>()).Create();
        float before = Engine.Timing.Time.TimeScale;

        _f.Click(GamePlane.PauseButtonName);
        _f.Frames();

        Assert.Equal(UIType.Setting, UIGameController.instance!.GetCurrentUIType());
        Assert.Equal(before, Engine.Timing.Time.TimeScale);
        Assert.Equal(GameState.Gaming, _f.Battle.Battle.GetCurrentGameState());
    }

    [Fact]
    public void A_hud_missing_its_parts_says_which_and_the_battle_plays_on()
    {
        // A GamePlane on an empty object finds none of its parts. The three calls below each need
        // some of them and must return without throwing, and the missing names are gathered in one
        // error.
        var bare = new GameObject("GamePlane").AddComponent<GamePlane>();
        bare.ShowHurtImage();
        bare.ShowKillReward(150);
        bare.RevivalPlaying(_ => { });
        _f.Battle.T.Seconds(1f);

        Assert.True(_f.Battle.T.LogSink.Contains(LogLevel.Error, "lacks Text_Time, Text_EnemyInfo"));
        Assert.Equal(GameState.Gaming, _f.Battle.Battle.GetCurrentGameState());
    }
}
