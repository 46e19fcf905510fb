namespace Longshot.Kits.MobileAds;

/// <summary>A card shown when the app comes back to the foreground.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(AdNetwork network, string adUnitId, ResponseInfo response, AdOrientation orientation)
        : base(network, AdFormat.AppOpen, adUnitId, response)
    {
        Orientation = orientation;
    }

    public AdOrientation Orientation { get; }

    /// <summary>Loads one app-open ad; <paramref name="completion"/> gets the ad or the error (rarely neither).</summary>
    public static void Load(string adUnitId, AdOrientation orientation, AdRequest request, Action<AppOpenAd?, AdError?> completion)
    {
        var network = MobileAds.Network;
        network.Load((response, error) =>
            completion(response is null ? null : new AppOpenAd(network, adUnitId, response, orientation), error));
    }

    public void Show() => ShowContent(null);
}
