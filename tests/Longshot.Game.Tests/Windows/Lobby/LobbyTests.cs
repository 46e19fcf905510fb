/*
 * Checks the lobby around the chooser: its buttons and the windows they open, the back key, the
 * rewarded video, the player card, and the music and interstitial at opening. Windows live on two
 * stacks in UIMainController, ordinary ones read with GetCurrentUIType and pop-ups with
 * GetCurrentHTTPUIType, and both answer UnKnown when empty. Tests set the archive, fake ads or
 * start-up flags first, open the menu scene through LobbyFixture, then click and let frames or
 * seconds pass. Where the content of a window does not matter, AddWindow registers a bare one in
 * its place.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Lobby;
using Longshot.Game.Windows.Shop;

namespace Longshot.Game.Tests.Windows.Lobby;

public sealed class LobbyTests : IDisposable
{
    private readonly LobbyFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<string, UIType, bool> WindowButtons => new()
    {
        // button, the window it opens, whether on the pop-up layer
        { MapChoosePlane.ShopButtonName, UIType.ShopPlane, false },
        { MapChoosePlane.SettingButtonName, UIType.Setting, false },
        { MapChoosePlane.SelfInfoButtonName, UIType.SelfProfile, false },
        { MapChoosePlane.MoreGameButtonName, UIType.MoreGame, true },
        { MapChoosePlane.SignInButtonName, UIType.SignInPlane, true },
        { MapChoosePlane.LuckDrawButtonName, UIType.LuckDrawPlane, true },
    };

    [Theory]
    [MemberData(nameof(WindowButtons))]
    public void Every_lobby_button_opens_its_window_on_its_layer(string button, UIType type, bool popUp)
    {
        _f.OpenLobby();
        Assert.True(Button(button).Interactable);
        _f.Click(button);

        // Only the stack named by the case is asked, so a window opened on the wrong layer fails
        // here.
        Assert.Equal(type, popUp ? _f.Windows.GetCurrentHTTPUIType() : _f.Windows.GetCurrentUIType());
        // An error logged while the window was being built fails the case even if the right type
        // is on top.
        Assert.Empty(_f.T.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_more_games_button_opens_the_more_games_window_on_the_pop_up_layer()
    {
        _f.OpenLobby();
        Assert.True(Button(MapChoosePlane.MoreGameButtonName).Interactable);

        _f.Click(MapChoosePlane.MoreGameButtonName);

        Assert.Equal(UIType.MoreGame, _f.Windows.GetCurrentHTTPUIType());
        Assert.Empty(_f.T.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_shop_hides_the_chooser_and_the_lobby_button_closes_the_chooser_and_every_window_over_the_lobby()
    {
        _f.AddWindow(UIType.ShopPlane);
        _f.OpenLobby();
        _f.Click(MapChoosePlane.MapButtonName);
        _f.T.Seconds(0.1f);

        _f.Click(MapChoosePlane.ShopButtonName);
        Assert.False(_f.Lobby.IsChooserShown);
        Assert.Equal(UIType.ShopPlane, _f.Windows.GetCurrentUIType());

        // Called directly while the shop is open: it must take the shop off the stack as well as
        // bring back the chooser and its blurred background.
        _f.Lobby.ShowMapChoosePlane();
        Assert.Equal(UIType.UnKnown, _f.Windows.GetCurrentUIType());
        Assert.True(_f.Lobby.BlurryImage!.GameObject.ActiveSelf);
        // The shop is pushed again so that the lobby button has both a window and the chooser to
        // close.
        _f.Windows.Push(UIType.ShopPlane);
        _f.Lobby.OnClickLobbyBtn(); // the shop's panel covers the button here

        Assert.Equal(UIType.UnKnown, _f.Windows.GetCurrentUIType());
        Assert.False(_f.Lobby.IsChooserShown);
        Assert.False(_f.Lobby.BlurryImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_battle_that_cannot_be_loaded_leaves_the_player_in_the_lobby_with_its_bars_and_a_message()
    {
        _f.OpenLobby();
        // The first press on play only opens the chooser; the second one, below, tries to start
        // the battle.
        _f.Click(MapChoosePlane.PlayButtonName);
        _f.T.Seconds(0.1f);

        _f.Click(MapChoosePlane.PlayButtonName); // no battle scene is part of this world
        // Gives the failed load time to close the loading window and bring back the two bars,
        // which are hidden while a battle loads.
        _f.T.Seconds(0.5f);

        Assert.Equal((StartScene.Name, UIType.UnKnown), (_f.T.World.Scenes.ActiveScene.Name, _f.Windows.GetCurrentUIType()));
        Assert.True(_f.Lobby.TopPlane!.GameObject.ActiveSelf && _f.Lobby.BottomPlane!.GameObject.ActiveSelf);
        Assert.Equal("This map cannot be opened yet.", GameObject.Find("Tips")?.GetComponent<Tips>()?.Content);
    }

    [Fact]
    public void The_back_key_opens_the_quit_dialog_alone_on_the_pop_up_layer_but_not_over_the_loading_window()
    {
        _f.AddWindow(UIType.SignInPlane);
        _f.OpenLobby();
        _f.Click(MapChoosePlane.SignInButtonName);

        PressBack();
        // The sign-in pop-up was on this stack before the key was pressed, so a list of just
        // QuitGame proves that the dialog replaced it.
        Assert.Equal(new[] { UIType.QuitGame }, _f.Windows.HttpWindowStack);

        // Empties the pop-up stack first, so that the final check can only fail through a dialog
        // opened over the loading window.
        _f.Windows.HttpClear();
        _f.Windows.Push(UIType.Loading);
        PressBack();
        Assert.Empty(_f.Windows.HttpWindowStack);
    }

    [Theory]
    [InlineData(MapChoosePlane.SignInButtonName, UIType.SignInPlane)]
    [InlineData(MapChoosePlane.LuckDrawButtonName, UIType.LuckDrawPlane)]
    public void The_daily_reward_buttons_open_their_pop_ups(string button, UIType type)
    {
        _f.OpenLobby();
        _f.Click(button);
        Assert.Equal(type, _f.Windows.GetCurrentHTTPUIType());
        Assert.Empty(_f.T.Lines(LogLevel.Error));
    }

    [Fact]
    public void The_settings_button_opens_the_settings_window_over_the_lobby()
    {
        _f.OpenLobby();
        Assert.True(Button(MapChoosePlane.SettingButtonName).Interactable);
        _f.Click(MapChoosePlane.SettingButtonName);
        Assert.Equal(UIType.Setting, _f.Windows.GetCurrentUIType());
        Assert.Empty(_f.T.Lines(LogLevel.Error));
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_pays_1000_coins_with_a_tip_and_one_that_cannot_be_shown_hides_the_button_until_the_next_check()
    {
        // Set before the lobby opens, because the button is shown only while a video is ready.
        _f.Ads.RewardReady = true;
        _f.Archive.SetPlayerMoney(250);
        _f.OpenLobby();
        var reward = _f.Lobby.VideoRewardButton!.GameObject;
        Assert.True(reward.ActiveSelf);

        _f.Click(MapChoosePlane.VideoRewardButtonName);

        // The archive holds the new balance, 250 + 1000, at once, whereas the label counts up to
        // it and is read only after the frames below.
        Assert.Equal(1250, _f.Archive.GetPlayerMoney());
        _f.T.Frames(AssetCoinCountFrames);
        Assert.Equal("1,250", Coins());
        Assert.Equal("You Got 1000Coins", GameObject.Find("Tips")?.GetComponent<Tips>()?.Content);

        _f.Ads.ShowFails = true;
        _f.Click(MapChoosePlane.VideoRewardButtonName);
        Assert.False(reward.ActiveSelf);
        Assert.Equal(1250, _f.Archive.GetPlayerMoney());

        // The regular check goes by readiness alone. RewardReady is still true, so the button
        // comes back although showing would fail again; it stays away only once readiness is gone.
        _f.T.Seconds(2f);
        Assert.True(reward.ActiveSelf);
        _f.Ads.RewardReady = false;
        _f.T.Seconds(2f);
        Assert.False(reward.ActiveSelf);
    }

    [Fact]
    public void The_player_card_shows_the_saved_head_name_and_a_known_flag_and_follows_a_profile_change()
    {
        _f.Archive.SetSelfName("Hawk");
        _f.Archive.SetSelfHeadSpriteIndex(3);
        // "XX" has no flag picture, so the image must be switched off instead of showing an empty
        // one.
        _f.Archive.SetSelfCountryCode("XX");
        _f.OpenLobby();

        Assert.Equal("Hawk", Card<Text>(MapChoosePlane.NameTextName).Content);
        Assert.Equal("HeadSprite/HeadSprites/HeadSprite3", Card<Image>(MapChoosePlane.HeadImageName).Sprite?.Name);
        Assert.False(Card<Image>(MapChoosePlane.CountryImageName).Enabled);

        _f.Archive.SetSelfName("Falcon");
        _f.Archive.SetSelfCountryCode("BR");
        // The card takes up the new name and country in answer to this event, so it is triggered
        // after both values are stored.
        EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnSelfInfoChanged);

        Assert.Equal("Falcon", Card<Text>(MapChoosePlane.NameTextName).Content);
        var flag = Card<Image>(MapChoosePlane.CountryImageName);
        Assert.Equal((true, "CountryCodeIcon/BR"), (flag.Enabled, flag.Sprite?.Name));
    }

    [Fact]
    public void The_lobby_music_starts_half_a_second_after_the_lobby_opens_and_an_interstitial_follows_a_battle()
    {
        _f.Ads.InterstitialReady = true;
        _f.Once.isShowAdsFromSettlement = true;
        // The scene is loaded directly because OpenLobby would run 0.2 seconds of its own. The
        // checks fall at 0.3 and 0.6 seconds, on either side of the half second.
        _f.T.World.Scenes.LoadSceneNow(StartScene.Name);

        _f.T.Seconds(0.3f);
        // A missing audio manager or music source counts as silence here; the later check requires
        // both.
        Assert.False(AudioManager.instance?.MusicSource?.IsPlaying ?? false);
        Assert.Contains("interstitial", _f.Ads.Calls);
        // The request from the settlement must be cleared once served, so that one battle leads to
        // one interstitial.
        Assert.False(_f.Once.isShowAdsFromSettlement);

        _f.T.Seconds(0.3f);
        Assert.Equal("Music_MainInterface", AudioManager.instance?.MusicSource?.Clip?.Name);
        Assert.True(AudioManager.instance!.MusicSource!.IsPlaying);
    }

    /// <summary>
    /// Searches the top bar and then the bottom one. A name found in neither gives null, which
    /// fails where the caller uses it.
    /// </summary>
    private Button Button(string name) => GameUtility.FindDeepChild<Button>(_f.Lobby.TopPlane, name)
        ?? GameUtility.FindDeepChild<Button>(_f.Lobby.BottomPlane, name)!;

    private T Card<T>(string name) where T : class => GameUtility.FindDeepChild<T>(_f.Lobby.Transform, name)!;

    // The coin counter counts to a new balance over this many frames at most.
    private const int AssetCoinCountFrames = 50;

    /// <summary>
    /// The number text is looked up below the coins object, so a text of the same name elsewhere in
    /// the lobby cannot be taken for it.
    /// </summary>
    private string Coins() =>
        GameUtility.FindDeepChild<Text>(GameUtility.FindDeepChild(_f.Lobby.Transform, LobbyTemplate.CoinsName), AssetCoin.NumTextName)!.Content;

    private void PressBack()
    {
        _f.T.World.Input.TapKey(KeyCode.Escape);
        _f.T.Frames(1);
    }
}
