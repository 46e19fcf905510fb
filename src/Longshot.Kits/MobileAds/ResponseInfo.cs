namespace Longshot.Kits.MobileAds;

/// <summary>Which load answered and which adapter served it.</summary>
public sealed record ResponseInfo(string ResponseId, string AdapterName)
{
    public override string ToString() => $"{{ ResponseId: {ResponseId}, Adapter: {AdapterName} }}";
}
