using System.Numerics;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// The one place where the engine's space meets OpenGL's. The engine and its cameras are left-handed (x right,
/// y up, z forward) and a camera's projection puts depth at 0..1; OpenGL clips depth at -1..1, so the
/// projection gets one more step that moves depth over. Nothing is mirrored on the way, so a face wound
/// clockwise as seen from outside reaches the screen clockwise: the 3D pass keeps OpenGL's clockwise faces
/// (it culls GL "front" faces, see <see cref="View3D"/>).
/// Every matrix here uses System.Numerics' row-vector convention; <see cref="ToRaylib"/> converts one for raylib.
/// </summary>
public static class CoordinateConvention
{
    // z' = 2z - w takes depth 0..1 (near..far) to -1..1.
    private static readonly Matrix4x4 DepthToOpenGl = new(
        1f, 0f, 0f, 0f,
        0f, 1f, 0f, 0f,
        0f, 0f, 2f, 0f,
        0f, 0f, -1f, 1f);

    /// <summary>A camera projection (depth 0..1) made ready for OpenGL's clip space (depth -1..1).</summary>
    public static Matrix4x4 OpenGlProjection(in Matrix4x4 projection) => projection * DepthToOpenGl;

    /// <summary>Pixels of a target <paramref name="width"/> x <paramref name="height"/>, origin bottom-left, y up, to clip space.</summary>
    public static Matrix4x4 PixelProjection(int width, int height) =>
        Matrix4x4.CreateOrthographicOffCenter(0f, Math.Max(1, width), 0f, Math.Max(1, height), -1f, 1f);

    /// <summary>Raylib's matrices are column-vector (translation in the last column): the transpose of ours.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 matrix) => Matrix4x4.Transpose(matrix);
}
