using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Brackets the 3D drawing of one camera: sets its view and projection, depth testing and the culling that
/// matches <see cref="CoordinateConvention"/>. Works on the screen and inside a render texture alike.
/// </summary>
public static class View3D
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    public static void Begin(in Matrix4x4 view, in Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(CoordinateConvention.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(CoordinateConvention.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>Ends the 3D drawing and restores the 2D state raylib draws the UI with.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        EndMode3D();
    }
}
