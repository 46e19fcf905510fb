using System.Numerics;
using Longshot.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Smooths the jagged edges of the 3D views without multisampling: the screen cameras draw into an off-screen
/// buffer the size of the screen, which is then copied to the screen through a fast approximate anti-aliasing
/// shader, before the UI is drawn sharp over it. On a software renderer it costs a few milliseconds of processor
/// time a frame, where 4x multisampling costs more than the whole frame. If the shader or the buffer cannot be
/// made, the views go straight to the screen, after one log line.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private readonly Shader _shader;
    private readonly bool _compiled;
    private readonly int _texelSize;
    private RenderTarget? _scene;
    private bool _drawing;
    private bool _failed;

    public EdgeSmoothing()
    {
        _shader = LoadShaderFromMemory(EdgeSmoothingShaderSource.Vertex, EdgeSmoothingShaderSource.Fragment);
        _compiled = _shader.Id != Rlgl.GetShaderIdDefault();
        if (!_compiled) Log.Error("The edge smoothing shader did not compile; edges are drawn as they are.");
        _texelSize = _compiled ? GetShaderLocation(_shader, "texelSize") : -1;
    }

    /// <summary>True between <see cref="Begin"/> and <see cref="Present"/> while the views go off-screen.</summary>
    public bool Drawing => _drawing;

    /// <summary>Sends the screen's 3D drawing off-screen until <see cref="Present"/>; false when it cannot.</summary>
    public bool Begin(int width, int height)
    {
        if (!_compiled || _failed) return false;
        if (_scene is null || _scene.Width != width || _scene.Height != height)
        {
            _scene?.Dispose();
            _scene = new RenderTarget(width, height);
            if (!_scene.IsReady)
            {
                _failed = true;
                Log.Error("Edge smoothing needs an off-screen buffer the GPU refused; edges are drawn as they are.");
                return false;
            }
            _scene.SetSampling(TextureFilter.Bilinear, TextureWrap.Clamp);
        }
        _scene.Begin();
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        _drawing = true;
        return true;
    }

    /// <summary>Copies what was drawn since <see cref="Begin"/> to the screen, smoothed.</summary>
    public void Present(int width, int height)
    {
        if (!_drawing || _scene is null) return;
        _drawing = false;
        _scene.End();

        FlatPass.Begin(width, height);
        Rlgl.DisableColorBlend();
        BeginShaderMode(_shader);
        SetShaderValue(_shader, _texelSize, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        // The buffer's rows are stored bottom first, as the pixel projection counts them: no flip.
        Rlgl.SetTexture(_scene.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(0f, 0f, 0f, 0f);
        Corner(width, 0f, 1f, 0f);
        Corner(width, height, 1f, 1f);
        Corner(0f, height, 0f, 1f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthTest();
    }

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    public void Dispose()
    {
        _scene?.Dispose();
        if (_compiled) UnloadShader(_shader);
    }
}
