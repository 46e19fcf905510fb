using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Kits.MobileAds;

namespace Longshot.Game.Ads;

/// <summary>
/// One full-screen ad of a format (interstitial, rewarded or app-open), loaded again whenever it closes or
/// fails to open.
/// </summary>
/// <param name="load">Asks the network for an ad of the format with an ad-unit id.</param>
public sealed class FullScreenAdSlot<TAd>(Behaviour owner, AdLogTexts texts, AdUnitChoice ids,
    Action<string, Action<TAd?, AdError?>> load) : AdSlot(owner, texts, ids)
    where TAd : FullScreenAd
{
    /// <summary>The loaded ad, or null.</summary>
    public TAd? Ad { get; private set; }

    /// <summary>Runs after each successful load.</summary>
    public event Action? AdLoaded;

    /// <summary>Whether an ad is loaded and can be shown now.</summary>
    public bool IsReady => Ad is not null && Ad.CanShowAd();

    /// <summary>
    /// Logs the show line and runs <paramref name="show"/> on the ad when one can be shown now; otherwise logs
    /// that none is ready. True when it was shown.
    /// </summary>
    public bool TryShow(Action<TAd> show)
    {
        if (Ad is null || !Ad.CanShowAd())
        {
            Log.Error(Texts.NotReady);
            return false;
        }
        Log.Info(Texts.Show);
        show(Ad);
        return true;
    }

    public override void Destroy()
    {
        base.Destroy();
        DestroyAd();
    }

    protected override void StartLoad(string adUnitId)
    {
        DestroyAd();
        Log.Info(Texts.LoadStart + adUnitId);
        load(adUnitId, (ad, error) =>
        {
            if (ad is null)
            {
                FailedToLoad(error);
                return;
            }
            Loaded(ad.GetResponseInfo());
            Ad = ad;
            Listen(ad);
            AdLoaded?.Invoke();
        });
    }

    private void Listen(TAd ad)
    {
        ad.OnAdPaid += LogPaid;
        ad.OnAdImpressionRecorded += LogImpression;
        ad.OnAdClicked += LogClicked;
        ad.OnAdFullScreenContentOpened += LogOpened;
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info(Texts.Closed);
            Load();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error(Texts.FailedToOpen + error);
            Load();
        };
    }

    private void DestroyAd()
    {
        if (Ad is null) return;
        Log.Info(Texts.Destroy);
        Ad.Destroy();
        Ad = null;
    }
}
