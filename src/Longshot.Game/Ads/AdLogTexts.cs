namespace Longshot.Game.Ads;

/// <summary>
/// The log lines of one ad format. The banner's create line and the other formats' load-start lines are
/// followed by the ad-unit id, the loaded lines by the response and the failed lines by the error; the paid
/// line takes the value and the currency code.
/// </summary>
public sealed class AdLogTexts
{
    public static readonly AdLogTexts Banner = new()
    {
        Name = "Banner view",
        Create = "Creating banner view.",
        Created = "Banner view created.",
        LoadStart = "Loading banner ad.",
        Loaded = "Banner view loaded an ad with response : ",
        LoadFailed = "Banner view failed to load an ad with error : ",
        Destroy = "Destroying banner view.",
        Show = "Showing banner view.",
        Hide = "Hiding banner view.",
        Paid = "Banner view paid {0} {1}.",
        Impression = "Banner view recorded an impression.",
        Clicked = "Banner view was clicked.",
        Opened = "Banner view full screen content opened.",
        Closed = "Banner view full screen content closed.",
    };

    public static readonly AdLogTexts Interstitial = new()
    {
        Name = "Interstitial ad",
        LoadStart = "Loading interstitial ad.",
        Loaded = "Interstitial ad loaded with response : ",
        LoadFailed = "Interstitial ad failed to load an ad with error : ",
        NullResult = "Unexpected error: Interstitial load event fired with null ad and null error.",
        Destroy = "Destroying interstitial ad.",
        Show = "Showing interstitial ad.",
        NotReady = "Interstitial ad is not ready yet.",
        Paid = "Interstitial ad paid {0} {1}.",
        Impression = "Interstitial ad recorded an impression.",
        Clicked = "Interstitial ad was clicked.",
        Opened = "Interstitial ad full screen content opened.",
        Closed = "Interstitial ad full screen content closed.",
        FailedToOpen = "Interstitial ad failed to open full screen content with error : ",
    };

    public static readonly AdLogTexts Rewarded = new()
    {
        Name = "Rewarded ad",
        LoadStart = "Loading rewarded ad.",
        Loaded = "Rewarded ad loaded with response : ",
        LoadFailed = "Rewarded ad failed to load an ad with error : ",
        NullResult = "Unexpected error: Rewarded load event fired with null ad and null error.",
        Destroy = "Destroying rewarded ad.",
        Show = "Showing rewarded ad.",
        NotReady = "Rewarded ad is not ready yet.",
        Paid = "Rewarded ad paid {0} {1}.",
        Impression = "Rewarded ad recorded an impression.",
        Clicked = "Rewarded ad was clicked.",
        Opened = "Rewarded ad full screen content opened.",
        Closed = "Rewarded ad full screen content closed.",
        FailedToOpen = "Rewarded ad failed to open full screen content with error : ",
    };

    public static readonly AdLogTexts AppOpen = new()
    {
        Name = "App open ad",
        LoadStart = "Loading app open ad.",
        Loaded = "App open ad loaded with response : ",
        LoadFailed = "App open ad failed to load an ad with error : ",
        // Two spaces, as the line has always read.
        NullResult = "Unexpected error: App open ad load event fired with  null ad and null error.",
        Destroy = "Destroying app open ad.",
        Show = "Showing app open ad.",
        NotReady = "App open ad is not ready yet.",
        Paid = "App open ad paid {0} {1}.",
        Impression = "App open ad recorded an impression.",
        Clicked = "App open ad was clicked.",
        Opened = "App open ad full screen content opened.",
        Closed = "App open ad full screen content closed.",
        FailedToOpen = "App open ad failed to open full screen content with error : ",
    };

    public const string RewardGranted = "Rewarded ad granted a reward: {0} {1}";

    /// <summary>What the format is called at the start of its lines.</summary>
    public required string Name { get; init; }

    public string Create { get; init; } = "";

    public string Created { get; init; } = "";

    public required string LoadStart { get; init; }

    public required string Loaded { get; init; }

    public required string LoadFailed { get; init; }

    public string NullResult { get; init; } = "";

    public required string Destroy { get; init; }

    public required string Show { get; init; }

    public string Hide { get; init; } = "";

    public string NotReady { get; init; } = "";

    public required string Paid { get; init; }

    public required string Impression { get; init; }

    public required string Clicked { get; init; }

    public required string Opened { get; init; }

    public required string Closed { get; init; }

    public string FailedToOpen { get; init; } = "";

    /// <summary>The line said when a load is put off because the device has no network.</summary>
    public string NoNetwork(float retrySeconds) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Name}: the network cannot be reached; trying again in {retrySeconds:0} s.");
}
