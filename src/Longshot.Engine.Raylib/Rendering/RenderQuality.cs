namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// What the renderer spends on looks beyond the plain picture (multisampling is the window's). Both cost a software
/// renderer processor time on every pixel.
/// </summary>
public sealed record RenderQuality
{
    /// <summary>Smooths the 3D views' edges with a post-process pass (see <see cref="EdgeSmoothing"/>).</summary>
    public bool SmoothEdges { get; init; }

    /// <summary>Blends the two nearest mipmap levels of a texture (trilinear) instead of sampling the nearer one.</summary>
    public bool BlendMipmaps { get; init; }
}
