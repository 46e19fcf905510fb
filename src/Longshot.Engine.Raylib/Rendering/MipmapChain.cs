using System.Runtime.InteropServices;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// The smaller levels of a texture, made on the CPU from premultiplied RGBA: each level averages 2 × 2 pixels of
/// the one above, down to 1 × 1, laid out one after the other as the GPU takes them in one upload. The software
/// renderer makes mipmaps by drawing each level, which costs a shader compile and a pass per level (tens of
/// milliseconds for the first texture); a box filter here takes well under a millisecond for a 256 × 256 picture.
/// </summary>
public static class MipmapChain
{
    /// <summary>Levels of a full chain for a <paramref name="width"/> × <paramref name="height"/> image, the image itself included.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size /= 2) levels++;
        return levels;
    }

    /// <summary>Bytes of RGBA the whole chain takes.</summary>
    public static int TotalBytes(int width, int height)
    {
        int bytes = 0;
        for (int level = 0, w = width, h = height; level < LevelCount(width, height); level++, w = Next(w), h = Next(h))
            bytes += w * h * 4;
        return bytes;
    }

    /// <summary>
    /// Fills every level after the first: <paramref name="chain"/> starts with the image and has room for
    /// <see cref="TotalBytes"/>. Odd sizes fold their last row or column into the pixel beside it.
    /// </summary>
    public static void Fill(Span<byte> chain, int width, int height)
    {
        int source = 0;
        int levels = LevelCount(width, height);
        for (int level = 1, w = width, h = height; level < levels; level++)
        {
            int nw = Next(w), nh = Next(h);
            int target = source + w * h * 4;
            Halve(chain.Slice(source, w * h * 4), w, h, chain.Slice(target, nw * nh * 4), nw, nh);
            source = target;
            w = nw;
            h = nh;
        }
    }

    private static int Next(int size) => Math.Max(1, size / 2);

    // Whole pixels at a time: the even and the odd channels of four pixels summed side by side in 16-bit lanes.
    private static void Halve(ReadOnlySpan<byte> above, int w, int h, Span<byte> below, int nw, int nh)
    {
        var source = MemoryMarshal.Cast<byte, uint>(above);
        var target = MemoryMarshal.Cast<byte, uint>(below);
        for (int y = 0; y < nh; y++)
        {
            var row0 = source.Slice(Math.Min(2 * y, h - 1) * w, w);
            var row1 = source.Slice(Math.Min(2 * y + 1, h - 1) * w, w);
            var output = target.Slice(y * nw, nw);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                output[x] = Average(row0[x0], row0[x1], row1[x0], row1[x1]);
            }
        }
    }

    private const uint EvenChannels = 0x00FF00FF;

    private static uint Average(uint a, uint b, uint c, uint d)
    {
        uint even = ((a & EvenChannels) + (b & EvenChannels) + (c & EvenChannels) + (d & EvenChannels) + 0x00020002) >> 2;
        uint odd = (((a >> 8) & EvenChannels) + ((b >> 8) & EvenChannels) + ((c >> 8) & EvenChannels) + ((d >> 8) & EvenChannels) + 0x00020002) >> 2;
        return (even & EvenChannels) | (odd & EvenChannels) << 8;
    }
}
