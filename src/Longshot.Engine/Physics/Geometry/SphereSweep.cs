using System.Numerics;

namespace Longshot.Engine.Physics.Geometry;

/// <summary>
/// A sphere moving along a ray, tested exactly against each shape as a ray against the shape grown by the
/// sphere's radius (for a box: the rounded box). A sphere that starts overlapping a shape does not hit it.
/// </summary>
internal static class SphereSweep
{
    /// <summary>
    /// How far the sphere travels before touching the shape, the touching point on the shape and the normal
    /// there (pointing back at the sphere).
    /// </summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, float radius, Vector3 direction, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        point = default;
        bool hit;
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                hit = RayIntersection.Sphere(shape.Center, shape.Radius + radius, origin, direction, out distance, out normal);
                if (hit) point = shape.Center + normal * shape.Radius;
                break;
            case ShapeKind.Capsule:
                hit = RayIntersection.Capsule(shape.PointA, shape.PointB, shape.Radius + radius, origin, direction,
                    out distance, out normal);
                if (hit)
                {
                    var core = ClosestPoints.OnSegment(origin + direction * distance, shape.PointA, shape.PointB, out _);
                    point = core + normal * shape.Radius;
                }
                break;
            default:
                hit = Box(shape, origin, radius, direction, out distance, out point, out normal);
                break;
        }
        return hit && distance <= maxDistance;
    }

    private static bool Box(in WorldShape box, Vector3 origin, float radius, Vector3 direction,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        point = default;
        normal = default;
        var o = box.ToBoxSpace(origin);
        var d = box.DirectionToBoxSpace(direction);
        var h = box.HalfExtents;
        if (!TryRoundedBox(h, radius, o, d, out distance)) return false;

        var centre = o + d * distance;
        var touch = Vector3.Clamp(centre, -h, h);
        var offset = centre - touch;
        float length = offset.Length();
        var localNormal = length > 1e-6f ? offset / length : -d;
        point = box.FromBoxSpace(touch);
        normal = box.DirectionFromBoxSpace(localNormal);
        return true;
    }

    /// <summary>Ray against the box of half size <paramref name="h"/> rounded by <paramref name="r"/>, in box space.</summary>
    private static bool TryRoundedBox(Vector3 h, float r, Vector3 o, Vector3 d, out float distance)
    {
        distance = 0f;
        var clamped = Vector3.Clamp(o, -h, h);
        if (Vector3.DistanceSquared(o, clamped) < r * r) return false;

        bool insideGrown = MathF.Abs(o.X) <= h.X + r && MathF.Abs(o.Y) <= h.Y + r && MathF.Abs(o.Z) <= h.Z + r;
        if (!insideGrown)
        {
            if (!RayIntersection.LocalBox(h + new Vector3(r), o, d, out distance, out _)) return false;
            var entry = o + d * distance;
            int outside = 0;
            for (int axis = 0; axis < 3; axis++)
            {
                if (MathF.Abs(entry[axis]) > h[axis] + 1e-6f) outside++;
            }
            // Entering through a flat face of the grown box: that is the rounded box's surface too.
            if (outside <= 1) return true;
        }

        // Near an edge or corner: the rounded box is the union of three face slabs and twelve edge capsules
        // (their end spheres are the rounded corners), so its entry is the earliest entry of those pieces.
        bool found = false;
        float best = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            var slab = h;
            slab[axis] += r;
            if (RayIntersection.LocalBox(slab, o, d, out float t, out _) && t < best)
            {
                best = t;
                found = true;
            }
        }
        for (int axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3;
            int v = (axis + 2) % 3;
            for (int corner = 0; corner < 4; corner++)
            {
                var a = Vector3.Zero;
                a[u] = (corner & 1) == 0 ? -h[u] : h[u];
                a[v] = (corner & 2) == 0 ? -h[v] : h[v];
                var b = a;
                a[axis] = -h[axis];
                b[axis] = h[axis];
                if (RayIntersection.Capsule(a, b, r, o, d, out float t, out _) && t < best)
                {
                    best = t;
                    found = true;
                }
            }
        }
        distance = best;
        return found;
    }
}
