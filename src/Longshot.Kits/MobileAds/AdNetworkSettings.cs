namespace Longshot.Kits.MobileAds;

/// <summary>The behaviour of the local ad network; every path of a caller can be played by changing these.</summary>
public sealed class AdNetworkSettings
{
    public AdNetworkMode Mode { get; set; } = AdNetworkMode.Fill;

    /// <summary>Whether the device can reach the network; while false, loads fail with a network error.</summary>
    public bool Reachable { get; set; } = true;

    /// <summary>Loads answer with neither an ad nor an error (a rare answer of real networks).</summary>
    public bool AnswersWithNeither { get; set; }

    /// <summary>Whether a shown ad closes by itself when its time is played (headless runs and tests).</summary>
    public bool ClosesByItself { get; set; }

    public float InitializeSeconds { get; set; } = 0.2f;

    public float LoadSeconds { get; set; } = 0.5f;

    public float SlowLoadSeconds { get; set; } = 4f;

    /// <summary>Seconds before an interstitial or app-open ad offers its close button.</summary>
    public float CloseAfterSeconds { get; set; } = 3f;

    /// <summary>Seconds a rewarded video must be watched before it grants its reward.</summary>
    public float RewardAfterSeconds { get; set; } = 5f;

    public Reward Reward { get; set; } = new(1, "Reward");

    /// <summary>What one impression earns, in micros of <see cref="CurrencyCode"/>.</summary>
    public long ImpressionValueMicros { get; set; } = 1500;

    public string CurrencyCode { get; set; } = "USD";

    /// <summary>The house titles the network advertises, in turn.</summary>
    public IReadOnlyList<string> HouseTitles { get; set; } = ["House Ad"];

    /// <summary>The load latency of <see cref="Mode"/>.</summary>
    public float Latency => Mode == AdNetworkMode.Slow ? SlowLoadSeconds : LoadSeconds;

    /// <summary>Reads a mode name ("fill", "nofill", "fail", "slow"); false for anything else.</summary>
    public static bool TryParseMode(string? name, out AdNetworkMode mode)
    {
        mode = AdNetworkMode.Fill;
        switch (name?.Trim().ToLowerInvariant())
        {
            case "fill": mode = AdNetworkMode.Fill; return true;
            case "nofill": mode = AdNetworkMode.NoFill; return true;
            case "fail": mode = AdNetworkMode.Fail; return true;
            case "slow": mode = AdNetworkMode.Slow; return true;
            default: return false;
        }
    }
}
