/*
 * Tests the quit dialog over the lobby: which layout it uses with and without a banner, how it
 * closes and how it ends the app. The constructor loads the lobby, so UIMainController.instance
 * exists before any test pushes the dialog onto its pop-up stack. Button tests click through the
 * host, and the key test sends Escape and Enter one frame at a time.
 */
using Longshot.Engine.App;
using Longshot.Engine.Input;
using Longshot.Game.Core;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Tests.Windows.Settings;

public sealed class QuitGameTests : IDisposable
{
    private readonly SettingsFixture _f = new();

    public QuitGameTests() => _f.OpenLobby();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The extra frame lets the new window start before it is clicked or sent a key.
    /// </summary>
    private void OpenDialog()
    {
        UIMainController.instance!.HttpPush(UIType.QuitGame);
        _f.T.Frames(1);
    }

    [Theory]
    [InlineData(true, QuitGame.DownContentName, QuitGame.MiddleContentName, QuitGame.DownContinueButtonName)]
    [InlineData(false, QuitGame.MiddleContentName, QuitGame.DownContentName, QuitGame.MiddleContinueButtonName)]
    public void A_loaded_banner_is_shown_under_the_lower_layout_and_closing_the_dialog_hides_it(bool banner, string shownLayout,
        string hiddenLayout, string continueButton)
    {
        // The banner state is set before the dialog opens, because the layout is chosen on
        // opening.
        _f.Ads.IsBannerLoaded = banner;

        OpenDialog();

        Assert.True(_f.IsShown(shownLayout));
        Assert.False(_f.IsShown(hiddenLayout));
        Assert.Equal(banner ? new[] { "show" } : Array.Empty<string>(), _f.Ads.Calls);

        Assert.True(_f.T.Host.Click(continueButton));

        Assert.False(_f.IsShown(UIType.QuitGame));
        Assert.Empty(UIMainController.instance!.HttpWindowStack);
        // Closing asks the ads to hide in both cases, even when no banner was shown.
        Assert.Equal("hide", _f.Ads.Calls[^1]);
        Assert.False(_f.App.Environment.IsQuitRequested);
    }

    [Fact]
    public void Leaving_quits_the_app_a_tenth_of_a_second_of_game_time_later()
    {
        OpenDialog();

        Assert.True(_f.T.Host.Click(QuitGame.MiddleLeaveButtonName));
        Assert.False(_f.App.Environment.IsQuitRequested);
        // Just over the tenth of a second, so the delayed quit has run; right after the click it
        // must still be pending.
        _f.T.Seconds(0.12f);

        Assert.True(_f.App.Environment.IsQuitRequested);
    }

    [Fact]
    public void Escape_answers_continue_and_Enter_leaves_but_not_in_the_frame_the_dialog_opened()
    {
        // Made once before: a window made in the frame waits for the next one anyway.
        OpenDialog();
        var lobby = UIMainController.instance!;
        lobby.HttpPop();
        // The opener runs in the frame Escape goes down and only when the pop-up stack is empty.
        // The dialog therefore opens while that key still counts as pressed, and must not take the
        // same press as its answer.
        _f.OnEscape(() => lobby.GetCurrentHTTPUIType() == UIType.UnKnown, () => lobby.HttpPush(UIType.QuitGame));
        _f.T.Frames(1);

        _f.Tap(KeyCode.Escape);
        Assert.True(_f.IsShown(UIType.QuitGame));

        _f.Tap(KeyCode.Escape);
        Assert.False(_f.IsShown(UIType.QuitGame));

        OpenDialog();
        _f.Tap(KeyCode.Return);
        _f.T.Seconds(0.12f);
        Assert.True(Application.IsQuitRequested);
    }
}
