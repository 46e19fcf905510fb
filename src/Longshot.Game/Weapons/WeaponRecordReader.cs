/*
 * Turns the JSON text of one weapon into a WeaponItem, or into null when the text cannot be used.
 * Read deserializes into the private Record, lets Record.Problem look for values that rule the
 * weapon out, copies the rest with ToItem and has WeaponRecordLimits clamp the numbers. The order
 * matters: clamping first would turn a price of -5 into 0 and hide the mistake from Problem.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Platform;
using Longshot.Game.Core;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Weapons;

/// <summary>
/// Reads one weapon record from its JSON text. A damaged record (not JSON, a misspelt or mistyped member, a
/// value that makes no sense) is reported in the log with the asset's name and yields no weapon; a number out
/// of its sane range is reported and brought into it (see <see cref="WeaponRecordLimits"/>).
/// </summary>
public static class WeaponRecordReader
{
    /// <summary>
    /// WeaponStats keeps its values in public fields, so without IncludeFields each stats entry
    /// would count as unmapped and Disallow would reject the record. Weapon types must be written
    /// by name; a number there throws.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter<WeaponType>(allowIntegerValues: false) },
    };

    public static WeaponItem? Read(string assetName, string json)
    {
        Record? record;
        try
        {
            record = JsonSerializer.Deserialize<Record>(json, Options);
        }
        catch (JsonException ex)
        {
            Log.Error($"Weapon record '{assetName}' is damaged and left out: {ex.Message}");
            return null;
        }
        // The JSON literal null deserializes to null without an exception, whereas blank text
        // throws and ends in the catch above.
        if (record is null)
        {
            Log.Error($"Weapon record '{assetName}' is empty and left out.");
            return null;
        }
        var problem = record.Problem();
        if (problem is not null)
        {
            Log.Error($"Weapon record '{assetName}' is left out: {problem}.");
            return null;
        }
        var item = record.ToItem(assetName);
        WeaponRecordLimits.Apply(item, $"Weapon record '{WeaponData.Folder}{assetName}.json'");
        return item;
    }

    // The file's shape; members a record leaves out keep a new record's defaults.
    private sealed class Record
    {
        public int weaponIndex { get; init; }
        public int weaponInShopIndex { get; init; }
        public bool isCanTryWeapon { get; init; }
        public bool isCanSignInReward { get; init; }
        /// <summary>
        /// ToItem copies this value even when the file omits it, so changing only the matching
        /// default in WeaponItem has no effect on loaded records.
        /// </summary>
        public int signInRewardWakes { get; init; } = 1;
        public int price { get; init; } = 100;
        public bool isGun { get; init; } = true;
        public bool isGrenade { get; init; }
        public int grenadeBeSoldNum_Money { get; init; } = 10;
        public int bulletNum { get; init; }
        public WeaponType weaponType { get; init; } = WeaponType.Rifle;
        public string icon { get; init; } = "";
        public string ammo { get; init; } = "";
        public WeaponStats stats { get; init; } = new();

        /// <summary>
        /// Returns the first problem found, or null. The null test on stats must precede the reads
        /// of its fields. Values that pass may still be clamped: a fire interval of 0.001 is
        /// accepted here and later raised to 0.02.
        /// </summary>
        public string? Problem()
        {
            if (weaponIndex < 0) return $"weaponIndex {weaponIndex} is below 0";
            if (price < 0) return $"price {price} is below 0";
            if (string.IsNullOrWhiteSpace(ammo)) return "it names no ammunition";
            if (stats is null) return "its stats are null";
            if (stats.projectiles < 1) return $"{stats.projectiles} projectiles per shot";
            // Negated so that NaN, which fails every comparison, is refused too.
            if (!(stats.fireInterval > 0f)) return $"fire interval {stats.fireInterval} s";
            if (stats.clip < 0 || stats.spare < 0) return "a negative clip or spare count";
            if (!(stats.range > 0f)) return $"range {stats.range}";
            if (stats.zoomFieldOfView < 0f || stats.zoomFieldOfView >= 180f) return $"zoom field of view {stats.zoomFieldOfView}";
            return null;
        }

        /// <summary>
        /// The item shares this record's stats object, so the later clamping changes it in place. A
        /// new member needs a line here as well as a property above.
        /// </summary>
        public WeaponItem ToItem(string name) => new(name)
        {
            weaponIndex = weaponIndex,
            weaponInShopIndex = weaponInShopIndex,
            isCanTryWeapon = isCanTryWeapon,
            isCanSignInReward = isCanSignInReward,
            signInRewardWakes = signInRewardWakes,
            price = price,
            isGun = isGun,
            isGrenade = isGrenade,
            grenadeBeSoldNum_Money = grenadeBeSoldNum_Money,
            bulletNum = bulletNum,
            weaponType = weaponType,
            iconName = icon,
            type = new ItemType(name),
            _bulletType = new ItemType(ammo),
            stats = stats,
        };
    }
}
