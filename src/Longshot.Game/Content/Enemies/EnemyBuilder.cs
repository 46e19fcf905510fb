using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Rendering;
using Longshot.Game.Battle;
using Longshot.Game.Battle.Bullets;
using Longshot.Game.Battle.Enemies;
using Longshot.Game.Content.Effects;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Platform.Kits;
using Longshot.Kits.FirstPerson;
using Longshot.Kits.Ragdoll;
using Longshot.Kits.TacticalAI;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// Builds the enemy soldiers, one template per variant of "Enemies/EnemyVariants" under "Game/Enemy/", in that
/// file's order. A soldier is made in four steps, each below in turn: the body and the AI kit's parts from the
/// variant (<see cref="Soldier"/>, <see cref="ConfigureGun"/>); the battle's parts (<see cref="Enlist"/>: the
/// agent, the bridges to the kits, the gun tuned for the level and firing the battle's pooled bullets, the
/// player as target, the kit listening to the player's shots); and the uniform of the map it is made on
/// (<see cref="DressForScene"/>).
/// </summary>
public static class EnemyBuilder
{
    public const string VariantsPath = "Enemies/EnemyVariants";

    /// <summary>
    /// Registers the battle's soldiers in <paramref name="world"/> and answers the variants read. Each map that
    /// dresses them has their uniforms made as it loads, not when the first soldier comes in.
    /// </summary>
    public static IReadOnlyList<EnemyVariant> Register(World world)
    {
        var (roster, looks) = Register(world.Resources, forBattle: true);
        world.Scenes.SceneLoaded += scene =>
        {
            if (!roster.MapCamouflage.ContainsKey(scene.Name)) return;
            foreach (var variant in roster.Variants) looks[variant].Value.UniformIn(roster.PrintFor(variant, scene.Name));
        };
        return roster.Variants;
    }

    /// <summary>Registers the soldiers as the AI kit alone, without the battle's parts.</summary>
    public static IReadOnlyList<EnemyVariant> RegisterKitSoldiers(ResourceCatalog catalog) =>
        Register(catalog, forBattle: false).Roster.Variants;

    private static (EnemyRoster Roster, Dictionary<EnemyVariant, Lazy<SoldierAppearance>> Looks) Register(ResourceCatalog catalog,
        bool forBattle)
    {
        GameResources.RegisterEmbeddedText(catalog, VariantsPath, ".json");
        var roster = EnemyVariantReader.Read(catalog.Load<TextAsset>(VariantsPath)?.Text, VariantsPath);
        var looks = roster.Variants.ToDictionary(v => v, v => new Lazy<SoldierAppearance>(() => SoldierAppearance.For(v)));
        var sounds = new EnemySounds();
        foreach (var variant in roster.Variants)
        {
            catalog.Register(ResourcePaths.EnemyFolder + variant.Name, () =>
            {
                var look = looks[variant].Value;
                var body = Soldier(variant, look, sounds);
                return new Template(variant.Name, () =>
                {
                    var soldier = body.Create();
                    if (forBattle) Enlist(soldier, variant, sounds);
                    DressForScene(soldier, look, roster.PrintFor(variant, World.Current.Scenes.ActiveScene.Name));
                    return soldier;
                });
            });
        }
        return (roster, looks);
    }

    // ---- 1. the body and the AI kit ----

    private static ObjectBuilder Soldier(EnemyVariant variant, SoldierAppearance look, EnemySounds sounds)
    {
        var gun = SoldierBodyBuilder.Gun(look, (g, obj) => ConfigureGun(g, obj, variant, sounds));
        return Build.Object(variant.Name)
            .Layer(Layers.Enemy)
            .With<NavAgent>(a =>
            {
                a.Speed = variant.WalkSpeed;
                a.Radius = 0.4f;
                a.StoppingDistance = 0.25f;
                a.AngularSpeed = 400f;
                a.Acceleration = 10f;
            })
            .With<SoldierHealth>(h =>
            {
                h.Health = 10f;
                h.MaxShield = variant.Shield;
            })
            .With<SoldierSight>(s => s.SightMask = Layers.SoldierSightMask)
            .With<SoldierAim>()
            .With<SoldierAnimator>()
            .With<RagdollManager>()
            .With<AudioSource>(a =>
            {
                a.SpatialBlend = 1f;
                a.MinDistance = 15f;
                a.MaxDistance = 200f;
                a.Pitch = variant.VoicePitch;
            })
            .With<AudioVolumeRunTimeManager>()
            .With<SoldierBrain>(b =>
            {
                b.WalkSpeed = variant.WalkSpeed;
                b.RunSpeed = variant.RunSpeed;
                b.CoverMask = Layers.SoldierCoverMask;
            })
            .Children(SoldierBodyBuilder.Pelvis(look, gun));
    }

