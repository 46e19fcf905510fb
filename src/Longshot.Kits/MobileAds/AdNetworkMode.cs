namespace Longshot.Kits.MobileAds;

/// <summary>How the local ad network answers loads.</summary>
public enum AdNetworkMode
{
    /// <summary>Every load brings an ad after a short latency.</summary>
    Fill,

    /// <summary>Every load answers "No fill.".</summary>
    NoFill,

    /// <summary>Every load fails with an internal error.</summary>
    Fail,

    /// <summary>Every load brings an ad, after several seconds.</summary>
    Slow,
}
