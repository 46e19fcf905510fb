using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Rendering;

namespace Longshot.Engine.UI;

/// <summary>
/// A picture for the UI: a region of a texture (in pixels, from the top-left) and an optional border in
/// pixels that stays unstretched when the picture is drawn sliced.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture, Rect? region = null, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Border = border;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    /// <summary>The picture's pixels in the texture: X, Y from the top-left.</summary>
    public Rect Region { get; }

    /// <summary>Unstretched edges in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public Vector2 Size => Region.Size;

    /// <summary>The region as texture coordinates (0..1, top-left origin).</summary>
    public Rect UvRegion => new(Region.X / Texture.Width, Region.Y / Texture.Height,
        Region.Width / Texture.Width, Region.Height / Texture.Height);

    /// <summary>A sprite showing the whole of a drawn picture. Its texture is only drawn, so only the GPU keeps its pixels.</summary>
    public static Sprite FromImage(string name, PixelImage image, Vector4 border = default)
    {
        var texture = Texture2D.FromImage(image, name);
        texture.UploadOnly = true;
        return new(name, texture, null, border);
    }

    public override string ToString() => $"Sprite '{Name}'";
}
