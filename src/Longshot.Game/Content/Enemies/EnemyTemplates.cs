using Longshot.Engine.Assets;
using Longshot.Engine.Audio;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Kits.Ragdoll;
using Longshot.Kits.TacticalAI;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// Registers the enemy soldiers' templates under "Game/Enemy/": one per variant of "Enemies/EnemyVariants",
/// in that file's order. A soldier is the AI kit's components and a ragdoll body on one root object; the
/// battle adds its own enemy component there through the hook.
/// </summary>
public static class EnemyTemplates
{
    public const string VariantsPath = "Enemies/EnemyVariants";

    /// <summary>
    /// Registers every variant; <paramref name="addToSoldier"/> runs on each soldier's root builder and
    /// <paramref name="addToGun"/> on its gun's builder before the template is made (the battle adds its enemy
    /// component to the root, the volume follower to the gun).
    /// </summary>
    public static IReadOnlyList<EnemyVariant> Register(ResourceCatalog catalog, Action<ObjectBuilder>? addToSoldier = null,
        Action<ObjectBuilder>? addToGun = null)
    {
        GameResources.RegisterEmbeddedText(catalog, VariantsPath, ".json");
        var variants = EnemyVariantReader.Read(catalog.Load<TextAsset>(VariantsPath)?.Text, VariantsPath);
        var sounds = new EnemySounds();
        Template? flash = null;
        foreach (var variant in variants)
        {
            catalog.Register(ResourcePaths.EnemyFolder + variant.Name, () =>
            {
                flash ??= MuzzleFlash.CreateTemplate();
                var soldier = Soldier(variant, SoldierAppearance.For(variant), sounds, flash, addToGun);
                addToSoldier?.Invoke(soldier);
                return soldier.AsTemplate();
            });
        }
        return variants;
    }

    private static ObjectBuilder Soldier(EnemyVariant variant, SoldierAppearance look, EnemySounds sounds, Template flash,
        Action<ObjectBuilder>? addToGun)
    {
        var gun = SoldierBodyBuilder.Gun(look, (g, obj) => ConfigureGun(g, obj, variant, sounds, flash));
        addToGun?.Invoke(gun);
        return Build.Object(variant.Name)
            .Layer(EnemyLayers.Enemy)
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
            .With<SoldierSight>(s => s.SightMask = EnemyLayers.SightMask)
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
            .With<EnemyProfile>((profile, obj) =>
            {
                profile.VariantName = variant.Name;
                profile.UsedWeaponName = variant.UsedWeaponName;
                profile.HurtClip = sounds.Hurt;
                profile.DeathClip = sounds.Death;
                profile.Soldier = obj;
                profile.GrenadeHitbox = GameUtility.FindDeepChild<BodyPartCollider>(obj.Transform, SoldierRigNames.Chest);
            })
            .With<SoldierBrain>(b =>
            {
                b.WalkSpeed = variant.WalkSpeed;
                b.RunSpeed = variant.RunSpeed;
                b.CoverMask = EnemyLayers.CoverMask;
            })
            .Children(SoldierBodyBuilder.Pelvis(look, gun));
    }

    private static void ConfigureGun(SoldierGun gun, GameObject obj, EnemyVariant variant, EnemySounds sounds, Template flash)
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
        gun.MuzzleFlashTemplate = flash;
        gun.Audio = obj.GetComponent<AudioSource>();
        gun.ShotSound = sounds.Gunshot(variant.GunSound);
        gun.ReloadSound = sounds.Reload;
    }
}
