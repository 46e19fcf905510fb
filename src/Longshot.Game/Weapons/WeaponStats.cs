namespace Longshot.Game.Weapons;

/// <summary>
/// How a weapon handles in battle, as the designers tuned it. Damage is the factor a bullet of this weapon
/// carries: a body part's multiplier scales it, a head hit is a flat 100 whatever it says here.
/// </summary>
public sealed class WeaponStats
{
    /// <summary>Damage factor of each projectile.</summary>
    public float damage = 1f;

    /// <summary>Projectiles per shot (pellets of a shotgun).</summary>
    public int projectiles = 1;

    /// <summary>Seconds between two shots.</summary>
    public float fireInterval = 0.5f;

    /// <summary>Holding the trigger keeps firing.</summary>
    public bool automatic;

    /// <summary>Largest deviation of a projectile from the aim, in degrees, hip fire.</summary>
    public float spread;

    /// <summary>Largest deviation while zoomed, in degrees.</summary>
    public float zoomSpread;

    /// <summary>Upward kick of the view per shot, in degrees.</summary>
    public float recoil;

    /// <summary>Rounds in a full clip; 0 for a weapon that never reloads (the knife).</summary>
    public int clip;

    /// <summary>Spare rounds the weapon comes with.</summary>
    public int spare;

    /// <summary>Seconds a reload takes.</summary>
    public float reloadSeconds = 2f;

    /// <summary>Field of view while zoomed, in degrees; 0 when the weapon has no zoom.</summary>
    public float zoomFieldOfView;

    /// <summary>How far a projectile can hit, in metres.</summary>
    public float range = 100f;

    /// <summary>Each projectile is a shotgun pellet: the body reactions of one shot are gathered into one.</summary>
    public bool isShotGun;

    /// <summary>The bolt-action sniper rifle: each shot is announced to the scope.</summary>
    public bool isAWM;

    /// <summary>Seconds from the holster until the weapon is ready.</summary>
    public float drawSeconds = 0.4f;

    public bool HasZoom => zoomFieldOfView > 0f;
}
