using System.Numerics;

namespace Longshot.Engine.Navigation;

/// <summary>
/// Something agents walk around: an upright box (turned about the vertical axis by <see cref="Yaw"/> degrees) or
/// an upright cylinder, in world space.
/// </summary>
public readonly record struct NavObstacleShape
{
    public NavObstacleKind Kind { get; init; }

    public Vector3 Center { get; init; }

    /// <summary>Half the box's size along its own axes; for a cylinder only Y (half the height) is used.</summary>
    public Vector3 HalfExtents { get; init; }

    /// <summary>The cylinder's radius.</summary>
    public float Radius { get; init; }

    public float Yaw { get; init; }

    /// <summary>Where the obstacle came from, for log lines.</summary>
    public string? Name { get; init; }

    public float Bottom => Center.Y - HalfExtents.Y;

    public float Top => Center.Y + HalfExtents.Y;

    public static NavObstacleShape Box(Vector3 center, Vector3 size, float yaw = 0f) => new()
    {
        Kind = NavObstacleKind.Box,
        Center = center,
        HalfExtents = Vector3.Abs(size) * 0.5f,
        Yaw = yaw,
    };

    public static NavObstacleShape Cylinder(Vector3 center, float radius, float height) => new()
    {
        Kind = NavObstacleKind.Cylinder,
        Center = center,
        HalfExtents = new Vector3(0f, MathF.Abs(height) * 0.5f, 0f),
        Radius = MathF.Abs(radius),
    };

    internal bool IsUsable
    {
        get
        {
            bool finite = float.IsFinite(Center.X) && float.IsFinite(Center.Y) && float.IsFinite(Center.Z)
                && float.IsFinite(HalfExtents.X) && float.IsFinite(HalfExtents.Y) && float.IsFinite(HalfExtents.Z)
                && float.IsFinite(Radius) && float.IsFinite(Yaw);
            if (!finite || !(HalfExtents.Y > 0f)) return false;
            return Kind == NavObstacleKind.Box ? HalfExtents.X > 0f && HalfExtents.Z > 0f : Radius > 0f;
        }
    }
}
