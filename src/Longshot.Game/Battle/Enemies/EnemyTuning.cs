using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Battle.Enemies;

/// <summary>
/// The designers' table of enemy guns: settings per weapon a soldier carries, and how each band of levels
/// scales their damage, accuracy and pace. Read once from "Battle/EnemyTuning.json"; a damaged table is
/// reported and the built-in settings stand in.
/// </summary>
public sealed class EnemyTuning
{
    public const string ResourceName = "Battle/EnemyTuning.json";

    /// <summary>The weapon key whose settings any other weapon starts from.</summary>
    public const string DefaultGun = "default";

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private static readonly Lazy<EnemyTuning> Shipped = new(LoadShipped);

    private readonly Dictionary<string, EnemyGunSettings> _guns;
    private readonly LevelBand[] _bands;

    private EnemyTuning(Dictionary<string, EnemyGunSettings> guns, LevelBand[] bands)
    {
        _guns = guns;
        _bands = bands;
    }

    /// <summary>The table shipped with the game.</summary>
    public static EnemyTuning Current => Shipped.Value;

    /// <summary>The built-in settings: one plain rifle, no level scaling.</summary>
    public static EnemyTuning BuiltIn { get; } = new(new() { [DefaultGun] = new EnemyGunSettings() }, Array.Empty<LevelBand>());

    /// <summary>The gun of a soldier carrying <paramref name="weaponName"/> on <paramref name="level"/>.</summary>
    public EnemyGunSettings For(string weaponName, int level)
    {
        var gun = _guns.GetValueOrDefault(weaponName) ?? _guns.GetValueOrDefault(DefaultGun) ?? new EnemyGunSettings();
        var band = _bands.LastOrDefault(b => level >= b.fromLevel);
        if (band is null) return gun;
        return gun with
        {
            Damage = gun.Damage * band.damageScale,
            Inaccuracy = gun.Inaccuracy * band.inaccuracyScale,
            FireRate = gun.FireRate * band.fireRateScale,
            BurstPauseMin = gun.BurstPauseMin * band.burstPauseScale,
            BurstPauseMax = gun.BurstPauseMax * band.burstPauseScale,
        };
    }

    /// <summary>Reads a table; null (with the reason in the log) when it is damaged.</summary>
    public static EnemyTuning? Parse(string json, string source)
    {
        Table? table;
        try
        {
            table = JsonSerializer.Deserialize<Table>(json, Options);
        }
        catch (JsonException ex)
        {
            Log.Error($"Enemy tuning '{source}' is damaged: {ex.Message}");
            return null;
        }
        if (table?.guns is null || !table.guns.ContainsKey(DefaultGun))
        {
            Log.Error($"Enemy tuning '{source}' has no \"{DefaultGun}\" gun.");
            return null;
        }
        var guns = new Dictionary<string, EnemyGunSettings>(StringComparer.Ordinal);
        var fallback = table.guns[DefaultGun].Over(new EnemyGunSettings());
        foreach (var (name, gun) in table.guns) guns[name] = gun.Over(fallback);
        foreach (var (name, gun) in guns)
        {
            if (gun.Pellets < 1 || gun.FireRate <= 0f || gun.BurstMin < 1 || gun.BurstMax < gun.BurstMin || gun.Damage < 0f)
            {
                Log.Error($"Enemy tuning '{source}': the gun \"{name}\" makes no sense ({gun}).");
                return null;
            }
        }
        var bands = (table.levels ?? new List<LevelBand>()).OrderBy(b => b.fromLevel).ToArray();
        return new EnemyTuning(guns, bands);
    }

    private static EnemyTuning LoadShipped()
    {
        var assembly = typeof(EnemyTuning).Assembly;
        var resource = assembly.GetManifestResourceNames().FirstOrDefault(n => n.Replace('\\', '/') == ResourceName);
        if (resource is null)
        {
            Log.Error($"Enemy tuning '{ResourceName}' is not embedded; built-in settings are used.");
            return BuiltIn;
        }
        using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
        return Parse(reader.ReadToEnd(), ResourceName) ?? BuiltIn;
    }

    // ---- the file's shape ----

    private sealed class Table
    {
        public Dictionary<string, GunEntry>? guns { get; init; }

        public List<LevelBand>? levels { get; init; }
    }

    /// <summary>A gun's entry: what it leaves out comes from the default gun.</summary>
    private sealed class GunEntry
    {
        public float? damage { get; init; }
        public int? pellets { get; init; }
        public float? range { get; init; }
        public float? fireRate { get; init; }
        public int? burstMin { get; init; }
        public int? burstMax { get; init; }
        public float? burstPauseMin { get; init; }
        public float? burstPauseMax { get; init; }
        public float? inaccuracy { get; init; }
        public float? maxFiringAngle { get; init; }

        public EnemyGunSettings Over(EnemyGunSettings basis) => new()
        {
            Damage = damage ?? basis.Damage,
            Pellets = pellets ?? basis.Pellets,
            Range = range ?? basis.Range,
            FireRate = fireRate ?? basis.FireRate,
            BurstMin = burstMin ?? basis.BurstMin,
            BurstMax = burstMax ?? basis.BurstMax,
            BurstPauseMin = burstPauseMin ?? basis.BurstPauseMin,
            BurstPauseMax = burstPauseMax ?? basis.BurstPauseMax,
            Inaccuracy = inaccuracy ?? basis.Inaccuracy,
            MaxFiringAngle = maxFiringAngle ?? basis.MaxFiringAngle,
        };
    }

    private sealed class LevelBand
    {
        public int fromLevel { get; init; } = 1;
        public float damageScale { get; init; } = 1f;
        public float inaccuracyScale { get; init; } = 1f;
        public float fireRateScale { get; init; } = 1f;
        public float burstPauseScale { get; init; } = 1f;
    }
}
