namespace Longshot.Kits.MobileAds;

/// <summary>What initialisation reports: each adapter's state by its class name.</summary>
public sealed class InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> adapters)
{
    public IReadOnlyDictionary<string, AdapterStatus> AdapterStatusMap { get; } = adapters;
}
