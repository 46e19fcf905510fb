using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Core;
using Longshot.Kits.FirstPerson;
using Longshot.Game.Weapons;

namespace Longshot.Game.Platform.Kits;

/// <summary>
/// Builds the battle's first-person player from the weapon catalogue: one kit weapon per record, tuned by the
/// record's numbers, whose projectiles are the battle's pooled bullets and whose casings come from the pool.
/// </summary>
public static class PlayerRig
{
    /// <summary>Seconds a spent casing lies before it shrinks away.</summary>
    public const float ShellLifeTime = 1.5f;

    /// <summary>Where a weapon's casings come out, when its model has such a point.</summary>
    public const string ShellPointName = "ShellPoint";

    /// <summary>
    /// A player named and tagged "Player" carrying a weapon per record; <paramref name="look"/> dresses each
    /// weapon with its model and sounds.
    /// </summary>
    public static ObjectBuilder Build(IReadOnlyList<WeaponItem> records, WeaponLook look)
    {
        var units = new Dictionary<string, UnitType>(StringComparer.Ordinal);
        var weapons = new List<ObjectBuilder>();
        foreach (var record in records)
        {
            if (record.type is null) continue;
            weapons.Add(Weapon(record, KitType(record, units), look));
        }
        return FirstPersonRig.Player<BattleInventory>(GameManager.PlayerName, weapons.ToArray())
            .With<FirstPersonPlayerBridge>();
    }

    /// <summary>The kit's type of a record's weapon; rounds of one calibre share one unit type.</summary>
    private static UnitBankType KitType(WeaponItem record, Dictionary<string, UnitType> units)
    {
        var stats = record.stats;
        UnitType? unit = null;
        if (stats.clip > 0 && record._bulletType is { } ammunition)
        {
            if (!units.TryGetValue(ammunition.DisplayName, out unit)) units[ammunition.DisplayName] = unit = new UnitType(ammunition.DisplayName);
        }
        return new UnitBankType(record.type!.DisplayName, unit, stats.clip) { Icon = record.type.Icon, Reloadable = !record.isGrenade };
    }

    private static ObjectBuilder Weapon(WeaponItem record, UnitBankType type, WeaponLook look)
    {
        var stats = record.stats;
        return FirstPersonRig.Weapon(record.name, type,
            weapon =>
            {
                look.Dress?.Invoke(record, weapon.GameObject);
                weapon.DrawDuration = stats.drawSeconds;
                weapon.ReloadDuration = stats.reloadSeconds;
                weapon.ZoomFieldOfView = stats.zoomFieldOfView;
                weapon.ReloadSound = look.ReloadSound;
            },
            shooter =>
            {
                shooter.ProjectileTemplate = record.isGrenade ? null : BulletTemplates.Current.ForWeapon(record);
                shooter.ProjectileCount = stats.projectiles;
                shooter.Spread = stats.spread;
                shooter.ZoomSpread = stats.HasZoom ? stats.zoomSpread : null;
                shooter.FireInterval = stats.fireInterval;
                shooter.Automatic = stats.automatic;
                shooter.RecoilPitch = stats.recoil;
                shooter.RecoilYaw = stats.recoil * 0.3f;
                shooter.FireSound = look.FireSound(record);
                shooter.ShellTemplate = record.isGun && stats.clip > 0 ? look.ShellTemplate : null;
                shooter.ShellLifeTime = ShellLifeTime;
                shooter.ShellEjectPoint = GameUtility.FindDeepChild(shooter.Transform, ShellPointName);
            });
    }
}

/// <summary>What the content gives the player's weapons to look and sound like.</summary>
public sealed class WeaponLook
{
    /// <summary>Gives a record's weapon object its visible model (without it the weapon is invisible).</summary>
    public Action<WeaponItem, GameObject>? Dress { get; init; }

    public Func<WeaponItem, Engine.Audio.AudioClip?> FireSound { get; init; } = static _ => null;

    public Engine.Audio.AudioClip? ReloadSound { get; init; }

    public Template? ShellTemplate { get; init; }
}
