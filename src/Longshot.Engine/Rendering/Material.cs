using System.Numerics;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour, optionally times a texture (tiled and offset), lit by the scene's light
/// or unlit, opaque or alpha-blended, with an optional glow. One material is usually shared by many renderers,
/// so a change shows on all of them; <see cref="Renderer.Material"/> gives a renderer its own copy first.
/// </summary>
public sealed class Material
{
    /// <summary>Render queues at or above this value are drawn after the opaque ones, back to front.</summary>
    public const int TransparentQueueStart = 2500;

    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    private static int _nextId;
    private int? _renderQueue;

    public Material(string name = "Material")
    {
        Name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A copy of <paramref name="source"/> (same texture, colours, flags and queue).</summary>
    public Material(Material source) : this(source.Name)
    {
        Color = source.Color;
        MainTexture = source.MainTexture;
        TextureScale = source.TextureScale;
        TextureOffset = source.TextureOffset;
        Unlit = source.Unlit;
        Transparent = source.Transparent;
        EmissionColor = source.EmissionColor;
        _renderQueue = source._renderQueue;
    }

    public string Name { get; set; }

    /// <summary>Multiplies the texture and vertex colours; its alpha is the opacity of transparent materials.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>How many times the texture repeats across texture coordinates 0..1: it samples at uv * scale + offset.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Added to texture coordinates after scaling.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>Ignores the light and the ambient colour (effects, the sky, glowing signs); fog still applies.</summary>
    public bool Unlit { get; set; }

    /// <summary>Blends by alpha and does not hide what is behind it; drawn after opaque surfaces.</summary>
    public bool Transparent { get; set; }

    /// <summary>Light the surface gives off on its own, added after lighting; black for none.</summary>
    public Color EmissionColor { get; set; } = Color.Black;

    /// <summary>Draw order: lower first. Defaults to 2000 for opaque and 3000 for transparent materials.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? (Transparent ? TransparentQueue : OpaqueQueue);
        set => _renderQueue = value;
    }

    public bool IsDrawnAsTransparent => RenderQueue >= TransparentQueueStart;

    /// <summary>Tells materials apart cheaply when sorting draws.</summary>
    internal int Id { get; }

    public override string ToString() => $"Material '{Name}'";
}
