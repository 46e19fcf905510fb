namespace Longshot.Kits.MobileAds;

/// <summary>One ad request; the local network needs nothing in it but its keywords.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = [];
}
