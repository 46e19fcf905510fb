using Longshot.Game.Content.Sounds;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// One kind of enemy soldier: its template name, the weapon it drops, its look (gun model, camouflage print,
/// gear colours, voice) and how it moves and shoots. Read from "Enemies/EnemyVariants"; a member left out keeps
/// the default shown here.
/// </summary>
public sealed class EnemyVariant
{
    public string Name { get; init; } = "Enemy_Rifleman";

    /// <summary>The weapon (by its catalogue name) the soldier drops when killed.</summary>
    public string UsedWeaponName { get; init; } = WeaponNames.AK47;

    public GunModelKind GunModel { get; init; } = GunModelKind.AssaultRifle;

    /// <summary>Which family of gunshot the soldier's gun sounds like.</summary>
    public GunClass GunSound { get; init; } = GunClass.Rifle;

    /// <summary>The print worn where a map does not choose one: a name of <see cref="CamouflagePalette.ByName"/>.</summary>
    public string Camouflage { get; init; } = "Woodland";

    public int CamouflageSeed { get; init; } = 1;

    /// <summary>"Olive", "Tan", "Black" or "Jungle".</summary>
    public string Gear { get; init; } = "Olive";

    /// <summary>Pitch of the soldier's hurt and death cries (1 as recorded).</summary>
    public float VoicePitch { get; init; } = 1f;

    public float WalkSpeed { get; init; } = 1.4f;

    public float RunSpeed { get; init; } = 3.8f;

    /// <summary>Shield points that take damage before health does.</summary>
    public float Shield { get; init; }

    public EnemyGunHandling Gun { get; init; } = new();

    public CamouflagePalette Palette => CamouflagePalette.ByName.GetValueOrDefault(Camouflage) ?? CamouflagePalette.Woodland;

    public SoldierGear GearColours => SoldierGear.All.FirstOrDefault(g => g.Name == Gear) ?? SoldierGear.Olive;

    internal string? Problem()
    {
        if (string.IsNullOrWhiteSpace(Name) || Name.IndexOfAny(['/', '\\']) >= 0) return $"name '{Name}' is not a plain name";
        if (!WeaponNames.All.Contains(UsedWeaponName)) return $"usedWeaponName '{UsedWeaponName}' is not a weapon of the catalogue";
        if (!CamouflagePalette.ByName.ContainsKey(Camouflage)) return $"camouflage '{Camouflage}' is not a known print";
        if (SoldierGear.All.All(g => g.Name != Gear)) return $"gear '{Gear}' is not a known set of colours";
        if (!(VoicePitch > 0f) || !(WalkSpeed > 0f) || !(RunSpeed > 0f)) return "voicePitch, walkSpeed and runSpeed must be above 0";
        if (Shield < 0f) return "shield cannot be negative";
        return Gun.Problem();
    }
}
