namespace Longshot.Kits.MobileAds;

public enum AdPosition
{
    Top,
    Bottom,
    Center,
}
