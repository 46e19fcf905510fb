namespace Longshot.Game.Content.Maps.Construction;

/// <summary>Whether a shape of a piece is only seen, or also stops bullets and walkers.</summary>
internal enum Solidity
{
    /// <summary>Drawn only: trim, glass, leaves, anything flush with a solid shape behind it.</summary>
    Decoration,

    /// <summary>A collider; soldiers walk around it where it stands in their way.</summary>
    Solid,
}
