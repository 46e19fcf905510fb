namespace Longshot.Game.Weapons;

/// <summary>
/// The saved ownership string: one character per catalogue weapon, in catalogue order, "1" owned and "0" not.
/// The first three weapons are everyone's, so the string always starts "111"; any character but "0" reads as
/// owned, and a position past the end reads as not owned, so weapons added later start locked.
/// </summary>
public static class WeaponOwnership
{
    /// <summary>How many weapons at the head of the catalogue every player owns.</summary>
    public const int FreeWeaponCount = 3;

    public static bool IsOwned(string saved, int position) => position < saved.Length && saved[position] != '0';

    /// <summary>The string for the records' current ownership; the free weapons are written as owned regardless.</summary>
    public static string Write(IReadOnlyList<WeaponItem> weapons)
    {
        var chars = new char[Math.Max(weapons.Count, FreeWeaponCount)];
        for (int i = 0; i < chars.Length; i++) chars[i] = i < FreeWeaponCount || weapons[i].owned ? '1' : '0';
        return new string(chars);
    }

    /// <summary>The string of a fresh start: only the free weapons owned.</summary>
    public static string Cleared(int weaponCount)
    {
        var chars = new char[Math.Max(weaponCount, FreeWeaponCount)];
        for (int i = 0; i < chars.Length; i++) chars[i] = i < FreeWeaponCount ? '1' : '0';
        return new string(chars);
    }
}
