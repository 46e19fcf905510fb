using System.Runtime.InteropServices;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// RGBA pixels with red, green and blue multiplied by alpha (rounded to the nearest), as the premultiplied blending
/// draws them. A pixel at a time as whole words, with the fully opaque and fully clear ones (most of any picture)
/// copied or zeroed as they stand.
/// </summary>
public static class PremultipliedPixels
{
    /// <summary>Writes <paramref name="rgba"/> premultiplied into the start of <paramref name="output"/>.</summary>
    public static void Write(ReadOnlySpan<byte> rgba, Span<byte> output)
    {
        var source = MemoryMarshal.Cast<byte, uint>(rgba);
        var target = MemoryMarshal.Cast<byte, uint>(output)[..source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            uint pixel = source[i];
            uint alpha = pixel >> 24;
            if (alpha == 255) target[i] = pixel;
            else if (alpha == 0) target[i] = 0;
            else
            {
                target[i] = Scale(pixel & 0xFF, alpha) | Scale((pixel >> 8) & 0xFF, alpha) << 8 |
                    Scale((pixel >> 16) & 0xFF, alpha) << 16 | alpha << 24;
            }
        }
    }

    // (channel × alpha + 127) / 255 without the division: exact for every product of two bytes.
    private static uint Scale(uint channel, uint alpha)
    {
        uint x = channel * alpha + 127;
        return (x + 1 + (x >> 8)) >> 8;
    }
}
