using Longshot.Game.Weapons;

namespace Longshot.Game.Windows.Hud;

/// <summary>
/// Which weapons the in-battle choice lists as usable: the grenade while at least one is saved, any other weapon
/// when owned. The others are listed from the most expensive down. An item is also usable when it is the trial
/// weapon of the running battle.
/// </summary>
public static class WeaponChoiceRules
{
    private static readonly Comparison<WeaponItem> HighestPriceFirst = static (a, b) => b.price.CompareTo(a.price);

    /// <summary>The name the player's weapons and the saved data know the weapon by.</summary>
    public static string DisplayName(WeaponItem weapon) => weapon.type?.DisplayName ?? weapon.name;

    public static bool IsOwned(WeaponItem weapon, int grenadeCount) => weapon.isGrenade ? grenadeCount >= 1 : weapon.owned;

    /// <summary>Owned, or the trial weapon <paramref name="tryWeaponName"/> of the running battle.</summary>
    public static bool IsUsable(WeaponItem weapon, int grenadeCount, string tryWeaponName) =>
        IsOwned(weapon, grenadeCount) || DisplayName(weapon) == tryWeaponName;

    /// <summary>Fills the two groups from <paramref name="weapons"/>, in catalogue order; the others by price, highest first.</summary>
    public static void Split(IReadOnlyList<WeaponItem> weapons, int grenadeCount, List<WeaponItem> owned, List<WeaponItem> others)
    {
        owned.Clear();
        others.Clear();
        foreach (var weapon in weapons) (IsOwned(weapon, grenadeCount) ? owned : others).Add(weapon);
        others.Sort(HighestPriceFirst);
    }
}
