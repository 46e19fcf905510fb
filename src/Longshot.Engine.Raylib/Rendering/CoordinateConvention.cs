using System.Numerics;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// The one place where the engine's space meets OpenGL's. The engine is left-handed with x right, y up and
/// z forward; OpenGL's eye space is right-handed and looks down -z. The view matrix therefore ends with a
/// flip of z, which keeps x right and y up on screen (an object at +x appears on the right) but mirrors
/// triangle winding: a face whose (b - a) x (c - a) normal points outward reaches the screen clockwise, so the
/// 3D pass culls OpenGL's front faces instead of its back faces (<see cref="View3D"/>).
/// Every matrix here uses System.Numerics' row-vector convention; <see cref="ToRaylib"/> converts one for raylib.
/// </summary>
public static class CoordinateConvention
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World-to-eye matrix of a camera placed at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 ViewMatrix(Vector3 position, Quaternion rotation)
    {
        var toCamera = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        return toCamera * FlipZ;
    }

    /// <summary>OpenGL perspective projection (depth -1..1) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>OpenGL orthographic projection showing <paramref name="halfHeight"/> world units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        var halfWidth = halfHeight * aspect;
        return new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 2f / (near - far), 0f,
            0f, 0f, (far + near) / (near - far), 1f);
    }

    /// <summary>Raylib's matrices are column-vector (translation in the last column): the transpose of ours.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);
}
