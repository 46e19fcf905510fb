namespace Longshot.Kits.MobileAds;

/// <summary>The orientation an app-open ad is made for.</summary>
public enum AdOrientation
{
    Landscape,
    Portrait,
}
