/*
 * Tests the ad kit against its local network, whose settings decide whether a load is filled,
 * delayed, refused or left without a result. Loading, showing and initialising are asked for in
 * one call and answered later through callbacks, so a test makes its request, advances the world's
 * clock and then checks what arrived. A full screen ad is loaded, shown once and closed, while a
 * banner stays in the network's list from its creation until it is destroyed.
 */
using Longshot.Kits.MobileAds;
using Ads = Longshot.Kits.MobileAds.MobileAds;

namespace Longshot.Kits.Tests.MobileAds;

public class AdNetworkTests
{
    private readonly TestWorld _t = new();

    /// <summary>
    /// Has to run before anything uses the static ad calls, which work on the current world. xUnit
    /// builds a new instance for each test case, so each case makes its own world current.
    /// </summary>
    public AdNetworkTests() => _t.World.MakeCurrent();

    private AdNetworkSettings Settings => Ads.Settings;

    /// <summary>A rewarded ad loaded and answered, counting what each event delivers.</summary>
    private RewardedAd LoadRewarded()
    {
        RewardedAd? loaded = null;
        RewardedAd.Load("reward-unit", new AdRequest(), (ad, _) => loaded = ad);
        // The wait is taken from the settings, so it also suits the slow mode. If no ad arrives,
        // the method throws here instead of handing a null to the test.
        _t.Seconds(Settings.Latency + 0.1f);
        return loaded ?? throw new InvalidOperationException("no rewarded ad was served");
    }

    /// <summary>
    /// Two rows deserve care. The unreachable network fails with a network error although its mode
    /// is Fill, so reachability comes before the mode. In the last row the callback still runs
    /// once, but with neither ad nor error, so its code reads -1 as for a success and only the
    /// missing ad tells the two apart.
    /// </summary>
    [Theory]
    // mode, reachable, answers with neither -> an ad is served, the error code (-1: none)
    [InlineData(AdNetworkMode.Fill, true, false, true, -1)]
    [InlineData(AdNetworkMode.Slow, true, false, true, -1)]
    [InlineData(AdNetworkMode.NoFill, true, false, false, AdError.NoFillCode)]
    [InlineData(AdNetworkMode.Fail, true, false, false, AdError.InternalErrorCode)]
    [InlineData(AdNetworkMode.Fill, false, false, false, AdError.NetworkErrorCode)]
    [InlineData(AdNetworkMode.Fill, true, true, false, -1)]
    public void A_load_answers_once_after_its_latency_as_the_settings_say(
        AdNetworkMode mode, bool reachable, bool neither, bool served, int errorCode)
    {
        Settings.Mode = mode;
        Settings.Reachable = reachable;
        Settings.AnswersWithNeither = neither;
        int answers = 0;
        InterstitialAd? loaded = null;
        AdError? failure = null;
        InterstitialAd.Load("unit-1", new AdRequest(), (ad, error) =>
        {
            answers++;
            loaded = ad;
            failure = error;
        });

        // Looks 0.1 s before the answer is due and then 0.1 s after it; the extra second would
        // bring a repeated answer to light.
        _t.Seconds(Settings.Latency - 0.1f);
        Assert.Equal(0, answers);
        _t.Seconds(0.2f);
        _t.Seconds(1f);

        Assert.Equal(1, answers);
        Assert.Equal(served, loaded is not null);
        Assert.Equal(errorCode, failure?.Code ?? -1);
        if (loaded is null) return;
        Assert.Equal("unit-1", loaded.AdUnitId);
        Assert.True(loaded.CanShowAd());
        Assert.StartsWith("local-", loaded.GetResponseInfo().ResponseId);
    }

    [Fact]
    public void The_slow_network_takes_seconds_and_the_others_a_moment()
    {
        // The latency follows the mode as soon as it is set, so a test must choose the mode before
        // it works out how long to wait.
        Settings.Mode = AdNetworkMode.Slow;
        Assert.True(Settings.Latency >= 3f);
        Settings.Mode = AdNetworkMode.NoFill;
        Assert.True(Settings.Latency < 1f);
    }

