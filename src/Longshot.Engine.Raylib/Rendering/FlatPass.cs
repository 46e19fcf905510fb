using System.Numerics;
using Raylib_cs;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>The state for drawing flat on a framebuffer in its pixels (origin bottom-left, y up): the UI and full-screen copies.</summary>
internal static class FlatPass
{
    /// <summary>Sets the viewport and matrices to <paramref name="width"/> x <paramref name="height"/> pixels, with no depth test and no culling.</summary>
    public static void Begin(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(CoordinateConvention.ToRaylib(CoordinateConvention.PixelProjection(width, height)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableScissorTest();
    }
}
