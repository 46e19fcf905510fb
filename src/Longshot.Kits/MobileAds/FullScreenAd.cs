namespace Longshot.Kits.MobileAds;

/// <summary>
/// A loaded full-screen ad: shown once, then spent. Its events come in the world's frame: opened, impression
/// and paid after a show, clicked, closed, or failed to open.
/// </summary>
public abstract class FullScreenAd
{
    private readonly AdNetwork _network;
    private readonly ResponseInfo _response;
    private bool _shown;

    private protected FullScreenAd(AdNetwork network, AdFormat format, string adUnitId, ResponseInfo response)
    {
        _network = network;
        _response = response;
        Format = format;
        AdUnitId = adUnitId;
        Title = network.NextTitle();
    }

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    /// <summary>The house title this ad advertises.</summary>
    public string Title { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the ad can be shown now: loaded, not yet shown and not destroyed.</summary>
    public bool CanShowAd() => !_shown && !IsDestroyed;

    public ResponseInfo GetResponseInfo() => _response;

    public void Destroy() => IsDestroyed = true;

    private protected void ShowContent(Action<Reward>? onReward)
    {
        if (!CanShowAd())
        {
            _network.FailToOpen(this);
            return;
        }
        _shown = true;
        _network.Present(this, onReward);
    }

    internal void RaisePaid(AdValue value) => OnAdPaid?.Invoke(value);

    internal void RaiseImpression() => OnAdImpressionRecorded?.Invoke();

    internal void RaiseClicked() => OnAdClicked?.Invoke();

    internal void RaiseOpened() => OnAdFullScreenContentOpened?.Invoke();

    internal void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();

    internal void RaiseFailedToOpen(AdError error) => OnAdFullScreenContentFailed?.Invoke(error);
}
