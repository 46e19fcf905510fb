using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Longshot.Engine.Raylib.Text;

/// <summary>
/// Rasterises glyphs with raylib and packs them into one atlas itself. Raylib's own packer guesses the
/// atlas size and silently drops the glyphs that do not fit when the guess is short (small sets of large
/// glyphs); this one grows the atlas until every glyph has a place. Nothing here needs the graphics context.
/// </summary>
internal static unsafe class GlyphAtlasBuilder
{
    public const int Padding = 2;
    private const int MaxTextureSize = 16384;

    /// <summary>The glyphs of <paramref name="codepoints"/> packed into atlas pixels, ready for upload; null when raylib could not rasterise them.</summary>
    public static GlyphRaster? Rasterise(ReadOnlyMemory<byte> fileData, int rasterSize, int[] codepoints)
    {
        GlyphInfo* glyphs;
        using (var data = fileData.Pin())
        fixed (int* wanted = codepoints)
            glyphs = LoadFontData((byte*)data.Pointer, fileData.Length, rasterSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;

        var count = codepoints.Length;
        for (var i = 0; i < count; i++)
            if (glyphs[i].Image.Data != null && glyphs[i].Image.Format != PixelFormat.UncompressedGrayscale)
                ImageFormat(ref glyphs[i].Image, PixelFormat.UncompressedGrayscale);

        var recs = (Rectangle*)MemAlloc((uint)(count * sizeof(Rectangle)));
        var (width, height) = Pack(glyphs, recs, count);
        if (width == 0)
        {
            UnloadFontData(glyphs, count);
            MemFree(recs);
            return null;
        }

        return new GlyphRaster(rasterSize, count, glyphs, recs, FillAtlas(glyphs, recs, count, width, height), width, height);
    }

    /// <summary>Shelf packing, tallest glyphs first, in the narrowest power-of-two width that keeps the atlas no taller than wide.</summary>
    private static (int Width, int Height) Pack(GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        var order = Enumerable.Range(0, count).OrderByDescending(i => glyphs[i].Image.Height).ToArray();
        long area = 0;
        for (var i = 0; i < count; i++)
            area += (long)(glyphs[i].Image.Width + 2 * Padding) * (glyphs[i].Image.Height + 2 * Padding);

        for (var width = 64; width <= MaxTextureSize; width *= 2)
        {
            if ((long)width * width < area) continue;
            var height = PlaceRows(glyphs, recs, order, width);
            if (height <= width) return (width, height);
        }

        return (0, 0);
    }

    private static int PlaceRows(GlyphInfo* glyphs, Rectangle* recs, int[] order, int width)
    {
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var cellWidth = glyphs[i].Image.Width + 2 * Padding;
            var cellHeight = glyphs[i].Image.Height + 2 * Padding;
            if (cellWidth > width) return int.MaxValue;
            if (x + cellWidth > width)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }

            recs[i] = new Rectangle(x + Padding, y + Padding, glyphs[i].Image.Width, glyphs[i].Image.Height);
            x += cellWidth;
            rowHeight = Math.Max(rowHeight, cellHeight);
        }

        return y + rowHeight;
    }

    // Premultiplied white: grey and alpha both hold the glyph's coverage, as the UI's premultiplied blending expects.
    private static byte* FillAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, int width, int height)
    {
        var pixels = (byte*)MemAlloc((uint)(width * height * 2));
        var atlas = new Span<byte>(pixels, width * height * 2);
        atlas.Clear();

        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (image.Data == null) continue;
            var source = (byte*)image.Data;
            int left = (int)recs[i].X, top = (int)recs[i].Y;
            for (var row = 0; row < image.Height; row++)
            for (var column = 0; column < image.Width; column++)
            {
                var coverage = source[row * image.Width + column];
                var texel = ((top + row) * width + left + column) * 2;
                atlas[texel] = coverage;
                atlas[texel + 1] = coverage;
            }
        }

        return pixels;
    }
}
