using System.Globalization;
using System.Text.Json;
using Longshot.Engine.App;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Promotion;

/// <summary>
/// Reads a promotion document, which may come from the cache folder and so from anyone. A document that is not
/// the expected shape, or too large, logs one error and gives null (the kind stays empty); an entry with a bad
/// field logs one error and is skipped.
/// </summary>
public static class PromotionDocumentReader
{
    public const int MaxDocumentChars = 64 * 1024;
    public const int MaxEntries = 32;
    public const int MaxWeight = 10_000;
    public const int MaxShowInterval = 1000;
    public const int MaxGameNameLength = 64;
    public const int DefaultShowInterval = 1;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8 };

    public static PromotionDocument? Read(string? content, PromotionType kind)
    {
        if (string.IsNullOrWhiteSpace(content)) return Refuse(kind, "it is empty");
        if (content.Length > MaxDocumentChars) return Refuse(kind, $"it is {content.Length} characters, more than {MaxDocumentChars}");
        try
        {
            using var json = JsonDocument.Parse(content, Options);
            return Read(json.RootElement, kind);
        }
        catch (JsonException ex)
        {
            return Refuse(kind, $"it is not valid JSON ({ex.Message})");
        }
    }

    private static PromotionDocument? Read(JsonElement root, PromotionType kind)
    {
        if (root.ValueKind != JsonValueKind.Object) return Refuse(kind, "its root is not an object");
        if (!root.TryGetProperty("AdContent", out var content) || content.ValueKind != JsonValueKind.Array)
            return Refuse(kind, "it has no \"AdContent\" array");
        int count = content.GetArrayLength();
        if (count > MaxEntries) return Refuse(kind, $"\"AdContent\" has {count} entries, more than {MaxEntries}");

        int interval = DefaultShowInterval;
        bool startRecommented = false;
        if (kind == PromotionType.Highly)
        {
            if (!OptionalInteger(root, "ShowInterval", 1, MaxShowInterval, DefaultShowInterval, out interval, out var why))
                return Refuse(kind, why);
            if (!OptionalInteger(root, "IsStartRecommented", 0, 1, 0, out int start, out why)) return Refuse(kind, why);
            startRecommented = start == 1;
        }

        var entries = new List<PromotionEntryData>(count);
        int index = 0;
        foreach (var element in content.EnumerateArray())
        {
            var entry = ReadEntry(element, out var reason);
            if (entry is null) Log.Error($"{kind} promotion entry {index} skipped: {reason}.");
            else entries.Add(entry);
            index++;
        }
        return new PromotionDocument(entries, interval, startRecommented);
    }

    private static PromotionEntryData? ReadEntry(JsonElement element, out string reason)
    {
        reason = "";
        if (element.ValueKind != JsonValueKind.Object)
        {
            reason = "it is not an object";
            return null;
        }
        var name = Text(element, "GameName");
        var texture = Text(element, "GameTextureName");
        var package = Text(element, "GamePackageId");
        if (name is null || name.Length == 0 || name.Length > MaxGameNameLength || name.Any(char.IsControl))
            reason = $"\"GameName\" must be a text of 1 to {MaxGameNameLength} printable characters";
        else if (!PromotionNames.IsPlainTextureName(texture))
            reason = $"\"GameTextureName\" {Quote(texture)} is not a plain picture file name";
        else if (!UrlPolicy.IsPackageName(package))
            reason = $"\"GamePackageId\" {Quote(package)} is not a package id";
        else if (!Integer(element, "DisplayWeight", 1, MaxWeight, out int weight))
            reason = $"\"DisplayWeight\" must be a whole number from 1 to {MaxWeight}";
        else
            return new PromotionEntryData(name, texture!, package!, weight);
        return null;
    }

    private static bool OptionalInteger(JsonElement root, string field, int min, int max, int fallback, out int value, out string why)
    {
        why = "";
        value = fallback;
        if (!root.TryGetProperty(field, out _)) return true;
        if (Integer(root, field, min, max, out value)) return true;
        why = $"\"{field}\" must be a whole number from {min} to {max}";
        return false;
    }

    // Numbers are written as text in these documents; a plain JSON number is taken too.
    private static bool Integer(JsonElement element, string field, int min, int max, out int value)
    {
        value = 0;
        if (!element.TryGetProperty(field, out var property)) return false;
        bool read = property.ValueKind switch
        {
            JsonValueKind.String => int.TryParse(property.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value),
            JsonValueKind.Number => property.TryGetInt32(out value),
            _ => false,
        };
        return read && value >= min && value <= max;
    }

    private static string? Text(JsonElement element, string field) =>
        element.TryGetProperty(field, out var property) && property.ValueKind == JsonValueKind.String ? property.GetString() : null;

    private static string Quote(string? value) => value is null ? "(missing)" : "'" + UrlPolicy.ForLog(value) + "'";

    private static PromotionDocument? Refuse(PromotionType kind, string why)
    {
        Log.Error($"The {kind} promotion text is refused: {why}; no {kind} game is promoted.");
        return null;
    }
}
