namespace Longshot.Kits.MobileAds;

public enum AdapterState
{
    NotReady,
    Ready,
}