    [Theory]
    [InlineData("fill", AdNetworkMode.Fill)]
    [InlineData(" NoFill ", AdNetworkMode.NoFill)]
    [InlineData("fail", AdNetworkMode.Fail)]
    [InlineData("slow", AdNetworkMode.Slow)]
    public void Mode_names_read_as_their_modes(string name, AdNetworkMode mode)
    {
        // Letter case and surrounding blanks do not matter, as "fill" and " NoFill " show; an
        // unknown name gives false instead of an exception.
        Assert.True(AdNetworkSettings.TryParseMode(name, out var read));
        Assert.Equal(mode, read);
        Assert.False(AdNetworkSettings.TryParseMode("sometimes", out _));
    }

    [Fact]
    public void Initialisation_completes_in_the_frame_listing_each_adapter_state()
    {
        InitializationStatus? status = null;
        Ads.Initialize(s => status = s);
        // The callback does not run inside Initialize but only after InitializeSeconds of world
        // time.
        Assert.Null(status);

        _t.Seconds(Settings.InitializeSeconds + 0.1f);

        Assert.NotNull(status);
        Assert.True(Ads.Network.IsInitialized);
        Assert.Contains(status.AdapterStatusMap.Values, a => a.State == AdapterState.Ready);
        // Initialisation counts as complete although an adapter is not ready, so the callback
        // alone does not mean that all of them are.
        Assert.Contains(status.AdapterStatusMap.Values, a => a.State == AdapterState.NotReady);
    }

    [Theory]
    // seconds watched before the player closes it (0: never closed, it closes itself) -> rewarded
    [InlineData(0f, true)]
    [InlineData(2f, false)]
    [InlineData(4.8f, false)]
    public void A_rewarded_video_grants_its_reward_after_five_seconds_unless_closed_earlier(float closeAfter, bool rewarded)
    {
        // A closeAfter of 0 leaves the closing to the ad itself. The other rows turn that off, so
        // that CloseShownAd is what ends the video.
        Settings.ClosesByItself = closeAfter == 0f;
        var ad = LoadRewarded();
        var rewards = new List<Reward>();
        int closed = 0;
        ad.OnAdFullScreenContentClosed += () => closed++;

        ad.Show(rewards.Add);
        if (closeAfter > 0f)
        {
            _t.Seconds(closeAfter);
            Assert.True(Ads.Network.CloseShownAd());
        }
        // Eight more seconds take each row past the five-second mark, so a reward granted in spite
        // of an early close would be counted here.
        _t.Seconds(8f);

        Assert.Equal(rewarded ? 1 : 0, rewards.Count);
        if (rewarded) Assert.Equal(Settings.Reward, rewards[0]);
        Assert.Equal(1, closed);
        Assert.Null(Ads.Network.Showing);
    }

    [Fact]
    public void An_ad_shows_once_with_each_event_once_and_a_second_show_fails_to_open()
    {
        AppOpenAd? ad = null;
        AppOpenAd.Load("open-unit", AdOrientation.Landscape, new AdRequest(), (a, _) => ad = a);
        _t.Seconds(1f);
        Assert.NotNull(ad);
        // One list collects all the events, so the comparison at the end checks their order and
        // their number together.
        var events = new List<string>();
        ad.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdImpressionRecorded += () => events.Add("impression");
        ad.OnAdPaid += value => events.Add($"paid {value.Value} {value.CurrencyCode}");
        ad.OnAdClicked += () => events.Add("clicked");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.OnAdFullScreenContentFailed += error => events.Add($"failed {error.Code}");

        Assert.True(ad.CanShowAd());
        ad.Show();
        // The ad is used up by the call to Show itself, before the opened event arrives in the
        // next frame.
        Assert.False(ad.CanShowAd());
        Assert.Empty(events); // answers come in the frame, never inside the call
        _t.Frames(1);
        Assert.False(Ads.Network.CloseShownAd()); // no close button before the countdown ends
        Ads.Network.ClickShownAd();
        // Together with the frame already run, this takes the ad past its countdown, after which
        // closing is accepted.
        _t.Seconds(Settings.CloseAfterSeconds);
        Assert.True(Ads.Network.CloseShownAd());
        // Showing the used ad again throws nothing; the refusal arrives later as a failed event
        // with the not-ready code.
        ad.Show();
        _t.Seconds(1f);

        Assert.Equal(
            ["opened", "impression", $"paid {Settings.ImpressionValueMicros} USD", "clicked", "closed", $"failed {AdError.NotReadyCode}"],
            events);
    }

