using System.Numerics;
using Longshot.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// The shader every mesh and effect is drawn with: base colour times an optional texture (tiled and offset) and
/// vertex colours, lit by one directional light plus ambient or unlit, plus emission, then fogged by distance
/// (linear, exponential or exponential squared). Uniforms are sent only when they change. If it fails to
/// compile, raylib's default shader takes its place, so the game still draws (unlit, unfogged) after one
/// error line.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _emissionColor;
    private readonly int _unlit;
    private readonly int _transparent;
    private readonly int _uvTransform;
    private readonly int _fogMode;
    private readonly int _fogColor;
    private readonly int _fogParameters;
    private readonly int _viewPosition;
    private SurfaceLook? _surface;
    private SceneLighting? _lighting;
    private bool _loaded;

    public unsafe LitShader()
    {
        Shader = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        _loaded = true;
        IsCompiled = Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsCompiled)
        {
            Log.Error("The lit shader did not compile; drawing unlit with the default shader.");
            return;
        }

        // Raylib's DrawMesh fills the model and normal matrices only where the location table says so.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(Shader, "matNormal");
        _lightDirection = GetShaderLocation(Shader, "lightDirection");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambientColor = GetShaderLocation(Shader, "ambientColor");
        _emissionColor = GetShaderLocation(Shader, "emissionColor");
        _unlit = GetShaderLocation(Shader, "unlit");
        _transparent = GetShaderLocation(Shader, "transparent");
        _uvTransform = GetShaderLocation(Shader, "uvTransform");
        _fogMode = GetShaderLocation(Shader, "fogMode");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogParameters = GetShaderLocation(Shader, "fogParameters");
        _viewPosition = GetShaderLocation(Shader, "viewPosition");
    }

    public Shader Shader { get; }

    public bool IsCompiled { get; }

    /// <summary>The light and fog of the camera about to draw.</summary>
    public void SetLighting(in SceneLighting lighting)
    {
        if (!IsCompiled || _lighting == lighting) return;
        _lighting = lighting;
        SetShaderValue(Shader, _lightDirection, lighting.LightDirection, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, lighting.LightColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientColor, lighting.AmbientColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogMode, (int)lighting.Fog, ShaderUniformDataType.Int);
        SetShaderValue(Shader, _fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogParameters, new Vector3(lighting.FogDensity, lighting.FogStart, lighting.FogEnd), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _viewPosition, lighting.ViewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>The look of the surfaces drawn next.</summary>
    public void SetSurface(in SurfaceLook surface)
    {
        if (!IsCompiled || _surface == surface) return;
        _surface = surface;
        SetShaderValue(Shader, _uvTransform, surface.UvTransform, ShaderUniformDataType.Vec4);
        SetShaderValue(Shader, _emissionColor, surface.Emission, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _unlit, surface.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        SetShaderValue(Shader, _transparent, surface.Transparent ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        if (IsCompiled) UnloadShader(Shader);
    }
}
