using System.Numerics;
using Raylib_cs;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Brackets the 3D drawing of one camera: its view and projection, depth testing, and the face culling that
/// matches <see cref="CoordinateConvention"/>. Works on the screen and inside a render texture alike.
/// </summary>
internal static class View3D
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <param name="view">World to camera space (row-vector).</param>
    /// <param name="projection">The camera's projection, depth 0..1.</param>
    public static void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(CoordinateConvention.ToRaylib(CoordinateConvention.OpenGlProjection(projection)));
        Rlgl.SetMatrixModelView(CoordinateConvention.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Ends the 3D drawing: depth off, culling back to raylib's own rule for its 2D drawing.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Draws with both faces kept (effects turned to the camera, UI), until <see cref="KeepOneSide"/>.</summary>
    public static void KeepBothSides() => Rlgl.DisableBackfaceCulling();

    public static void KeepOneSide() => Rlgl.EnableBackfaceCulling();
}
