using System.Text.Json;
using System.Text.Json.Serialization;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Content.Sounds;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// Reads the enemy variants: one JSON object whose "enemies" member lists them. A damaged variant is logged and
/// left out; when none is left, one default soldier stands in so a battle still has someone to fight.
/// </summary>
public static class EnemyVariantReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new JsonStringEnumConverter<GunModelKind>(allowIntegerValues: false),
            new JsonStringEnumConverter<GunClass>(allowIntegerValues: false),
        },
    };

    public static IReadOnlyList<EnemyVariant> Read(string? json, string source)
    {
        var variants = new List<EnemyVariant>();
        if (json is null)
        {
            Log.Error($"Enemy variants '{source}' are missing.");
        }
        else
        {
            ReadInto(variants, json, source);
        }
        if (variants.Count == 0)
        {
            Log.Error($"Enemy variants '{source}' give no usable soldier; a default rifleman stands in.");
            variants.Add(new EnemyVariant());
        }
        return variants;
    }

    private static void ReadInto(List<EnemyVariant> variants, string json, string source)
    {
        File? file;
        try
        {
            file = JsonSerializer.Deserialize<File>(json, Options);
        }
        catch (JsonException ex)
        {
            Log.Error($"Enemy variants '{source}' are damaged: {ex.Message}");
            return;
        }
        foreach (var variant in file?.Enemies ?? [])
        {
            if (variant is null) continue;
            var problem = variant.Problem();
            if (problem is not null)
            {
                Log.Error($"Enemy variant '{variant.Name}' in '{source}' is left out: {problem}.");
                continue;
            }
            if (variants.Any(v => v.Name == variant.Name))
            {
                Log.Error($"Enemy variant '{variant.Name}' appears twice in '{source}'; the first one is kept.");
                continue;
            }
            variants.Add(variant);
        }
    }

    private sealed class File
    {
        public List<EnemyVariant?>? Enemies { get; init; }
    }
}
