using System.Numerics;

namespace Longshot.Engine.Physics.Geometry;

/// <summary>
/// Box against box by separating axes: the axis of least overlap picks either a face (whose outline clips the
/// other box's nearest face into up to eight contact points) or a pair of edges (one contact).
/// </summary>
internal static class BoxBoxContacts
{
    // A face is preferred over an edge pair unless the edges separate clearly better; faces give stable stacks.
    private const float EdgePreference = 0.01f;
    private const float ReferenceBPreference = 1e-3f;

    public static void Generate(in WorldShape a, in WorldShape b, float margin, ContactBuffer buffer)
    {
        var between = b.Center - a.Center;
        float bestA = float.NegativeInfinity;
        float bestB = float.NegativeInfinity;
        float bestEdge = float.NegativeInfinity;
        int faceA = 0;
        int faceB = 0;
        int edgeA = 0;
        int edgeB = 0;
        var edgeAxis = Vector3.Zero;

        for (int i = 0; i < 3; i++)
        {
            float s = Separation(a, b, between, a.Axis(i));
            if (s > margin) return;
            if (s > bestA) (bestA, faceA) = (s, i);
        }
        for (int i = 0; i < 3; i++)
        {
            float s = Separation(a, b, between, b.Axis(i));
            if (s > margin) return;
            if (s > bestB) (bestB, faceB) = (s, i);
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                float length = axis.Length();
                if (length < 1e-4f) continue;
                axis /= length;
                float s = Separation(a, b, between, axis);
                if (s > margin) return;
                if (s > bestEdge)
                {
                    (bestEdge, edgeA, edgeB) = (s, i, j);
                    edgeAxis = axis;
                }
            }
        }

        float bestFace = MathF.Max(bestA, bestB);
        if (bestEdge > bestFace + EdgePreference)
        {
            EdgeContact(a, b, edgeA, edgeB, edgeAxis, between, bestEdge, buffer);
        }
        else if (bestB > bestA + ReferenceBPreference)
        {
            FaceContacts(b, a, faceB, referenceIsA: false, margin, buffer);
        }
        else
        {
            FaceContacts(a, b, faceA, referenceIsA: true, margin, buffer);
        }
    }

    private static float Separation(in WorldShape a, in WorldShape b, Vector3 between, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(between, axis)) - Reach(a, axis) - Reach(b, axis);

    private static float Reach(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static void FaceContacts(in WorldShape reference, in WorldShape incident, int axis, bool referenceIsA,
        float margin, ContactBuffer buffer)
    {
        var toIncident = incident.Center - reference.Center;
        var normal = reference.Axis(axis);
        if (Vector3.Dot(toIncident, normal) < 0f) normal = -normal;
        var faceCenter = reference.Center + normal * reference.HalfExtents[axis];

        // The incident face is the one of the other box that faces the reference face most squarely.
        int incidentAxis = 0;
        float bestDot = -1f;
        for (int i = 0; i < 3; i++)
        {
            float dot = MathF.Abs(Vector3.Dot(incident.Axis(i), normal));
            if (dot > bestDot) (bestDot, incidentAxis) = (dot, i);
        }
        var incidentNormal = incident.Axis(incidentAxis);
        if (Vector3.Dot(incidentNormal, normal) > 0f) incidentNormal = -incidentNormal;
        var incidentCenter = incident.Center + incidentNormal * incident.HalfExtents[incidentAxis];
        int p = (incidentAxis + 1) % 3;
        int q = (incidentAxis + 2) % 3;
        var edgeP = incident.Axis(p) * incident.HalfExtents[p];
        var edgeQ = incident.Axis(q) * incident.HalfExtents[q];

        Span<Vector3> polygon = stackalloc Vector3[8];
        Span<Vector3> clipped = stackalloc Vector3[8];
        polygon[0] = incidentCenter + edgeP + edgeQ;
        polygon[1] = incidentCenter - edgeP + edgeQ;
        polygon[2] = incidentCenter - edgeP - edgeQ;
        polygon[3] = incidentCenter + edgeP - edgeQ;
        int count = 4;

        int u = (axis + 1) % 3;
        int v = (axis + 2) % 3;
        for (int side = 0; side < 4 && count > 0; side++)
        {
            int sideAxis = side < 2 ? u : v;
            var sideNormal = reference.Axis(sideAxis) * ((side & 1) == 0 ? 1f : -1f);
            float offset = Vector3.Dot(reference.Center, sideNormal) + reference.HalfExtents[sideAxis];
            count = ClipBelowPlane(polygon, count, sideNormal, offset, clipped);
            clipped[..count].CopyTo(polygon);
        }

        var pushA = referenceIsA ? -normal : normal;
        for (int i = 0; i < count; i++)
        {
            float separation = Vector3.Dot(polygon[i] - faceCenter, normal);
            if (separation > margin) continue;
            buffer.Add(new Contact
            {
                Point = polygon[i] - normal * (separation * 0.5f),
                Normal = pushA,
                Depth = -separation,
            });
        }
    }

    /// <summary>Keeps the part of the polygon with dot(point, normal) ≤ offset (Sutherland–Hodgman).</summary>
    private static int ClipBelowPlane(Span<Vector3> input, int count, Vector3 normal, float offset, Span<Vector3> output)
    {
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % count];
            float dc = Vector3.Dot(current, normal) - offset;
            float dn = Vector3.Dot(next, normal) - offset;
            if (dc <= 0f && written < output.Length) output[written++] = current;
            if ((dc < 0f && dn > 0f) || (dc > 0f && dn < 0f))
            {
                if (written < output.Length) output[written++] = current + (next - current) * (dc / (dc - dn));
            }
        }
        return written;
    }

    private static void EdgeContact(in WorldShape a, in WorldShape b, int edgeA, int edgeB, Vector3 axis,
        Vector3 between, float separation, ContactBuffer buffer)
    {
        if (Vector3.Dot(between, axis) < 0f) axis = -axis;
        var onA = SupportingEdgeCenter(a, edgeA, axis);
        var onB = SupportingEdgeCenter(b, edgeB, -axis);
        var alongA = a.Axis(edgeA) * a.HalfExtents[edgeA];
        var alongB = b.Axis(edgeB) * b.HalfExtents[edgeB];
        ClosestPoints.BetweenSegments(onA - alongA, onA + alongA, onB - alongB, onB + alongB, out var pa, out var pb);
        buffer.Add(new Contact { Point = (pa + pb) * 0.5f, Normal = -axis, Depth = -separation });
    }

    // The centre of the box's edge along axis `edge` that reaches furthest toward `direction`.
    private static Vector3 SupportingEdgeCenter(in WorldShape box, int edge, Vector3 direction)
    {
        var point = box.Center;
        for (int i = 0; i < 3; i++)
        {
            if (i == edge) continue;
            var axis = box.Axis(i);
            point += axis * (box.HalfExtents[i] * (Vector3.Dot(axis, direction) >= 0f ? 1f : -1f));
        }
        return point;
    }
}
