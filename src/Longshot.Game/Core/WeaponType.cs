namespace Longshot.Game.Core;

/// <summary>The kind of a weapon; it picks the kind icon of the shop.</summary>
public enum WeaponType
{
    Knife = 0,
    Pistola = 1,
    Rifle = 2,
    MachineGun = 3,
    Sniper = 4,
    Grenade = 5,
}
