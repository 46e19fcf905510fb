using System.Numerics;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Longshot.Engine.Mathematics.Color;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Paints the sky gradient behind a camera's view (<see cref="CameraClearFlags.Skybox"/>): the horizon colour at
/// and below the horizon, blending to the top colour overhead. It is drawn on the far plane after the opaque
/// surfaces, into the pixels they left, so hidden sky costs nothing. Without its shader the view is cleared to
/// the horizon colour instead.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly bool _compiled;
    private readonly int _clipToWorld;
    private readonly int _topColor;
    private readonly int _horizonColor;

    public SkyPainter()
    {
        _shader = LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment);
        _compiled = _shader.Id != Rlgl.GetShaderIdDefault();
        if (!_compiled)
        {
            Log.Error("The sky shader did not compile; skies are drawn in their horizon colour.");
            return;
        }

        _clipToWorld = GetShaderLocation(_shader, "clipToWorld");
        _topColor = GetShaderLocation(_shader, "topColor");
        _horizonColor = GetShaderLocation(_shader, "horizonColor");
    }

    /// <summary>The colour to clear a sky camera's view with: the horizon, which is all there is without the shader.</summary>
    public static Raylib_cs.Color ClearColor(RenderSettings settings) => ColorConvert.ToRaylib(settings.SkyHorizonColor with { A = 1f });

    /// <summary>
    /// Fills the viewport's pixels still at the far plane with the sky seen through <paramref name="view"/> and
    /// <paramref name="projection"/> (depth 0..1). Depth is tested, not written.
    /// </summary>
    public void Paint(RenderSettings settings, in Matrix4x4 view, in Matrix4x4 projection)
    {
        if (!_compiled || !Matrix4x4.Invert(view * CoordinateConvention.OpenGlProjection(projection), out var clipToWorld)) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        SetShaderValueMatrix(_shader, _clipToWorld, CoordinateConvention.ToRaylib(clipToWorld));
        SetShaderValue(_shader, _topColor, Rgb(settings.SkyTopColor), ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _horizonColor, Rgb(settings.SkyHorizonColor), ShaderUniformDataType.Vec3);

        BeginShaderMode(_shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Vertex2f(-1f, -1f);
        Rlgl.Vertex2f(1f, -1f);
        Rlgl.Vertex2f(1f, 1f);
        Rlgl.Vertex2f(-1f, 1f);
        Rlgl.End();
        EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (_compiled) UnloadShader(_shader);
    }

    private static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);
}
