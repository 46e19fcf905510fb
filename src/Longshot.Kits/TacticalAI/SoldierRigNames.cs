namespace Longshot.Kits.TacticalAI;

/// <summary>
/// The object names <see cref="SoldierAnimator"/> looks for below the soldier. Every bone starts with no turn
/// of its own, so the built pose is the rest pose: standing straight, arms hanging, facing +Z.
/// </summary>
public static class SoldierRigNames
{
    public const string Pelvis = "Pelvis";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string UpperArmLeft = "UpperArm_L";
    public const string ForearmLeft = "Forearm_L";
    public const string HandLeft = "Hand_L";
    public const string UpperArmRight = "UpperArm_R";
    public const string ForearmRight = "Forearm_R";
    public const string HandRight = "Hand_R";
    public const string ThighLeft = "Thigh_L";
    public const string ShinLeft = "Shin_L";
    public const string FootLeft = "Foot_L";
    public const string ThighRight = "Thigh_R";
    public const string ShinRight = "Shin_R";
    public const string FootRight = "Foot_R";

    /// <summary>On the gun model: where the right hand holds it and where the left hand supports it.</summary>
    public const string GunGrip = "Grip";
    public const string GunSupport = "Handguard";
}
