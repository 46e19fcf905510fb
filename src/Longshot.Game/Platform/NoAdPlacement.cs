namespace Longshot.Game.Platform;

/// <summary>The ad controller of a build without ads: nothing ever loads, so nothing is shown and no reward is earned.</summary>
public sealed class NoAdPlacement : IAdPlacement
{
    public bool IsBannerLoaded => false;

    public bool IsRewardLoaded() => false;

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }

    public void ShowInterstitial(Action? callBack)
    {
    }

    public void ShowRewardAd(Action<bool> callBack) => callBack(false);
}
