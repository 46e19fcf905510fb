using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Physics.Geometry;

/// <summary>
/// A collider's shape placed in the world: a sphere (centre, radius), a capsule (segment A–B swept by a
/// radius) or an oriented box (centre, unit axes, half extents). Plain data so queries need no virtual calls.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public float Radius;
    public Vector3 PointA;
    public Vector3 PointB;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public Bounds Bounds;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        radius = MathF.Max(radius, 0f);
        return new WorldShape
        {
            Kind = ShapeKind.Sphere,
            Center = center,
            Radius = radius,
            PointA = center,
            PointB = center,
            Bounds = new Bounds(center, new Vector3(radius * 2f)),
        };
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        radius = MathF.Max(radius, 0f);
        var reach = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = (a + b) * 0.5f,
            Radius = radius,
            PointA = a,
            PointB = b,
            Bounds = Bounds.FromMinMax(Vector3.Min(a, b) - reach, Vector3.Max(a, b) + reach),
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        halfExtents = Vector3.Abs(halfExtents);
        var extents = Vector3.Abs(x) * halfExtents.X + Vector3.Abs(y) * halfExtents.Y + Vector3.Abs(z) * halfExtents.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = x,
            AxisY = y,
            AxisZ = z,
            HalfExtents = halfExtents,
            Bounds = new Bounds(center, extents * 2f),
        };
    }

    public readonly Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    /// <summary>A world point in the box's own frame (centre at the origin, axes along X, Y, Z).</summary>
    public readonly Vector3 ToBoxSpace(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirectionToBoxSpace(Vector3 direction) =>
        new(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));

    public readonly Vector3 FromBoxSpace(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly Vector3 DirectionFromBoxSpace(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
