using System.Text.Json;
using System.Text.Json.Serialization;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Content.Sounds;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// Reads the enemy roster: one JSON object whose "enemies" member lists the variants and whose optional
/// "mapCamouflage" member names the print every soldier wears on a battle scene (by the scene's name). A
/// damaged variant is logged and left out; when none is left, one default soldier stands in so a battle still
/// has someone to fight. A map naming an unknown print is logged, and its soldiers keep their own.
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

    public static EnemyRoster Read(string? json, string source)
    {
        var variants = new List<EnemyVariant>();
        var prints = new Dictionary<string, CamouflagePalette>(StringComparer.Ordinal);
        if (json is null)
        {
            Log.Error($"Enemy variants '{source}' are missing.");
        }
        else if (Parse(json, source) is { } file)
        {
            ReadVariants(variants, file, source);
            ReadMapCamouflage(prints, file, source);
        }
        if (variants.Count == 0)
        {
            Log.Error($"Enemy variants '{source}' give no usable soldier; a default rifleman stands in.");
            variants.Add(new EnemyVariant());
        }
        return new EnemyRoster(variants, prints);
    }

    private static File? Parse(string json, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<File>(json, Options);
        }
        catch (JsonException ex)
        {
            Log.Error($"Enemy variants '{source}' are damaged: {ex.Message}");
            return null;
        }
    }

    private static void ReadMapCamouflage(Dictionary<string, CamouflagePalette> prints, File file, string source)
    {
        foreach (var (scene, name) in file.MapCamouflage ?? [])
        {
            if (name is not null && CamouflagePalette.ByName.TryGetValue(name, out var print)) prints[scene] = print;
            else Log.Error($"Enemy camouflage for '{scene}' in '{source}' is not a known print ('{name}'); soldiers there keep their own.");
        }
    }

    private static void ReadVariants(List<EnemyVariant> variants, File file, string source)
    {
        foreach (var variant in file.Enemies ?? [])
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

        public Dictionary<string, string?>? MapCamouflage { get; init; }
    }
}
