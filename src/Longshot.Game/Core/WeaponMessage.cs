namespace Longshot.Game.Core;

/// <summary>The shop description of one weapon, keyed by the weapon's display name.</summary>
public sealed class WeaponMessage : LocalizedDescription
{
    public string weaponName = "";
}
