using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>Bounding-box arithmetic the renderers share.</summary>
internal static class BoundsMath
{
    /// <summary>The axis-aligned box around <paramref name="local"/> once placed by <paramref name="transform"/>.</summary>
    public static Bounds Transform(in Bounds local, in Matrix4x4 transform)
    {
        var center = Vector3.Transform(local.Center, transform);
        var e = local.Extents;
        var extents = new Vector3(
            MathF.Abs(transform.M11) * e.X + MathF.Abs(transform.M21) * e.Y + MathF.Abs(transform.M31) * e.Z,
            MathF.Abs(transform.M12) * e.X + MathF.Abs(transform.M22) * e.Y + MathF.Abs(transform.M32) * e.Z,
            MathF.Abs(transform.M13) * e.X + MathF.Abs(transform.M23) * e.Y + MathF.Abs(transform.M33) * e.Z);
        return new Bounds(center, extents * 2f);
    }

    /// <summary>The box around a set of points grown by <paramref name="margin"/> on every side; a point box at <paramref name="fallback"/> when empty.</summary>
    public static Bounds Enclose(ReadOnlySpan<Vector3> points, float margin, Vector3 fallback)
    {
        if (points.IsEmpty) return new Bounds(fallback, Vector3.Zero);
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var grow = new Vector3(margin);
        return Bounds.FromMinMax(min - grow, max + grow);
    }
}
