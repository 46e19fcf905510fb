using System.Globalization;

namespace Longshot.Engine.App;

/// <summary>Turns a culture or locale name ("pt-BR", "zh-Hant-HK", "ja_JP.UTF-8") into a <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguageMapping
{
    private static readonly Dictionary<string, SystemLanguage> ByLanguageCode = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hi"] = SystemLanguage.Hindi, ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian, ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian, ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian, ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian, ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
    };

    public static SystemLanguage FromCulture(CultureInfo culture) => FromCultureName(culture.Name);

    /// <summary>
    /// Accepts BCP 47 names ("zh-Hans-CN") and POSIX locales ("zh_TW.UTF-8@euro"). Chinese goes by its script
    /// when one is given (Hans, Hant), else by its region (CN, SG simplified; TW, HK, MO traditional).
    /// </summary>
    public static SystemLanguage FromCultureName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return SystemLanguage.Unknown;
        var tags = name.Trim().ToLowerInvariant().Split('.', '@')[0].Split('-', '_');
        if (tags[0] == "zh") return Chinese(tags.AsSpan(1));
        return ByLanguageCode.TryGetValue(tags[0], out var language) ? language : SystemLanguage.Unknown;
    }

    private static SystemLanguage Chinese(ReadOnlySpan<string> subtags)
    {
        foreach (var tag in subtags)
        {
            if (tag == "hans") return SystemLanguage.ChineseSimplified;
            if (tag == "hant") return SystemLanguage.ChineseTraditional;
        }
        foreach (var tag in subtags)
        {
            if (tag is "cn" or "sg") return SystemLanguage.ChineseSimplified;
            if (tag is "tw" or "hk" or "mo") return SystemLanguage.ChineseTraditional;
        }
        return SystemLanguage.Chinese;
    }
}
