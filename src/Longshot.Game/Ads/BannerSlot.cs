using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Kits.MobileAds;

namespace Longshot.Game.Ads;

/// <summary>
/// The medium-rectangle banner at the top of the screen. It is hidden as soon as it loads, so it shows only
/// while a screen asks for it; a failed load or a closed landing page makes a new banner view.
/// </summary>
public sealed class BannerSlot(Behaviour owner, AdUnitChoice ids) : AdSlot(owner, AdLogTexts.Banner, ids)
{
    public BannerView? View { get; private set; }

    /// <summary>A banner has loaded and not failed since.</summary>
    public bool IsLoaded { get; private set; }

    public void Show()
    {
        if (View is null) return;
        Log.Info(Texts.Show);
        View.Show();
    }

    public void Hide()
    {
        if (View is null) return;
        Log.Info(Texts.Hide);
        View.Hide();
    }

    public override void Destroy()
    {
        base.Destroy();
        DestroyView();
    }

    protected override void LetGoAfterFailure()
    {
        DestroyView();
        IsLoaded = false;
    }

    protected override void StartLoad(string adUnitId)
    {
        var view = View ?? CreateView(adUnitId);
        Log.Info(Texts.LoadStart);
        view.LoadAd(new AdRequest());
    }

    private BannerView CreateView(string adUnitId)
    {
        DestroyView();
        Log.Info(Texts.Create + adUnitId);
        var view = new BannerView(adUnitId, AdSize.MediumRectangle, AdPosition.Top);
        view.OnBannerAdLoaded += () =>
        {
            Loaded(view.GetResponseInfo());
            IsLoaded = true;
            view.Hide();
        };
        view.OnBannerAdLoadFailed += FailedToLoad;
        view.OnAdPaid += LogPaid;
        view.OnAdImpressionRecorded += LogImpression;
        view.OnAdClicked += LogClicked;
        view.OnAdFullScreenContentOpened += LogOpened;
        view.OnAdFullScreenContentClosed += () =>
        {
            Log.Info(Texts.Closed);
            DestroyView();
            Load();
        };
        View = view;
        Log.Info(Texts.Created);
        return view;
    }

    private void DestroyView()
    {
        if (View is null) return;
        Log.Info(Texts.Destroy);
        View.Destroy();
        View = null;
    }
}
