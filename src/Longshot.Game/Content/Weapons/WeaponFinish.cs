namespace Longshot.Game.Content.Weapons;

/// <summary>What a part of a weapon is made of; each is one material, coloured per part.</summary>
internal enum WeaponFinish
{
    /// <summary>Brushed or blued steel: barrels, slides, receivers.</summary>
    Steel,

    /// <summary>Oiled wood: stocks, grips and handguards of older guns.</summary>
    Wood,

    /// <summary>Smooth plastic and paint: modern furniture, magazines, lenses.</summary>
    Polymer,
}
