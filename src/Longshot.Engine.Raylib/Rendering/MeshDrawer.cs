using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Draws uploaded meshes with the lit shader. One material is reused for every draw, its colour and texture
/// set per call, so drawing allocates nothing. Call between <see cref="View3D.Begin"/> and <see cref="View3D.End"/>.
/// </summary>
public sealed unsafe class MeshDrawer : IDisposable
{
    private readonly LitShader _shader;
    private readonly uint _whiteTexture;
    private Material _material;
    private bool _loaded;

    public MeshDrawer(LitShader shader)
    {
        _shader = shader;
        _material = LoadMaterialDefault();
        _material.Shader = shader.Shader;
        _whiteTexture = Rlgl.GetTextureIdDefault();
        _loaded = true;
    }

    /// <summary>
    /// Draws <paramref name="mesh"/> placed by <paramref name="transform"/> (engine space, row-vector), tinted by
    /// <paramref name="color"/> (its alpha is the opacity) and textured when <paramref name="texture"/> is loaded.
    /// </summary>
    public void Draw(in Mesh mesh, in Matrix4x4 transform, Color color, Texture2D texture = default, bool unlit = false)
    {
        ref var albedo = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        albedo.Color = color;
        albedo.Texture = texture.Id != 0 ? texture : new Texture2D { Id = _whiteTexture, Width = 1, Height = 1, Mipmaps = 1 };
        _shader.SetUnlit(unlit);
        DrawMesh(mesh, _material, CoordinateConvention.ToRaylib(transform));
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        // The material's map array is ours; its shader and textures belong to their owners.
        MemFree(_material.Maps);
    }
}
