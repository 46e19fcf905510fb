namespace Longshot.Kits.MobileAds;

/// <summary>A video that grants its reward when watched to the end; closing it earlier earns nothing.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private RewardedAd(AdNetwork network, string adUnitId, ResponseInfo response)
        : base(network, AdFormat.Rewarded, adUnitId, response)
    {
    }

    /// <summary>Loads one rewarded ad; <paramref name="completion"/> gets the ad or the error (rarely neither).</summary>
    public static void Load(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> completion)
    {
        var network = MobileAds.Network;
        network.Load((response, error) =>
            completion(response is null ? null : new RewardedAd(network, adUnitId, response), error));
    }

    /// <param name="onReward">Called once, when the video has played to its end.</param>
    public void Show(Action<Reward> onReward) => ShowContent(onReward);
}
