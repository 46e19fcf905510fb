using Longshot.Engine.Diagnostics;
using Longshot.Game.Ads;
using Longshot.Game.Platform;
using Longshot.Kits.MobileAds;

namespace Longshot.Game.Tests.Ads;

public sealed class GoogleMobileAdsDemoScriptTests
{
    private const int Banner = 0, Interstitial = 1, Rewarded = 2, AppOpen = 3;

    [Fact]
    public void Two_seconds_after_it_starts_it_initialises_and_loads_the_four_formats_in_order()
    {
        var s = new AdControllerScene();
        Assert.Same(s.Ads, AdPlacement.Current);
        Assert.Same(s.Ads, GoogleMobileAdsDemoScript.instance);

        s.Seconds(1.9f);
        Assert.Empty(s.Lines("Google Mobile Ads"));
        s.Seconds(AdControllerScene.FirstLoadsAnswered - 1.9f);

        var lines = s.Lines("");
        int Index(string line) => lines.FindIndex(l => l.StartsWith(line, StringComparison.Ordinal));
        Assert.Contains("Adapter: Longshot.Kits.MobileAds.HouseAdapter is initialized.", lines);
        Assert.Contains("Adapter: Longshot.Kits.MobileAds.MediationAdapter not ready.", lines);
        int[] order =
        [
            Index(GoogleMobileAdsDemoScript.InitializingLine), Index("Adapter: "), Index(GoogleMobileAdsDemoScript.InitializedLine),
            Index("Creating banner view.banner-high"), Index("Banner view created."), Index("Loading banner ad."),
            Index("Loading interstitial ad.inter-high"), Index("Loading rewarded ad.reward-high"), Index("Loading app open ad.open-high"),
        ];
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.True(s.Ads._isInitialized);
        Assert.True(s.Ads.IsBannerLoaded && s.Ads.IsRewardLoaded());
        Assert.NotNull(s.Ads._interstitialAd);
        Assert.NotNull(s.Ads._appOpenAd);
        Assert.Contains(lines, l => l.StartsWith("Rewarded ad loaded with response : { ResponseId: local-", StringComparison.Ordinal));
    }

    [Theory]
    // format, the line each load starts with (followed by the id it asks for), the line of each failure
    [InlineData(Banner, "Creating banner view.", "banner", "Banner view failed to load an ad with error : ")]
    [InlineData(Interstitial, "Loading interstitial ad.", "inter", "Interstitial ad failed to load an ad with error : ")]
    [InlineData(Rewarded, "Loading rewarded ad.", "reward", "Rewarded ad failed to load an ad with error : ")]
    [InlineData(AppOpen, "Loading app open ad.", "open", "App open ad failed to load an ad with error : ")]
    public void Failed_loads_retry_soon_with_the_fallback_id_then_every_30_s_until_one_succeeds(
        int format, string loadLine, string unit, string failedLine)
    {
        var s = new AdControllerScene(AdNetworkMode.Fail);
        string primary = loadLine + unit + "-high", fallback = loadLine + unit + "-low";

        // seconds to play, then the loads started so far
        var steps = new (float Seconds, string[] Loads)[]
        {
            (3.0f, [primary]),                       // the first load failed at about 2.7 s
            (1.5f, [primary]),                       // the quick retry waits 2 s ...
            (0.6f, [primary, fallback]),             // ... and asks for the fallback id
            (29.0f, [primary, fallback]),            // it failed again: 30 s now
        };
        foreach (var (seconds, loads) in steps)
        {
            s.Seconds(seconds);
            Assert.Equal(loads, s.Lines(loadLine));
        }
        var slot = s.Slot(format);
        Assert.False(slot.Schedule.CanRetryQuickly);
        Assert.True(slot.IsRetryPending);
        Assert.Equal(2, s.Lines(failedLine).Count);

        s.Settings.Mode = AdNetworkMode.Fill;
        s.Seconds(2.2f);
        Assert.Equal([primary, fallback, fallback], s.Lines(loadLine)); // the slow retry keeps the fallback id
        Assert.Equal((unit + "-high", true, false, false),
            (slot.Schedule.CurrentId, slot.Schedule.CanRetryQuickly, slot.Schedule.IsLoading, slot.IsRetryPending));
        Assert.NotNull(Loaded(s, format));
    }

