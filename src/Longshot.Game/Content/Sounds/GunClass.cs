namespace Longshot.Game.Content.Sounds;

/// <summary>The families of firearm that each get their own report.</summary>
public enum GunClass
{
    Pistol,
    Rifle,
    MachineGun,
    Shotgun,
    Sniper,
}
