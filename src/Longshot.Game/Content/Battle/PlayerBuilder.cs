using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Battle.Props;
using Longshot.Game.Battle.Scope;
using Longshot.Game.Content.Effects;
using Longshot.Game.Core;
using Longshot.Game.Platform.Kits;
using Longshot.Kits.FirstPerson;
using Longshot.Game.Weapons;

namespace Longshot.Game.Content.Battle;

/// <summary>
/// The battle's player, built in one place: the first-person kit's player named and tagged "Player", one kit
/// weapon per catalogue record (tuned by the record's numbers, dressed with its model, flash and sounds, firing
/// the battle's pooled bullets and dropping pooled casings; a sniper rifle announces itself to the zoom button), the
/// battle's bridge to the kit, and the controls that steer it: touch, desktop, and the move to a random firing
/// position; its hits and death reach the HUD.
/// </summary>
public static class PlayerBuilder
{
    /// <summary>Seconds a spent casing lies before it shrinks away.</summary>
    public const float ShellLifeTime = 1.5f;

    /// <summary>Where a weapon's casings come out, when its model has such a point.</summary>
    public const string ShellPointName = "ShellPoint";

    /// <summary>Builds the player where <paramref name="anchor"/> stands, in its place; the anchor goes.</summary>
    public static GameObject ReplaceAnchor(GameObject anchor)
    {
        var position = anchor.Transform.Position;
        var rotation = anchor.Transform.Rotation;
        anchor.SetActive(false);
        anchor.Name = "Player anchor";
        anchor.Tag = GameObject.Untagged;
        EngineObject.Destroy(anchor);

        var player = Player(WeaponManager.LoadRecords()).Create();
        if (player.GetComponent<WeaponHandler>() is { } weapons) UseBattlePool(weapons);
        player.Transform.Position = position;
        player.Transform.Rotation = rotation;
        player.AddComponent<RandomPlayerPosition>();
        player.AddComponent<InputController>();
        player.AddComponent<LookController>();
        player.AddComponent<ButtonController>();
        player.AddComponent<DesktopControls>();
        player.AddComponent<PlayerRevivalBridge>();
        return player;
    }

    /// <summary>The kit's player carrying a weapon per record, with the battle's bridge on it.</summary>
    public static ObjectBuilder Player(IReadOnlyList<WeaponItem> records)
    {
        var shell = World.Current.Resources.Load<Template>(EffectPaths.ShellCasing);
        var units = new Dictionary<string, UnitType>(StringComparer.Ordinal);
        var weapons = new List<ObjectBuilder>();
        foreach (var record in records)
        {
            if (record.type is null) continue;
            weapons.Add(Weapon(record, KitType(record, units), shell));
        }
        return FirstPersonRig.Player<BattleInventory>(GameManager.PlayerName, weapons.ToArray())
            .With<FirstPersonPlayerBridge>();
    }

    // Projectiles are the battle's pooled bullets; casings come from and go back to the scene's pool.
    private static void UseBattlePool(WeaponHandler handler)
    {
        handler.ProjectileSpawner = static (template, position, rotation) =>
            GameManager.Instance?.CreateShootBullet(template, position, rotation)?.Transform;
        handler.ShellSpawner = static template => GameManager.Instance?.SpawnPool_Spawn(template)?.Transform;
        handler.ShellDespawner = static shell =>
        {
            if (GameManager.Instance is { } battle) battle.SpawnPool_DesSPawn(shell.GameObject);
            else EngineObject.Destroy(shell.GameObject);
        };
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
        return new UnitBankType(record.type!.DisplayName, unit, stats.clip) { Icon = record.type.Icon };
    }

    private static ObjectBuilder Weapon(WeaponItem record, UnitBankType type, Template? shell)
    {
        var stats = record.stats;
        return FirstPersonRig.Weapon(record.name, type,
            weapon =>
            {
                WeaponDressing.Dress(record, weapon.GameObject);
                weapon.DrawDuration = stats.drawSeconds;
                weapon.ReloadDuration = stats.reloadSeconds;
                weapon.ZoomFieldOfView = stats.zoomFieldOfView;
                weapon.ReloadSound = EffectSounds.Reload;
                if (record.weaponType == WeaponType.Sniper) weapon.GameObject.AddComponent<WeaponZoomSelected>();
            },
            shooter =>
            {
                shooter.ProjectileTemplate = record.isGrenade ? ExplosiveContent.ThrownGrenade() : BulletTemplates.Current.ForWeapon(record);
                shooter.ThrowsProjectile = record.isGrenade;
                shooter.ProjectileCount = stats.projectiles;
                shooter.Spread = stats.spread;
                shooter.ZoomSpread = stats.HasZoom ? stats.zoomSpread : null;
                shooter.FireInterval = stats.fireInterval;
                shooter.Automatic = stats.automatic;
                shooter.RecoilPitch = stats.recoil;
                shooter.RecoilYaw = stats.recoil * 0.3f;
                shooter.FireSound = EffectSounds.GunshotOf(record.name);
                shooter.ShellTemplate = record.isGun && stats.clip > 0 ? shell : null;
                shooter.ShellLifeTime = ShellLifeTime;
                shooter.ShellEjectPoint = GameUtility.FindDeepChild(shooter.Transform, ShellPointName);
            });
    }
}
