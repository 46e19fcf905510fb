using Longshot.Game.Platform;

namespace Longshot.Game.Tests;

/// <summary>
/// An ad controller whose answers a test sets: whether a banner, an interstitial or a rewarded video is ready and
/// whether a shown video earns its reward; it records every call by name.
/// </summary>
public sealed class FakeAds : IAdPlacement
{
    public bool IsBannerLoaded { get; set; }

    public bool RewardReady { get; set; }

    public bool InterstitialReady { get; set; }

    /// <summary>Whether a shown rewarded video is watched to the end; closed early, it reports nothing at all.</summary>
    public bool RewardEarned { get; set; } = true;

    /// <summary>A video that was ready fails to open when shown, which reports false.</summary>
    public bool ShowFails { get; set; }

    /// <summary>The calls in order: "show", "hide", "interstitial", "reward" (one per video asked for).</summary>
    public List<string> Calls { get; } = new();

    public bool IsRewardLoaded() => RewardReady;

    public void ShowBanner() => Calls.Add("show");

    public void HideBanner() => Calls.Add("hide");

    public void ShowInterstitial(Action? callBack)
    {
        if (!InterstitialReady) return;
        Calls.Add("interstitial");
        callBack?.Invoke();
    }

    public void ShowRewardAd(Action<bool> callBack)
    {
        Calls.Add("reward");
        if (!RewardReady || ShowFails) callBack(false);
        else if (RewardEarned) callBack(true);
    }
}
