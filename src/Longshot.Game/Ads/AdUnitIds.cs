using System.Text.Json;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;

namespace Longshot.Game.Ads;

/// <summary>
/// The twelve ad-unit ids, three per format. The game ships them as a data file; a file of the same shape in
/// the data folder replaces them, id by id, and whatever it lacks or gets wrong is taken from the shipped one.
/// </summary>
public sealed class AdUnitIds
{
    /// <summary>The file in the data folder that replaces the shipped ids.</summary>
    public const string FileName = "ad-units.json";

    public const string ShippedResource = "Ads/AdUnitIds.json";

    private const string BannerKey = "adUnitBannerId";
    private const string InterstitialKey = "adUnitInitializedId";
    private const string RewardedKey = "adUnitRewardId";
    private const string AppOpenKey = "adUnitOpenId";
    private const string FallbackSuffix = "_Low";
    private const string PrimarySuffix = "_High";

    private static readonly string[] Keys = [.. new[] { BannerKey, InterstitialKey, RewardedKey, AppOpenKey }
        .SelectMany(key => new[] { key, key + FallbackSuffix, key + PrimarySuffix })];

    private static readonly JsonSerializerOptions Reading = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly IReadOnlyDictionary<string, string> _ids;

    private AdUnitIds(IReadOnlyDictionary<string, string> ids)
    {
        _ids = ids;
        Banner = Choice(BannerKey);
        Interstitial = Choice(InterstitialKey);
        Rewarded = Choice(RewardedKey);
        AppOpen = Choice(AppOpenKey);
    }

    public AdUnitChoice Banner { get; }

    public AdUnitChoice Interstitial { get; }

    public AdUnitChoice Rewarded { get; }

    public AdUnitChoice AppOpen { get; }

    /// <summary>The shipped ids, replaced by those of <see cref="FileName"/> in <paramref name="dataFolder"/> where it has them.</summary>
    public static AdUnitIds Load(string dataFolder)
    {
        var shipped = Shipped();
        var path = Path.Combine(dataFolder, FileName);
        string json;
        try
        {
            if (!File.Exists(path))
            {
                Log.Info($"Ad units: {path} does not exist; the shipped ids are used.");
                return shipped;
            }
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Ad units: {path} cannot be read ({e.Message}); the shipped ids are used.");
            return shipped;
        }
        return Parse(json, path, shipped);
    }

    /// <summary>The ids the game ships with.</summary>
    public static AdUnitIds Shipped()
    {
        if (GameResources.ReadEmbeddedText(ShippedResource) is { } json) return Parse(json, ShippedResource, null);
        Log.Error($"Ad units: '{ShippedResource}' is not embedded; every ad-unit id is empty.");
        return Parse("{}", ShippedResource, null);
    }

    /// <summary>
    /// Reads the ids in <paramref name="json"/>; an id that is missing, empty or not text comes from
    /// <paramref name="defaults"/> (empty without them), and each such gap is logged.
    /// </summary>
    public static AdUnitIds Parse(string json, string source, AdUnitIds? defaults)
    {
        Dictionary<string, JsonElement>? read = null;
        string problem = "it is null";
        try
        {
            read = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json, Reading);
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        if (read is null)
            Log.Error($"Ad units: '{source}' is not a JSON object of ids ({problem}); " +
                (defaults is null ? "every ad-unit id is empty." : "the shipped ids are used."));
        var ids = new Dictionary<string, string>(StringComparer.Ordinal);
        var gaps = new List<string>();
        foreach (var key in Keys)
        {
            if (read is not null && read.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String
                && value.GetString() is { Length: > 0 } id && !string.IsNullOrWhiteSpace(id))
            {
                ids[key] = id.Trim();
                continue;
            }
            ids[key] = defaults?._ids[key] ?? "";
            if (read is not null) gaps.Add(key);
        }
        if (gaps.Count > 0)
            Log.Error($"Ad units: '{source}' has no usable {string.Join(", ", gaps)}; " +
                (defaults is null ? "those ids are empty." : "the shipped ids are used for them."));
        return new AdUnitIds(ids);
    }

    private AdUnitChoice Choice(string key) => new(_ids[key], _ids[key + FallbackSuffix], _ids[key + PrimarySuffix]);
}