    [Fact]
    public void A_second_ad_shown_over_the_first_fails_to_open_and_the_first_plays_on()
    {
        var first = LoadRewarded();
        var second = LoadRewarded();
        AdError? failure = null;
        second.OnAdFullScreenContentFailed += error => failure = error;

        // Both calls come before a frame runs, so their order decides: the first ad keeps the
        // screen and the second learns of its refusal through its failed event.
        first.Show(_ => { });
        second.Show(_ => { });
        _t.Frames(1);

        Assert.Equal(AdError.AnotherAdShowing, failure);
        Assert.Same(first, Ads.Network.Showing!.Ad);
    }

    [Fact]
    public void A_destroyed_ad_cannot_be_shown()
    {
        var ad = LoadRewarded();
        ad.Destroy();
        Assert.False(ad.CanShowAd());
        ad.Show(_ => { });
        _t.Frames(1);
        Assert.Null(Ads.Network.Showing);
    }

    [Fact]
    public void A_banner_is_created_hidden_shows_when_loaded_hides_shows_and_is_gone_when_destroyed()
    {
        var banner = new BannerView("banner-unit", AdSize.MediumRectangle, AdPosition.Top);
        int loaded = 0, impressions = 0;
        banner.OnBannerAdLoaded += () => loaded++;
        banner.OnAdImpressionRecorded += () => impressions++;
        Assert.False(banner.IsVisible);
        // The constructor already registers the banner with the network, before a load is asked
        // for.
        Assert.Same(banner, Assert.Single(Ads.Network.Banners));

        banner.LoadAd(new AdRequest());
        _t.Seconds(1f);
        Assert.Equal(1, loaded);
        Assert.Equal(1, impressions);
        Assert.True(banner.IsLoaded);
        // No call to Show was needed: a successful load makes the banner visible.
        Assert.True(banner.IsVisible);

        banner.Hide();
        Assert.False(banner.IsVisible);
        banner.Show();
        Assert.True(banner.IsVisible);

        // No time passes between these two calls, so the load is still unanswered when the banner
        // goes.
        banner.LoadAd(new AdRequest());
        banner.Destroy();
        _t.Seconds(1f);
        Assert.Equal(1, loaded); // a load answered after the destroy is dropped
        Assert.False(banner.IsVisible);
        Assert.Empty(Ads.Network.Banners);
        // Show has no effect on a destroyed banner and does not bring it back.
        banner.Show();
        Assert.False(banner.IsVisible);
    }

    [Fact]
    public void A_banner_that_is_not_filled_reports_its_failure_and_stays_hidden()
    {
        Settings.Mode = AdNetworkMode.NoFill;
        var banner = new BannerView("banner-unit", AdSize.MediumRectangle, AdPosition.Top);
        var failures = new List<AdError>();
        banner.OnBannerAdLoadFailed += failures.Add;

        banner.LoadAd(new AdRequest());
        _t.Seconds(1f);

        // Comparing the whole list also checks that the failure is reported only once.
        Assert.Equal([AdError.NoFill], failures);
        Assert.False(banner.IsLoaded);
        Assert.False(banner.IsVisible);
    }
}
