using Longshot.Engine.Audio;
using Longshot.Game.Content.Sounds;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Effects;

/// <summary>
/// The sounds of shooting: the report of each weapon (by its family), the reload, and what each surface
/// sounds like when struck. Each clip is made on first use and shared for the rest of the run.
/// </summary>
public static class EffectSounds
{
    private static readonly Dictionary<GunClass, Lazy<AudioClip>> Gunshots =
        Enum.GetValues<GunClass>().ToDictionary(gun => gun, gun => new Lazy<AudioClip>(() => SoundBank.Gunshot(gun)));

    private static readonly Dictionary<ImpactSurface, Lazy<AudioClip>> Impacts =
        Enum.GetValues<ImpactSurface>().ToDictionary(surface => surface, surface => new Lazy<AudioClip>(() => SoundBank.Impact(surface)));

    private static readonly Lazy<AudioClip> ReloadClip = new(SoundBank.Reload);

    /// <summary>The family a weapon's report belongs to; null for the knife and the grenade, which make none.</summary>
    public static GunClass? GunClassOf(string weaponName) => weaponName switch
    {
        WeaponNames.M9 or WeaponNames.DesertEagle => GunClass.Pistol,
        WeaponNames.AK47 or WeaponNames.M4A1 or WeaponNames.ScarH or WeaponNames.Aug => GunClass.Rifle,
        WeaponNames.M249 => GunClass.MachineGun,
        WeaponNames.M870 => GunClass.Shotgun,
        WeaponNames.M24 or WeaponNames.Svd or WeaponNames.Awm or WeaponNames.BarrettM82 => GunClass.Sniper,
        _ => null,
    };

    /// <summary>The report of a gun family.</summary>
    public static AudioClip Gunshot(GunClass gun) => Gunshots[gun].Value;

    /// <summary>The report of a weapon; null for weapons that do not fire.</summary>
    public static AudioClip? GunshotOf(string weaponName) => GunClassOf(weaponName) is { } gun ? Gunshot(gun) : null;

    public static AudioClip Reload => ReloadClip.Value;

    public static AudioClip Impact(ImpactSurface surface) => Impacts[surface].Value;

    /// <summary>What a bullet makes each hit effect's surface sound like.</summary>
    public static ImpactSurface SurfaceOf(HitEffect effect) => effect switch
    {
        HitEffect.Effect_Blood => ImpactSurface.Flesh,
        HitEffect.Effect_Wood => ImpactSurface.Wood,
        HitEffect.Effect_Iron => ImpactSurface.Metal,
        HitEffect.Effect_IceWall => ImpactSurface.Ice,
        _ => ImpactSurface.Ground,
    };
}
