namespace Longshot.Kits.MobileAds;

/// <summary>
/// A banner at a fixed place on the screen. Visible once it loads (as a real banner is) until hidden; clicking
/// it opens and closes its landing page.
/// </summary>
public sealed class BannerView
{
    private readonly AdNetwork _network;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        _network = MobileAds.Network;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        _network.Add(this);
    }

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsLoaded => Response is not null;

    public bool IsVisible { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The house title of the loaded ad ("" before a load).</summary>
    public string Title { get; private set; } = "";

    public ResponseInfo? Response { get; private set; }

    public ResponseInfo? GetResponseInfo() => Response;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        _network.Load((response, error) =>
        {
            if (IsDestroyed) return;
            if (response is null)
            {
                OnBannerAdLoadFailed?.Invoke(error ?? AdError.InternalError);
                return;
            }
            Response = response;
            Title = _network.NextTitle();
            IsVisible = true;
            OnBannerAdLoaded?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(new AdValue(_network.Settings.ImpressionValueMicros, _network.Settings.CurrencyCode));
        });
    }

    public void Show() => IsVisible = !IsDestroyed;

    public void Hide() => IsVisible = false;

    public void Destroy()
    {
        IsDestroyed = true;
        IsVisible = false;
        _network.Remove(this);
    }

    /// <summary>The player clicked the banner: its landing page opens and, when left, closes.</summary>
    public void Click()
    {
        if (!IsVisible || !IsLoaded) return;
        OnAdClicked?.Invoke();
        OnAdFullScreenContentOpened?.Invoke();
        OnAdFullScreenContentClosed?.Invoke();
    }
}
