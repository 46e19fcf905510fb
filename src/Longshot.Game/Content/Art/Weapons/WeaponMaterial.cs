namespace Longshot.Game.Content.Art.Weapons;

/// <summary>How a part of a weapon picture is painted.</summary>
internal enum WeaponMaterial
{
    /// <summary>The light steel body of the silhouette.</summary>
    Metal,
    /// <summary>Stock, grip and handguard: the weapon's furniture colour.</summary>
    Furniture,
    /// <summary>Recesses, slots and rails.</summary>
    Dark,
    /// <summary>Lenses.</summary>
    Glass,
    /// <summary>Small marks in the weapon's accent colour.</summary>
    Accent,
}
