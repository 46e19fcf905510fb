namespace Longshot.Game.Content.Art.Weapons;

/// <summary>How the weapon is fed.</summary>
public enum MagazineStyle
{
    None,
    Straight,
    Curved,
    Box,
    Drum,
    /// <summary>A tube under the barrel, as on a pump shotgun.</summary>
    Tube,
    /// <summary>A pistol magazine that reaches below the grip.</summary>
    Extended,
}
