using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;

namespace Longshot.Game.Content.Weapons;

/// <summary>
/// The weapons as models: the first-person model of every weapon in <see cref="WeaponNames"/> (origin at the
/// grip, muzzle toward +z, children "MuzzlePoint" and "ShellPoint"), and the pickup a dead soldier drops,
/// registered under "Game/PickUpWeapons/" + the weapon's name.
/// </summary>
public static class WeaponModels
{
    public const string MuzzlePointName = "MuzzlePoint";
    public const string ShellPointName = "ShellPoint";

    private static readonly Dictionary<string, Func<WeaponModel>> Recipes = new(StringComparer.Ordinal)
    {
        [WeaponNames.Knife] = HandModels.Knife,
        [WeaponNames.M9] = PistolModels.M9,
        [WeaponNames.DesertEagle] = PistolModels.DesertEagle,
        [WeaponNames.AK47] = RifleModels.AK47,
        [WeaponNames.M4A1] = RifleModels.M4A1,
        [WeaponNames.ScarH] = RifleModels.ScarH,
        [WeaponNames.Aug] = RifleModels.Aug,
        [WeaponNames.M249] = HeavyModels.M249,
        [WeaponNames.M870] = HeavyModels.M870,
        [WeaponNames.M24] = SniperModels.M24,
        [WeaponNames.Svd] = SniperModels.Svd,
        [WeaponNames.Awm] = SniperModels.Awm,
        [WeaponNames.BarrettM82] = SniperModels.BarrettM82,
        [WeaponNames.Grenade] = HandModels.Grenade,
    };

    /// <summary>True when there is a model for <paramref name="weaponName"/>.</summary>
    public static bool Has(string weaponName) => Recipes.ContainsKey(weaponName);

    /// <summary>
    /// A new first-person model of the weapon on the first-person weapon layer, or null (with an error line)
    /// for a name that is not a weapon.
    /// </summary>
    public static GameObject? Create(string weaponName)
    {
        var model = Recipe(weaponName);
        if (model is null) return null;
        using (World.Current.BeginBuild()) return model.Parts.Create(weaponName, model.Muzzle, model.ShellPort, Layers.FirstPersonWeapon);
    }

    /// <summary>A new pickup of the weapon (see the class notes), or null with an error line for an unknown name.</summary>
    public static GameObject? CreatePickup(string weaponName)
    {
        var model = Recipe(weaponName);
        if (model is null) return null;
        using (World.Current.BeginBuild()) return PickupBuilder.Create(weaponName, model);
    }

    /// <summary>
    /// Where to hold the model in the view camera's frame: low and to the right, far enough forward that the
    /// part behind the grip stays out of sight. Long guns sit closer, pistols and the knife further out.
    /// </summary>
    public static Vector3 HoldPosition(string weaponName) => weaponName switch
    {
        WeaponNames.Knife => new Vector3(0.17f, -0.18f, 0.38f),
        WeaponNames.Grenade => new Vector3(0.16f, -0.16f, 0.36f),
        WeaponNames.M9 or WeaponNames.DesertEagle => new Vector3(0.2f, -0.21f, 0.58f),
        WeaponNames.M249 => new Vector3(0.15f, -0.18f, 0.28f),
        WeaponNames.M24 or WeaponNames.Svd or WeaponNames.Awm or WeaponNames.BarrettM82 => new Vector3(0.16f, -0.19f, 0.32f),
        _ => new Vector3(0.15f, -0.17f, 0.3f),
    };

    /// <summary>
    /// Registers a pickup template for every weapon. <paramref name="addPickupComponents"/> gets each new pickup
    /// and its weapon's name, to add the pickup behaviour (its audio source already holds a pickup sound).
    /// </summary>
    public static void Register(ResourceCatalog catalog, Action<GameObject, string>? addPickupComponents = null)
    {
        foreach (var name in WeaponNames.All)
        {
            if (!Has(name))
            {
                Log.Error($"Weapon '{name}' has no model; it gets no pickup.");
                continue;
            }
            catalog.Register(ResourcePaths.PickUpWeaponFolder + name, new Template($"PickUp {name}", () =>
            {
                var pickup = CreatePickup(name)!;
                addPickupComponents?.Invoke(pickup, name);
                return pickup;
            }));
        }
    }

    private static WeaponModel? Recipe(string weaponName)
    {
        if (Recipes.TryGetValue(weaponName, out var recipe)) return recipe();
        Log.Error($"There is no weapon model named '{weaponName}'.");
        return null;
    }
}
