using Longshot.Engine.App;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Promotion;

/// <summary>The store links of the promotion: a game's page, and the same page with the campaign that sent the player.</summary>
public static class PromotionGameConfig
{
    public const string gameStore = "market://details?id=";
    public const string gameStore_Android = gameStore;
    public const string CampaignLink = "market://details?id={0}&referrer=utm_source%3D{1}%26utm_medium%3D{2}%26utm_campaign%3D{3}";

    /// <summary>Opens the store page of <paramref name="packageId"/> with the campaign of <paramref name="medium"/>.</summary>
    public static bool OpenCampaign(string? packageId, PromotionType medium)
    {
        if (!IsSafe(packageId)) return false;
        var self = Application.Identifier;
        return Application.OpenUrl(string.Format(System.Globalization.CultureInfo.InvariantCulture, CampaignLink, packageId, self, medium, self));
    }

    /// <summary>Opens the plain store page of <paramref name="packageId"/>.</summary>
    public static bool OpenStorePage(string? packageId) => IsSafe(packageId) && Application.OpenUrl(gameStore + packageId);

    private static bool IsSafe(string? packageId)
    {
        if (UrlPolicy.IsPackageName(packageId)) return true;
        Log.Error($"not opening the store for '{UrlPolicy.ForLog(packageId)}': it is not a package id");
        return false;
    }
}
