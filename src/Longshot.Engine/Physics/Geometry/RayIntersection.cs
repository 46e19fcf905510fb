using System.Numerics;

namespace Longshot.Engine.Physics.Geometry;

/// <summary>
/// Exact ray tests against spheres, capsules and oriented boxes. A ray that starts inside a shape does not hit
/// it: a shot fired from within a body passes out of it rather than stopping at once.
/// </summary>
internal static class RayIntersection
{
    /// <summary>Where a unit-direction ray first enters the shape within <paramref name="maxDistance"/>.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        bool hit = shape.Kind switch
        {
            ShapeKind.Sphere => Sphere(shape.Center, shape.Radius, origin, direction, out distance, out normal),
            ShapeKind.Capsule => Capsule(shape.PointA, shape.PointB, shape.Radius, origin, direction, out distance, out normal),
            _ => Box(shape, origin, direction, out distance, out normal),
        };
        return hit && distance <= maxDistance;
    }

    public static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var m = origin - center;
        float c = m.LengthSquared() - radius * radius;
        if (c < 0f) return false;
        float b = Vector3.Dot(m, direction);
        if (b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        normal = radius > 0f ? (origin + direction * distance - center) / radius : -direction;
        return true;
    }

    public static bool Capsule(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var axis = b - a;
        float length = axis.Length();
        if (length < 1e-6f) return Sphere((a + b) * 0.5f, radius, origin, direction, out distance, out normal);
        axis /= length;

        var m = origin - a;
        float along = Vector3.Dot(m, axis);
        var radial = m - axis * Math.Clamp(along, 0f, length);
        if (radial.LengthSquared() < radius * radius) return false;

        // The capsule is the union of a finite cylinder and two end spheres; its entry is the earliest of theirs.
        bool found = false;
        float best = float.PositiveInfinity;
        var perpendicularOrigin = m - axis * along;
        var perpendicularDirection = direction - axis * Vector3.Dot(direction, axis);
        float qa = perpendicularDirection.LengthSquared();
        if (qa > 1e-12f)
        {
            float qb = Vector3.Dot(perpendicularOrigin, perpendicularDirection);
            float qc = perpendicularOrigin.LengthSquared() - radius * radius;
            float discriminant = qb * qb - qa * qc;
            if (discriminant >= 0f)
            {
                float t = (-qb - MathF.Sqrt(discriminant)) / qa;
                float at = along + Vector3.Dot(direction, axis) * t;
                if (t >= 0f && at >= 0f && at <= length)
                {
                    best = t;
                    found = true;
                    var point = m + direction * t;
                    normal = Vector3.Normalize(point - axis * at);
                }
            }
        }
        if (Sphere(a, radius, origin, direction, out float ta, out var na) && ta < best)
        {
            best = ta;
            normal = na;
            found = true;
        }
        if (Sphere(b, radius, origin, direction, out float tb, out var nb) && tb < best)
        {
            best = tb;
            normal = nb;
            found = true;
        }
        distance = best;
        return found;
    }

    public static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        var localOrigin = box.ToBoxSpace(origin);
        var localDirection = box.DirectionToBoxSpace(direction);
        if (!LocalBox(box.HalfExtents, localOrigin, localDirection, out distance, out var localNormal))
        {
            normal = default;
            return false;
        }
        normal = box.DirectionFromBoxSpace(localNormal);
        return true;
    }

    /// <summary>Slab test against an axis-aligned box centred at the origin; false when starting inside.</summary>
    public static bool LocalBox(Vector3 half, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        float near = float.NegativeInfinity;
        float far = float.PositiveInfinity;
        int nearAxis = -1;
        float nearSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            float h = half[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h) return false;
                continue;
            }
            float inverse = 1f / d;
            float t1 = (-h - o) * inverse;
            float t2 = (h - o) * inverse;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near)
            {
                near = t1;
                nearAxis = axis;
                nearSign = d > 0f ? -1f : 1f;
            }
            if (t2 < far) far = t2;
            if (near > far || far < 0f) return false;
        }
        if (nearAxis < 0 || near < 0f) return false;
        distance = near;
        normal[nearAxis] = nearSign;
        return true;
    }
}
