using System.Numerics;
using Longshot.Engine.Raylib.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineMaterial = Longshot.Engine.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;
using RaylibMaterial = Raylib_cs.Material;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Draws uploaded meshes with the lit shader and an engine material: its colour, texture (tiled, offset,
/// flipped for render targets), emission, unlit and transparent settings, and the blending that goes with
/// them. One raylib material is reused for every draw, so drawing allocates nothing.
/// </summary>
internal sealed unsafe class MeshDrawer : IDisposable
{
    private readonly LitShader _shader;
    private readonly TextureCache _textures;
    private RaylibMaterial _material;
    private bool? _transparent;
    private SurfaceLook _look;
    private bool _loaded;

    public MeshDrawer(LitShader shader, TextureCache textures)
    {
        _shader = shader;
        _textures = textures;
        _material = LoadMaterialDefault();
        _material.Shader = shader.Shader;
        _loaded = true;
    }

    /// <summary>When set, every draw is also written here.</summary>
    public DrawRecording? Recording { get; set; }

    /// <summary>Forgets the blending state; call when a camera starts, as other drawing may have changed it.</summary>
    public void Reset() => _transparent = null;

    /// <summary>Takes <paramref name="material"/> for the following draws.</summary>
    public void Use(EngineMaterial material)
    {
        bool transparent = material.IsDrawnAsTransparent;
        if (_transparent != transparent)
        {
            _transparent = transparent;
            if (transparent) BlendState.Transparent();
            else BlendState.Opaque();
        }

        ref var albedo = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        albedo.Color = ColorConvert.ToRaylib(material.Color);
        albedo.Texture = _textures.Resolve(material.MainTexture, out bool flipV);

        var scale = material.TextureScale;
        var offset = material.TextureOffset;
        var uv = flipV ? new Vector4(scale.X, -scale.Y, offset.X, 1f - offset.Y) : new Vector4(scale.X, scale.Y, offset.X, offset.Y);
        var emission = material.EmissionColor;
        _look = new SurfaceLook(uv, new Vector3(emission.R, emission.G, emission.B), material.Unlit, transparent);
        _shader.SetSurface(_look);
    }

    /// <summary>Draws <paramref name="mesh"/> placed by <paramref name="transform"/> (engine space, row-vector) with the material in use.</summary>
    public void Draw(in GpuMesh mesh, in Matrix4x4 transform)
    {
        var placed = CoordinateConvention.ToRaylib(transform);
        DrawMesh(mesh, _material, placed);
        Record(mesh, placed, 0, 0, streamed: false);
    }

    /// <summary>
    /// Draws effect geometry from a stream (in world space, back faces kept, as the effect drawer sets them): its
    /// buffers are refilled by the next draw, so a recording keeps a copy of what they hold now.
    /// </summary>
    public void DrawStreamed(in GpuMesh mesh)
    {
        var placed = CoordinateConvention.ToRaylib(Matrix4x4.Identity);
        DrawMesh(mesh, _material, placed);
        Record(mesh, placed, 0, 0, streamed: true);
    }

    /// <summary>Draws <paramref name="indexCount"/> of the mesh's indices from <paramref name="firstIndex"/>, as <see cref="Draw"/> does the whole.</summary>
    public void DrawPart(in GpuMesh mesh, in Matrix4x4 transform, int firstIndex, int indexCount)
    {
        var placed = CoordinateConvention.ToRaylib(transform);
        MeshPart.Draw(mesh, _material, placed, firstIndex, indexCount);
        Record(mesh, placed, firstIndex, indexCount, streamed: false);
    }

    private void Record(in GpuMesh mesh, in Matrix4x4 placed, int firstIndex, int indexCount, bool streamed)
    {
        if (Recording is not { } recording) return;
        ref var albedo = ref _material.Maps[(int)MaterialMapIndex.Albedo];
        if (streamed) recording.AddStreamed(mesh, placed, albedo.Color, albedo.Texture, _look);
        else recording.Add(mesh, placed, firstIndex, indexCount, albedo.Color, albedo.Texture, _look);
    }

    /// <summary>Draws frame <paramref name="frame"/> of <paramref name="recording"/> again with this drawer's shader and material.</summary>
    public void Replay(DrawRecording recording, int frame, SkyPainter sky, UIBatch ui, RasterizerHandOff handOff, int screenWidth, int screenHeight)
    {
        Reset();
        recording.Replay(frame, _shader, sky, ui, handOff, ref _material, screenWidth, screenHeight);
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        // The material's map array is ours; its shader and textures belong to their owners.
        MemFree(_material.Maps);
    }
}
