using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// A flat rectangle of ground agents may walk on: its centre (Y is the ground height), its half sizes along its
/// own X and Z, and its turn about the vertical axis in degrees.
/// </summary>
public readonly record struct NavWalkableArea(Vector3 Center, Vector2 HalfSize, float Yaw = 0f)
{
    /// <summary>Where the area came from, for log lines.</summary>
    public string? Name { get; init; }

    /// <summary>An axis-aligned rectangle at <paramref name="height"/>.</summary>
    public static NavWalkableArea Rectangle(float minX, float minZ, float maxX, float maxZ, float height) =>
        new(new Vector3((minX + maxX) * 0.5f, height, (minZ + maxZ) * 0.5f),
            new Vector2(MathF.Abs(maxX - minX) * 0.5f, MathF.Abs(maxZ - minZ) * 0.5f));

    /// <summary>The top face of an upright box.</summary>
    public static NavWalkableArea TopOfBox(Vector3 center, Vector3 size, float yaw = 0f) =>
        new(center + new Vector3(0f, MathF.Abs(size.Y) * 0.5f, 0f),
            new Vector2(MathF.Abs(size.X) * 0.5f, MathF.Abs(size.Z) * 0.5f), yaw);

    internal bool IsUsable =>
        float.IsFinite(Center.X) && float.IsFinite(Center.Y) && float.IsFinite(Center.Z) && float.IsFinite(Yaw)
        && HalfSize.X > 0f && HalfSize.Y > 0f && float.IsFinite(HalfSize.X) && float.IsFinite(HalfSize.Y);
}
