using System.Globalization;

namespace Longshot.Game.Shell;

/// <summary>
/// Reads the Android API level from an operating-system description such as
/// "Android OS 9 / API-28 (PPR1.180610.011)": the two characters after the first "-", or the first two
/// characters when there is no "-". Descriptions of other systems carry no API level (a Linux kernel's
/// "6.8.0-45-generic" must not read as level 45), so only a description that names Android or an API gives one.
/// </summary>
public static class AndroidApiLevel
{
    /// <summary>From this level on the game keeps fewer enemies alive at once and lowers the quality.</summary>
    public const int LowEnemyLevel = 26;

    /// <summary>Up to this level a new player starts with a lower look sensitivity.</summary>
    public const int LowSensitivityLevel = 23;

    /// <summary>From this level on the enemies aim with the high-quality routine.</summary>
    public const int HighAIQualityLevel = 24;

    /// <summary>The level for the quality rule, which also wants a description longer than 3 characters with at least 3 after the "-".</summary>
    public static bool TryReadForQuality(string? description, out int level)
    {
        level = 0;
        if (description is null || description.Length <= 3) return false;
        int start = description.IndexOf('-') + 1;
        if (description.Length - start < 3) return false;
        return TryRead(description, out level);
    }

    /// <summary>The level for the first-run sensitivity rule.</summary>
    public static bool TryRead(string? description, out int level)
    {
        level = 0;
        if (description is null || !NamesAndroid(description)) return false;
        int start = description.IndexOf('-') + 1;
        if (description.Length - start < 2) return false;
        return int.TryParse(description.AsSpan(start, 2), NumberStyles.Integer, CultureInfo.InvariantCulture, out level);
    }

    private static bool NamesAndroid(string description) =>
        description.Contains("Android", StringComparison.OrdinalIgnoreCase) || description.Contains("API", StringComparison.Ordinal);
}