    [Fact]
    public void A_second_load_is_refused_while_one_is_outstanding()
    {
        var s = new AdControllerScene(AdNetworkMode.Slow);
        s.Seconds(2.5f);
        var rewarded = s.Slot(Rewarded);
        Assert.True(rewarded.Schedule.IsLoading);

        rewarded.Load();
        rewarded.Load();
        s.Seconds(s.Settings.SlowLoadSeconds);

        Assert.Single(s.Lines("Loading rewarded ad."));
        Assert.Single(s.Lines("Rewarded ad loaded with response : "));
        Assert.True(s.Ads.IsRewardLoaded());
    }

    [Fact]
    public void Without_a_network_nothing_is_asked_for_and_the_loads_come_on_the_slow_schedule_once_it_is_back()
    {
        var s = new AdControllerScene(reachable: false);
        s.Seconds(AdControllerScene.FirstLoadsAnswered);
        Assert.Empty(s.Lines("Loading "));
        Assert.Single(s.Lines("Rewarded ad: the network cannot be reached; trying again in 30 s."));

        s.Seconds(30f); // still down at the retry: it waits another 30 s
        Assert.Empty(s.Lines("Loading "));
        Assert.Equal(2, s.Lines("Rewarded ad: the network cannot be reached").Count);

        s.Settings.Reachable = true;
        s.Seconds(30f);
        Assert.True(s.Ads.IsRewardLoaded() && s.Ads.IsBannerLoaded);
        Assert.NotNull(s.Ads._interstitialAd);
        Assert.NotNull(s.Ads._appOpenAd);
        Assert.Single(s.Lines("Loading rewarded ad.reward-high")); // an outage is no failed load: the primary id still
    }

    [Fact]
    public void An_interstitial_runs_its_callback_and_shows_only_when_loaded_and_loads_again_after_it_closes()
    {
        var s = new AdControllerScene(AdNetworkMode.NoFill);
        s.Seconds(AdControllerScene.FirstLoadsAnswered);
        int calls = 0;

        s.Ads.ShowInterstitial(() => calls++);
        Assert.Equal(0, calls);
        Assert.Null(s.Network.Showing);
        Assert.True(s.Logged(LogLevel.Error, "Interstitial ad is not ready yet."));

        s.Settings.Mode = AdNetworkMode.Fill;
        s.Seconds(3f); // the quick retry brings one
        s.Ads.ShowInterstitial(() => calls += s.Network.Showing is null ? 1 : 100); // before the ad goes up
        Assert.Equal(1, calls);
        Assert.IsType<InterstitialAd>(s.Network.Showing?.Ad);

        s.Seconds(s.Settings.CloseAfterSeconds + 0.1f);
        Assert.True(s.Network.CloseShownAd());
        s.Seconds(1f);
        Assert.True(s.Logged(LogLevel.Info, "Interstitial ad full screen content closed."));
        Assert.Equal(["Loading interstitial ad.inter-low", "Loading interstitial ad.inter-high"],
            s.Lines("Loading interstitial ad.").Skip(1));
        Assert.True(s.Ads._interstitialAd?.CanShowAd());
    }

    [Theory]
    // the network fills, seconds watched before the close button (0: to the end) -> the answers the screen gets
    [InlineData(true, 0f, new[] { true })]
    [InlineData(true, 2f, new bool[0])]
    [InlineData(false, 0f, new[] { false })]
    public void A_rewarded_video_answers_once_true_when_watched_nothing_when_closed_early_and_false_when_not_ready(
        bool fills, float closedAfter, bool[] answers)
    {
        var s = new AdControllerScene(fills ? AdNetworkMode.Fill : AdNetworkMode.NoFill);
        s.Seconds(AdControllerScene.FirstLoadsAnswered);
        var got = new List<bool>();

        s.Ads.ShowRewardAd(got.Add);
        s.Seconds(closedAfter > 0f ? closedAfter : s.Settings.RewardAfterSeconds + 0.1f);
        s.Network.CloseShownAd();
        s.Seconds(s.Settings.RewardAfterSeconds);

        Assert.Equal(answers, got);
        Assert.Equal(fills, s.Ads.isShowedRewardvideoAds);
        Assert.Equal(fills && closedAfter == 0f, s.Logged(LogLevel.Info, "Rewarded ad granted a reward: 1 Reward"));
        Assert.Equal(!fills, s.Logged(LogLevel.Error, "Rewarded ad is not ready yet."));
        if (fills) Assert.True(s.Ads.IsRewardLoaded()); // the next one loaded after the close
    }

