namespace Longshot.Game.Content.Art.Weapons;

/// <summary>The family a weapon picture is drawn from.</summary>
public enum WeaponShape
{
    Knife,
    Pistol,
    Rifle,
    MachineGun,
    Shotgun,
    SniperRifle,
    Grenade,
}
