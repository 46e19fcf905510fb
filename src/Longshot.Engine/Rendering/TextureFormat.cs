namespace Longshot.Engine.Rendering;

/// <summary>The channels a <see cref="Texture2D"/> keeps. Pixels are always stored as RGBA bytes.</summary>
public enum TextureFormat
{
    /// <summary>Red, green, blue and alpha.</summary>
    Rgba32,

    /// <summary>Opaque colour: alpha is 255 whatever is written.</summary>
    Rgb24,
}
