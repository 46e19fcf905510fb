namespace Longshot.Game.Platform;

/// <summary>What the start-up and window code asks of the ad controller: is a banner or a rewarded video ready, and show or hide the banner.</summary>
public interface IAdPlacement
{
    bool IsBannerLoaded { get; }

    bool IsRewardedReady { get; }

    void ShowBanner();

    void HideBanner();
}
