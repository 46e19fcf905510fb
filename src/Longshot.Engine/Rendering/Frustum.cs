using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>The six planes around what a camera sees, for skipping renderers that are out of view.</summary>
public readonly struct Frustum
{
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;
    private readonly Plane _near;
    private readonly Plane _far;

    private Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        _left = left;
        _right = right;
        _bottom = bottom;
        _top = top;
        _near = near;
        _far = far;
    }

    /// <summary>
    /// The frustum of a world-to-clip matrix in row-vector form with depth 0..1 (as
    /// <c>camera.ViewMatrix * camera.ProjectionMatrix()</c>); the planes face inward.
    /// </summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(ToPlane(w + x), ToPlane(w - x), ToPlane(w + y), ToPlane(w - y), ToPlane(z), ToPlane(w - z));
    }

    /// <summary>True when any part of the box may be in view (a box near a corner can pass while just outside).</summary>
    public bool Intersects(in Bounds bounds) =>
        Reaches(_left, bounds) && Reaches(_right, bounds) && Reaches(_bottom, bounds)
        && Reaches(_top, bounds) && Reaches(_near, bounds) && Reaches(_far, bounds);

    private static Plane ToPlane(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Whether the box's corner furthest along the plane's normal lies on its inner side.</summary>
    private static bool Reaches(in Plane plane, in Bounds bounds) =>
        Vector3.Dot(plane.Normal, bounds.Center) + Vector3.Dot(Vector3.Abs(plane.Normal), bounds.Extents) + plane.D >= 0f;
}
