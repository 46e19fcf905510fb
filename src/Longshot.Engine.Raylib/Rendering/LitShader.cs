using System.Numerics;
using Longshot.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// The shader every mesh is drawn with: base colour times an optional texture (and vertex colours), lit by
/// one directional light plus ambient, or unlit for effects, then fogged by distance. If it fails to compile,
/// raylib's default shader takes its place, so the game still draws (unlit, unfogged) after one error line.
/// </summary>
public sealed class LitShader : IDisposable
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _lightIntensity;
    private readonly int _ambientColor;
    private readonly int _fogColor;
    private readonly int _fogDensity;
    private readonly int _viewPosition;
    private readonly int _unlit;
    private bool _isUnlit;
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
        _lightIntensity = GetShaderLocation(Shader, "lightIntensity");
        _ambientColor = GetShaderLocation(Shader, "ambientColor");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogDensity = GetShaderLocation(Shader, "fogDensity");
        _viewPosition = GetShaderLocation(Shader, "viewPosition");
        _unlit = GetShaderLocation(Shader, "unlit");
        SetLighting(SceneLighting.Default);
        SetUnlitUniform(false);
    }

    public Shader Shader { get; }

    public bool IsCompiled { get; }

    public void SetLighting(in SceneLighting lighting)
    {
        if (!IsCompiled) return;
        var direction = lighting.LightDirection.LengthSquared() > 0f ? Vector3.Normalize(lighting.LightDirection) : -Vector3.UnitY;
        SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, ToVector(lighting.LightColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightIntensity, lighting.LightIntensity, ShaderUniformDataType.Float);
        SetShaderValue(Shader, _ambientColor, ToVector(lighting.AmbientColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, ToVector(lighting.FogColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogDensity, Math.Max(0f, lighting.FogDensity), ShaderUniformDataType.Float);
    }

    /// <summary>The camera's position in engine space, which fog distances are measured from.</summary>
    public void SetViewPosition(Vector3 position)
    {
        if (IsCompiled) SetShaderValue(Shader, _viewPosition, position, ShaderUniformDataType.Vec3);
    }

    /// <summary>Switches lighting off for the next draws (effects); sends the uniform only when it changes.</summary>
    internal void SetUnlit(bool unlit)
    {
        if (unlit != _isUnlit && IsCompiled) SetUnlitUniform(unlit);
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        if (IsCompiled) UnloadShader(Shader);
    }

    private void SetUnlitUniform(bool unlit)
    {
        _isUnlit = unlit;
        SetShaderValue(Shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    private static Vector3 ToVector(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f);
}
