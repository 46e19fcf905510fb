using System.Text.Json;
using System.Text.Json.Serialization;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Battle.Enemies;

/// <summary>
/// The designers' table of what enemy fire does in battle: the bullet of each weapon a soldier carries, and
/// how each band of levels scales its damage and the soldiers' accuracy and pace. Read once from
/// "Battle/EnemyTuning.json"; a damaged table is reported and the built-in settings stand in.
/// </summary>
public sealed class EnemyTuning
{
    public const string ResourceName = "Battle/EnemyTuning.json";

    /// <summary>The weapon key whose bullet any other weapon falls back on.</summary>
    public const string DefaultGun = "default";

    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private static readonly Lazy<EnemyTuning> Shipped = new(LoadShipped);

    private readonly Dictionary<string, Bullet> _bullets;
    private readonly LevelBand[] _bands;

    private EnemyTuning(Dictionary<string, Bullet> bullets, LevelBand[] bands, float minTargetDistance)
    {
        _bullets = bullets;
        _bands = bands;
        MinTargetDistance = minTargetDistance;
    }

    /// <summary>
    /// How close soldiers come to the player, in metres: nearer than this, a player on a roof cannot see them
    /// over the parapet, nor they him.
    /// </summary>
    public float MinTargetDistance { get; }

    /// <summary>The table shipped with the game.</summary>
    public static EnemyTuning Current => Shipped.Value;

    /// <summary>The built-in settings: one plain bullet, no level scaling.</summary>
    public static EnemyTuning BuiltIn { get; } = new(new() { [DefaultGun] = new Bullet() }, Array.Empty<LevelBand>(), Table.DefaultMinTargetDistance);

    /// <summary>What <paramref name="level"/> makes of a soldier carrying <paramref name="weaponName"/>.</summary>
    public EnemyBattleSettings For(string weaponName, int level)
    {
        var bullet = _bullets.GetValueOrDefault(weaponName) ?? _bullets.GetValueOrDefault(DefaultGun) ?? new Bullet();
        var band = _bands.LastOrDefault(b => level >= b.fromLevel) ?? new LevelBand();
        return new EnemyBattleSettings
        {
            Damage = bullet.damage * band.damageScale,
            Range = bullet.range,
            InaccuracyScale = band.inaccuracyScale,
            FireRateScale = band.fireRateScale,
            BurstPauseScale = band.burstPauseScale,
            AimErrorScale = band.aimErrorScale,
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
        if (table?.bullets is null || !table.bullets.ContainsKey(DefaultGun))
        {
            Log.Error($"Enemy tuning '{source}' has no \"{DefaultGun}\" bullet.");
            return null;
        }
        var bands = (table.levels ?? new List<LevelBand>()).OrderBy(b => b.fromLevel).ToArray();
        if (!(table.minTargetDistance >= 0f))
        {
            Log.Error($"Enemy tuning '{source}': minTargetDistance {table.minTargetDistance} makes no sense.");
            return null;
        }
        var problem = table.bullets.FirstOrDefault(b => !(b.Value.damage >= 0f) || !(b.Value.range > 0f)).Key
            ?? bands.FirstOrDefault(b => !b.IsSane)?.fromLevel.ToString();
        if (problem is not null)
        {
            Log.Error($"Enemy tuning '{source}': the entry \"{problem}\" makes no sense (negative damage, no range or a factor of 0 or less).");
            return null;
        }
        // Numbers that make sense but lie outside their sane range are brought into it, each with a log line.
        var file = $"Enemy tuning '{source}'";
        var bullets = table.bullets.ToDictionary(b => b.Key, b => b.Value.Limited(file, $"bullets.{b.Key}"), StringComparer.Ordinal);
        var limitedBands = bands.Select((b, i) => b.Limited(file, $"levels[{i}]")).ToArray();
        float minTargetDistance = EnemyTuningLimits.MinTargetDistance.Clamp(table.minTargetDistance, file, "minTargetDistance");
        return new EnemyTuning(bullets, limitedBands, minTargetDistance);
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
        public const float DefaultMinTargetDistance = 25f;

        public float minTargetDistance { get; init; } = DefaultMinTargetDistance;

        public Dictionary<string, Bullet>? bullets { get; init; }

        public List<LevelBand>? levels { get; init; }
    }

    private sealed class Bullet
    {
        public float damage { get; init; } = 4f;

        public float range { get; init; } = 220f;

        public Bullet Limited(string file, string field) => new()
        {
            damage = EnemyTuningLimits.Damage.Clamp(damage, file, field + ".damage"),
            range = EnemyTuningLimits.Range.Clamp(range, file, field + ".range"),
        };
    }

    private sealed class LevelBand
    {
        public int fromLevel { get; init; } = 1;
        public float damageScale { get; init; } = 1f;
        public float inaccuracyScale { get; init; } = 1f;
        public float fireRateScale { get; init; } = 1f;
        public float burstPauseScale { get; init; } = 1f;
        public float aimErrorScale { get; init; } = 1f;

        public LevelBand Limited(string file, string field) => new()
        {
            fromLevel = EnemyTuningLimits.FromLevel.Clamp(fromLevel, file, field + ".fromLevel"),
            damageScale = EnemyTuningLimits.DamageScale.Clamp(damageScale, file, field + ".damageScale"),
            inaccuracyScale = EnemyTuningLimits.Factor.Clamp(inaccuracyScale, file, field + ".inaccuracyScale"),
            fireRateScale = EnemyTuningLimits.Factor.Clamp(fireRateScale, file, field + ".fireRateScale"),
            burstPauseScale = EnemyTuningLimits.Factor.Clamp(burstPauseScale, file, field + ".burstPauseScale"),
            aimErrorScale = EnemyTuningLimits.Factor.Clamp(aimErrorScale, file, field + ".aimErrorScale"),
        };

        public bool IsSane => damageScale >= 0f && inaccuracyScale > 0f && fireRateScale > 0f && burstPauseScale > 0f && aimErrorScale > 0f;
    }
}
