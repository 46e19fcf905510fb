using System.Text.Json;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Core;

/// <summary>
/// Reads the JSON text tables: one object whose "weapons" (or "tips", or "texts") member is an array of records
/// with a string member per language (and "weaponName" for weapons, "key" for scene texts). A record that lacks a member stops the reading
/// there, keeping the records before it; a file that is not such an object gives nothing. Both are logged.
/// </summary>
public static class TextTableParser
{
    public const string WeaponsMember = "weapons";
    public const string TipsMember = "tips";
    public const string SceneTextsMember = "texts";

    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static List<WeaponMessage> ReadWeaponMessages(string json, string source) =>
        Read(json, source, WeaponsMember, static (element, out missing) =>
        {
            var message = new WeaponMessage();
            if (!TryReadString(element, "weaponName", out message.weaponName, out missing)) return null;
            return TryReadColumns(element, message, out missing) ? message : null;
        });

    public static List<TipsMessage> ReadTips(string json, string source) =>
        Read(json, source, TipsMember, static (element, out missing) =>
        {
            var tip = new TipsMessage();
            return TryReadColumns(element, tip, out missing) ? tip : null;
        });

    public static List<SceneText> ReadSceneTexts(string json, string source) =>
        Read(json, source, SceneTextsMember, static (element, out missing) =>
        {
            var text = new SceneText();
            if (!TryReadString(element, "key", out text.key, out missing)) return null;
            return TryReadColumns(element, text, out missing) ? text : null;
        });

    private delegate T? RecordReader<T>(JsonElement element, out string missing) where T : class;

    private static List<T> Read<T>(string json, string source, string arrayMember, RecordReader<T> readRecord)
        where T : class
    {
        var records = new List<T>();
        try
        {
            using var document = JsonDocument.Parse(json, Options);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object ||
                !root.TryGetProperty(arrayMember, out var array) || array.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"Text table '{source}' is not an object with a \"{arrayMember}\" array; nothing was read.");
                return records;
            }
            foreach (var element in array.EnumerateArray())
            {
                string missing = "";
                var record = element.ValueKind == JsonValueKind.Object ? readRecord(element, out missing) : null;
                if (record is null)
                {
                    var fault = missing.Length > 0 ? $"lacks the string \"{missing}\"" : "is not an object";
                    Log.Error($"Text table '{source}': record {records.Count} {fault}; reading stopped there.");
                    break;
                }
                records.Add(record);
            }
        }
        catch (JsonException ex)
        {
            Log.Error($"Text table '{source}' is not valid JSON ({ex.Message}); nothing was read.");
            records.Clear();
        }
        return records;
    }

    private static bool TryReadColumns(JsonElement element, LocalizedDescription into, out string missing) =>
        TryReadString(element, "chinese_Des", out into.chinese_Des, out missing) &&
        TryReadString(element, "english_Des", out into.english_Des, out missing) &&
        TryReadString(element, "chinese_Des_Tra", out into.chinese_Des_Tra, out missing) &&
        TryReadString(element, "japanese_Des", out into.japanese_Des, out missing) &&
        TryReadString(element, "portuguese_Des", out into.portuguese_Des, out missing);

    private static bool TryReadString(JsonElement element, string name, out string value, out string missing)
    {
        if (element.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.String)
        {
            value = member.GetString()!;
            missing = "";
            return true;
        }
        value = "";
        missing = name;
        return false;
    }
}
