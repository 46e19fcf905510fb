using System.Numerics;

namespace Longshot.Game.Content.Enemies;

/// <summary>
/// Where each bone's joint sits relative to the bone above it, for a soldier about 1.8 m tall whose feet are
/// at its object's origin, facing +Z. Limbs hang along their bone's -Y.
/// </summary>
internal static class SoldierProportions
{
    public static readonly Vector3 Pelvis = new(0f, 0.98f, 0f);
    public static readonly Vector3 Chest = new(0f, 0.11f, 0f);
    public static readonly Vector3 Neck = new(0f, 0.44f, 0f);
    public static readonly Vector3 ShoulderLeft = new(-0.225f, 0.36f, 0f);
    public static readonly Vector3 ShoulderRight = new(0.225f, 0.36f, 0f);
    public static readonly Vector3 Elbow = new(0f, -0.29f, 0f);
    public static readonly Vector3 Hand = new(0f, -0.28f, 0f);
    public static readonly Vector3 HipLeft = new(-0.1f, -0.06f, 0f);
    public static readonly Vector3 HipRight = new(0.1f, -0.06f, 0f);
    public static readonly Vector3 Knee = new(0f, -0.44f, 0f);
    public static readonly Vector3 Ankle = new(0f, -0.41f, 0f);

    /// <summary>The gun's grip in the chest's space at low ready, as the animation holds it.</summary>
    public static readonly Vector3 GunAtRest = new(0.07f, 0.03f, 0.27f);
}
