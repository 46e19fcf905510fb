using Longshot.Engine.Physics;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Core;

/// <summary>
/// The game's layer layout, in one place: which layer holds what, the names the engine knows them by, and
/// the masks bullets, blasts and soldiers' eyes test against. Scenery stays on <see cref="Default"/>, which
/// every mask sees. The layers the first-person kit works with are the kit's numbers.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = FirstPersonLayers.IgnoreRaycast;
    public const int Water = FirstPersonLayers.Water;
    public const int UI = 5;

    /// <summary>Body-part colliders of a living soldier.</summary>
    public const int BodyPart = 10;

    /// <summary>Body-part colliders switched out of play.</summary>
    public const int BodyPartInactive = 11;

    public const int Ragdoll = FirstPersonLayers.RagdollBodies;
    public const int RemotePlayer = FirstPersonLayers.RemotePlayers;

    /// <summary>Solid things bullets fly through (and blasts ignore).</summary>
    public const int IgnoreBullets = FirstPersonLayers.IgnoreBullets;

    public const int Enemy = FirstPersonLayers.Enemies;
    public const int Pickup = FirstPersonLayers.Pickups;
    public const int Trigger = FirstPersonLayers.Triggers;

    /// <summary>Shell casings and other loose bits nothing should react to.</summary>
    public const int Debris = FirstPersonLayers.Debris;

    public const int LocalPlayer = FirstPersonLayers.LocalPlayer;

    /// <summary>The weapon held in the first-person view; it has no colliders.</summary>
    public const int FirstPersonWeapon = 31;

    private static readonly (int Layer, string Name)[] Table =
    {
        (BodyPart, "BodyPart"),
        (BodyPartInactive, "BodyPartInactive"),
        (Ragdoll, "Ragdoll"),
        (RemotePlayer, "RemotePlayer"),
        (IgnoreBullets, "IgnoreBullets"),
        (Enemy, "Enemy"),
        (Pickup, "Pickup"),
        (Trigger, "Trigger"),
        (Debris, "Debris"),
        (LocalPlayer, "LocalPlayer"),
        (FirstPersonWeapon, "FirstPersonWeapon"),
    };

    /// <summary>What an enemy's bullet can hit: the local player and scenery, never soldiers' own body parts.</summary>
    public const int EnemyBulletMask = ~(1 << IgnoreRaycast | 1 << Water | 1 << BodyPart | 1 << BodyPartInactive
        | 1 << IgnoreBullets | 1 << Enemy | 1 << Pickup | 1 << Trigger | 1 << Debris);

    /// <summary>What the player's bullet can hit: soldiers' body parts and scenery, never the player.</summary>
    public const int PlayerBulletMask = ~(1 << IgnoreRaycast | 1 << Water | 1 << Ragdoll | 1 << RemotePlayer
        | 1 << Enemy | 1 << Trigger | 1 << Debris | 1 << LocalPlayer);

    /// <summary>What a blast looks for when it gathers what it hurts.</summary>
    public const int ExplosionMask = ~(1 << IgnoreRaycast | 1 << Water | 1 << IgnoreBullets | 1 << Pickup | 1 << Trigger | 1 << Debris);

    /// <summary>What blocks a soldier's view, or is seen: what an enemy bullet can hit, the local player included.</summary>
    public const int SoldierSightMask = EnemyBulletMask;

    /// <summary>What a soldier can hide behind: what blocks its view, without the player.</summary>
    public const int SoldierCoverMask = SoldierSightMask & ~(1 << LocalPlayer);

    /// <summary>Gives the engine the game's layer names; safe to call more than once.</summary>
    public static void Register()
    {
        foreach (var (layer, name) in Table) LayerMask.SetLayerName(layer, name);
    }
}
