using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Kits.MobileAds;

/// <summary>
/// Draws the network's ads in the game window: the shown full-screen ad with its title, countdown and close
/// button, and the first visible banner. Built by <see cref="HouseAdLayout"/>.
/// </summary>
public sealed class HouseAdScreen : Behaviour
{
    private ShownAd? _drawnAd;
    private BannerView? _drawnBanner;
    private int _drawnSeconds = -1;

    public GameObject? FullScreen { get; set; }

    public Text? FullScreenTitle { get; set; }

    public Text? Countdown { get; set; }

    public GameObject? CloseButton { get; set; }

    public GameObject? Banner { get; set; }

    public Text? BannerTitle { get; set; }

    private AdNetwork Network => GameObject.World.GetSystem<AdNetwork>();

    /// <summary>The close button was pressed.</summary>
    public void Close() => Network.CloseShownAd();

    /// <summary>The full-screen ad was clicked.</summary>
    public void ClickFullScreen() => Network.ClickShownAd();

    /// <summary>The banner was clicked.</summary>
    public void ClickBanner() => _drawnBanner?.Click();

    protected override void LateUpdate()
    {
        DrawFullScreen(Network.Showing);
        DrawBanner(FirstVisibleBanner());
    }

    private void DrawFullScreen(ShownAd? shown)
    {
        FullScreen?.SetActive(shown is not null);
        if (shown is null)
        {
            _drawnAd = null;
            return;
        }
        if (!ReferenceEquals(shown, _drawnAd))
        {
            _drawnAd = shown;
            _drawnSeconds = -1;
            if (FullScreenTitle is not null) FullScreenTitle.Content = shown.Ad.Title;
        }
        CloseButton?.SetActive(shown.CanClose);
        int seconds = (int)MathF.Ceiling(shown.SecondsLeft);
        if (seconds == _drawnSeconds || Countdown is null) return;
        _drawnSeconds = seconds;
        Countdown.Content = seconds == 0 ? "" : shown.Ad.Format == AdFormat.Rewarded ? $"Reward in {seconds} s" : $"{seconds}";
    }

    private void DrawBanner(BannerView? banner)
    {
        Banner?.SetActive(banner is not null);
        if (ReferenceEquals(banner, _drawnBanner)) return;
        _drawnBanner = banner;
        if (banner is not null && BannerTitle is not null) BannerTitle.Content = banner.Title;
    }

    private BannerView? FirstVisibleBanner()
    {
        var banners = Network.Banners;
        for (int i = 0; i < banners.Count; i++)
            if (banners[i] is { IsVisible: true, IsLoaded: true } banner) return banner;
        return null;
    }
}
