/*
 * Exercises the rating prompt over a running battle: stars are chosen, a button is pressed, and
 * the test checks the saved rated flag, the window and the page that was opened. Every page
 * request goes to a RecordingOpener installed in the application environment, so no browser or
 * mail program starts. The constructor installs that environment before it opens the battle. Show
 * pushes the prompt and normally waits for its animation before Click and Stars press anything.
 */
using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content;
using Longshot.Game.Core;
using Longshot.Game.Tests.Windows.Settings;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Rate;

namespace Longshot.Game.Tests.Windows.Rate;

public sealed class RatePlaneTests : IDisposable
{
    private const string StorePage = "https://play.google.com/store/apps/details?id=" + AppEnvironment.AppIdentifier;

    private readonly SettingsFixture _f = new();
    private readonly RecordingOpener _opener = new();

    public RatePlaneTests()
    {
        Application.Current = new AppEnvironment(new AppEnvironmentOptions
        {
            DataFolder = Path.Combine(Path.GetTempPath(), "longshot-tests-unused"),
            EnvironmentVariables = static _ => null,
            UrlOpener = _opener,
        });
        _f.OpenBattle();
    }

    public void Dispose() => _f.Dispose();

    private RatePlane Window => _f.Window<RatePlane>(UIType.RatePlane);

    /// <summary>Opens the prompt and, unless told otherwise, waits for its panel to pop in, as a player would.</summary>
    private void Show(bool waitForPopIn = true)
    {
        UIGameController.instance!.Push(UIType.RatePlane);
        _f.T.Frames(1);
        // The extra tenth of a second puts the clock past the end of the animation, so clicks meet
        // the panel at full size.
        if (waitForPopIn) _f.T.Seconds(RatePlane.PopInSeconds + 0.1f);
    }

    /// <summary>
    /// Asserts that the click found its target, so a renamed button fails here with its name and
    /// not later as a puzzling wrong result.
    /// </summary>
    private void Click(string name) => Assert.True(_f.T.Host.Click(name), $"nothing named {name} to click");

    private void Stars(int starNum) => Click("Button_Star" + starNum);

    /// <summary>
    /// Four stars is the dividing line. With 3, Rate marks the player but opens nothing; with 4 it
    /// also opens the store, while the mail button does nothing and the prompt stays. In { 5, 2 }
    /// the last choice of 2 wins, so the mail opens. With no stars, Rate just closes the prompt.
    /// </summary>
    public static TheoryData<int[], string, bool, bool, string?> Answers => new()
    {
        // stars chosen in order, the button pressed, rated, still open, the page opened
        { [], RatePlane.CloseButtonName, false, false, null },
        { [], RatePlane.RateButtonName, false, false, null },
        { [], RatePlane.SendEmailButtonName, false, false, "mailto:" },
        { [3], RatePlane.RateButtonName, true, false, null },
        { [4], RatePlane.SendEmailButtonName, false, true, null },
        { [4], RatePlane.RateButtonName, true, false, StorePage },
        { [5, 2], RatePlane.SendEmailButtonName, false, false, "mailto:" },
        { [2, 5], RatePlane.RateButtonName, true, false, StorePage },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void The_last_star_choice_decides_between_the_store_and_the_mail_and_only_the_rate_button_marks_the_player(
        int[] stars, string button, bool rated, bool stillOpen, string? opened)
    {
        Show();
        foreach (int n in stars) Stars(n);

        Click(button);

        Assert.Equal(rated, ArchiveData.GetInstance().GetRateUs());
        Assert.Equal(stillOpen, _f.IsShown(UIType.RatePlane));
        // Only the start is compared, since a mail link goes on with address, subject and body;
        // Single also rejects a page opened twice.
        if (opened is null) Assert.Empty(_opener.Opened);
        else Assert.StartsWith(opened, Assert.Single(_opener.Opened));
    }

    [Fact]
    public void Stars_light_up_to_the_one_chosen_and_four_or_more_grey_the_mail_button()
    {
        Show();
        var mail = GameObject.Find(RatePlane.SendEmailButtonName)!.GetComponent<Image>()!;
        // Kept before any star is pressed, so the test can tell that dropping back to two stars
        // restores this very sprite.
        var normal = mail.Sprite;

        Stars(4);
        Assert.Equal(new[] { true, true, true, true, false }, Window._starList.Select(s => s.GameObject.ActiveSelf));
        Assert.Same(ResourceManager.GetInstance().GetGrayBtnSprite<Sprite>(), mail.Sprite);

        Stars(2);
        Assert.Equal(new[] { true, true, false, false, false }, Window._starList.Select(s => s.GameObject.ActiveSelf));
        Assert.Same(normal, mail.Sprite);

        // Shown again, the stars start dark and the panel pops in from nothing; the last choice still holds.
        Click(RatePlane.CloseButtonName);
        // Skipping the wait catches the panel after one frame, while its scale is still below
        // half.
        Show(waitForPopIn: false);
        Assert.All(Window._starList, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.True(GameObject.Find(RatePlane.ContentName)!.Transform.LocalScale.X < 0.5f);
        _f.T.Seconds(RatePlane.PopInSeconds + 0.1f);
        Assert.Equal(1f, GameObject.Find(RatePlane.ContentName)!.Transform.LocalScale.X, 3);
        // Dark stars do not mean no choice: the number 2 outlives the close, and only the display
        // is reset.
        Assert.Equal(2, Window.StarNum);
    }

    [Fact]
    public void The_feedback_mail_reaches_the_opener_with_its_spaces_escaped()
    {
        Show();
        Click(RatePlane.SendEmailButtonName);

        // Comparing whole lists also proves that the link was opened exactly once.
        Assert.Equal(new[] { FeedbackMail.Link(RatePlane.EmailBody) }, _opener.Opened);
        Assert.Contains("body=My%20Body", _opener.Opened[0]);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void Open(string url) => Opened.Add(url);
    }
}
