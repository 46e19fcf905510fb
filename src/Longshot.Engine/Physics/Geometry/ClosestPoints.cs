using System.Numerics;

namespace Longshot.Engine.Physics.Geometry;

/// <summary>Nearest points between points, segments and shapes.</summary>
internal static class ClosestPoints
{
    /// <summary>The point of segment A–B nearest to <paramref name="point"/>, with its parameter in [0, 1].</summary>
    public static Vector3 OnSegment(Vector3 point, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        t = lengthSquared < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The nearest pair of points between segments P1–Q1 and P2–Q2.</summary>
    public static void BetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2,
        out Vector3 onFirst, out Vector3 onSecond)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < 1e-12f && e < 1e-12f)
        {
            s = t = 0f;
        }
        else if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        onFirst = p1 + d1 * s;
        onSecond = p2 + d2 * t;
    }

    /// <summary>
    /// Signed distance from a point to a box's surface (negative inside), with the nearest surface point and
    /// the outward normal there.
    /// </summary>
    public static float BoxSurface(in WorldShape box, Vector3 point, out Vector3 surfacePoint, out Vector3 normal)
    {
        var local = box.ToBoxSpace(point);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        var offset = local - clamped;
        float outside = offset.Length();
        if (outside > 1e-7f)
        {
            surfacePoint = box.FromBoxSpace(clamped);
            normal = box.DirectionFromBoxSpace(offset / outside);
            return outside;
        }

        // Inside: the nearest face wins.
        var gap = h - Vector3.Abs(local);
        int axis = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
        float sign = local[axis] >= 0f ? 1f : -1f;
        var onFace = local;
        onFace[axis] = sign * h[axis];
        surfacePoint = box.FromBoxSpace(onFace);
        normal = box.Axis(axis) * sign;
        return -gap[axis];
    }

    /// <summary>Signed distance from a point to any shape's surface (negative inside).</summary>
    public static float SignedDistance(in WorldShape shape, Vector3 point)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return Vector3.Distance(point, shape.Center) - shape.Radius;
            case ShapeKind.Capsule:
                return Vector3.Distance(point, OnSegment(point, shape.PointA, shape.PointB, out _)) - shape.Radius;
            default:
                return BoxSurface(shape, point, out _, out _);
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public static Vector3 OnShape(in WorldShape shape, Vector3 point)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                var local = shape.ToBoxSpace(point);
                return shape.FromBoxSpace(Vector3.Clamp(local, -shape.HalfExtents, shape.HalfExtents));
            default:
                var core = shape.Kind == ShapeKind.Sphere
                    ? shape.Center
                    : OnSegment(point, shape.PointA, shape.PointB, out _);
                var offset = point - core;
                float distance = offset.Length();
                return distance <= shape.Radius ? point : core + offset * (shape.Radius / distance);
        }
    }
}
