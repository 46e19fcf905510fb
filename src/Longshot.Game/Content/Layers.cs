using Longshot.Engine.Physics;

namespace Longshot.Game.Content;

/// <summary>
/// The game's layer layout, in one place: which layer holds what, the names the engine knows them by, and
/// the masks bullets and blasts test against. Scenery stays on <see cref="Default"/>, which every mask sees.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    /// <summary>Body-part colliders of a living soldier.</summary>
    public const int BodyPart = 10;

    /// <summary>Body-part colliders switched out of play.</summary>
    public const int BodyPartInactive = 11;

    public const int Ragdoll = 22;
    public const int RemotePlayer = 23;

    /// <summary>Solid things bullets fly through (and blasts ignore).</summary>
    public const int IgnoreBullets = 24;

    public const int Enemy = 25;
    public const int Pickup = 26;
    public const int Trigger = 27;

    /// <summary>Shell casings and other loose bits nothing should react to.</summary>
    public const int Debris = 29;

    public const int LocalPlayer = 30;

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
    public static int EnemyBulletMask { get; } =
        AllExcept(IgnoreRaycast, Water, BodyPart, BodyPartInactive, IgnoreBullets, Enemy, Pickup, Trigger, Debris);

    /// <summary>What the player's bullet can hit: soldiers' body parts and scenery, never the player.</summary>
    public static int PlayerBulletMask { get; } =
        AllExcept(IgnoreRaycast, Water, Ragdoll, RemotePlayer, Enemy, Trigger, Debris, LocalPlayer);

    /// <summary>What a blast looks for when it gathers what it hurts.</summary>
    public static int ExplosionMask { get; } = AllExcept(IgnoreRaycast, Water, IgnoreBullets, Pickup, Trigger, Debris);

    /// <summary>Gives the engine the game's layer names; safe to call more than once.</summary>
    public static void Register()
    {
        foreach (var (layer, name) in Table) LayerMask.SetLayerName(layer, name);
    }

    private static int AllExcept(params int[] layers)
    {
        int mask = ~0;
        foreach (var layer in layers) mask &= ~(1 << layer);
        return mask;
    }
}
