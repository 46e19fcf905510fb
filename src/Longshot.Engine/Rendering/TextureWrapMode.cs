namespace Longshot.Engine.Rendering;

/// <summary>What a texture shows for coordinates outside 0..1.</summary>
public enum TextureWrapMode
{
    /// <summary>The image tiles.</summary>
    Repeat,

    /// <summary>The edge pixels stretch outward.</summary>
    Clamp,
}
