namespace Longshot.Game.Platform;

/// <summary>
/// What the screens ask of the ad controller: the banner under the loading and quit windows, the interstitial
/// after a battle and the rewarded videos behind the revival, the doubled reward, the weapon trial, the free
/// coins, the map unlock and the lucky draw's extra spin.
/// </summary>
public interface IAdPlacement
{
    /// <summary>True after a banner has loaded, until a load fails.</summary>
    bool IsBannerLoaded { get; }

    /// <summary>True when a rewarded video is loaded and can be shown now.</summary>
    bool IsRewardLoaded();

    void ShowBanner();

    void HideBanner();

    /// <summary>
    /// Shows the interstitial when one is ready, running <paramref name="callBack"/> just before it; when none is
    /// ready nothing happens and <paramref name="callBack"/> is not run.
    /// </summary>
    void ShowInterstitial(Action? callBack);

    /// <summary>
    /// Shows a rewarded video; <paramref name="callBack"/> gets true once the reward is earned and false at once
    /// when no video can be shown. A video closed before its end earns nothing and calls nothing back.
    /// </summary>
    void ShowRewardAd(Action<bool> callBack);
}
