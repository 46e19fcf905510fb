using System.Numerics;

namespace Longshot.Engine.Physics.Geometry;

/// <summary>
/// Contact points between two shapes, for pushing bodies apart and for overlap tests. Spheres are treated as
/// capsules whose segment has shrunk to a point.
/// </summary>
internal static class ContactGenerator
{
    // Two segments closer than this to parallel rest on each other along a line, so they get two contacts.
    private const float ParallelSine = 0.02f;

    /// <summary>Adds the contacts of A against B whose gap is at most <paramref name="margin"/>.</summary>
    public static void Generate(in WorldShape a, in WorldShape b, float margin, ContactBuffer buffer)
    {
        bool boxA = a.Kind == ShapeKind.Box;
        bool boxB = b.Kind == ShapeKind.Box;
        if (boxA && boxB)
        {
            BoxBoxContacts.Generate(a, b, margin, buffer);
        }
        else if (boxA)
        {
            int start = buffer.Count;
            RoundedVsBox(b, a, margin, buffer);
            buffer.FlipFrom(start);
        }
        else if (boxB)
        {
            RoundedVsBox(a, b, margin, buffer);
        }
        else
        {
            RoundedVsRounded(a, b, margin, buffer);
        }
    }

    /// <summary>True when the two shapes touch or overlap.</summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b, ContactBuffer scratch)
    {
        if (!a.Bounds.Intersects(b.Bounds)) return false;
        scratch.Clear();
        Generate(a, b, 0f, scratch);
        return scratch.Count > 0;
    }

    private static void RoundedVsRounded(in WorldShape a, in WorldShape b, float margin, ContactBuffer buffer)
    {
        var axisA = a.PointB - a.PointA;
        var axisB = b.PointB - b.PointA;
        float lengthA = axisA.Length();
        float lengthB = axisB.Length();
        if (lengthA > 1e-6f && lengthB > 1e-6f
            && Vector3.Cross(axisA / lengthA, axisB / lengthB).Length() < ParallelSine
            && TryParallelSegments(a, b, axisA, lengthA, margin, buffer))
        {
            return;
        }
        ClosestPoints.BetweenSegments(a.PointA, a.PointB, b.PointA, b.PointB, out var onA, out var onB);
        AddSpheres(onA, a.Radius, onB, b.Radius, margin, buffer);
    }

    // Side by side: one contact at each end of the stretch where the segments run alongside each other.
    private static bool TryParallelSegments(in WorldShape a, in WorldShape b, Vector3 axisA, float lengthA,
        float margin, ContactBuffer buffer)
    {
        float lengthSquared = lengthA * lengthA;
        float s0 = Vector3.Dot(b.PointA - a.PointA, axisA) / lengthSquared;
        float s1 = Vector3.Dot(b.PointB - a.PointA, axisA) / lengthSquared;
        float low = MathF.Max(0f, MathF.Min(s0, s1));
        float high = MathF.Min(1f, MathF.Max(s0, s1));
        if ((high - low) * lengthA < 1e-3f) return false;
        for (int end = 0; end < 2; end++)
        {
            float s = end == 0 ? low : high;
            var onA = a.PointA + axisA * s;
            var onB = ClosestPoints.OnSegment(onA, b.PointA, b.PointB, out _);
            AddSpheres(onA, a.Radius, onB, b.Radius, margin, buffer);
        }
        return true;
    }

    private static void RoundedVsBox(in WorldShape a, in WorldShape box, float margin, ContactBuffer buffer)
    {
        if (a.Kind == ShapeKind.Sphere)
        {
            AddPointBox(a.Center, a.Radius, box, margin, buffer);
            return;
        }

        float depthA = AddPointBox(a.PointA, a.Radius, box, margin, buffer);
        float depthB = AddPointBox(a.PointB, a.Radius, box, margin, buffer);

        // The deepest point of the segment may lie between its ends (a capsule across a box edge). The signed
        // distance to a convex box is convex along a segment, so a golden-section search finds it.
        float t = DeepestAlongSegment(a.PointA, a.PointB, box);
        if (t > 0.02f && t < 0.98f)
        {
            var middle = Vector3.Lerp(a.PointA, a.PointB, t);
            float middleDepth = a.Radius - ClosestPoints.SignedDistance(box, middle);
            if (middleDepth > MathF.Max(depthA, depthB) + 1e-4f) AddPointBox(middle, a.Radius, box, margin, buffer);
        }
    }

    private static float DeepestAlongSegment(Vector3 a, Vector3 b, in WorldShape box)
    {
        const float inverseGolden = 0.618034f;
        float low = 0f;
        float high = 1f;
        float x1 = high - inverseGolden * (high - low);
        float x2 = low + inverseGolden * (high - low);
        float f1 = ClosestPoints.SignedDistance(box, Vector3.Lerp(a, b, x1));
        float f2 = ClosestPoints.SignedDistance(box, Vector3.Lerp(a, b, x2));
        for (int i = 0; i < 24; i++)
        {
            if (f1 <= f2)
            {
                high = x2;
                x2 = x1;
                f2 = f1;
                x1 = high - inverseGolden * (high - low);
                f1 = ClosestPoints.SignedDistance(box, Vector3.Lerp(a, b, x1));
            }
            else
            {
                low = x1;
                x1 = x2;
                f1 = f2;
                x2 = low + inverseGolden * (high - low);
                f2 = ClosestPoints.SignedDistance(box, Vector3.Lerp(a, b, x2));
            }
        }
        return (low + high) * 0.5f;
    }

    /// <summary>Adds the contact of a sphere against a box when close enough; returns its depth.</summary>
    private static float AddPointBox(Vector3 center, float radius, in WorldShape box, float margin, ContactBuffer buffer)
    {
        float distance = ClosestPoints.BoxSurface(box, center, out var surface, out var normal);
        float depth = radius - distance;
        if (depth >= -margin)
        {
            var onSphere = center - normal * radius;
            buffer.Add(new Contact { Point = (onSphere + surface) * 0.5f, Normal = normal, Depth = depth });
        }
        return depth;
    }

    private static void AddSpheres(Vector3 centerA, float radiusA, Vector3 centerB, float radiusB, float margin,
        ContactBuffer buffer)
    {
        var offset = centerA - centerB;
        float distance = offset.Length();
        float depth = radiusA + radiusB - distance;
        if (depth < -margin) return;
        var normal = distance > 1e-7f ? offset / distance : Vector3.UnitY;
        var onA = centerA - normal * radiusA;
        var onB = centerB + normal * radiusB;
        buffer.Add(new Contact { Point = (onA + onB) * 0.5f, Normal = normal, Depth = depth });
    }
}
