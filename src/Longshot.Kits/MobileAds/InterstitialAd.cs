namespace Longshot.Kits.MobileAds;

/// <summary>A full-screen ad with a close button after a short countdown.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(AdNetwork network, string adUnitId, ResponseInfo response)
        : base(network, AdFormat.Interstitial, adUnitId, response)
    {
    }

    /// <summary>Loads one interstitial; <paramref name="completion"/> gets the ad or the error (rarely neither).</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> completion)
    {
        var network = MobileAds.Network;
        network.Load((response, error) =>
            completion(response is null ? null : new InterstitialAd(network, adUnitId, response), error));
    }

    public void Show() => ShowContent(null);
}
