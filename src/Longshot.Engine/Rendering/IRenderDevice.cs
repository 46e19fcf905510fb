namespace Longshot.Engine.Rendering;

/// <summary>
/// What the engine asks of the drawing backend beyond drawing: reading back what a camera drew into a render
/// texture, and making a picture's or a mesh's GPU copy ahead of its first draw. The backend sets itself as
/// <see cref="RenderWorld.Device"/>; without one (headless runs) read-backs come back empty.
/// </summary>
public interface IRenderDevice
{
    /// <summary>
    /// Copies the render texture's last drawn image into <paramref name="rgba"/> as RGBA bytes, top row first
    /// (<c>Width * Height * 4</c> bytes). False when the backend has nothing for it.
    /// </summary>
    bool ReadPixels(RenderTexture source, Span<byte> rgba);

    /// <summary>Uploads <paramref name="texture"/> now, as its first draw would.</summary>
    void Prepare(Texture2D texture);

    /// <summary>Uploads <paramref name="mesh"/> now, as its first draw would.</summary>
    void Prepare(Mesh mesh);
}
