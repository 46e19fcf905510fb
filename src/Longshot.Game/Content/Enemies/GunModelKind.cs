namespace Longshot.Game.Content.Enemies;

/// <summary>The guns an enemy soldier can carry, each with its own model.</summary>
public enum GunModelKind
{
    /// <summary>Wood-furnished assault rifle with a curved magazine (AK47).</summary>
    AssaultRifle,

    /// <summary>Black carbine with a collapsible stock and a sight on top (M4A1).</summary>
    Carbine,

    /// <summary>Pump shotgun with a long barrel and a tube magazine (M870).</summary>
    Shotgun,

    /// <summary>Light machine gun with a box magazine and a bipod (M249).</summary>
    MachineGun,
}
