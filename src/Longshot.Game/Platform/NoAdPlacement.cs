namespace Longshot.Game.Platform;

/// <summary>The ad controller of a build without ads: nothing ever loads, so nothing is shown.</summary>
public sealed class NoAdPlacement : IAdPlacement
{
    public bool IsBannerLoaded => false;

    public bool IsRewardedReady => false;

    public void ShowBanner()
    {
    }

    public void HideBanner()
    {
    }
}
