using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Weapons;

/// <summary>
/// What a weapon picture shows: its family and the parts that tell one weapon from another. Pictures are
/// light steel silhouettes; <see cref="Furniture"/> colours the stock, grip and handguard (null keeps them
/// steel) and <see cref="Accent"/> the small marks.
/// </summary>
/// <param name="BarrelLength">0 for the shortest barrel of the family, 1 for the longest.</param>
public sealed record WeaponSilhouette(
    WeaponShape Shape,
    float BarrelLength,
    StockStyle Stock,
    SightStyle Sight,
    MagazineStyle Magazine,
    MuzzleStyle Muzzle,
    bool Bipod,
    Color? Furniture,
    Color Accent)
{
    /// <summary>A typical weapon of the family, to vary from.</summary>
    public static WeaponSilhouette Typical(WeaponShape shape) => shape switch
    {
        WeaponShape.Knife => new(shape, 0.5f, StockStyle.None, SightStyle.Iron, MagazineStyle.None, MuzzleStyle.Plain, false, ArtStyle.Slate500, ArtStyle.Amber),
        WeaponShape.Pistol => new(shape, 0.3f, StockStyle.None, SightStyle.Iron, MagazineStyle.None, MuzzleStyle.Plain, false, ArtStyle.Slate400, ArtStyle.Amber),
        WeaponShape.Rifle => new(shape, 0.4f, StockStyle.Solid, SightStyle.Iron, MagazineStyle.Straight, MuzzleStyle.FlashHider, false, null, ArtStyle.Amber),
        WeaponShape.MachineGun => new(shape, 0.6f, StockStyle.Solid, SightStyle.CarryHandle, MagazineStyle.Box, MuzzleStyle.FlashHider, true, null, ArtStyle.Amber),
        WeaponShape.Shotgun => new(shape, 0.6f, StockStyle.Solid, SightStyle.Iron, MagazineStyle.Tube, MuzzleStyle.Plain, false, null, ArtStyle.Red),
        WeaponShape.SniperRifle => new(shape, 0.8f, StockStyle.Thumbhole, SightStyle.LongScope, MagazineStyle.Box, MuzzleStyle.Brake, false, null, ArtStyle.Green),
        _ => new(WeaponShape.Grenade, 0.5f, StockStyle.None, SightStyle.Iron, MagazineStyle.None, MuzzleStyle.Plain, false, ArtStyle.Hex("6b7a4a"), ArtStyle.Amber),
    };
}
