/*
 * Checks the ways from one scene to the next: the timed splash, the loading window with its tip,
 * backdrop and banner, the return to the lobby after a failed load, and the reload of a running
 * scene. Toasts are covered too, as a failed load reports through one. Most loading tests call
 * OpenLoadingWindow, which brings up the lobby and pushes the window, and then run LoadScene as a
 * coroutine on another behaviour while frames advance. Time is simulated by the test world, so the
 * limits are in game seconds and depend on how many frames were run.
 */
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Shell;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Lobby;

namespace Longshot.Game.Tests.Shell;

public sealed class SceneLoadingTests : IDisposable
{
    /// <summary>
    /// Must stay above _services, whose initialiser reads World.Current; field initialisers run in
    /// textual order.
    /// </summary>
    private readonly TestWorld _t = new();
    private readonly GameServices _services = new(world: World.Current); // the test world made just above
    private readonly TestApp _app = new();

    public SceneLoadingTests()
    {
        GameSetup.Register(_t.World);
        // A scene of one object, whose name the reload test searches for. Scene9 is not registered
        // here, and the failed-load test relies on that.
        _t.World.Scenes.Register("Scene1", static () => new GameObject("Battlefield"));
    }

    public void Dispose()
    {
        _services.Dispose();
    }

    private string ActiveScene => _t.World.Scenes.ActiveScene.Name;

    /// <summary>
    /// Unscaled time, so that a change of the clock's time scale cannot distort the measured
    /// durations.
    /// </summary>
    private float Now => _t.World.Clock.UnscaledTime;

    [Fact]
    public void The_splash_bar_fills_in_step_with_time_over_five_seconds_from_0_to_100_percent_then_the_menu_opens()
    {
        _t.World.Scenes.LoadSceneNow(GameSetup.FirstScene);
        var splash = Splash.instance!;
        var samples = new List<(float Time, string Text, float Fill)>();
        // Sampled before any frame runs, to catch the bar at exactly 0%.
        samples.Add((Now, splash.loadingSliderContentTxt!.Content, splash.loadingSliderImg!.FillAmount));
        // The limit of 10 seconds ends the loop if the splash never leaves, so the test fails
        // instead of hanging.
        while (ActiveScene == GameSetup.FirstScene && Now < 10f)
        {
            _t.Frames(1);
            // The scene may have changed during the frame, and the splash is only read while its
            // scene is active. The last sample is therefore its final state before the menu.
            if (ActiveScene == GameSetup.FirstScene) samples.Add((Now, splash.loadingSliderContentTxt.Content, splash.loadingSliderImg.FillAmount));
        }

        Assert.Equal("Start", ActiveScene);
        Assert.Equal(("0%", 0f), (samples[0].Text, samples[0].Fill));
        Assert.Equal(("100%", 1f), (samples[^1].Text, samples[^1].Fill));
        var percents = samples.Select(s => int.Parse(s.Text.TrimEnd('%'), CultureInfo.InvariantCulture)).ToList();
        // A list equal to its sorted self never goes down, so the bar cannot jump back.
        Assert.Equal(percents.OrderBy(p => p), percents);
        // Filling begins about 0.1 seconds into the splash, so the five seconds are measured from
        // the first sample after that.
        float loadStart = samples.First(s => s.Time > 0.1f).Time;
        float full = samples.First(s => s.Text == "100%").Time;
        Assert.InRange(full - loadStart, 5f, 5.2f);
        var midway = samples.First(s => s.Time >= loadStart + 2.5f);
        // Halfway through, the bar should stand at half of 0.9, about 0.45, with a tolerance from
        // 0.432 to 0.468. It climbs towards 0.9 with time, and the full 1 is seen only at the end.
        Assert.InRange(midway.Fill, 0.9f * 0.48f, 0.9f * 0.52f);
        Assert.Equal((1334f, 750f), (LoadingOnces.Instance!.screenWidth, LoadingOnces.Instance.screenHeight));
    }

    [Fact]
    public void Without_a_banner_the_loading_window_shows_its_backdrop_and_a_tip_and_loads_at_once_stopping_the_music()
    {
        var (loading, caller) = OpenLoadingWindow();
        // Fetched while the lobby is up, because the observer below goes on reading it in later
        // frames.
        var music = AudioManager.instance!.MusicSource!;
        Assert.True(music.IsPlaying);
        Assert.True(loading.BigBackground!.Enabled);
        Assert.StartsWith("Tips:", loading.TipsText!.Content);

        bool mutedBeforeSwitch = false;
        float switchedAt = float.NaN;
        // Muting and switching both happen inside the one-second run, so they are watched frame by
        // frame. One frame with the music silenced while Start is still active is enough, and NaN
        // marks a switch not seen yet, so only the first frame in Scene1 sets the time.
        _t.Host.FrameEnded += _ =>
        {
            mutedBeforeSwitch |= ActiveScene == "Start" && music.Mute && !music.IsPlaying;
            if (ActiveScene == "Scene1" && float.IsNaN(switchedAt)) switchedAt = Now;
        };
        float start = Now;
        caller.StartCoroutine(loading.LoadScene("Scene1"));
        _t.Seconds(1f);

        Assert.Equal("Scene1", ActiveScene);
        Assert.True(mutedBeforeSwitch);
        Assert.InRange(switchedAt - start, 0.1f, 0.25f);
    }

