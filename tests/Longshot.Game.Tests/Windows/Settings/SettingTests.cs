/*
 * Tests the settings window itself: its ways out, the music and sound switches, and its handling
 * of Escape. The same window opens over the lobby, on UIMainController's stacks, or over a battle,
 * on UIGameController's, and many tests run in both places. Each test opens it through
 * SettingsFixture, clicks or taps a key, then checks the window stacks, the archive and the live
 * scene. Controllers are read from their static instance, which changes when a scene is loaded
 * again.
 */
using System.Numerics;
using Longshot.Engine.App;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Content;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Tests.Windows.Settings;

public sealed class SettingTests : IDisposable
{
    private readonly SettingsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Setting Window => _f.Window<Setting>(UIType.Setting);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_offers_the_ways_out_of_the_place_it_was_opened_in_and_shows_the_version(bool inBattle)
    {
        _f.T.World.Input.CursorLocked = true; // as a battle holds it for looking around

        _f.OpenSettings(inBattle);

        // In a battle the window must free the cursor, or its buttons couldn't be reached with the
        // mouse.
        if (inBattle) Assert.False(_f.T.World.Input.CursorLocked);

        Assert.Equal(inBattle, _f.IsShown(Setting.ReloadButtonName));
        Assert.Equal(inBattle, _f.IsShown(Setting.MainInterFaceButtonName));
        Assert.Equal(!inBattle, _f.IsShown(Setting.MoreGameButtonName));
        Assert.Equal(!inBattle, _f.IsShown(Setting.QuitGameButtonName));
        Assert.Equal(Application.Version, GameObject.Find(Setting.VersionTextName)!.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// Each row gives the button, its knob and whether the switch is for music, so one test body
    /// covers both.
    /// </summary>
    public static TheoryData<string, string, bool> Switches => new()
    {
        { Setting.MusicButtonName, Setting.MusicMarkName, true },
        { Setting.SoundButtonName, Setting.SoundMarkName, false },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_saves_its_flag_silences_its_source_at_once_and_moves_its_knob(string button, string mark, bool music)
    {
        _f.OpenSettings(inBattle: false);
        int volumeEvents = 0;
        // Added after the window is open, so just the events from the two clicks below are
        // counted.
        _f.Bus.AddEventListener(EventStringEnum.OnVolumeChanged, () => volumeEvents++);
        var archive = ArchiveData.GetInstance();
        var audio = AudioManager.instance!;
        // Source and Saved are local functions, so every assertion reads the present state and not
        // a copy from before the click.
        AudioSource Source() => music ? audio.MusicSource! : audio.SoundSource!;
        bool Saved() => music ? archive.GetMusicIsOn() : archive.GetSoundIsOn();
        var knob = GameObject.Find(mark)!.GetComponent<RectTransform>()!;
        var track = GameObject.Find(button)!.GetComponent<Image>()!;
        // Both switches start on, so the first click turns the flag off and the second turns it on
        // again.
        Assert.Equal(Setting.KnobOnPosition, knob.AnchoredPosition);

        Assert.True(_f.T.Host.Click(button));

        Assert.False(Saved());
        Assert.Equal(0f, Source().Volume);
        Assert.Equal(1, volumeEvents);
        // The knob sits 26 units right of its anchor when off and 26 units left when on.
        Assert.Equal(new Vector2(26f, 0f), knob.AnchoredPosition);
        Assert.Same(UiSprites.SwitchOff, track.Sprite);

        Assert.True(_f.T.Host.Click(button));

        Assert.True(Saved());
        Assert.Equal(1f, Source().Volume);
        Assert.Equal(2, volumeEvents);
        Assert.Equal(new Vector2(-26f, 0f), knob.AnchoredPosition);
        Assert.Same(UiSprites.SwitchOn, track.Sprite);
    }

    [Fact]
    public void The_switches_show_the_saved_flags_each_time_the_window_opens()
    {
        _f.OpenSettings(inBattle: false);
        UIMainController.instance!.Pop();
        // The flag changes while the window is closed, so the switch can be right only if the
        // window reads the archive when it opens. Sound is left alone and must still show as on.
        ArchiveData.GetInstance().SetMusicIsOn(false);

        UIMainController.instance.Push(UIType.Setting);

        Assert.False(Window.IsMusicOn);
        Assert.True(Window.IsSoundOn);
        Assert.Equal(Setting.KnobOffPosition, GameObject.Find(Setting.MusicMarkName)!.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_and_the_close_button_close_the_window_but_the_key_press_that_opened_it_does_not(bool inBattle)
    {
        _f.OpenSettings(inBattle);
        Assert.True(_f.T.Host.Click(Setting.CloseButtonName));
        Assert.False(_f.IsShown(UIType.Setting));
        _f.OpenSettingsOnEscape(inBattle);
        // A frame runs first so that the opener is up and running before the key goes down.
        _f.T.Frames(1);

        _f.Tap(KeyCode.Escape);
        // One press opens the window, which must still be there at the end of that frame. It takes
        // a second press to close it.
        Assert.True(_f.IsShown(UIType.Setting));

        _f.Tap(KeyCode.Escape);
        Assert.False(_f.IsShown(UIType.Setting));
        Assert.Equal(UIType.UnKnown, inBattle ? UIGameController.instance!.GetCurrentUIType() : UIMainController.instance!.GetCurrentUIType());
    }

    [Fact]
    public void Escape_answers_only_the_front_most_window()
    {
        _f.OpenSettings(inBattle: false);
        var lobby = UIMainController.instance!;
        // The dialog goes on the pop-up stack, in front of the settings window on the ordinary
        // one, so two windows could answer Escape at once.
        lobby.HttpPush(UIType.QuitGame);
        _f.T.Frames(1);

        _f.Tap(KeyCode.Escape);
        // One press closes the dialog alone; if the settings window heard it too, both would be
        // gone after one frame.
        Assert.False(_f.IsShown(UIType.QuitGame));
        Assert.True(_f.IsShown(UIType.Setting));

        _f.Tap(KeyCode.Escape);
        Assert.False(_f.IsShown(UIType.Setting));
    }

    [Fact]
    public void In_the_lobby_the_quit_button_closes_the_settings_and_opens_the_quit_dialog_on_the_pop_up_layer()
    {
        _f.OpenSettings(inBattle: false);

        Assert.True(_f.T.Host.Click(Setting.QuitGameButtonName));

        var lobby = UIMainController.instance!;
        // The two stacks are checked apart: the settings window has left the ordinary one, and the
        // dialog is the one entry on the pop-up one.
        Assert.Empty(lobby.WindowStack);
        Assert.Equal(new[] { UIType.QuitGame }, lobby.HttpWindowStack);
        Assert.True(_f.IsShown(UIType.QuitGame));
        Assert.False(_f.IsShown(UIType.Setting));
    }

    [Fact]
    public void In_a_battle_restart_builds_the_scene_again_and_the_lobby_button_loads_the_lobby_behind_the_loading_window()
    {
        // The bare battle scene has no loading window of its own, and the lobby button needs
        // LoadingOnces.Instance, so it is created first.
        _f.T.World.Resources.Load<Engine.Assets.Template>(ResourcePaths.LoadingOnce)!.Instantiate();
        _f.OpenSettings(inBattle: true);
        // Kept for comparison: the scene's name is the same after a restart, so just a different
        // controller object shows that it was built again.
        var firstController = UIGameController.instance;

        Assert.True(_f.T.Host.Click(Setting.ReloadButtonName));
        _f.T.Frames(1);
        Assert.Equal(SettingsFixture.BattleScene, _f.T.World.Scenes.ActiveScene.Name);
        Assert.NotSame(firstController, UIGameController.instance);
        Assert.False(_f.IsShown(UIType.Setting));

        // The restart has replaced the controller and closed the window, so the settings are
        // pushed again on the new instance.
        UIGameController.instance!.Push(UIType.Setting);
        _f.T.Frames(1);
        Assert.True(_f.T.Host.Click(Setting.MainInterFaceButtonName));
        Assert.True(LoadingOnces.Instance!.isShowAdsFromSettlement);
        Assert.Equal(UIType.Loading, UIGameController.instance.GetCurrentUIType());
        // The lobby loads behind the loading window over some game time; three seconds is enough
        // for the start scene to become the active one.
        _f.T.Seconds(3f);
        Assert.Equal(LoadingScenesManager.GetInstance.s_StartScene, _f.T.World.Scenes.ActiveScene.Name);
    }
}