    [Fact]
    public void Coming_back_shows_the_app_open_ad_except_within_8_s_of_the_first_return_after_a_rewarded_video()
    {
        var s = new AdControllerScene();
        s.Seconds(AdControllerScene.FirstLoadsAnswered);

        s.Resume();
        Assert.IsType<AppOpenAd>(s.Network.Showing?.Ad);
        s.Seconds(s.Settings.CloseAfterSeconds + 0.1f);
        s.Network.CloseShownAd();
        s.Seconds(1f);

        s.Ads.ShowRewardAd(_ => { });
        s.Seconds(s.Settings.RewardAfterSeconds + 0.1f);
        s.Network.CloseShownAd();
        s.Seconds(1f);
        s.Resume(); // back from the video: none, and the cool-down starts
        Assert.Null(s.Network.Showing);
        Assert.True(s.Ads.isStartingTimingAds);
        s.Seconds(7f);
        s.Resume();
        Assert.Null(s.Network.Showing);

        s.Seconds(1.2f);
        Assert.False(s.Ads.isShowedRewardvideoAds || s.Ads.isStartingTimingAds);
        s.Resume();
        Assert.IsType<AppOpenAd>(s.Network.Showing?.Ad);
        Assert.Equal(2, s.Lines("Showing app open ad.").Count);
    }

    [Theory]
    [InlineData(3.9, true)]
    [InlineData(4.0, false)]
    public void An_app_open_ad_is_shown_for_4_hours_after_its_load(double hoursLater, bool shown)
    {
        var s = new AdControllerScene();
        s.Seconds(AdControllerScene.FirstLoadsAnswered);
        s.Clock.Now += TimeSpan.FromHours(hoursLater);

        s.Resume();

        Assert.Equal(shown, s.Network.Showing?.Ad is AppOpenAd);
        Assert.Equal(!shown, s.Logged(LogLevel.Error, "App open ad is not ready yet."));
    }

    [Fact]
    public void A_loaded_banner_stays_hidden_until_a_screen_shows_it_and_a_failed_one_reads_as_not_loaded()
    {
        var s = new AdControllerScene();
        s.Seconds(AdControllerScene.FirstLoadsAnswered);
        var view = s.Ads._bannerView!;
        Assert.True(view.IsLoaded && s.Ads.IsBannerLoaded);
        s.Seconds(10f);
        Assert.False(view.IsVisible);

        s.Ads.ShowBanner();
        Assert.True(view.IsVisible);
        s.Ads.HideBanner();
        Assert.False(view.IsVisible);
        Assert.Equal((1, 1), (s.Lines("Showing banner view.").Count, s.Lines("Hiding banner view.").Count));

        // Its landing page closes: the view goes and a new one loads, which fails now.
        s.Settings.Mode = AdNetworkMode.Fail;
        s.Ads.ShowBanner();
        view.Click();
        Assert.True(view.IsDestroyed);
        s.Seconds(1f);
        Assert.False(s.Ads.IsBannerLoaded);
        Assert.Null(s.Ads._bannerView);
        Assert.Equal(["Creating banner view.banner-high", "Creating banner view.banner-high"], s.Lines("Creating banner view."));
        Assert.True(s.Logged(LogLevel.Info, "Banner view full screen content closed."));
        Assert.True(s.Logged(LogLevel.Error, "Banner view failed to load an ad with error : Code: 0, Message: Internal error."));
    }

    [Theory]
    [InlineData(true, "Ad inspector opened successfully.")]
    [InlineData(false, "Ad inspector failed to open with error: Code: 2, Message: Network error., Domain: local.ads")]
    public void The_ad_inspector_logs_its_opening_and_how_it_went(bool reachable, string line)
    {
        var s = new AdControllerScene(reachable: reachable);
        s.Ads.OpenAdInspector();
        s.Seconds(0.1f);
        Assert.True(s.Logged(LogLevel.Error, "Opening Ad inspector."));
        Assert.True(s.Logged(LogLevel.Error, line));
    }

    private static object? Loaded(AdControllerScene s, int format) => format switch
    {
        Banner => s.Ads.IsBannerLoaded ? s.Ads._bannerView : null,
        Interstitial => s.Ads._interstitialAd,
        Rewarded => s.Ads._rewardedAd,
        _ => s.Ads._appOpenAd,
    };
}
