using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Weapons;

/// <summary>
/// The game's armoury as pictures: each named weapon's silhouette. Names are picture names, not display
/// names; the weapon records say which picture each weapon uses.
/// </summary>
public static class WeaponPresets
{
    private static readonly Color Wood = ArtStyle.Hex("b4753d");
    private static readonly Color DarkWood = ArtStyle.Hex("7d4a26");
    private static readonly Color Tan = ArtStyle.Hex("c9b28a");
    private static readonly Color Olive = ArtStyle.Hex("7d8a5a");
    private static readonly Color Polymer = ArtStyle.Hex("5a6470");
    private static readonly Color Forest = ArtStyle.Hex("4f7a52");

    public static IReadOnlyList<(string Name, WeaponSilhouette Silhouette)> All { get; } = new[]
    {
        ("Knife", new WeaponSilhouette(WeaponShape.Knife, 0.45f, StockStyle.None, SightStyle.Iron, MagazineStyle.None, MuzzleStyle.Plain, false, Polymer, ArtStyle.Amber)),
        ("Pistol", new WeaponSilhouette(WeaponShape.Pistol, 0.15f, StockStyle.None, SightStyle.Iron, MagazineStyle.None, MuzzleStyle.Plain, false, Polymer, ArtStyle.Amber)),
        ("HeavyPistol", new WeaponSilhouette(WeaponShape.Pistol, 0.9f, StockStyle.None, SightStyle.Iron, MagazineStyle.None, MuzzleStyle.Plain, false, DarkWood, ArtStyle.Gold)),
        ("TacticalPistol", new WeaponSilhouette(WeaponShape.Pistol, 0.35f, StockStyle.None, SightStyle.RedDot, MagazineStyle.Extended, MuzzleStyle.Suppressor, false, Tan, ArtStyle.Red)),
        ("AK47", new WeaponSilhouette(WeaponShape.Rifle, 0.45f, StockStyle.Solid, SightStyle.Iron, MagazineStyle.Curved, MuzzleStyle.Brake, false, Wood, ArtStyle.Red)),
        ("M4", new WeaponSilhouette(WeaponShape.Rifle, 0.3f, StockStyle.Skeleton, SightStyle.RedDot, MagazineStyle.Straight, MuzzleStyle.FlashHider, false, Polymer, ArtStyle.Amber)),
        ("BattleRifle", new WeaponSilhouette(WeaponShape.Rifle, 0.7f, StockStyle.Folding, SightStyle.Scope, MagazineStyle.Straight, MuzzleStyle.FlashHider, false, Tan, ArtStyle.Blue)),
        ("SilencedCarbine", new WeaponSilhouette(WeaponShape.Rifle, 0.05f, StockStyle.Folding, SightStyle.RedDot, MagazineStyle.Curved, MuzzleStyle.Suppressor, false, Olive, ArtStyle.Green)),
        ("MachineGun", new WeaponSilhouette(WeaponShape.MachineGun, 0.55f, StockStyle.Solid, SightStyle.CarryHandle, MagazineStyle.Box, MuzzleStyle.FlashHider, true, Olive, ArtStyle.Amber)),
        ("DrumMachineGun", new WeaponSilhouette(WeaponShape.MachineGun, 0.35f, StockStyle.Skeleton, SightStyle.RedDot, MagazineStyle.Drum, MuzzleStyle.Brake, true, Polymer, ArtStyle.Red)),
        ("PumpShotgun", new WeaponSilhouette(WeaponShape.Shotgun, 0.5f, StockStyle.Solid, SightStyle.Iron, MagazineStyle.Tube, MuzzleStyle.Plain, false, Wood, ArtStyle.Red)),
        ("CombatShotgun", new WeaponSilhouette(WeaponShape.Shotgun, 0.1f, StockStyle.Folding, SightStyle.RedDot, MagazineStyle.Box, MuzzleStyle.Brake, false, Polymer, ArtStyle.Amber)),
        ("AWM", new WeaponSilhouette(WeaponShape.SniperRifle, 0.75f, StockStyle.Thumbhole, SightStyle.LongScope, MagazineStyle.Box, MuzzleStyle.Brake, false, Forest, ArtStyle.Amber)),
        ("MarksmanRifle", new WeaponSilhouette(WeaponShape.SniperRifle, 0.45f, StockStyle.Skeleton, SightStyle.Scope, MagazineStyle.Curved, MuzzleStyle.FlashHider, false, DarkWood, ArtStyle.Red)),
        ("HeavySniper", new WeaponSilhouette(WeaponShape.SniperRifle, 1f, StockStyle.Solid, SightStyle.LongScope, MagazineStyle.Box, MuzzleStyle.Brake, true, Tan, ArtStyle.Blue)),
        ("SilencedSniper", new WeaponSilhouette(WeaponShape.SniperRifle, 0.35f, StockStyle.Thumbhole, SightStyle.Scope, MagazineStyle.Box, MuzzleStyle.Suppressor, true, Polymer, ArtStyle.Green)),
        ("Grenade", WeaponSilhouette.Typical(WeaponShape.Grenade)),
    };
}