    /// <summary>
    /// "Aim" has three characters and leaves the line empty, prefix included; "Aim!" has four and
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Aim", "")]
    [InlineData("Aim!", "Tips:Aim!")]
    [InlineData("Hold your breath", "Tips:Hold your breath")]
    public void The_loading_tip_is_shown_only_when_it_is_longer_than_three_characters(string tip, string shown)
    {
        // Does not use OpenLoadingWindow, since that loads the shipped tips and the window might
        // then show one of those instead.
        GameConst.GetInstance().AddTipsMessage(new TipsMessage { english_Des = tip });
        _t.World.Scenes.LoadSceneNow("Start");
        _t.Frames(2);

        UIMainController.instance!.Push(UIType.Loading);

        var loading = (LoadingGame)UIWindowManager.GetInstance().FindWindow(UIType.Loading)!;
        Assert.Equal(shown, loading.TipsText!.Content);
    }

    [Fact]
    public void Once_a_banner_was_ready_every_load_through_the_window_takes_five_seconds_and_the_banner_goes_with_it()
    {
        var ads = new FakeAds { IsBannerLoaded = true };
        AdPlacement.Current = ads;
        var (loading, caller) = OpenLoadingWindow();
        // A banner takes the place of the backdrop, so only one of them is on.
        Assert.False(loading.BigBackground!.Enabled);
        UIMainController.instance!.Pop();
        Assert.Equal(new[] { "show", "hide" }, ads.Calls);

        // With the banner gone, the second opening brings the backdrop back, yet IsShowBanner
        // stays true and keeps the long wait.
        ads.IsBannerLoaded = false;
        UIMainController.instance.Push(UIType.Loading);
        Assert.True(loading.IsShowBanner);
        Assert.True(loading.BigBackground.Enabled);

        caller.StartCoroutine(loading.LoadScene("Scene1"));
        _t.Seconds(4.9f);
        Assert.Equal("Start", ActiveScene);
        // At 4.9 of 5 seconds the fill is about 0.9 * 4.9 / 5 = 0.88, still short of 0.9.
        Assert.InRange(loading.SliderContent!.FillAmount, 0.85f, 0.9f);
        // 5.3 seconds in all, past the five-second wait.
        _t.Seconds(0.4f);
        Assert.Equal("Scene1", ActiveScene);
        Assert.Equal("hide", ads.Calls[^1]);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_leads_back_to_the_lobby_with_a_message()
    {
        var (loading, caller) = OpenLoadingWindow();

        caller.StartCoroutine(loading.LoadScene("Scene9"));
        _t.Frames(2);

        Assert.Equal("Start", ActiveScene);
        // The window is only deactivated, not destroyed, so it can be shown again.
        Assert.False(loading.GameObject.ActiveInHierarchy);
        var toast = GameObject.Find("UIRootHelp")!.GetComponentInChildren<Tips>()!;
        Assert.Equal("This map cannot be opened yet.", toast.Content);
    }

    [Fact]
    public void A_toast_sits_on_the_lobby_pop_up_layer_rises_and_goes_after_its_time()
    {
        _t.World.Scenes.LoadSceneNow("Start");
        _t.Frames(1);

        GameUtility.CreateDoMoveTips("You Got 1000Coins");
        var toast = GameObject.Find("UIRootHelp")!.GetComponentInChildren<Tips>()!;
        var body = GameUtility.FindDeepChild(toast.Transform, Tips.BodyName)!;
        // Read before any time passes, as the starting height for the rise checked below.
        float startY = body.LocalPosition.Y;

        Assert.Equal("You Got 1000Coins", toast.Content);
        Assert.Equal((System.Numerics.Vector3.Zero, System.Numerics.Vector3.One), (toast.Transform.LocalPosition, toast.Transform.LocalScale));
        // Still there at 1.9 seconds and gone at 2.1, which puts the toast's life at about two
        // seconds.
        _t.Seconds(1.9f);
        Assert.False(toast.GameObject.Destroyed);
        Assert.True(body.LocalPosition.Y > startY);
        _t.Seconds(0.2f);
        Assert.True(toast.GameObject.Destroyed);
    }

    [Fact]
    public void Outside_the_lobby_a_toast_stands_on_its_own_canvas()
    {
        _t.World.Scenes.LoadSceneNow("Scene1");

        GameUtility.CreateDoMoveTips("Grenade +1");
        // Searches only the scene's root objects: Scene1 has no lobby layer to hold the toast, so
        // it must be a root with its own canvas.
        var toast = _t.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<Tips>()).Single(t => t is not null)!;

        Assert.NotNull(toast.GetComponent<Engine.UI.Canvas>());
        _t.Seconds(2.1f);
        Assert.True(toast.GameObject.Destroyed);
    }

    [Fact]
    public void Reloading_the_running_scene_builds_it_afresh()
    {
        _t.World.Scenes.LoadSceneNow("Scene1");
        // The old object is kept by reference, because the rebuilt one has the same name and a
        // search alone could not tell them apart.
        var before = GameObject.Find("Battlefield")!;

        LoadingScenesManager.GetInstance.ReloadNowScene();
        _t.Frames(1);

        Assert.True(before.Destroyed);
        Assert.NotNull(GameObject.Find("Battlefield"));
        Assert.Equal("Scene1", ActiveScene);
    }

    /// <summary>
    /// Opens the lobby with its music playing and pushes the loading window. Tips are loaded first,
    /// since the window picks its text when it opens. The returned caller is the GameUtility
    /// behaviour, so LoadScene does not run on the window itself, which a failed load deactivates.
    /// </summary>
    private (LoadingGame Loading, Behaviour Caller) OpenLoadingWindow()
    {
        ResourceManager.GetInstance().LoadTipesMessage();
        _t.World.Scenes.LoadSceneNow("Start");
        _t.Seconds(MapChoosePlane.MusicDelay + 0.1f); // the lobby music has started
        UIMainController.instance!.Push(UIType.Loading);
        var loading = (LoadingGame)UIWindowManager.GetInstance().FindWindow(UIType.Loading)!;
        return (loading, GameUtility.GetInstance()!);
    }
}