    /// <summary>The variant's handling, sounds and muzzle flash; the bullet is the battle's to give.</summary>
    private static void ConfigureGun(SoldierGun gun, GameObject obj, EnemyVariant variant, EnemySounds sounds)
    {
        var handling = variant.Gun;
        gun.FireRate = handling.FireRate;
        gun.BurstMin = handling.BurstMin;
        gun.BurstMax = handling.BurstMax;
        gun.BurstPauseMin = handling.BurstPauseMin;
        gun.BurstPauseMax = handling.BurstPauseMax;
        gun.MagazineSize = handling.Magazine;
        gun.ReloadSeconds = handling.ReloadSeconds;
        gun.PelletsPerShot = handling.Pellets;
        gun.Inaccuracy = handling.Inaccuracy;
        gun.MaxFiringAngle = handling.MaxFiringAngle;
        gun.BulletSoundVolume = handling.ShotVolume;
        gun.BulletSpawnPoint = obj.Transform.Find("BulletSpawn");
        gun.FlashPoint = obj.Transform.Find("FlashPoint");
        gun.Audio = obj.GetComponent<AudioSource>();
        gun.ShotSound = sounds.Gunshot(variant.GunSound);
        gun.ReloadSound = sounds.Reload;

        var flash = EffectTemplates.CreateMuzzleFlash();
        flash.Transform.SetParent(gun.FlashPoint ?? obj.Transform, worldPositionStays: false);
        gun.MuzzleFlash = flash.GetComponent<MuzzleFlash>();
    }

    // ---- 2. the battle's parts ----

    /// <summary>
    /// Joins a fresh soldier to the battle before it wakes: the agent that takes its damage and counts its death,
    /// the battle's views of the kits' soldier, animation and bones, the level's tuning of its aim and gun, the
    /// gun's bullets from the battle's pool, the player's head as its target, and the kit listening for shots.
    /// </summary>
    private static void Enlist(GameObject soldier, EnemyVariant variant, EnemySounds sounds)
    {
        var agent = soldier.AddComponent<AIPlayer>();
        soldier.AddComponent<SoldierBridge>();
        soldier.AddComponent<AnimatorBridge>();
        foreach (var part in soldier.GetComponentsInChildren<BodyPartCollider>(includeInactive: true)) part.GameObject.AddComponent<BodyPartBridge>();

        agent.AI_Player = soldier;
        agent.usedWeaponName = variant.UsedWeaponName;
        agent._hurtClip = sounds.Hurt;
        agent._deathClip = sounds.Death;
        agent._grenadeHitbox = GameUtility.FindDeepChild<BodyPartCollider>(soldier.Transform, SoldierRigNames.Chest)?.GetComponent<BodyPartBridge>();

        var tuning = EnemyTuning.Current;
        int level = GameManager.Instance?.Level ?? GameConst.GetInstance().currentMapLevel;
        var settings = tuning.For(variant.UsedWeaponName, level);
        foreach (var gun in soldier.GetComponentsInChildren<SoldierGun>(includeInactive: true)) Arm(gun, settings, variant.UsedWeaponName);
        var aim = soldier.GetComponent<SoldierAim>()!;
        aim.BaseErrorDegrees *= settings.AimErrorScale;
        aim.SettledErrorDegrees *= settings.AimErrorScale;

        var brain = soldier.GetComponent<SoldierBrain>()!;
        brain.MinTargetDistance = tuning.MinTargetDistance;
        soldier.AddComponent<SoldierEngagement>();
        if (PlayerHead() is { } head) brain.Target = head;

        var witness = ShotWitness.Current;
        witness.Listener ??= new SoldiersHearShots();
    }

    /// <summary>The level's spread, cadence and pauses; one pooled bullet of the level's harm per pellet.</summary>
    private static void Arm(SoldierGun gun, EnemyBattleSettings settings, string weaponName)
    {
        gun.Inaccuracy *= settings.InaccuracyScale;
        gun.FireRate *= settings.FireRateScale;
        gun.BurstPauseMin *= settings.BurstPauseScale;
        gun.BurstPauseMax *= settings.BurstPauseScale;
        gun.BulletTemplate = BulletTemplates.Current.ForEnemy($"{weaponName} {settings.Damage:0.##}", settings.Damage, settings.Range,
            gun.PelletsPerShot > 1);
        gun.BulletSpawner = SpawnBattleBullet;
        gun.Fired += CountShot;
    }

    private static GameObject? SpawnBattleBullet(Template bullet, Vector3 position, Quaternion rotation) =>
        GameManager.Instance?.CreateShootBullet(bullet, position, rotation);

    private static void CountShot(SoldierGun gun) => BattleStatistics.Current.CountEnemyShot();

    private static Transform? PlayerHead() =>
        GameObject.FindWithTag(GameManager.PlayerName)?.GetComponent<FirstPersonPlayerBridge>()?.HeadHitbox;

    // ---- 3. the map's uniform ----

    /// <summary>Puts the soldier in <paramref name="print"/>; its own print needs nothing.</summary>
    private static void DressForScene(GameObject soldier, SoldierAppearance look, CamouflagePalette print)
    {
        var uniform = look.UniformIn(print);
        if (uniform == look.Material) return;
        foreach (var renderer in soldier.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial == look.Material) renderer.SharedMaterial = uniform;
        }
    }
}
