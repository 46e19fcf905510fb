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

    private static void Halve(ReadOnlySpan<byte> above, int w, int h, Span<byte> below, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int a = (y0 * w + x0) * 4, b = (y0 * w + x1) * 4, c = (y1 * w + x0) * 4, d = (y1 * w + x1) * 4;
                int o = (y * nw + x) * 4;
                for (int channel = 0; channel < 4; channel++)
                    below[o + channel] = (byte)((above[a + channel] + above[b + channel] + above[c + channel] + above[d + channel] + 2) >> 2);
            }
        }
    }
}
