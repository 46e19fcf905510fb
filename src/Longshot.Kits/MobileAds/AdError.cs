namespace Longshot.Kits.MobileAds;

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int InternalErrorCode = 0;
    public const int NetworkErrorCode = 2;
    public const int NoFillCode = 3;
    public const int NotReadyCode = 4;

    public static readonly AdError InternalError = new(InternalErrorCode, "Internal error.");
    public static readonly AdError NetworkError = new(NetworkErrorCode, "Network error.");
    public static readonly AdError NoFill = new(NoFillCode, "No fill.");
    public static readonly AdError NotReady = new(NotReadyCode, "The ad is not ready or was already shown.");
    public static readonly AdError AnotherAdShowing = new(NotReadyCode, "Another ad is being shown.");

    public override string ToString() => $"Code: {Code}, Message: {Message}, Domain: local.ads";
}
