using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Navigation;

/// <summary>A shape's footprint frame on the ground plane: its centre and its turn about the vertical axis.</summary>
internal readonly struct GroundFrame
{
    private readonly float _cos;
    private readonly float _sin;

    public GroundFrame(float centerX, float centerZ, float yawDegrees)
    {
        CenterX = centerX;
        CenterZ = centerZ;
        _cos = MathF.Cos(yawDegrees * MathUtil.Deg2Rad);
        _sin = MathF.Sin(yawDegrees * MathUtil.Deg2Rad);
    }

    public float CenterX { get; }

    public float CenterZ { get; }

    /// <summary>A world point in the shape's own axes (X along its right, Z along its forward).</summary>
    public Vector2 ToLocal(float x, float z)
    {
        float dx = x - CenterX;
        float dz = z - CenterZ;
        return new Vector2(dx * _cos - dz * _sin, dx * _sin + dz * _cos);
    }

    /// <summary>Half the world-axis extent of a rectangle with these half sizes turned by this frame.</summary>
    public Vector2 BoundsOf(Vector2 halfSize) => new(
        MathF.Abs(_cos) * halfSize.X + MathF.Abs(_sin) * halfSize.Y,
        MathF.Abs(_sin) * halfSize.X + MathF.Abs(_cos) * halfSize.Y);

    /// <summary>How far a point lies outside a rectangle of these half sizes (0 or less when inside).</summary>
    public float DistanceOutsideRectangle(float x, float z, Vector2 halfSize)
    {
        var local = ToLocal(x, z);
        float qx = MathF.Abs(local.X) - halfSize.X;
        float qz = MathF.Abs(local.Y) - halfSize.Y;
        if (qx <= 0f && qz <= 0f) return MathF.Max(qx, qz);
        float ox = MathF.Max(qx, 0f);
        float oz = MathF.Max(qz, 0f);
        return MathF.Sqrt(ox * ox + oz * oz);
    }

    /// <summary>The turn of a rotation about the vertical axis, in degrees (0 faces +Z, 90 faces +X).</summary>
    public static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (forward.X * forward.X + forward.Z * forward.Z > 1e-8f) return MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(-right.Z, right.X) * MathUtil.Rad2Deg;
    }
}
