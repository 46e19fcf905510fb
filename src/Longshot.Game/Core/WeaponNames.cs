namespace Longshot.Game.Core;

/// <summary>
/// The display name of every weapon, in catalogue order. The name is the weapon's identity everywhere: its
/// record, its description, its pickup and preview templates, and the saved trial and last-used weapon.
/// </summary>
public static class WeaponNames
{
    public const string Knife = "Knife";
    public const string M9 = "M9";
    public const string DesertEagle = "Desert Eagle";
    public const string AK47 = "AK47";
    public const string M4A1 = "M4A1";
    public const string ScarH = "SCAR-H";
    public const string Aug = "AUG";
    public const string M249 = "M249";
    public const string M870 = "M870";
    public const string M24 = "M24";
    public const string Svd = "SVD";
    public const string Awm = "AWM";
    public const string BarrettM82 = "Barrett M82";
    public const string Grenade = "Grenade";

    public static readonly IReadOnlyList<string> All = new[]
    {
        M9, M4A1, M24, Knife, DesertEagle, AK47, ScarH, Aug, M870, M249, Svd, Awm, BarrettM82, Grenade,
    };
}
