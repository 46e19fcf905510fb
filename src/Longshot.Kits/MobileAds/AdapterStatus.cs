namespace Longshot.Kits.MobileAds;

/// <summary>One mediation adapter after initialisation.</summary>
public sealed record AdapterStatus(AdapterState State, string Description);
