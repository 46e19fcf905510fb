/*
 * Checks that the house ad screen draws what the ad network is showing, both a full screen video
 * and a banner. The constructor makes the world current, gives the network a single title so that
 * the drawn text is known, and then creates the canvas. The tests load and show ads through the
 * ordinary ad calls, let time pass and read the screen.
 */
using Longshot.Kits.MobileAds;

namespace Longshot.Kits.Tests.MobileAds;

public class HouseAdScreenTests
{
    private readonly TestWorld _t = new();
    private readonly AdNetwork _network;
    private readonly HouseAdScreen _screen;

    public HouseAdScreenTests()
    {
        _t.World.MakeCurrent();
        _network = _t.World.GetSystem<AdNetwork>();
        _network.Settings.HouseTitles = ["Rooftop Duel"];
        _screen = HouseAdLayout.Canvas().Create().GetComponent<HouseAdScreen>()!;
    }

    [Fact]
    public void A_rewarded_video_is_drawn_with_its_countdown_and_its_close_button_ends_it_without_a_reward()
    {
        RewardedAd? ad = null;
        RewardedAd.Load("reward-unit", new AdRequest(), (a, _) => ad = a);
        _t.Seconds(1f);
        int rewards = 0;
        ad!.Show(_ => rewards++);
        _t.Seconds(1.5f);

        Assert.True(_screen.FullScreen!.ActiveSelf);
        Assert.Equal("Rooftop Duel", _screen.FullScreenTitle!.Content);
        // The reward comes after five seconds; 1.5 s watched leave about 3.5, shown as 4.
        Assert.Equal("Reward in 4 s", _screen.Countdown!.Content);

        Assert.True(_t.Host.Click(HouseAdLayout.CloseName));
        // Long enough to pass the reward mark, had the video played on.
        _t.Seconds(6f);

        Assert.Equal(0, rewards);
        Assert.False(_screen.FullScreen.ActiveSelf);
    }

    [Fact]
    public void A_visible_banner_is_drawn_at_the_top_and_hidden_with_it()
    {
        var banner = new BannerView("banner-unit", AdSize.MediumRectangle, AdPosition.Top);
        banner.LoadAd(new AdRequest());
        _t.Seconds(1f);
        Assert.True(_screen.Banner!.ActiveSelf);
        Assert.Equal("Rooftop Duel", _screen.BannerTitle!.Content);

        banner.Hide();
        _t.Frames(1);
        Assert.False(_screen.Banner.ActiveSelf);
    }
}
