using Raylib_cs;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// How drawn colour meets what is already there. Everything is drawn with premultiplied alpha (source times
/// one, destination times one minus source alpha); opaque surfaces skip blending and write depth.
/// </summary>
internal static class BlendState
{
    /// <summary>Opaque surfaces: no blending, depth written.</summary>
    public static void Opaque()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Transparent surfaces and the UI: premultiplied blending, depth left as it is.</summary>
    public static void Transparent()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthMask();
    }

    /// <summary>Back to what raylib's own 2D drawing expects between passes: blending on, depth written.</summary>
    public static void Restore()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableDepthMask();
    }
}
