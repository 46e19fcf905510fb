using System.Numerics;

namespace Longshot.Kits.Ragdoll;

/// <summary>
/// What a part of an average 75 kg body is like when its template says nothing else: how much a hit there
/// hurts, how heavy it is, and how far its joint lets it swing.
/// </summary>
public static class BodyPartDefaults
{
    public static float DamageMultiplier(BodyPartKind kind) => kind switch
    {
        BodyPartKind.Head => 4f,
        BodyPartKind.Chest => 1.5f,
        BodyPartKind.Spine => 1.2f,
        BodyPartKind.LeftShoulder or BodyPartKind.RightShoulder => 1f,
        BodyPartKind.LeftHip or BodyPartKind.RightHip => 1f,
        _ => 0.8f,
    };

    /// <summary>Kilograms.</summary>
    public static float Mass(BodyPartKind kind) => kind switch
    {
        BodyPartKind.Spine => 12f,
        BodyPartKind.Chest => 20f,
        BodyPartKind.Head => 5f,
        BodyPartKind.LeftShoulder or BodyPartKind.RightShoulder => 3f,
        BodyPartKind.LeftElbow or BodyPartKind.RightElbow => 2f,
        BodyPartKind.LeftHip or BodyPartKind.RightHip => 8f,
        _ => 5f,
    };

    /// <summary>Degrees the part may swing away from where it pointed when the fall began.</summary>
    public static float SwingLimit(BodyPartKind kind) => kind switch
    {
        BodyPartKind.Chest => 35f,
        BodyPartKind.Head => 45f,
        BodyPartKind.LeftShoulder or BodyPartKind.RightShoulder => 95f,
        BodyPartKind.LeftElbow or BodyPartKind.RightElbow => 80f,
        BodyPartKind.LeftHip or BodyPartKind.RightHip => 75f,
        BodyPartKind.LeftKnee or BodyPartKind.RightKnee => 80f,
        _ => 180f,
    };

    /// <summary>The direction, in the part's own space, from its joint along the bone.</summary>
    public static Vector3 BoneAxis(BodyPartKind kind) =>
        kind is BodyPartKind.Chest or BodyPartKind.Head or BodyPartKind.Spine ? Vector3.UnitY : -Vector3.UnitY;
}
